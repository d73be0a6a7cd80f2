namespace Plinthbox;

/// <summary>Marks cells of the play grid; entry i is grid cell i in row-by-row order.</summary>
public sealed class InspectorGrid
{
    public int rows;
    public int columns;
    public InspectorTetrimoPiece[] gridPieces = [];

    public InspectorTetrimoPiece[] GetInspectorGridPiece() => gridPieces;
}
