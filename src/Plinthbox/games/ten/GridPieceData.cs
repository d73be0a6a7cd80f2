namespace Plinthbox;

/// <summary>One saved cell; <see cref="placedTetrimoPiece"/> means something only when <see cref="isFilled"/>.</summary>
public sealed class GridPieceData
{
    public TetrimoPieceData? placedTetrimoPiece;
    public bool isFilled;
}
