using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>The parent of the grid's cells.</summary>
public sealed class GridPiecesContainer : Component
{
    /// <summary>The mean local position of the cells.</summary>
    public Vector3 GetCenterPosition()
    {
        var children = Owner.Children;
        var sum = Vector3.Zero;
        var n = 0;
        foreach (var c in children)
        {
            if (c.GetComponent<GridPiece>() == null) continue;
            sum += c.Transform.LocalPosition;
            n++;
        }
        return n == 0 ? Vector3.Zero : sum / n;
    }

    /// <summary>Shifts the container so that the cells are centred on its origin.</summary>
    public void MoveToCenter() => Transform.LocalPosition -= GetCenterPosition();
}
