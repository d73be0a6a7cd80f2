/*
 * Supplies the piece shapes and number weights as plain data built anew on each call, so a caller
 * can change its array without affecting others. Shape works out the size of a configuration from
 * its cells, and Weight fills one row of the number table.
 */
namespace Plinthbox;

/// <summary>The values the Ten scene sets: the shape list (shape 0 is the special piece's) and the number table.</summary>
public static class NTenSceneData
{
    public static TetrimoConfiguration[] Shapes() =>
    [
        Shape("single", (0, 0)),
        Shape("pair_across", (0, 0), (0, 1)),
        Shape("pair_down", (0, 0), (1, 0)),
        Shape("line3_across", (0, 0), (0, 1), (0, 2)),
        Shape("line3_down", (0, 0), (1, 0), (2, 0)),
        Shape("corner_top_left", (0, 0), (0, 1), (1, 0)),
        Shape("corner_top_right", (0, 0), (0, 1), (1, 1)),
        Shape("corner_bottom_left", (0, 0), (1, 0), (1, 1)),
        Shape("corner_bottom_right", (0, 1), (1, 0), (1, 1)),
    ];

    /// <summary>Small numbers come far more often, so that lines can still be brought to exactly ten.</summary>
    public static TetrimoPieceFaceProbability[] NumberTable() =>
    [
        Weight(1, 24), Weight(2, 20), Weight(3, 16), Weight(4, 13), Weight(5, 10),
        Weight(6, 7), Weight(7, 5), Weight(8, 3), Weight(9, 2),
    ];

    public static TetrimoConfiguration Shape(string name, params (int row, int column)[] cells)
    {
        var rows = 0;
        var columns = 0;
        var pieces = new InspectorTetrimoPiece[cells.Length];
        for (var i = 0; i < cells.Length; i++)
        {
            pieces[i] = new InspectorTetrimoPiece { enabled = true, row = cells[i].row, column = cells[i].column };
            // Indexes start at zero, so the size is the highest index plus one:
            // corner_bottom_right, with cells (0, 1), (1, 0) and (1, 1), becomes 2 by 2 although
            // (0, 0) is not listed.
            rows = Math.Max(rows, cells[i].row + 1);
            columns = Math.Max(columns, cells[i].column + 1);
        }
        return new TetrimoConfiguration
        {
            name = name,
            tetrimoConfiguration = new InspectorTetrimo { rows = rows, columns = columns, tetrimoPieces = pieces },
        };
    }

    /// <summary>
    /// The table's weights add up to 100, so each reads as a percentage: 1 to 4 together hold 73.
    /// </summary>
    private static TetrimoPieceFaceProbability Weight(int face, int weight) => new() { faceValue = face, probability = weight };
}
