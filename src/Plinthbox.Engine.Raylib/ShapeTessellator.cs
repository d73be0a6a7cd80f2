/*
 * Builds a shape's mesh in stages: ShapeOutline makes the points in local units, ToPixels maps and
 * colours them, then Fan fills a solid shape from its centre or Ring joins two outlines. Both
 * shift points along the offsets from Miters, after the transform, so the fringe keeps its width
 * in pixels at any scale. A partly filled shape goes to a scratch buffer first, which the clipper
 * cuts into the output. The lists are fields overwritten by each call, so an instance can serve
 * only one call at a time.
 */
using System.Numerics;

namespace Plinthbox.Engine.RaylibBackend;

/// <summary>
/// Turns a shape command into coloured triangles in target pixels. Edges are smoothed by a
/// one-pixel fringe that fades to transparent (half inside the outline, half outside), which
/// works the same in the window and in an off-screen target, with or without multisampling.
/// </summary>
public sealed class ShapeTessellator
{
    private const float Fringe = 1f;
    private const float MaxMiter = 4f;

    private readonly ShapeOutline _outline = new();
    private readonly List<Vector2> _outer = new();
    private readonly List<Vector2> _inner = new();
    private readonly List<Color> _outerColors = new();
    private readonly List<Color> _innerColors = new();
    private readonly List<Vector2> _miters = new();
    private readonly List<Vector2> _innerMiters = new();
    private readonly TriangleBuffer _unclipped = new();
    private readonly FillClipper _clipper = new();

    /// <summary>Appends the shape's triangles to <paramref name="output"/>.</summary>
    public void Tessellate(in DrawCommand command, Matrix3x2 localToPixel, TriangleBuffer output)
    {
        var clipped = command.Fill != FillMethod.None && command.FillAmount < 1f;
        // An empty fill draws nothing, while a full one skips the clipper and writes straight to
        // the output.
        if (command.Fill != FillMethod.None && command.FillAmount <= 0f) return;
        var target = clipped ? _unclipped : output;
        if (clipped) _unclipped.Clear();

        // The determinant is the area scale, so its root is a mean length scale: 2 across by 8
        // down gives 4. The absolute value keeps a mirroring matrix, whose determinant is
        // negative, from giving NaN.
        var pixelsPerUnit = MathF.Sqrt(MathF.Abs(localToPixel.GetDeterminant()));
        var r = command.Rect;
        _outline.Build(command.Shape, r, command.CornerRadius, command.Thickness, command.Points, pixelsPerUnit);
        ToPixels(_outline.Outer, command, localToPixel, _outer, _outerColors);
        if (_outer.Count < 3) return;
        if (_outline.IsRing)
        {
            ToPixels(_outline.Inner, command, localToPixel, _inner, _innerColors);
            Ring(target);
        }
        else
        {
            var centre = Vector2.Transform(_outline.Centre, localToPixel);
            Fan(target, new MeshVertex(centre, ColorAt(command, _outline.Centre.Y)));
        }
        if (clipped) _clipper.Clip(_unclipped, output, command, localToPixel);
    }

    private static Color ColorAt(in DrawCommand command, float localY)
    {
        if (command.ColorBottom is not { } bottom || command.Rect.Height <= 0f) return command.Color;
        // Local y points up, so t is 0 at the upper edge (the command's colour) and 1 at the
        // lower. With Y 10 and height 40, a point at y 40 gets (50 - 40) / 40 = 0.25.
        var t = Math.Clamp((command.Rect.Y + command.Rect.Height - localY) / command.Rect.Height, 0f, 1f);
        return Color.Lerp(command.Color, bottom, t);
    }

    private static void ToPixels(List<Vector2> local, in DrawCommand command, Matrix3x2 m, List<Vector2> pixels, List<Color> colors)
    {
        pixels.Clear();
        colors.Clear();
        foreach (var p in local)
        {
            var q = Vector2.Transform(p, m);
            // Repeated points (a full-radius corner meeting the next) have no edge direction.
            if (pixels.Count > 0 && Vector2.DistanceSquared(pixels[^1], q) < 1e-6f) continue;
            pixels.Add(q);
            colors.Add(ColorAt(command, p.Y));
        }
        // The outline is closed, so a last point that lands on the first would also make an edge
        // without direction.
        while (pixels.Count > 1 && Vector2.DistanceSquared(pixels[0], pixels[^1]) < 1e-6f)
        {
            pixels.RemoveAt(pixels.Count - 1);
            colors.RemoveAt(colors.Count - 1);
        }
    }

