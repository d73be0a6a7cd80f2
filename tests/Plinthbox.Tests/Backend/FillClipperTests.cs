/*
 * Checks partly filled shapes by tessellating one draw command and probing the triangles. Filled
 * builds the mesh, then MeshProbe tells whether a point is covered and how much area there is. The
 * points catch a fill on the wrong side or in the wrong direction, and the area catches a wrong
 * amount.
 */
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Engine.RaylibBackend;

namespace Plinthbox.Tests.Backend;

public class FillClipperTests
{
    /// <summary>
    /// The shape is 100 units across and centred on the origin, with identity transforms, so probe
    /// points can be given directly in its own coordinates.
    /// </summary>
    private static TriangleBuffer Filled(ShapeKind kind, FillMethod fill, float amount, int origin = 0, bool clockwise = true)
    {
        var command = new DrawCommand
        {
            Kind = DrawKind.Shape,
            Shape = kind,
            Rect = new Rect(-50, -50, 100, 100),
            Color = Color.White,
            Transform = Matrix3x2.Identity,
            Fill = fill,
            FillAmount = amount,
            FillOrigin = origin,
            FillClockwise = clockwise,
        };
        var buffer = new TriangleBuffer();
        new ShapeTessellator().Tessellate(command, Matrix3x2.Identity, buffer);
        return buffer;
    }

    /// <summary>
    /// A quarter fill from the left covers x from -50 to -25, so -45 is inside and 45 outside. Its
    /// area is 100 x 25 = 2500, checked to within 60. Origin 1 starts from the right or the top.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, -45f, 0f, 45f, 0f)]
    [InlineData(FillMethod.Horizontal, 1, 45f, 0f, -45f, 0f)]
    [InlineData(FillMethod.Vertical, 0, 0f, -45f, 0f, 45f)]
    [InlineData(FillMethod.Vertical, 1, 0f, 45f, 0f, -45f)]
    public void Linear_fills_grow_from_their_origin_side(FillMethod fill, int origin, float inX, float inY, float outX, float outY)
    {
        var buffer = Filled(ShapeKind.Rectangle, fill, 0.25f, origin);

        Assert.True(MeshProbe.Solid(buffer, new Vector2(inX, inY)));
        Assert.False(MeshProbe.Solid(buffer, new Vector2(outX, outY)));
        Assert.Equal(2500f, MeshProbe.Coverage(buffer), 60f);
    }

    // Points 30 units out at the clock's half hours: 1:30 is upper right, 4:30 lower right, and so on.
    [Theory]
    [InlineData(0.25f, 0, true, "1:30")]
    [InlineData(0.5f, 0, true, "1:30 4:30")]
    [InlineData(0.75f, 0, true, "1:30 4:30 7:30")]
    [InlineData(0.25f, 0, false, "10:30")]
    [InlineData(0.75f, 0, false, "10:30 7:30 4:30")]
    [InlineData(0.25f, 1, true, "4:30")]
    [InlineData(0.5f, 2, true, "7:30 10:30")]
    [InlineData(0.25f, 3, true, "10:30")]
    public void Radial_fills_sweep_from_their_origin_in_their_direction(float amount, int origin, bool clockwise, string filled)
    {
        // Origins 0 to 3 start at the top, right, bottom and left. A clockwise quarter from origin
        // 1 thus covers 4:30 alone.
        var buffer = Filled(ShapeKind.Circle, FillMethod.Radial360, amount, origin, clockwise);
        var points = new Dictionary<string, Vector2>
        {
            ["1:30"] = new(21, 21), ["4:30"] = new(21, -21), ["7:30"] = new(-21, -21), ["10:30"] = new(-21, 21),
        };

        // Points not listed must be empty, so a sweep that goes too far fails as well.
        foreach (var (name, p) in points)
            Assert.True(MeshProbe.Solid(buffer, p) == filled.Split(' ').Contains(name), name);
        Assert.Equal(MathF.PI * 2500f * amount, MeshProbe.Coverage(buffer), 80f);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal)]
    [InlineData(FillMethod.Radial360)]
    public void Nothing_is_drawn_at_zero_and_everything_at_one(FillMethod fill)
    {
        Assert.Equal(0, Filled(ShapeKind.RoundedRectangle, fill, 0f).Count);
        // A full fill must give as many triangles as no fill at all, so clipping may not split any
        // at 1.
        Assert.Equal(Filled(ShapeKind.RoundedRectangle, FillMethod.None, 1f).Count, Filled(ShapeKind.RoundedRectangle, fill, 1f).Count);
    }
}
