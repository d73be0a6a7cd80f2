/*
 * Computes the points of a shape for a caller that fills it with triangles. Build clears the
 * lists, sets a default Centre and sends each kind to its own method, which adds points and may
 * move Centre. An instance therefore holds one shape at a time, and the next Build overwrites it.
 * Outlines are not closed by a repeated first point, and their winding differs: circles and stars
 * run anticlockwise, hearts, checks and pluses clockwise.
 */
using System.Numerics;

namespace Plinthbox.Engine.RaylibBackend;

/// <summary>
/// The outline of each procedural shape in its local rectangle (y up), fine enough that its
/// chords stay within a fraction of a pixel at the given pixels per unit. Every outline is
/// star-shaped around <see cref="Centre"/>, so a fan from there fills it; a ring also has an
/// inner outline with as many points as the outer one.
/// </summary>
public sealed class ShapeOutline
{
    /// <summary>
    /// Radius of a star's inner corners as a fraction of its tips' radius.
    /// </summary>
    private const float StarInnerRatio = 0.45f;

    public List<Vector2> Outer { get; } = new();
    public List<Vector2> Inner { get; } = new();
    public Vector2 Centre { get; private set; }
    public bool IsRing => Inner.Count > 0;

    /// <summary>Chords per full turn of a circle of this radius in pixels.</summary>
    public static int Segments(float radiusPixels) =>
        Math.Clamp((int)MathF.Ceiling(5f * MathF.Sqrt(MathF.Max(0f, radiusPixels))), 12, 256);

    public void Build(ShapeKind shape, Rect r, float cornerRadius, float thickness, int points, float pixelsPerUnit)
    {
        Outer.Clear();
        Inner.Clear();
        // Set before the switch because Ring reads it; Triangle, Star, Heart and Check replace it.
        Centre = r.Center;
        var side = MathF.Min(r.Width, r.Height);
        // Thickness is a fraction of the shorter side: 0.2 in a 100 x 60 rectangle gives a stroke
        // of 12. The lower limit keeps a thickness of 0 from collapsing the stroke.
        var stroke = Math.Clamp(thickness, 0.01f, 1f) * side;
        switch (shape)
        {
            case ShapeKind.RoundedRectangle:
                // The limit of 0.5 stops corners from overlapping: in a 100 x 40 rectangle the
                // radius is at most 20, which makes the short ends half circles.
                RoundedRectangle(r, Math.Clamp(cornerRadius, 0f, 0.5f) * side, pixelsPerUnit);
                break;
            case ShapeKind.Circle:
                // The larger radius decides the count: 100 pixels give 5 * 10 = 50 chords, each
                // about 0.2 pixels off the true curve at most.
                Ellipse(Outer, Centre, r.Width / 2, r.Height / 2, Segments(MathF.Max(r.Width, r.Height) / 2 * pixelsPerUnit));
                break;
            case ShapeKind.Ring:
                Ring(r, stroke, pixelsPerUnit);
                break;
            case ShapeKind.Star:
                Star(r, Math.Max(3, points));
                break;
            case ShapeKind.Heart:
                Heart(r, Segments(side / 2 * pixelsPerUnit));
                break;
            case ShapeKind.Check:
                Check(r.Center, side, stroke / 2);
                break;
            case ShapeKind.Cross:
                Plus(r.Center, side, stroke / 2, MathF.PI / 4);
                break;
            case ShapeKind.Plus:
                Plus(r.Center, side, stroke / 2, 0f);
                break;
            case ShapeKind.Triangle:
                Outer.Add(new Vector2(r.X, r.Y));
                Outer.Add(new Vector2(r.X + r.Width, r.Y));
                Outer.Add(new Vector2(r.Center.X, r.Y + r.Height));
                // The centroid, a third of the way up from the base.
                Centre = new Vector2(r.Center.X, r.Y + r.Height / 3);
                break;
            case ShapeKind.Diamond:
                Outer.Add(new Vector2(r.Center.X, r.Y));
                Outer.Add(new Vector2(r.X + r.Width, r.Center.Y));
                Outer.Add(new Vector2(r.Center.X, r.Y + r.Height));
                Outer.Add(new Vector2(r.X, r.Center.Y));
                break;
            default:
                Outer.Add(new Vector2(r.X, r.Y));
                Outer.Add(new Vector2(r.X + r.Width, r.Y));
                Outer.Add(new Vector2(r.X + r.Width, r.Y + r.Height));
                Outer.Add(new Vector2(r.X, r.Y + r.Height));
                break;
        }
    }

    private void RoundedRectangle(Rect r, float radius, float pixelsPerUnit)
    {
        // A quarter of a circle's chords: a radius of 100 pixels gives 50 / 4 = 12 per corner.
        var perCorner = Math.Max(2, Segments(radius * pixelsPerUnit) / 4);
        float x0 = r.X + radius, x1 = r.X + r.Width - radius, y0 = r.Y + radius, y1 = r.Y + r.Height - radius;
        // Anticlockwise from the lower right corner. The straight sides are not added: they arise
        // between the end of one arc and the start of the next.
        Arc(new Vector2(x1, y0), radius, -MathF.PI / 2, perCorner);
        Arc(new Vector2(x1, y1), radius, 0f, perCorner);
        Arc(new Vector2(x0, y1), radius, MathF.PI / 2, perCorner);
        Arc(new Vector2(x0, y0), radius, MathF.PI, perCorner);
    }

