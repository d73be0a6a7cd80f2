namespace Plinthbox.Tests.Rush;

/// <summary>Boards drawn as text from the top row (row 6) down, five numbers or '.' per row; rows not given are empty.</summary>
public static class BoardFixture
{
    public static void Set(NRushGameControl rules, params string[] rowsFromTop)
    {
        for (var idx = 0; idx < RushBoard.CELLS; idx++) rules.SetNumber(idx, 0);
        for (var r = 0; r < rowsFromTop.Length; r++)
        {
            var cells = rowsFromTop[r].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (var col = 0; col < RushBoard.COLS; col++)
                rules.SetNumber(RushBoard.TOP_ROW - r, col, cells[col] == "." ? 0 : int.Parse(cells[col]));
        }
    }

    /// <summary>The board in the same drawing, all seven rows.</summary>
    public static string[] Draw(NRushGameControl rules) =>
        Enumerable.Range(0, RushBoard.ROWS)
            .Select(r => string.Join(' ', Enumerable.Range(0, RushBoard.COLS)
                .Select(col => rules.GetNumber(RushBoard.TOP_ROW - r, col) is var n && n == 0 ? "." : n.ToString())))
            .ToArray();

    /// <summary>The drawing padded with empty rows to all seven.</summary>
    public static string[] Full(params string[] rowsFromTop) =>
        rowsFromTop.Concat(Enumerable.Repeat(". . . . .", RushBoard.ROWS - rowsFromTop.Length)).ToArray();

    public static int Index(int row, int col) => RushBoard.GetIndex(row, col);
}
