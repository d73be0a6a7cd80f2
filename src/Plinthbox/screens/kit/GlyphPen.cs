using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Kit;

/// <summary>
/// Draws a glyph's parts on a 100-unit square (origin at its centre, y up): discs, boxes, strokes
/// with round ends, arcs and pointed shapes, in the glyph's colour or in its darker detail shade.
/// Every stroke has the same weight, so all glyphs share one line.
/// </summary>
internal sealed class GlyphPen
{
    public const float Side = 100f;
    public const float Weight = 12f;
    public const float DetailShade = 0.58f;

    private readonly SceneObject _canvas;
    private readonly List<(Image Image, float Shade)> _parts;
    private readonly Color _color;
    private int _count;

    public GlyphPen(SceneObject canvas, Color color, List<(Image Image, float Shade)> parts)
    {
        _canvas = canvas;
        _color = color;
        _parts = parts;
    }

    /// <summary>Draws the next parts in the detail shade.</summary>
    public bool Detail { get; set; }

    public void Disc(float x, float y, float diameter) => Part(ShapeKind.Circle, new Vector2(x, y), new Vector2(diameter));

    /// <summary>A box with corners rounded by a fraction of its shorter side, turned about its centre.</summary>
    public void Box(float x, float y, float w, float h, float radius = 0.15f, float degrees = 0f)
    {
        var image = Part(ShapeKind.RoundedRectangle, new Vector2(x, y), new Vector2(w, h));
        image.CornerRadius = radius;
        image.Transform.LocalRotationZ = degrees;
    }

    /// <summary>A straight line with round ends from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public void Stroke(Vector2 a, Vector2 b, float weight = Weight)
    {
        var d = b - a;
        Box((a.X + b.X) / 2, (a.Y + b.Y) / 2, d.Length() + weight, weight, 0.5f, MathF.Atan2(d.Y, d.X) * 180f / MathF.PI);
    }

    public void Polyline(params Vector2[] points)
    {
        for (var i = 1; i < points.Length; i++) Stroke(points[i - 1], points[i]);
    }

    /// <summary>A full ring whose line runs at <paramref name="radius"/> from the centre.</summary>
    public void Ring(float x, float y, float radius, float weight = Weight) => RingPart(x, y, radius, weight);

    /// <summary>Part of a ring from <paramref name="startDegrees"/> (0 is +x), counter-clockwise by <paramref name="sweepDegrees"/>, with round ends.</summary>
    public void Arc(float x, float y, float radius, float startDegrees, float sweepDegrees)
    {
        var image = RingPart(x, y, radius, Weight);
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = 1;
        image.FillClockwise = false;
        image.FillAmount = sweepDegrees / 360f;
        image.Transform.LocalRotationZ = startDegrees;
        var centre = new Vector2(x, y);
        foreach (var degrees in new[] { startDegrees, startDegrees + sweepDegrees })
        {
            var end = centre + radius * Direction(degrees);
            Disc(end.X, end.Y, Weight);
        }
    }

    /// <summary>A triangle whose point is at <paramref name="tip"/>, facing <paramref name="degrees"/>.</summary>
    public void Triangle(Vector2 tip, float degrees, float length, float width)
    {
        var centre = tip - Direction(degrees) * (length / 2);
        var image = Part(ShapeKind.Triangle, centre, new Vector2(width, length));
        image.Transform.LocalRotationZ = degrees - 90f;
    }

    public void Star(float x, float y, float diameter, int points = 5)
    {
        var image = Part(ShapeKind.Star, new Vector2(x, y), new Vector2(diameter));
        image.Sprite = new Sprite("glyph_star", ShapeKind.Star, new Vector2(diameter)) { Points = points };
    }

    public void Heart(float x, float y, float size) => Part(ShapeKind.Heart, new Vector2(x, y), new Vector2(size));

    /// <summary>The lower half of a disc whose centre is at (x, y).</summary>
    public void Bowl(float x, float y, float diameter)
    {
        var image = Part(ShapeKind.Circle, new Vector2(x, y), new Vector2(diameter));
        image.FillMethod = FillMethod.Vertical;
        image.FillOrigin = 0;
        image.FillAmount = 0.5f;
    }

    /// <summary>A node turned about (x, y); parts drawn through the returned pen sit inside it.</summary>
    public GlyphPen Turned(float x, float y, float degrees)
    {
        var node = new SceneObject("Turned", _canvas);
        node.Rect!.AnchoredPosition = new Vector2(x, y);
        node.Rect.SizeDelta = new Vector2(Side);
        node.Transform.LocalRotationZ = degrees;
        return new GlyphPen(node, _color, _parts) { Detail = Detail };
    }

    public static Vector2 Direction(float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }

    private Image RingPart(float x, float y, float radius, float weight)
    {
        var diameter = 2 * radius + weight;
        var image = Part(ShapeKind.Ring, new Vector2(x, y), new Vector2(diameter));
        image.Sprite = new Sprite("glyph_ring", ShapeKind.Ring, new Vector2(diameter)) { Thickness = weight / diameter };
        return image;
    }

    private Image Part(ShapeKind shape, Vector2 centre, Vector2 size)
    {
        var o = new SceneObject("Part" + _count++, _canvas);
        o.Rect!.AnchoredPosition = centre;
        o.Rect.SizeDelta = size;
        var image = o.AddComponent<Image>();
        image.Shape = shape;
        image.RaycastTarget = false;
        var shade = Detail ? DetailShade : 1f;
        image.Color = _color.Scaled(shade);
        _parts.Add((image, shade));
        return image;
    }
}