    private void Arc(Vector2 centre, float radius, float start, int segments)
    {
        // Includes both ends, so 12 segments add 13 points.
        for (var i = 0; i <= segments; i++)
        {
            var a = start + MathF.PI / 2 * i / segments;
            Outer.Add(centre + radius * new Vector2(MathF.Cos(a), MathF.Sin(a)));
        }
    }

    private static void Ellipse(List<Vector2> into, Vector2 centre, float rx, float ry, int segments)
    {
        // Stops before the full turn, which would repeat the first point.
        for (var i = 0; i < segments; i++)
        {
            var a = MathF.Tau * i / segments;
            into.Add(centre + new Vector2(rx * MathF.Cos(a), ry * MathF.Sin(a)));
        }
    }

    private void Ring(Rect r, float stroke, float pixelsPerUnit)
    {
        var rx = r.Width / 2;
        var ry = r.Height / 2;
        // Counted once for both outlines, so that points with the same index face each other
        // across the stroke.
        var segments = Segments(MathF.Max(rx, ry) * pixelsPerUnit);
        Ellipse(Outer, Centre, rx, ry, segments);
        // A stroke as wide as the radius leaves no hole: that is a disc.
        if (stroke < MathF.Min(rx, ry)) Ellipse(Inner, Centre, rx - stroke, ry - stroke, segments);
    }

    private void Star(Rect r, int points)
    {
        for (var i = 0; i < points * 2; i++)
        {
            // Starts with a tip at the top and alternates tip and inner corner: five points give
            // ten corners, 36 degrees apart.
            var a = MathF.PI / 2 + MathF.PI * i / points;
            var radius = i % 2 == 0 ? 1f : StarInnerRatio;
            Outer.Add(radius * new Vector2(MathF.Cos(a), MathF.Sin(a)));
        }
        // The star was built around the origin. With an odd number of points its bounds are not
        // centred there, so FitInto works out where the origin ends up.
        FitInto(r, Vector2.Zero);
    }

    private void Heart(Rect r, int segments)
    {
        for (var i = 0; i < segments; i++)
        {
            var t = MathF.Tau * i / segments;
            var s = MathF.Sin(t);
            // A heart curve in its own units: t = 0 is the notch at (0, 5) and t = π the lower tip
            // at (0, -17). FitInto brings it to size.
            Outer.Add(new Vector2(16 * s * s * s, 13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t)));
        }
        // This centre lies on the axis between notch and tip.
        FitInto(r, new Vector2(0, -2));
    }

    private void Check(Vector2 centre, float side, float half)
    {
        // Left tip, bend and right tip of the check's middle line, as fractions of the side.
        var a = centre + side * new Vector2(-0.40f, 0.02f);
        var b = centre + side * new Vector2(-0.12f, -0.27f);
        var c = centre + side * new Vector2(0.40f, 0.28f);
        var n1 = Normal(b - a);
        var n2 = Normal(c - b);
        // The corner where the two arms' offset edges meet, so the stroke keeps its width through
        // the bend. For normals (1, 0) and (0, 1) it is (half, half).
        var miter = (n1 + n2) / (1 + Vector2.Dot(n1, n2)) * half;
        Outer.Add(a + n1 * half);
        Outer.Add(b + miter);
        Outer.Add(c + n2 * half);
        Outer.Add(c - n2 * half);
        Outer.Add(b - miter);
        Outer.Add(a - n1 * half);
        // Both arms can be seen from the bend, while the rectangle's centre lies outside a thin
        // stroke.
        Centre = b;
    }

    /// <summary>
    /// Draws the plus at angle 0 and the cross at 45 degrees. For a side of 100 and half of 10 the
    /// cross's arm is 70.7 - 10 = 60.7, which puts its turned corners exactly 50 from the centre.
    /// </summary>
    private void Plus(Vector2 centre, float side, float half, float angle)
    {
        // Rotated by 45 degrees the arm tips reach the corners' diagonal, so the arms are shortened to fit.
        var arm = angle == 0f ? side / 2 : side / 2 * MathF.Sqrt(2f) - half;
        // Twelve corners in order around the shape; the four at (±half, ±half) are the inner ones.
        ReadOnlySpan<Vector2> unit =
        [
            new(half, arm), new(half, half), new(arm, half), new(arm, -half), new(half, -half), new(half, -arm),
            new(-half, -arm), new(-half, -half), new(-arm, -half), new(-arm, half), new(-half, half), new(-half, arm),
        ];
        var rotate = Matrix3x2.CreateRotation(angle);
        foreach (var p in unit) Outer.Add(centre + Vector2.Transform(p, rotate));
    }

    /// <summary>Scales the outline uniformly so its bounds fill the rectangle's shorter side, centred.</summary>
    private void FitInto(Rect r, Vector2 unitCentre)
    {
        // The outline must already have points, or these starting values would remain as its
        // bounds.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in Outer)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        var size = max - min;
        // The smaller ratio fits both ways: an outline of 32 x 29 in a 100 x 58 rectangle has
        // ratios 3.125 and 2, so it becomes 64 x 58.
        var scale = MathF.Min(r.Width / size.X, r.Height / size.Y);
        var offset = r.Center - (min + max) / 2 * scale;
        for (var i = 0; i < Outer.Count; i++) Outer[i] = Outer[i] * scale + offset;
        // The fan's centre gets the same scale and offset as the points, or it would no longer
        // match them.
        Centre = unitCentre * scale + offset;
    }

    private static Vector2 Normal(Vector2 d)
    {
        // Unit length, then a quarter turn anticlockwise: (3, 4) becomes (0.6, 0.8) and then
        // (-0.8, 0.6).
        var n = Vector2.Normalize(d);
        return new Vector2(-n.Y, n.X);
    }
}
