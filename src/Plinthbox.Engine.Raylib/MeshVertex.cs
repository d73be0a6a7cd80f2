using System.Numerics;

namespace Plinthbox.Engine.RaylibBackend;

/// <summary>One corner of a triangle ready to draw: a target pixel and its colour.</summary>
public readonly record struct MeshVertex(Vector2 Position, Color Color)
{
    public static MeshVertex Lerp(in MeshVertex a, in MeshVertex b, float t) =>
        new(Vector2.Lerp(a.Position, b.Position, t), Color.Lerp(a.Color, b.Color, t));
}
