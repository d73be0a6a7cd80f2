namespace Plinthbox;

/// <summary>The saved grid: one entry per cell, row by row from the top, each row from the left.</summary>
public sealed class GridData
{
    public GridPieceData[] gridPiecesData = [];
}
