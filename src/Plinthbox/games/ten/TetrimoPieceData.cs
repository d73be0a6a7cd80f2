using System.Numerics;

namespace Plinthbox;

/// <summary>One saved number unit: its number, its place in its parent (piece or cell) and its drawing order.</summary>
public sealed class TetrimoPieceData
{
    public int faceValue;
    public Vector3 localPosition;
    public int sortingOrder;
}
