namespace Plinthbox;

/// <summary>
/// One step of an undo, in the order the screen plays them. <see cref="Kind.Relevel"/>: the dot at
/// the cell gets <see cref="Level"/> back. <see cref="Kind.PushUp"/>: every dot of the column from
/// the row up moves one cell higher after <see cref="Delay"/>; the one that leaves the top goes.
/// <see cref="Kind.Insert"/>: a dot of <see cref="Level"/> comes back into the freed cell after
/// <see cref="Delay"/>.
/// </summary>
public readonly record struct NPuzUndoStep(NPuzUndoStep.Kind Type, int Col, int Row, int Level, float Delay)
{
    public enum Kind
    {
        Relevel,
        PushUp,
        Insert,
    }
}
