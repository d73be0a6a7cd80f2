using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>One row or one column of the grid.</summary>
public sealed class GridPiecesSet
{
    public enum Type
    {
        column = 0,
        row = 1,
    }

    public const int TEN = 10;

    public Type setType;
    public GridPiece[] gridPieces;
    public NTenGridSys? parentGrid;

    public GridPiecesSet(Type type, int count, NTenGridSys? parent)
    {
        setType = type;
        gridPieces = new GridPiece[count];
        parentGrid = parent;
    }

    /// <summary>Empty cells count 0.</summary>
    public int GetTotalValue()
    {
        var sum = 0;
        foreach (var p in gridPieces) sum += p.FaceValue();
        return sum;
    }

    /// <summary>Exactly ten clears, full or not.</summary>
    public bool CanBeCleaned() => GetTotalValue() == TEN;

    public int FilledCount()
    {
        var n = 0;
        foreach (var p in gridPieces)
            if (p.IsFilled()) n++;
        return n;
    }

    /// <summary>Duplicates every cell's view, number included, under the game controller at the same world place.</summary>
    public GridPiecesSet Clone()
    {
        var holder = new SceneObject(setType + "_copy", NTenGameManager.Instance.Owner);
        var copy = new GridPiecesSet(setType, gridPieces.Length, parentGrid);
        for (var i = 0; i < gridPieces.Length; i++) copy.gridPieces[i] = gridPieces[i].Duplicate(holder);
        return copy;
    }

    /// <summary>Empties every cell, destroying its number at once.</summary>
    public void Clean()
    {
        foreach (var p in gridPieces) p.SetFace(null);
    }

    /// <summary>The object that holds a copy's cells, or null for a line of the grid itself.</summary>
    public SceneObject? CopyHolder => gridPieces.Length > 0 && gridPieces[0].IsCopy ? gridPieces[0].Owner.Parent : null;
}
