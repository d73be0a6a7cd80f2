using System.Numerics;
using System.Text;

namespace Plinthbox;

/// <summary>
/// The 7 × 5 Rush board as plain data. A cell's index is row × 5 + col; row 6 is the top, where the
/// blocks hang from, and 0 marks an empty cell. The scan orders here decide which cell merges and
/// which blocks move, so they are fixed.
/// </summary>
public sealed class RushBoard
{
    public const int COLS = 5;
    public const int ROWS = 7;
    public const int TOP_ROW = ROWS - 1;
    public const int CELLS = ROWS * COLS;

    public const int PROP_HAMMER = 1;
    public const int PROP_STAR = 2;
    public const int PROP_BOMB = 3;

    public readonly int[,] map = new int[ROWS, COLS];

    public static int GetRow(int index) => index / COLS;

    public static int GetCol(int index) => index % COLS;

    public static int GetIndex(int row, int col) => row * COLS + col;

    public static int GetLeftIdx(int row, int col) => col > 0 ? GetIndex(row, col - 1) : -1;

    public static int GetRightIdx(int row, int col) => col < COLS - 1 ? GetIndex(row, col + 1) : -1;

    /// <summary>Up is toward the top row.</summary>
    public static int GetUpIdx(int row, int col) => row < TOP_ROW ? GetIndex(row + 1, col) : -1;

    public static int GetDownIdx(int row, int col) => row > 0 ? GetIndex(row - 1, col) : -1;

    /// <summary>The cell's centre in board units.</summary>
    public static Vector2 GetRowColPos(int row, int col) => new(col * 130 - 260, row * 118 - 354);

    public int GetNumber(int row, int col) => map[row, col];

    public int GetNumber(int index) => map[GetRow(index), GetCol(index)];

    public void SetNumber(int row, int col, int value) => map[row, col] = value;

    public void SetNumber(int index, int value) => map[GetRow(index), GetCol(index)] = value;

    public void Clear() => Array.Clear(map);

    public bool HasBlock()
    {
        foreach (var number in map) if (number != 0) return true;
        return false;
    }

    /// <summary>The largest number on the board, at least 1.</summary>
    public int GetMapMaxNumber()
    {
        var max = 1;
        foreach (var number in map) max = Math.Max(max, number);
        return max;
    }

    /// <summary>The first empty row of the column counted from the top, or −1 when it is full.</summary>
    public int EmptyRow(int col)
    {
        if (col < 0 || col >= COLS) return -1;
        for (var row = TOP_ROW; row >= 0; row--)
        {
            if (map[row, col] == 0) return row;
        }
        return -1;
    }

    /// <summary>
    /// The connected cells holding the number of <paramref name="idx"/>, in depth-first visiting
    /// order (left, right, below, above); empty for an empty cell.
    /// </summary>
    public List<int> GetDeletList(int idx)
    {
        var list = new List<int>();
        var number = GetNumber(idx);
        if (number != 0) FillDeleteList(list, idx, number);
        return list;
    }

    private void FillDeleteList(List<int> list, int idx, int number)
    {
        if (GetNumber(idx) != number || list.Contains(idx)) return;
        list.Add(idx);
        int row = GetRow(idx), col = GetCol(idx);
        if (col > 0) FillDeleteList(list, idx - 1, number);
        if (col < COLS - 1) FillDeleteList(list, idx + 1, number);
        if (row > 0) FillDeleteList(list, idx - COLS, number);
        if (row < TOP_ROW) FillDeleteList(list, idx + COLS, number);
    }

    /// <summary>
    /// Merges a group into <paramref name="index"/>: its number doubles ⌈n/2⌉ times for n cells, and
    /// every other cell is emptied and scores the base-2 logarithm of its number.
    /// </summary>
    public int Merge(List<int> group, int index, out int points)
    {
        var merged = GetNumber(index) << ((group.Count + 1) / 2);
        points = 0;
        foreach (var idx in group)
        {
            if (idx == index) continue;
            points += (int)Math.Log2(GetNumber(idx));
            SetNumber(idx, 0);
        }
        SetNumber(index, merged);
        return merged;
    }

