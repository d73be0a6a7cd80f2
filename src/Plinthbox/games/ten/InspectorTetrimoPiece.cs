namespace Plinthbox;

/// <summary>One cell of a shape (or of a grid mask): its place, row 0 at the top, and a fixed number.</summary>
public sealed class InspectorTetrimoPiece
{
    public int value;
    public bool enabled;
    public int row;
    public int column;
}
