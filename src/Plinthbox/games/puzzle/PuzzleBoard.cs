namespace Plinthbox;

/// <summary>
/// The Puzzle board's levels: [column][row], column 0 on the left and row 0 at the bottom, −1 for
/// an empty cell. Outside a move every cell holds a dot.
/// </summary>
public sealed partial class PuzzleBoard
{
    public const int EMPTY = -1;

    /// <summary>The eight neighbour directions (Δcolumn, Δrow), clockwise from straight up.</summary>
    public static readonly int[,] checkArrow = { { 0, 1 }, { 1, 1 }, { 1, 0 }, { 1, -1 }, { 0, -1 }, { -1, -1 }, { -1, 0 }, { -1, 1 } };

    private int[][] _levels = [];

    public int Cols { get; private set; }
    public int Rows { get; private set; }

    /// <summary>Makes an empty board of the given size.</summary>
    public void Resize(int cols, int rows)
    {
        Cols = cols;
        Rows = rows;
        _levels = new int[cols][];
        for (var c = 0; c < cols; c++) _levels[c] = Enumerable.Repeat(EMPTY, rows).ToArray();
    }

    public void Clear()
    {
        foreach (var column in _levels) Array.Fill(column, EMPTY);
    }

    public bool Inside(int col, int row) => col >= 0 && col < Cols && row >= 0 && row < Rows;

    public int Get(int col, int row) => _levels[col][row];

    public void Set(int col, int row, int level) => _levels[col][row] = level;

    public bool IsEmpty(int col, int row) => _levels[col][row] == EMPTY;

    public bool IsFull() => _levels.All(column => column.All(level => level != EMPTY));

    public static bool AreNeighbours(int c1, int r1, int c2, int r2) =>
        (c1 != c2 || r1 != r2) && Math.Abs(c1 - c2) <= 1 && Math.Abs(r1 - r2) <= 1;

    /// <summary>Whether the dot at the cell has a neighbour of its own level.</summary>
    public bool HasEqualNeighbour(int col, int row)
    {
        var level = Get(col, row);
        if (level == EMPTY) return false;
        for (var k = 0; k < 8; k++)
        {
            int c = col + checkArrow[k, 0], r = row + checkArrow[k, 1];
            if (Inside(c, r) && Get(c, r) == level) return true;
        }
        return false;
    }

    /// <summary>True while some two neighbouring dots are equal, so that a chain can still be made.</summary>
    public bool HasMove()
    {
        for (var c = 0; c < Cols; c++)
            for (var r = 0; r < Rows; r++)
                if (HasEqualNeighbour(c, r)) return true;
        return false;
    }

    /// <summary>The levels column by column, bottom to top: the saved board's order.</summary>
    public IEnumerable<int> SavedOrder() => _levels.SelectMany(column => column);

    /// <summary>
    /// Lets every column fall toward row 0 and refills it from the top. A new dot's level comes from
    /// <paramref name="newLevel"/> (column, row). Returns the moves; <paramref name="busiest"/> is the
    /// largest number of dots set moving in one column.
    /// </summary>
    public List<NPuzDotMove> Fill(Func<int, int, int> newLevel, out int busiest)
    {
        var moves = new List<NPuzDotMove>();
        busiest = 0;
        for (var c = 0; c < Cols; c++)
        {
            int j = 0, k = 1;
            var column = _levels[c];
            for (var r = 0; r < Rows; r++)
            {
                if (column[r] != EMPTY) continue;
                var s = r + 1;
                while (s < Rows && column[s] == EMPTY) s++;
                if (s < Rows)
                {
                    column[r] = column[s];
                    column[s] = EMPTY;
                    moves.Add(new NPuzDotMove(c, s, r, j * 0.1f, false, column[r]));
                }
                else
                {
                    column[r] = newLevel(c, r);
                    moves.Add(new NPuzDotMove(c, Rows + k, r, j * 0.1f, true, column[r]));
                    k++;
                }
                j++;
            }
            busiest = Math.Max(busiest, j);
        }
        return moves;
    }

    /// <summary>
    /// Sorts the dots by level, highest first, and lays them out in snake order: row 0 left to right,
    /// row 1 right to left, and so on. Returns each dot's old and new cell.
    /// </summary>
    public List<(int FromCol, int FromRow, int ToCol, int ToRow)> SnakeSort()
    {
        var dots = new List<(int Level, int Col, int Row)>();
        for (var c = 0; c < Cols; c++)
            for (var r = 0; r < Rows; r++)
                if (_levels[c][r] != EMPTY) dots.Add((_levels[c][r], c, r));
        // Stable, so that equal levels keep their column order.
        var sorted = dots.OrderByDescending(d => d.Level).ToList();
        Clear();
        var moves = new List<(int, int, int, int)>();
        for (var i = 0; i < sorted.Count; i++)
        {
            var (col, row) = SnakeCell(i);
            _levels[col][row] = sorted[i].Level;
            moves.Add((sorted[i].Col, sorted[i].Row, col, row));
        }
        return moves;
    }

    /// <summary>The cell of the i-th place in snake order.</summary>
    public (int Col, int Row) SnakeCell(int i)
    {
        int row = i / Cols, x = i % Cols;
        return (row % 2 == 0 ? x : Cols - 1 - x, row);
    }
}
