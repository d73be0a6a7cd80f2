using System.Numerics;
using Plinthbox.Engine.RaylibBackend;

namespace Plinthbox.Tests.Backend;

/// <summary>Reads a triangle buffer as a picture: how much it covers and whether a point is solid.</summary>
public static class MeshProbe
{
    /// <summary>Area weighted by opacity: the fringe counts by how opaque it is.</summary>
    public static float Coverage(TriangleBuffer buffer)
    {
        var v = buffer.Vertices;
        var sum = 0f;
        for (var i = 0; i + 2 < v.Length; i += 3)
            sum += Area(v[i].Position, v[i + 1].Position, v[i + 2].Position) * (v[i].Color.A + v[i + 1].Color.A + v[i + 2].Color.A) / 3;
        return sum;
    }

    /// <summary>True when the point lies in a triangle whose corners are all opaque.</summary>
    public static bool Solid(TriangleBuffer buffer, Vector2 p)
    {
        var v = buffer.Vertices;
        for (var i = 0; i + 2 < v.Length; i += 3)
        {
            if (v[i].Color.A < 1 || v[i + 1].Color.A < 1 || v[i + 2].Color.A < 1) continue;
            // Clipping leaves slivers of no area; they cover nothing.
            if (Area(v[i].Position, v[i + 1].Position, v[i + 2].Position) < 1e-4f) continue;
            if (Inside(p, v[i].Position, v[i + 1].Position, v[i + 2].Position)) return true;
        }
        return false;
    }

    public static (Vector2 Min, Vector2 Max) Bounds(TriangleBuffer buffer)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in buffer.Vertices)
        {
            min = Vector2.Min(min, v.Position);
            max = Vector2.Max(max, v.Position);
        }
        return (min, max);
    }

    private static float Area(Vector2 a, Vector2 b, Vector2 c) => MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) / 2;

    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Side(Vector2 p, Vector2 a, Vector2 b) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
        var d1 = Side(p, a, b);
        var d2 = Side(p, b, c);
        var d3 = Side(p, c, a);
        return !((d1 < 0 || d2 < 0 || d3 < 0) && (d1 > 0 || d2 > 0 || d3 > 0));
    }
}
