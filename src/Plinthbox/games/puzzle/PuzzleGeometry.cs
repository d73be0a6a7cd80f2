using System.Numerics;

namespace Plinthbox;

/// <summary>
/// Where the Puzzle board sits in its screen rectangle: the cell pitch, the row count and the
/// board-local centre of cell (0, 0), worked out from the screen's size.
/// </summary>
public readonly record struct PuzzleGeometry(float cellWidth, int cellSizeY, Vector2 zeroPos, Vector2 boardSize)
{
    public const int MAX_ROWS = 8;
    /// <summary>
    /// The board rectangle's local position in the screen rectangle: low enough that its plate keeps
    /// clear of the pause corner's shadow above it.
    /// </summary>
    public static readonly Vector3 BoardPosition = new(0, -66, 0);

    public static PuzzleGeometry Compute(Vector2 screenSize, int cellSizeX, Vector2 offset)
    {
        float w = screenSize.X, h = screenSize.Y;
        var b = 0.96f * w;
        var cellWidth = (b - 2 * offset.X) / cellSizeX;
        var rows = cellSizeX;
        if (h - 300 > w) rows = cellSizeX + (int)MathF.Floor((h - 300) / cellWidth - cellSizeX);
        rows = Math.Clamp(rows, 1, MAX_ROWS);
        var d = cellWidth * rows + 2 * offset.Y;
        var zero = new Vector2(-b / 2 + offset.X + cellWidth / 2, -d / 2 + offset.Y + cellWidth / 2);
        return new PuzzleGeometry(cellWidth, rows, zero, new Vector2(b, d));
    }

    public Vector2 CellCentre(int col, int row) => zeroPos + cellWidth * new Vector2(col, row);

    /// <summary>The cell under a board-local point, halves to the even integer; it may lie outside the board.</summary>
    public (int Col, int Row) CellAt(Vector2 p) =>
        ((int)MathF.Round((p.X - zeroPos.X) / cellWidth, MidpointRounding.ToEven),
         (int)MathF.Round((p.Y - zeroPos.Y) / cellWidth, MidpointRounding.ToEven));
}
