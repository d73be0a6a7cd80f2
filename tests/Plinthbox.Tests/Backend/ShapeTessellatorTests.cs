/*
 * Turns shape commands into triangles and reads them back through MeshProbe as bounds,
 * opacity-weighted area and solid points, so the checks do not depend on how a shape is cut up.
 * Shape builds a command centred on the origin, and Tessellate runs it through a new tessellator
 * into a new buffer. Y grows upwards, towards the top colour.
 */
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Engine.RaylibBackend;

namespace Plinthbox.Tests.Backend;

public class ShapeTessellatorTests
{
    private static readonly Color Top = new(1, 0, 0);
    private static readonly Color Bottom = new(0, 0, 1);

    /// <summary>
    /// The default 100 by 100 rectangle spans -50 to 50 on both axes. CornerRadius and Thickness
    /// act as fractions of the side, so 0.2 gives a radius of 20 and 0.15 a stroke of 15; the
    /// expected areas below rest on both.
    /// </summary>
    private static DrawCommand Shape(ShapeKind kind, float w = 100, float h = 100) => new()
    {
        Kind = DrawKind.Shape,
        Shape = kind,
        Rect = new Rect(-w / 2, -h / 2, w, h),
        Color = Top,
        CornerRadius = 0.2f,
        Thickness = 0.15f,
        Points = 5,
        Transform = Matrix3x2.Identity,
    };

    private static TriangleBuffer Tessellate(DrawCommand command, Matrix3x2? toPixels = null)
    {
        var buffer = new TriangleBuffer();
        new ShapeTessellator().Tessellate(command, toPixels ?? Matrix3x2.Identity, buffer);
        return buffer;
    }

    public static TheoryData<ShapeKind> AllKinds() => new(Enum.GetValues<ShapeKind>());

    [Theory]
    [MemberData(nameof(AllKinds))]
    public void Every_shape_stays_inside_its_rectangle_but_for_the_smoothing_fringe(ShapeKind kind)
    {
        // The rectangle spans -60 to 60 by -40 to 40. The outer limits leave 2.5 for the fringe,
        // and the inner limits of 20 catch a collapsed or empty mesh.
        var (min, max) = MeshProbe.Bounds(Tessellate(Shape(kind, 120, 80)));

        // Sharp tips (star points, the heart's cusp) push the fringe out along their mitre.
        Assert.InRange(min.X, -62.5f, -20f);
        Assert.InRange(min.Y, -42.5f, -20f);
        Assert.InRange(max.X, 20f, 62.5f);
        Assert.InRange(max.Y, 20f, 42.5f);
    }

    /// <summary>
    /// The rounded rectangle loses (4 - pi) times 20 squared at its corners. The ring is a circle
    /// of radius 50 less one of radius 35. The plus is two bars of 15 by 100, less the 225 where
    /// they cross.
    /// </summary>
    [Theory]
    [InlineData(ShapeKind.Rectangle, 10000f)]
    [InlineData(ShapeKind.Circle, 7853.98f)]
    [InlineData(ShapeKind.RoundedRectangle, 10000f - 0.8584f * 400f)]
    [InlineData(ShapeKind.Ring, 7853.98f - 3848.45f)]
    [InlineData(ShapeKind.Diamond, 5000f)]
    [InlineData(ShapeKind.Triangle, 5000f)]
    [InlineData(ShapeKind.Plus, 2f * 15f * 100f - 225f)]
    public void Covers_the_area_of_the_true_shape(ShapeKind kind, float area)
    {
        Assert.Equal(area, MeshProbe.Coverage(Tessellate(Shape(kind))), area * 0.01f);
    }

