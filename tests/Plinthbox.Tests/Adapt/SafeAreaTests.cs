/*
 * Checks the path from the screen's safe area to a panel's anchors. ScreenAdaptControl.AdaptOffset
 * gives each side's inset as a fraction of the screen, and ToolScreenAdapt applies the one for its
 * edge when the panel is created. Because the insets are worked out once and then kept, each test
 * sets the screen or the test mode before it reads them or builds a panel. AdaptHost resets the
 * process state for every case, which keeps one case's insets out of the next.
 */
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Adapt;

public class SafeAreaTests : AdaptHost
{
    /// <summary>
    /// Turns the offset into a tuple, so that four sides compare by value in one assertion.
    /// </summary>
    private static (float Top, float Bottom, float Left, float Right) Of(AdaptOffset o) => (o.top, o.bottom, o.left, o.right);

    /// <summary>A panel with the given anchors and an adapter for one edge, created as a template builds it.</summary>
    private RectTransform Panel(AdaptDir dir, Vector2 min, Vector2 max)
    {
        var canvas = Canvas.CreateRoot("Canvas");
        var panel = new SceneObject("Panel", canvas, layout: true);
        // Anchors are set before the adapter is added, since its OnCreate records them as the
        // start values and insets from those.
        panel.Rect!.AnchorMin = min;
        panel.Rect.AnchorMax = max;
        panel.AddComponent(new ToolScreenAdapt { adaptDir = dir });
        return panel.Rect;
    }

    /// <summary>
    /// The top inset is 80 / 2400 = 0.0333, so the upper anchor goes from 1 to 0.9667. The bottom
    /// inset of 0.02 exists too, but a Top panel ignores it and its lower anchor stays at 0.
    /// </summary>
    [Fact]
    public void A_notch_80_px_deep_on_a_2400_px_screen_insets_the_top_and_a_top_panel_ends_below_it()
    {
        Phone(1080, 2400, notchTop: 80, homeBarBottom: 48);

        var panel = Panel(AdaptDir.Top, Vector2.Zero, Vector2.One);

        var offset = ScreenAdaptControl.AdaptOffset;
        Assert.Equal(80f / 2400f, offset.top, 5);
        Assert.Equal(48f / 2400f, offset.bottom, 5);
        Assert.Equal((0f, 0f), (offset.left, offset.right));
        Assert.Equal(0.9667f, panel.AnchorMax.Y, 4);
        Assert.Equal((Vector2.Zero, 1f), (panel.AnchorMin, panel.AnchorMax.X));
    }

    [Fact]
    public void The_desktop_window_is_all_safe_area_so_nothing_moves()
    {
        Host.Screen.Resize(405, 720);

        // With an inset of 0 no case in Adapt matches, so anchors that are not at 0 or 1 also come
        // through unchanged.
        var panels = Enum.GetValues<AdaptDir>().Select(d => Panel(d, new Vector2(0.1f, 0.2f), new Vector2(0.9f, 0.8f))).ToList();

        Assert.Equal((0f, 0f, 0f, 0f), Of(ScreenAdaptControl.AdaptOffset));
        Assert.All(panels, p => Assert.Equal((new Vector2(0.1f, 0.2f), new Vector2(0.9f, 0.8f)), (p.AnchorMin, p.AnchorMax)));
    }

    /// <summary>In the test mode every side is 0.04 in, and each panel moves only the anchor of its own edge.</summary>
    public static TheoryData<AdaptDir, float, float, float, float> TestModeAnchors => new()
    {
        // min x, min y, max x, max y from a panel anchored 0..1.
        { AdaptDir.Top, 0f, 0f, 1f, 0.96f },
        { AdaptDir.Bottom, 0f, 0.04f, 1f, 1f },
        { AdaptDir.Left, 0.04f, 0f, 1f, 1f },
        { AdaptDir.Right, 0f, 0f, 0.96f, 1f },
    };

    [Theory]
    [MemberData(nameof(TestModeAnchors))]
    public void In_the_test_mode_each_edge_steps_in_by_four_hundredths_even_without_a_notch(AdaptDir dir, float minX, float minY, float maxX, float maxY)
    {
        AppConfig.IsTestScreenAdapt = true;
        Host.Screen.Resize(720, 1280);

        var panel = Panel(dir, Vector2.Zero, Vector2.One);

        Assert.Equal((0.04f, 0.04f, 0.04f, 0.04f), Of(ScreenAdaptControl.AdaptOffset));
        Assert.Equal(new Vector2(minX, minY), panel.AnchorMin);
        Assert.Equal(new Vector2(maxX, maxY), panel.AnchorMax);
        // The start anchors still hold the template's values, because Adapt writes only to the
        // rectangle.
        Assert.Equal((Vector2.Zero, Vector2.One), (panel.Owner.GetComponent<ToolScreenAdapt>()!.startAnchorMin, panel.Owner.GetComponent<ToolScreenAdapt>()!.startAnchorMax));
    }

    [Fact]
    public void The_insets_are_worked_out_once_logged_once_and_kept_when_the_screen_changes()
    {
        Phone(1080, 2400, notchTop: 80);
        var first = ScreenAdaptControl.AdaptOffset;

        // The deeper notch would give 200 / 2400 = 0.0833; the same object and its 0.0333 must
        // come back instead.
        Phone(1080, 2400, notchTop: 200);

        Assert.Same(first, ScreenAdaptControl.AdaptOffset);
        Assert.Equal(1, LinesWith(first.ToString()));
        Assert.StartsWith("AdaptOffset top:0.0333", first.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_world_object_without_a_rectangle_is_left_alone()
    {
        AppConfig.IsTestScreenAdapt = true;
        var world = new SceneObject("World");
        world.Transform.LocalPosition = new Vector3(1, 2, 0);

        var adapt = world.AddComponent(new ToolScreenAdapt { adaptDir = AdaptDir.Top });

        Assert.Equal(new Vector3(1, 2, 0), world.Transform.LocalPosition);
        // OnCreate returns before recording anchors when there is no rectangle, so both fields
        // keep their default of zero. This case must also log nothing above information level.
        Assert.Equal((Vector2.Zero, Vector2.Zero), (adapt.startAnchorMin, adapt.startAnchorMax));
        Assert.DoesNotContain(Lines, l => l.Kind != LogKind.Info);
    }

    [Fact]
    public void A_copied_template_keeps_its_edge_and_adapts_when_the_copy_is_made()
    {
        AppConfig.IsTestScreenAdapt = true;
        var template = new SceneObject("Template", Canvas.CreateRoot("Canvas"), layout: true);
        template.SetActive(false);
        template.Rect!.AnchorMin = Vector2.Zero;
        template.Rect.AnchorMax = new Vector2(1f, 0.2f);
        template.AddComponent(new ToolScreenAdapt { adaptDir = AdaptDir.Bottom });

        // Only adaptDir is copied by the component's settings; the start anchors are read afresh
        // from the copy's rectangle. The lower anchor must end at 0 + 0.04: an inset applied to
        // the template as well as to the copy would show as 0.08.
        var copy = SceneObject.Instantiate(template, template.Parent);
        copy.SetActive(true);

        Assert.Equal(AdaptDir.Bottom, copy.GetComponent<ToolScreenAdapt>()!.adaptDir);
        Assert.Equal(new Vector2(0f, 0.04f), copy.Rect!.AnchorMin);
        Assert.Equal(new Vector2(1f, 0.2f), copy.Rect.AnchorMax);
    }
}
