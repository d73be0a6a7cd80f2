namespace Plinthbox;

/// <summary>
/// What the Ten tutorial shows: its three pieces, the cells of its four drags, its hand paths and
/// its eight messages (those that wait for a tap say so).
/// </summary>
public static class NTenTutorialScript
{
    /// <summary>The pieces, one per spawn point: 2 3 1 across, a single 4, and 6 4 across.</summary>
    public static TetrimoConfiguration[] Pieces() =>
    [
        Fixed("tutorial_231", (0, 0, 2), (0, 1, 3), (0, 2, 1)),
        Fixed("tutorial_4", (0, 0, 4)),
        Fixed("tutorial_64", (0, 0, 6), (0, 1, 4)),
    ];

    /// <summary>Per drag: the spawn point whose piece is taken and the cells (row, column) it goes on.</summary>
    public static readonly (int Spawn, (int Row, int Column)[] Cells)[] Drags =
    [
        (0, [(2, 1), (2, 2), (2, 3)]),
        (1, [(2, 0)]),
        (2, [(4, 0), (4, 1)]),
        (2, [(0, 3), (0, 4)]),
    ];

    /// <summary>Which drag each hand path shows; path 3 points at the undo button instead.</summary>
    public static readonly int[] HandDrag = [0, 1, 2, -1, 3];

    public static readonly (string Text, bool Tap)[] Messages =
    [
        ("Drag the piece onto the glowing cells.", false),
        ("Each row and column shows its sum at its end.", true),
        ("Drop the 4 to bring this row to exactly ten.", false),
        ("This row adds up to ten, so it clears!", true),
        ("Changed your mind? Tap Undo to take the move back.", false),
        ("Now put it on the glowing cells at the top.", false),
        ("The top row makes ten as well.", true),
        ("Rows and columns of ten clear and score. Good luck!", true),
    ];

    private static TetrimoConfiguration Fixed(string name, params (int row, int column, int value)[] cells)
    {
        var shape = NTenSceneData.Shape(name, Array.ConvertAll(cells, c => (c.row, c.column)));
        shape.tetrimoConfiguration.useCustomPieceValues = true;
        for (var i = 0; i < cells.Length; i++) shape.tetrimoConfiguration.tetrimoPieces[i].value = cells[i].value;
        return shape;
    }
}