    /// <summary>
    /// Moves every block up into one unbroken run from the top row; lists the moved ones, columns
    /// left to right and each column from the top.
    /// </summary>
    public List<NRushDropData> CloseUp()
    {
        var drops = new List<NRushDropData>();
        for (var col = 0; col < COLS; col++)
        {
            var target = TOP_ROW;
            for (var row = TOP_ROW; row >= 0; row--)
            {
                var number = map[row, col];
                if (number == 0) continue;
                if (row != target)
                {
                    map[target, col] = number;
                    map[row, col] = 0;
                    drops.Add(new NRushDropData(GetIndex(row, col), GetIndex(target, col)));
                }
                target--;
            }
        }
        return drops;
    }

    /// <summary>The first cell from index 34 down whose group has two or more cells, or −1; its group in <paramref name="group"/>.</summary>
    public int FindChainCell(out List<int> group)
    {
        for (var idx = CELLS - 1; idx >= 0; idx--)
        {
            if (GetNumber(idx) == 0) continue;
            group = GetDeletList(idx);
            if (group.Count >= 2) return idx;
        }
        group = [];
        return -1;
    }

    /// <summary>For each column that has one, its first empty cell from the top, columns left to right.</summary>
    public List<int> TopEmptyCells()
    {
        var cells = new List<int>(COLS);
        for (var col = 0; col < COLS; col++)
        {
            var row = EmptyRow(col);
            if (row >= 0) cells.Add(GetIndex(row, col));
        }
        return cells;
    }

    /// <summary>
    /// Empties what a prop takes at the tapped cell and lists it: the hammer that cell; the star every
    /// cell of its number, columns left to right and rows upward; the bomb its row and the two above
    /// (not past the top), row by row, empty cells included.
    /// </summary>
    public List<int> RemoveByProp(int idx, int type)
    {
        var cells = new List<int>();
        switch (type)
        {
            case PROP_HAMMER:
                cells.Add(idx);
                break;
            case PROP_STAR:
                var number = GetNumber(idx);
                for (var col = 0; col < COLS; col++)
                for (var row = 0; row < ROWS; row++)
                    if (map[row, col] == number) cells.Add(GetIndex(row, col));
                break;
            case PROP_BOMB:
                var first = GetRow(idx);
                for (var row = first; row <= Math.Min(first + 2, TOP_ROW); row++)
                for (var col = 0; col < COLS; col++)
                    cells.Add(GetIndex(row, col));
                break;
        }
        ClearCells(cells);
        return cells;
    }

    public void ClearCells(IEnumerable<int> cells)
    {
        foreach (var idx in cells) SetNumber(idx, 0);
    }

    public string ToText()
    {
        var values = new int[CELLS];
        for (var idx = 0; idx < CELLS; idx++) values[idx] = GetNumber(idx);
        return RushBoardText.Write(values);
    }

    /// <summary>Fills the board from its saved text; leaves it untouched and gives the reason when the text is malformed.</summary>
    public bool TryLoad(string text, out string reason)
    {
        if (!RushBoardText.TryRead(text, CELLS, out var values, out reason)) return false;
        for (var idx = 0; idx < CELLS; idx++) SetNumber(idx, values[idx]);
        return true;
    }

    /// <summary>The board as the log shows it: row 0 first, each number followed by ", ".</summary>
    public string Describe(string tag)
    {
        var text = new StringBuilder(tag).Append(":------------------------").AppendLine();
        for (var row = 0; row < ROWS; row++)
        {
            for (var col = 0; col < COLS; col++) text.Append(map[row, col]).Append(", ");
            text.AppendLine();
        }
        return text.Append("------------------------").ToString();
    }
}
