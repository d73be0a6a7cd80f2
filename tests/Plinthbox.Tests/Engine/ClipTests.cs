/*
 * Checks how rectangular masks limit what is drawn and what can be touched, including nested,
 * turned, disabled and empty ones. Window builds a masked box and Tagged builds an image whose red
 * channel encodes a number, which Drawn reads back from the draw list as a name with its clip
 * rectangle. The touch tests build overlapping boxes instead and let HitAt report which object
 * took the press. Boxes are placed by their centres, while a Rect is given by its minimum corner
 * and size.
 */
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Engine;

public class ClipTests : HostTest
{
    private readonly SceneObject _canvas;

    public ClipTests() => _canvas = Canvas.CreateRoot("Canvas");

    /// <summary>A 200 x 200 masked window at the centre.</summary>
    private static SceneObject Window(SceneObject parent, Vector2 center, Vector2? size = null)
    {
        var window = Box("Window", parent, center, size ?? new Vector2(200, 200));
        window.AddComponent<RectMask>();
        return window;
    }

    /// <summary>
    /// Text commands go by the name of their owner, since only images carry a number in their
    /// colour.
    /// </summary>
    private (string Name, Rect? Clip)[] Drawn() =>
        Host.CollectDrawList().Items.ToArray().Select(d => (d.Kind == DrawKind.Text ? d.Text!.Owner.Name : Name(d), d.Clip)).ToArray();

    // Images are told apart by their red channel in hundredths.
    private static string Name(DrawCommand d) => "#" + MathF.Round(d.Color.R * 100);

    private static SceneObject Tagged(SceneObject parent, int tag, Vector2 center, Vector2? size = null)
    {
        var o = Box("Tag" + tag, parent, center, size ?? new Vector2(50, 50));
        // Tag 9 becomes red 0.09, which Name turns back into "#9". An untagged white box reads as
        // "#100", so tags must stay below 100.
        o.GetComponent<Image>()!.Color = new Color(tag / 100f, 0, 0);
        return o;
    }

    [Fact]
    public void Everything_under_a_mask_carries_its_rectangle_and_what_is_beside_it_does_not()
    {
        var window = Window(_canvas, new Vector2(100, 0));
        window.GetComponent<Image>()!.Color = new Color(0.01f, 0, 0);
        var inside = Tagged(window, 2, Vector2.Zero);
        Tagged(inside, 3, new Vector2(10, 0));
        new SceneObject("Label", window).AddComponent<Text>().Value = "hi";
        Tagged(_canvas, 4, new Vector2(-200, 0));

        var drawn = Drawn();

        // The window is centred at (100, 0) and 200 wide, so it runs from x 0 to 200 and y -100 to
        // 100. Its own image is clipped too, and the sibling at x -200 has no clip.
        var clip = new Rect(0, -100, 200, 200);
        Assert.Equal(new (string, Rect?)[] { ("#1", clip), ("#2", clip), ("#3", clip), ("Label", clip), ("#4", null) }, drawn);
    }

    public static TheoryData<string, Action<SceneObject>, Rect?> Nested => new()
    {
        { "inner mask cut to the outer", w =>
            {
                // The inner window spans x 0 to 200 and y -50 to 150; cut to the outer -100 to 100
                // it leaves 0 to 100 by -50 to 100. The tag lands at (40, 50), inside that area,
                // so it is not dropped.
                var inner = Window(w, new Vector2(100, 50));
                Tagged(inner, 9, new Vector2(-60, 0));
            }, new Rect(0, -50, 100, 150) },
        { "inner mask larger than the outer", w =>
            {
                var inner = Window(w, Vector2.Zero, new Vector2(1000, 1000));
                Tagged(inner, 9, Vector2.Zero);
            }, new Rect(-100, -100, 200, 200) },
        { "disabled inner mask clips nothing more", w =>
            {
                var inner = Window(w, new Vector2(100, 50));
                inner.GetComponent<RectMask>()!.Enabled = false;
                Tagged(inner, 9, new Vector2(-60, 0));
            }, new Rect(-100, -100, 200, 200) },
        { "scaled and turned mask clips to its bounds", w =>
            {
                // 40 x 20 doubled is 80 x 40, and a quarter turn swaps the sides, giving bounds of
                // 40 x 80 around the centre.
                var inner = Window(w, Vector2.Zero, new Vector2(40, 20));
                inner.Transform.LocalScale = new Vector3(2, 2, 1);
                inner.Transform.LocalRotationZ = 90f;
                Tagged(inner, 9, Vector2.Zero);
            }, new Rect(-20, -40, 40, 80) },
    };

