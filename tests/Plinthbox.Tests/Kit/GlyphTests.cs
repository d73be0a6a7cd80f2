/*
 * Checks the drawn shape of the icons, not just their objects. ViewKit.Icon builds a glyph under
 * Root, Tessellated turns the host's draw list into triangles, and MeshProbe measures their area
 * and bounds. The theories over all glyphs keep each one inside its square, well filled and
 * centred; the remaining tests change colour, glyph or size and look at the parts.
 */
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Engine.RaylibBackend;
using Plinthbox.Kit;
using Plinthbox.Tests.Backend;

namespace Plinthbox.Tests.Kit;

public class GlyphTests : KitHost
{
    private const float Size = 96f;

    /// <summary>
    /// Read from the enum, so a glyph added there is tested without a change here.
    /// </summary>
    public static TheoryData<Glyph> AllGlyphs() => new(Enum.GetValues<Glyph>());

    /// <summary>
    /// Collects afresh on each call, so a list taken earlier still holds the old parts after a
    /// redraw.
    /// </summary>
    private List<Image> Parts(KitIcon icon)
    {
        var parts = new List<Image>();
        icon.Owner.GetComponentsInChildren(parts);
        return parts;
    }

    /// <summary>Each drawn shape of the scene as triangles, in layout units.</summary>
    private List<TriangleBuffer> Tessellated()
    {
        var tessellator = new ShapeTessellator();
        var buffers = new List<TriangleBuffer>();
        foreach (var command in Host.CollectDrawList().Items)
        {
            // One buffer for each command lets a part be measured by itself, and the list keeps
            // the drawing order.
            var buffer = new TriangleBuffer();
            tessellator.Tessellate(command, command.Transform, buffer);
            buffers.Add(buffer);
        }
        return buffers;
    }

    [Theory]
    [MemberData(nameof(AllGlyphs))]
    public void Every_glyph_draws_every_part_inside_its_square(Glyph glyph)
    {
        var icon = ViewKit.Icon(Root, glyph.ToString(), glyph, Vector2.Zero, Size);

        // Assert.All passes on an empty list, so this must be checked separately.
        Assert.NotEmpty(Parts(icon));
        Assert.All(Parts(icon), p => Assert.False(p.RaycastTarget));
        var shapes = Tessellated();
        // Only the icon is on the canvas, so equal counts mean that each part gave one shape.
        Assert.Equal(Parts(icon).Count, shapes.Count);
        // Half a unit of smoothing may spill over the edge.
        const float edge = Size / 2 + 0.5f;
        foreach (var shape in shapes)
        {
            Assert.True(MeshProbe.Coverage(shape) > 1f, $"{glyph}: a part draws nothing");
            var (min, max) = MeshProbe.Bounds(shape);
            Assert.True(min.X >= -edge && min.Y >= -edge && max.X <= edge && max.Y <= edge, $"{glyph}: a part leaves the square ({min}, {max})");
        }
    }

    [Theory]
    [MemberData(nameof(AllGlyphs))]
    public void Every_glyph_inks_a_fair_share_of_its_square(Glyph glyph)
    {
        ViewKit.Icon(Root, glyph.ToString(), glyph, Vector2.Zero, Size);

        // Overlapping parts count twice, so the sum is an upper bound on the ink.
        var ink = Tessellated().Sum(MeshProbe.Coverage) / (Size * Size);

        // The square is 9216 square units, so the sum must lie between about 1106 and 8294.
        Assert.InRange(ink, 0.12f, 0.9f);
    }

    [Theory]
    [MemberData(nameof(AllGlyphs))]
    public void Every_glyph_sits_in_the_middle_of_its_square(Glyph glyph)
    {
        ViewKit.Icon(Root, glyph.ToString(), glyph, Vector2.Zero, Size);

        var bounds = Tessellated().Select(MeshProbe.Bounds).ToList();
        // Starting from the largest and smallest floats lets the first shape set both corners; the
        // result is the middle of the box around all parts.
        var centre = (bounds.Aggregate(new Vector2(float.MaxValue), (m, b) => Vector2.Min(m, b.Min))
            + bounds.Aggregate(new Vector2(float.MinValue), (m, b) => Vector2.Max(m, b.Max))) / 2;

        // A pointed glyph (play, the speaker) sits a little towards its point, as the eye expects.
        Assert.True(centre.Length() <= Size * 0.06f, $"{glyph} is off centre by {centre}");
    }

    [Fact]
    public void Recolouring_repaints_every_part_keeping_the_details_darker()
    {
        var icon = ViewKit.Icon(Root, "Lock", Glyph.Lock, Vector2.Zero, 64, Palette.CoinGold);

        icon.Color = Palette.Positive;

        var colours = Parts(icon).Select(p => p.Color).Distinct().ToList();
        // Exactly two colours may remain, so a part still in the first gold would fail.
        Assert.Equal([Palette.Positive, Palette.Positive.Scaled(GlyphPen.DetailShade)], colours);
    }

    [Fact]
    public void Changing_the_glyph_redraws_it_in_the_same_colour_and_size()
    {
        var icon = ViewKit.Icon(Root, "_imgSound", Glyph.SoundOn, Vector2.Zero, 72, Palette.TextSecondary);
        var before = Parts(icon);

        icon.Glyph = Glyph.SoundOff;

        // The old drawing must be replaced, not left under the new one.
        Assert.Single(icon.Owner.Children);
        Assert.Empty(Parts(icon).Intersect(before));
        Assert.All(before, p => Assert.True(p.IsDestroyed));
        Assert.All(Parts(icon), p => Assert.Equal(Palette.TextSecondary, p.Color));
        // The art is drawn on a square of GlyphPen.Side units and scaled to the size asked for.
        Assert.Equal(72f / GlyphPen.Side, icon.Owner.FindChild("Art")!.Transform.LocalScale.X, 5);
    }

    [Theory]
    [InlineData(48f)]
    [InlineData(96f)]
    public void A_glyph_scales_to_its_size(float size)
    {
        var icon = ViewKit.Icon(Root, "Coin", Glyph.Coin, Vector2.Zero, size);

        // Relies on the coin's disc being drawn first.
        var disc = Tessellated()[0];
        var (min, max) = MeshProbe.Bounds(disc);

        Assert.Equal(new Vector2(size), icon.Owner.Rect!.Size);
        // The extra unit leaves half a unit of smoothing on either side: 48 allows 38.4 to 49.
        Assert.InRange(max.X - min.X, size * 0.8f, size + 1f);
    }
}
