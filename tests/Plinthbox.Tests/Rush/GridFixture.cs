/*
 * Builds a GridSys from a text drawing and flattens node routes into coordinate pairs that tests
 * can compare.
 */
namespace Plinthbox.Tests.Rush;

/// <summary>Grids drawn as text, top row first: '#' walkable, '.' blocked.</summary>
public static class GridFixture
{
    public static GridSys Parse(params string[] rowsTopFirst)
    {
        var rows = rowsTopFirst.Length;
        var cols = rowsTopFirst[0].Length;
        var grid = new GridSys(cols, rows);
        for (var r = 0; r < rows; r++)
        {
            // The last text row becomes y = 0, so with three rows r = 0 fills y = 2.
            for (var x = 0; x < cols; x++) grid.SetWalk(x, rows - 1 - r, rowsTopFirst[r][x] == '#');
        }
        return grid;
    }

    public static (int, int)[] Cells(IEnumerable<Node> route) => route.Select(n => (n.x, n.y)).ToArray();
}
