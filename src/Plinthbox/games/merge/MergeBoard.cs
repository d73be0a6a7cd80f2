using System.Text;

namespace Plinthbox;

/// <summary>
/// The geometry of the 5 x 5 Merge board: cell indices (row × 5 + col, row 0 at the bottom),
/// neighbours, the group search and the cells each prop clears. Plain functions over a board
/// held as [row, col].
/// </summary>
public static class MergeBoard
{
    public const int ROW = 5;
    public const int COL = 5;
    public const int COUNT = ROW * COL;
    public const float CELL_SIZE = 138f;

    /// <summary>Smallest group that merges.</summary>
    public const int MERGE_MIN = 3;

    /// <summary>The board every new game starts on, rows from the bottom; it holds no group of 3.</summary>
    public static readonly int[,] PreSet =
    {
        { 4, 1, 1, 5, 5 },
        { 1, 3, 2, 4, 2 },
        { 3, 2, 1, 2, 1 },
        { 3, 2, 1, 2, 3 },
        { 5, 4, 5, 3, 2 },
    };

    public static int GetRow(int index) => index / COL;

    public static int GetCol(int index) => index % COL;

    public static int GetIndex(int row, int col) => row * COL + col;

    public static int GetLeftIdx(int row, int col) => col > 0 ? GetIndex(row, col - 1) : -1;

    public static int GetRightIdx(int row, int col) => col < COL - 1 ? GetIndex(row, col + 1) : -1;

    public static int GetUpIdx(int row, int col) => row < ROW - 1 ? GetIndex(row + 1, col) : -1;

    public static int GetDownIdx(int row, int col) => row > 0 ? GetIndex(row - 1, col) : -1;

    public static int Get(int[,] map, int index) => map[index / COL, index % COL];

    public static void Set(int[,] map, int index, int value) => map[index / COL, index % COL] = value;

    /// <summary>
    /// The cells joined to <paramref name="index"/> through equal numbers, depth first: a cell is
    /// listed when first reached, then its left, right, lower and upper neighbours are visited.
    /// The order is the merge animation's, so it is kept exactly.
    /// </summary>
    public static List<int> GetDeletList(int[,] map, int index)
    {
        var list = new List<int>();
        var number = Get(map, index);
        if (number > 0) Fill(map, index, number, list, stackalloc bool[COUNT]);
        return list;
    }

    private static readonly Comparison<SortMap> SmallestFirst = (a, b) => a.number.CompareTo(b.number);

    /// <summary>The largest number, at least 1.</summary>
    public static int GetMaxNumber(int[,] map)
    {
        var max = 1;
        foreach (var number in map) max = Math.Max(max, number);
        return max;
    }

    /// <summary>
    /// The cell the heart raises: the first after ranking all cells (in index order) by number with
    /// the shared list sort, whose order among equal numbers picks among the smallest.
    /// </summary>
    public static int GetSmallestCell(int[,] map)
    {
        var cells = new List<SortMap>();
        for (var index = 0; index < COUNT; index++) cells.Add(new SortMap(index, Get(map, index)));
        IntroListSort.Sort(cells, SmallestFirst);
        return cells[0].idx;
    }

    /// <summary>The rows from row 0 up, each number followed by ", ", then a divider line.</summary>
    public static IEnumerable<string> Describe(int[,] map)
    {
        for (var row = 0; row < ROW; row++)
        {
            var line = new StringBuilder();
            for (var col = 0; col < COL; col++) line.Append(map[row, col]).Append(", ");
            yield return line.ToString();
        }
        yield return "------------------------";
    }

    /// <summary>The cells a prop clears from the tapped cell, in the order they are listed; none for no prop.</summary>
    public static List<int> GetPropArea(int[,] map, int index, int propId)
    {
        var list = new List<int>();
        int row = GetRow(index), col = GetCol(index);
        switch (propId)
        {
            case 1:
                list.Add(index);
                break;
            case 2:
                var number = Get(map, index);
                for (var c = 0; c < COL; c++)
                {
                    for (var r = 0; r < ROW; r++)
                    {
                        if (map[r, c] == number) list.Add(GetIndex(r, c));
                    }
                }
                break;
            case 3:
                for (var c = 0; c < COL; c++) list.Add(GetIndex(row, c));
                for (var r = 0; r < ROW; r++)
                {
                    if (r != row) list.Add(GetIndex(r, col));
                }
                break;
        }
        return list;
    }

    private static void Fill(int[,] map, int index, int number, List<int> list, Span<bool> seen)
    {
        seen[index] = true;
        list.Add(index);
        int row = GetRow(index), col = GetCol(index);
        Visit(map, GetLeftIdx(row, col), number, list, seen);
        Visit(map, GetRightIdx(row, col), number, list, seen);
        Visit(map, GetDownIdx(row, col), number, list, seen);
        Visit(map, GetUpIdx(row, col), number, list, seen);
    }

    private static void Visit(int[,] map, int index, int number, List<int> list, Span<bool> seen)
    {
        if (index >= 0 && !seen[index] && Get(map, index) == number) Fill(map, index, number, list, seen);
    }
}
