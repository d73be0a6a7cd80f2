using System.Numerics;

namespace Plinthbox;

/// <summary>One saved waiting piece: its units and its world position.</summary>
public sealed class TetrimoData
{
    public TetrimoPieceData[] tetrimoPieces = [];
    public Vector3 position;
}
