using System.Collections;
using Plinthbox.Engine;

namespace Plinthbox.Bench.Ten;

/// <summary>
/// Keeps the Ten screen busy for the window benchmark: the board stays half full, and a row and a
/// column that sum to ten are laid down and swept again and again, each wave as the game plays it.
/// </summary>
internal sealed class TenWaveDriver : Component
{
    private static readonly string[] Board = ["3.2.1", ".4...", "21.5.", "...13", "1.2.4"];

    protected internal override void OnStart() => StartRoutine(Waves());

    private IEnumerator Waves()
    {
        var grid = NTenGameManager.Instance.nTenGridSys!;
        for (var wave = 0; ; wave++)
        {
            Lay(grid, Board);
            var r = wave % 5;
            // Row r becomes 1 2 3 4 . and column 4 sums to ten with it: two sweeps cross.
            for (var c = 0; c < 5; c++) Put(grid, r, c, c < 4 ? c + 1 : 0);
            grid.RefreshGridCounters();
            if (grid.AreThereCompletedRowsOrColumns()) yield return grid.ClearCompletedRowsAndColumns();
            yield return new WaitSeconds(0.1f);
        }
    }

    private static void Lay(NTenGridSys grid, string[] rows)
    {
        grid.ClearGrid();
        for (var r = 0; r < rows.Length; r++)
        for (var c = 0; c < rows[r].Length; c++)
            if (rows[r][c] != '.') Put(grid, r, c, rows[r][c] - '0');
    }

    private static void Put(NTenGridSys grid, int row, int column, int value)
    {
        var cell = grid.rows[row].gridPieces[column];
        cell.SetFace(null);
        if (value <= 0) return;
        var unit = grid.NewTetrimoPiece(cell.Owner)!;
        unit.Initialize(value);
        cell.SetFace(unit);
    }
}