    [Theory]
    [MemberData(nameof(Nested))]
    public void Nested_masks_intersect(string name, Action<SceneObject> build, Rect? expected)
    {
        build(Window(_canvas, Vector2.Zero));

        var clip = Drawn().Single(d => d.Name == "#9").Clip;

        Assert.NotNull(clip);
        Assert.True(Near(expected!.Value, clip.Value), $"{name}: {clip}");
    }

    /// <summary>
    /// Corners are compared with a small tolerance because the turned mask goes through sine and
    /// cosine.
    /// </summary>
    private static bool Near(Rect a, Rect b) =>
        Vector2.Distance(a.Min, b.Min) < 1e-3f && Vector2.Distance(a.Max, b.Max) < 1e-3f;

    [Fact]
    public void Shapes_wholly_outside_the_mask_are_dropped_and_those_crossing_its_edge_stay()
    {
        var window = Window(_canvas, Vector2.Zero);
        window.GetComponent<Image>()!.Enabled = false;
        // The mask ends at 100. This image covers y 275 to 325 and is dropped, while the next
        // covers 85 to 135, crosses the edge and stays.
        Tagged(window, 1, new Vector2(0, 300));
        Tagged(window, 2, new Vector2(0, 110));
        Tagged(window, 3, new Vector2(-300, 0));
        var label = new SceneObject("Far label", window);
        // Text is kept even this far outside, so dropping by bounds applies to the image shapes
        // here and not to labels.
        label.Rect!.AnchoredPosition = new Vector2(0, 400);
        label.AddComponent<Text>().Value = "hi";

        Assert.Equal(new[] { "#2", "Far label" }, Drawn().Select(d => d.Name));
    }

    [Fact]
    public void A_mask_with_no_area_hides_its_whole_subtree()
    {
        var window = Window(_canvas, Vector2.Zero, Vector2.Zero);
        Tagged(window, 1, Vector2.Zero);
        var apart = Window(_canvas, new Vector2(300, 0), new Vector2(20, 20));
        // The second case has two masks with area but no overlap: the outer spans x 290 to 310 and
        // the inner 340 to 360, so nothing is left of them.
        var inner = Window(apart, new Vector2(50, 0), new Vector2(20, 20));
        Tagged(inner, 2, Vector2.Zero);
        Tagged(_canvas, 3, Vector2.Zero);

        // The untagged white windows are filtered out, because the outer one of the separate pair
        // may still draw itself.
        Assert.Equal(new[] { "#3" }, Drawn().Select(d => d.Name).Where(n => n != "#100"));
    }

    private string? HitAt(Vector2 point)
    {
        // The probe sits on the canvas and notes the object pressed beneath it; it is reused and
        // cleared, and the result is null when no press was seen.
        var probe = _canvas.GetOrAddComponent<PointerProbe>();
        probe.Events.Clear();
        Host.Tap(point);
        return probe.Events.Where(e => e.Kind == "down").Select(e => e.Pressed).SingleOrDefault();
    }

    /// <summary>
    /// The child spans y 50 to 150 but the window stops at 100, so y 80 hits the child and y 120
    /// falls through to the box behind. The grandchild sits at y -300, wholly outside the window,
    /// and (330, 600) misses the 600 x 700 box as well.
    /// </summary>
    public static TheoryData<string, Vector2, string?> Hits => new()
    {
        { "child inside the mask", new Vector2(0, 80), "Child" },
        { "child part outside the mask", new Vector2(0, 120), "Under" },
        { "grandchild wholly outside", new Vector2(0, -300), "Under" },
        { "mask itself", new Vector2(-90, -90), "Window" },
        { "outside everything", new Vector2(330, 600), null },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void A_touch_outside_a_mask_reaches_nothing_under_it(string name, Vector2 point, string? expected)
    {
        Box("Under", _canvas, new Vector2(0, 0), new Vector2(600, 700));
        var window = Window(_canvas, Vector2.Zero);
        var child = Box("Child", window, new Vector2(0, 100), new Vector2(100, 100));
        Box("Grandchild", child, new Vector2(0, -400), new Vector2(100, 100));

        Assert.True(expected == HitAt(point), name);
    }
}