    /// <summary>Per point, the offset that moves both neighbouring edges outward by one unit.</summary>
    private static void Miters(List<Vector2> points, List<Vector2> miters)
    {
        miters.Clear();
        var n = points.Count;
        var area = 0f;
        for (var i = 0; i < n; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % n];
            area += a.X * b.Y - a.Y * b.X;
        }
        // The sign of the shoelace sum gives the winding. It is taken from the pixel points
        // because a matrix that flips y reverses the order, and Outward would then point into the
        // shape.
        var sign = area >= 0 ? 1f : -1f;
        for (var i = 0; i < n; i++)
        {
            var prev = points[(i + n - 1) % n];
            var here = points[i];
            var next = points[(i + 1) % n];
            var n0 = Outward(here - prev, sign);
            var n1 = Outward(next - here, sign);
            var denominator = 1 + Vector2.Dot(n0, n1);
            // Dividing the summed normals by 1 + their dot product moves both edges by exactly one
            // unit: normals (0, -1) and (1, 0) give (1, -1). When the outline doubles back the
            // normals cancel and the divisor nears zero, so one normal is used alone; the cap
            // below stops sharp corners from growing long spikes.
            var miter = denominator > 1e-3f ? (n0 + n1) / denominator : n1;
            var length = miter.Length();
            if (length > MaxMiter) miter *= MaxMiter / length;
            miters.Add(miter);
        }
    }

    private static Vector2 Outward(Vector2 edge, float sign)
    {
        var length = edge.Length();
        return length < 1e-6f ? Vector2.Zero : new Vector2(edge.Y, -edge.X) * (sign / length);
    }

    /// <summary>
    /// Each outline edge gets one solid triangle from the centre to half a pixel inside the
    /// outline, and one quad fading from there to half a pixel outside. This needs an outline whose
    /// points are all visible from the centre.
    /// </summary>
    private void Fan(TriangleBuffer output, MeshVertex centre)
    {
        Miters(_outer, _miters);
        var n = _outer.Count;
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            var innerI = Inside(_outer, _outerColors, _miters, i, -0.5f);
            var innerJ = Inside(_outer, _outerColors, _miters, j, -0.5f);
            output.Add(centre, innerI, innerJ);
            output.AddQuad(innerI, Faded(_outer, _outerColors, _miters, i, 0.5f), Faded(_outer, _outerColors, _miters, j, 0.5f), innerJ);
        }
    }

    /// <summary>
    /// Points of the two outlines are paired by index. With edges at x = 6 and x = 10 the body is
    /// solid from 6.5 to 9.5 and fades out at 5.5 and 10.5.
    /// </summary>
    private void Ring(TriangleBuffer output)
    {
        Miters(_outer, _miters);
        Miters(_inner, _innerMiters);
        var n = Math.Min(_outer.Count, _inner.Count);
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            var outerI = Inside(_outer, _outerColors, _miters, i, -0.5f);
            var outerJ = Inside(_outer, _outerColors, _miters, j, -0.5f);
            // The inner outline's outward side is the ring's body.
            var innerI = Inside(_inner, _innerColors, _innerMiters, i, 0.5f);
            var innerJ = Inside(_inner, _innerColors, _innerMiters, j, 0.5f);
            output.AddQuad(innerI, outerI, outerJ, innerJ);
            output.AddQuad(outerI, Faded(_outer, _outerColors, _miters, i, 0.5f), Faded(_outer, _outerColors, _miters, j, 0.5f), outerJ);
            output.AddQuad(innerI, Faded(_inner, _innerColors, _innerMiters, i, -0.5f), Faded(_inner, _innerColors, _innerMiters, j, -0.5f), innerJ);
        }
    }

    private static MeshVertex Inside(List<Vector2> points, List<Color> colors, List<Vector2> miters, int i, float along) =>
        new(points[i] + miters[i] * (along * Fringe), colors[i]);

    /// <summary>
    /// Only alpha drops to zero; keeping the colour stops the fringe from blending towards black.
    /// </summary>
    private static MeshVertex Faded(List<Vector2> points, List<Color> colors, List<Vector2> miters, int i, float along) =>
        new(points[i] + miters[i] * (along * Fringe), colors[i] with { A = 0f });
}
