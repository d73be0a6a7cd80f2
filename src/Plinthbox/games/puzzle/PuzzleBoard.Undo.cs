using System.Numerics;

namespace Plinthbox;

/// <summary>Taking back the last merge or hammer on the board's levels.</summary>
public sealed partial class PuzzleBoard
{
    /// <summary>
    /// Puts back the dots a move removed and the merged dot's old level. Column by column from the
    /// left, row by row from the bottom: the merge cell gets its old level; a cell a removed dot
    /// stood in is freed by pushing the column up from there (the top dot leaves the board) and the
    /// dot comes back into it. Columns that changed follow each other <paramref name="columnStep"/>
    /// seconds apart. Returns the steps for the screen.
    /// </summary>
    public List<NPuzUndoStep> Undo(SimpleDot? target, IReadOnlyList<SimpleDot> removed, float columnStep)
    {
        var steps = new List<NPuzUndoStep>();
        var w = 0f;
        for (var c = 0; c < Cols; c++)
        {
            var restored = false;
            for (var r = 0; r < Rows; r++)
            {
                var cell = new Vector2(c, r);
                if (target != null && target.mPos == cell)
                {
                    _levels[c][r] = target.numberLevel;
                    steps.Add(new NPuzUndoStep(NPuzUndoStep.Kind.Relevel, c, r, target.numberLevel, w));
                    restored = true;
                    continue;
                }
                var entry = removed.FirstOrDefault(d => d.mPos == cell);
                if (entry == null) continue;
                var column = _levels[c];
                for (var q = Rows - 1; q > r; q--) column[q] = column[q - 1];
                column[r] = entry.numberLevel;
                steps.Add(new NPuzUndoStep(NPuzUndoStep.Kind.PushUp, c, r, 0, w));
                steps.Add(new NPuzUndoStep(NPuzUndoStep.Kind.Insert, c, r, entry.numberLevel, w));
                restored = true;
            }
            if (restored) w += columnStep;
        }
        return steps;
    }
}
