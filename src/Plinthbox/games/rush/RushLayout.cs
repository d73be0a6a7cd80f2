using System.Numerics;

namespace Plinthbox;

/// <summary>
/// Where the Rush board's parts sit, in layout units inside the board ("Map"): the cells, the
/// launcher slots under them and the end line between the two. The end tests measure a block's
/// centre against the end line.
/// </summary>
public static class RushLayout
{
    public const float CELL_W = 130f;
    public const float CELL_H = 118f;
    public const float BLOCK_SIZE = 116f;

    /// <summary>The board's plate: the five columns and a margin.</summary>
    public const float BOARD_W = RushBoard.COLS * CELL_W + 20f;

    /// <summary>The end line and the launcher slots, below the bottom row.</summary>
    public const float END_LINE_Y = -436f;
    public const float LAUNCHER_Y = -540f;

    /// <summary>A block this close above the end line (or below it) ends the game.</summary>
    public const float GAME_OVER_MARGIN = 55f;

    /// <summary>A revive takes out the blocks closer than this above the end line.</summary>
    public const float REVIVE_MARGIN = 60f;

    /// <summary>How far the board can come down before it has fully descended.</summary>
    public const float FULL_DESCENT = 835f;

    /// <summary>A cell's centre, relative to the board's own position.</summary>
    public static Vector2 CellPos(int index) => RushBoard.GetRowColPos(RushBoard.GetRow(index), RushBoard.GetCol(index));

    /// <summary>A launcher slot's centre.</summary>
    public static Vector2 SlotPos(int slot) => new(slot * CELL_W - 260f, LAUNCHER_Y);

    /// <summary>The column under a board x (taken where the touch began), or −1 off the board.</summary>
    public static int ColumnAt(float localX)
    {
        var col = (int)MathF.Floor((RushBoard.COLS * CELL_W / 2 + localX) / CELL_W);
        return localX < -RushBoard.COLS * CELL_W / 2 || col >= RushBoard.COLS ? -1 : col;
    }
}
