namespace Plinthbox;

/// <summary>A shape drawn on a small editing grid; with custom values its numbers are fixed.</summary>
public sealed class InspectorTetrimo
{
    public int rows;
    public int columns;
    public bool useCustomPieceValues;
    public InspectorTetrimoPiece[] tetrimoPieces = [];

    public InspectorTetrimoPiece[] GetTetrimoPieces() => tetrimoPieces;
}
