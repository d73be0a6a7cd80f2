using System.Collections;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>One guided drag of the tutorial: the spawn point whose piece may be taken and the cells it may go on.</summary>
public sealed class TetrimoDragStep
{
    public TetrimoSpawnPoint? clickableTetrimoSpawnPoint;
    public InspectorGrid clickableGridPieces = new();
    public Action? onTetrimoPlaced;
    public bool hasBeenCorrectlyDragged;

    public void Initalize() => hasBeenCorrectlyDragged = false;

    /// <summary>The grid cells whose entry is enabled, in grid order.</summary>
    public HashSet<GridPiece> GetFillableGridPieces()
    {
        var cells = new HashSet<GridPiece>();
        var grid = NTenGridSys.instance;
        if (grid == null) return cells;
        var marks = clickableGridPieces.gridPieces;
        for (var i = 0; i < marks.Length && i < grid.gridPieces.Count; i++)
            if (marks[i].enabled) cells.Add(grid.gridPieces[i]);
        return cells;
    }

    public IEnumerator WaitForTetrimoCorrectlyDragged(Component runner)
    {
        while (!hasBeenCorrectlyDragged) yield return null;
    }
}