    [Theory]
    [InlineData(ShapeKind.Circle, 0f, 0f, true)]
    [InlineData(ShapeKind.Circle, 48f, 48f, false)]
    [InlineData(ShapeKind.RoundedRectangle, 48f, 48f, false)]
    [InlineData(ShapeKind.RoundedRectangle, 48f, 0f, true)]
    [InlineData(ShapeKind.Ring, 0f, 0f, false)]
    [InlineData(ShapeKind.Ring, 0f, 45f, true)]
    [InlineData(ShapeKind.Star, 0f, 0f, true)]
    [InlineData(ShapeKind.Star, 0f, 40f, true)]
    [InlineData(ShapeKind.Star, 40f, -40f, false)]
    [InlineData(ShapeKind.Heart, 0f, 0f, true)]
    [InlineData(ShapeKind.Heart, 0f, 40f, false)]
    [InlineData(ShapeKind.Check, -12f, -27f, true)]
    [InlineData(ShapeKind.Check, 0f, 30f, false)]
    [InlineData(ShapeKind.Cross, 0f, 0f, true)]
    [InlineData(ShapeKind.Cross, 30f, 30f, true)]
    [InlineData(ShapeKind.Cross, 0f, 40f, false)]
    [InlineData(ShapeKind.Plus, 0f, 45f, true)]
    [InlineData(ShapeKind.Plus, 30f, 30f, false)]
    public void Fills_inside_and_leaves_outside_clear(ShapeKind kind, float x, float y, bool solid)
    {
        Assert.Equal(solid, MeshProbe.Solid(Tessellate(Shape(kind)), new Vector2(x, y)));
    }

    [Fact]
    public void A_gradient_runs_from_the_top_colour_to_the_bottom_colour()
    {
        var command = Shape(ShapeKind.Rectangle) with { ColorBottom = Bottom };

        foreach (var v in Tessellate(command).Vertices)
        {
            // Runs from 0 at the top edge, y = 50, to 1 at y = -50. The clamp is for fringe
            // vertices, which lie just outside the rectangle.
            var t = Math.Clamp((50 - v.Position.Y) / 100, 0, 1);
            Assert.Equal(1 - t, v.Color.R, 0.02f);
            Assert.Equal(t, v.Color.B, 0.02f);
        }
    }

    [Fact]
    public void Rotation_scale_and_translation_all_reach_the_pixels()
    {
        // The leftmost matrix applies first: 100 by 40 scales to 200 by 20, the quarter turn makes
        // it 20 by 200, and the move centres it on (300, 200).
        var m = Matrix3x2.CreateScale(2f, 0.5f) * Matrix3x2.CreateRotation(MathF.PI / 2) * Matrix3x2.CreateTranslation(300, 200);
        var buffer = Tessellate(Shape(ShapeKind.Rectangle, 100, 40), m);

        var (min, max) = MeshProbe.Bounds(buffer);
        Assert.Equal(new Vector2(290, 100), min, new ToleranceComparer(1f));
        Assert.Equal(new Vector2(310, 300), max, new ToleranceComparer(1f));
        // The scales 2 and 0.5 multiply to 1, so the area stays 4000.
        Assert.Equal(100f * 40f, MeshProbe.Coverage(buffer), 40f);
    }

    [Fact]
    public void Edges_fade_over_one_pixel_whatever_the_scale()
    {
        // Ten units at scale 20 put the edge at pixel 100, with the fringe from 99.5 to 100.5. A
        // half-unit fringe added before scaling would reach 110 instead.
        var buffer = Tessellate(Shape(ShapeKind.Rectangle, 10, 10), Matrix3x2.CreateScale(20f));

        var (min, max) = MeshProbe.Bounds(buffer);
        Assert.Equal(-100.5f, min.X, 0.01f);
        Assert.Equal(100.5f, max.Y, 0.01f);
        Assert.True(MeshProbe.Solid(buffer, new Vector2(99.4f, 0)));
        Assert.False(MeshProbe.Solid(buffer, new Vector2(99.6f, 0)));
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Being within a tolerance gives no usable hash, so a constant keeps the rule that equal
        /// values have equal hashes.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
