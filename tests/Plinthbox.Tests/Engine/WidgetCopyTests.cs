/*
 * Copies scroll lists, toggle groups and masks, then drives the copies with drags and taps. Both
 * sides are checked after the input: the copy must react through its own parts, and the original
 * must keep its state and its listeners must stay silent. Where original and copy would overlap, a
 * test either relies on the copy being on top or moves it away first.
 */
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Engine;

/// <summary>Copies of the widgets work on their own: a list scrolls its own rows, a group holds its own toggles, a mask clips its own tree.</summary>
public class WidgetCopyTests : HostTest
{
    /// <summary>
    /// The drags differ in sign because dragging up or to the left is what increases the offset.
    /// </summary>
    public static TheoryData<ScrollAxis, Vector2> Axes => new()
    {
        { ScrollAxis.Vertical, new Vector2(0, 200) },
        { ScrollAxis.Horizontal, new Vector2(-200, 0) },
    };

    [Theory]
    [MemberData(nameof(Axes))]
    public void A_copied_list_starts_where_the_original_rests_and_a_drag_moves_the_copy_only(ScrollAxis axis, Vector2 drag)
    {
        var list = new ScrollList(50, axis);
        list.View.Movement = ScrollMovement.Clamped;
        list.View.Offset = 300;
        // The offset is set before listening starts. The list of moves must still be empty at the
        // end, which shows that scrolling the copy does not reach the original's listeners.
        list.ListenToMoves();
        Host.RunFrames(1);
        var rowBefore = list.CentreOf(10);

        // The copy lies exactly over the original and comes later under the same root, so the drag
        // from the centre reaches the copy.
        var copy = SceneObject.Instantiate(list.View.Owner, list.Root).GetComponent<ScrollView>()!;
        Host.RunFrames(1);
        var copiedRow = copy.Content!.Owner.Children[10];

        Assert.Same(copy.Owner.Find("Viewport/Content"), copy.Content.Owner);
        Assert.Same(copy.Owner.Find("Viewport")!.Rect, copy.Viewport);
        Assert.Equal(300f, copy.Offset);
        Assert.Equal(rowBefore, new Vector2(copiedRow.Transform.Position.X, copiedRow.Transform.Position.Y));

        Host.Drag(Vector2.Zero, drag, 0.3f);
        Host.RunFrames(60);

        Assert.True(copy.Offset > 300f, $"the copy scrolled to {copy.Offset}");
        var moved = new Vector2(copiedRow.Transform.Position.X, copiedRow.Transform.Position.Y) - rowBefore;
        // Content moves up by the growth of the offset in a vertical list and to the left in a
        // horizontal one, hence the minus sign. The distance is taken from the offset reached,
        // because inertia may carry the list past the 200 of the drag.
        Assert.Equal(copy.Offset - 300f, axis == ScrollAxis.Vertical ? moved.Y : -moved.X, 2);
        Assert.Equal(300f, list.View.Offset);
        Assert.Equal(rowBefore, list.CentreOf(10));
        Assert.Empty(list.Moves);
        Assert.Empty(Lines);
    }

    /// <summary>"Options" with a group and three toggles A, B, C side by side, B on.</summary>
    private static (ToggleGroup Group, Toggle[] Toggles) Options(SceneObject canvas)
    {
        var options = new SceneObject("Options", canvas);
        options.Rect!.SizeDelta = new Vector2(600, 120);
        var group = options.AddComponent<ToggleGroup>();
        var toggles = new[] { "A", "B", "C" }.Select((name, i) =>
        {
            // The centres are at x = -200, 0 and 200, so boxes 120 wide leave gaps of 80 and a tap
            // at a centre hits one toggle.
            var o = Box(name, options, new Vector2(-200 + i * 200, 0), new Vector2(120, 120));
            var t = o.AddComponent<Toggle>();
            t.OnGraphic = Box(name + "On", o, Vector2.Zero, new Vector2(40, 40));
            // The state is set before the toggle joins the group, so B arrives already on.
            t.SetIsOnWithoutNotify(name == "B");
            t.Group = group;
            return t;
        }).ToArray();
        return (group, toggles);
    }

    [Fact]
    public void A_copied_group_keeps_which_toggle_is_on_and_holds_the_copied_toggles_only()
    {
        var canvas = Canvas.CreateRoot("Canvas");
        var (group, toggles) = Options(canvas);
        var changes = new List<bool>();
        // The listeners sit on the original toggles; neither the copying nor the tap on the copy
        // may call them.
        foreach (var t in toggles) t.OnValueChanged.AddListener(changes.Add);

        var copy = SceneObject.Instantiate(group.Owner, canvas);
        // Moves the copy clear of the original row, which stays at y = 0, so the later tap at
        // (200, 300) falls on the copied C.
        copy.Rect!.AnchoredPosition = new Vector2(0, 300);
        var copiedGroup = copy.GetComponent<ToggleGroup>()!;
        var copied = new[] { "A", "B", "C" }.Select(n => copy.Find(n)!.GetComponent<Toggle>()!).ToArray();

        Assert.Equal(copied, copiedGroup.Toggles);
        Assert.Same(copied[1], copiedGroup.ActiveToggle);
        Assert.Equal(toggles, group.Toggles);
        Assert.Same(copy.Find("B/BOn"), copied[1].OnGraphic);
        Assert.Equal(new[] { false, true, false }, copied.Select(t => t.OnGraphic!.ActiveSelf));

        Host.Tap(new Vector2(200, 300));

        Assert.Same(copied[2], copiedGroup.ActiveToggle);
        Assert.False(copied[1].IsOn);
        Assert.Same(toggles[1], group.ActiveToggle);
        Assert.Equal(new[] { false, true, false }, toggles.Select(t => t.OnGraphic!.ActiveSelf));
        Assert.Empty(changes);
    }

    /// <summary>
    /// Only toggle A is copied, and its group sits on the parent outside the copy. The reference
    /// therefore stays, and the copy joins that group once, after the existing three. A is off, so
    /// B remains the active toggle.
    /// </summary>
    [Fact]
    public void A_copied_toggle_in_a_group_outside_the_copy_joins_that_group()
    {
        var canvas = Canvas.CreateRoot("Canvas");
        var (group, toggles) = Options(canvas);

        var copy = SceneObject.Instantiate(toggles[0].Owner, toggles[0].Owner.Parent).GetComponent<Toggle>()!;

        Assert.Same(group, copy.Group);
        Assert.Equal(new[] { toggles[0], toggles[1], toggles[2], copy }, group.Toggles);
        Assert.Same(toggles[1], group.ActiveToggle);
    }

    [Fact]
    public void A_copied_mask_clips_the_copied_tree_to_its_own_rectangle_for_drawing_and_for_taps()
    {
        var canvas = Canvas.CreateRoot("Canvas");
        var window = Box("Window", canvas, new Vector2(0, -200), new Vector2(100, 100));
        window.AddComponent<RectMask>();
        var inside = Box("Inside", window, Vector2.Zero, new Vector2(300, 300));
        inside.GetComponent<Image>()!.Color = new Color(0.25f, 0.5f, 0.75f);
        var taps = 0;
        inside.AddComponent<Button>();

        var copy = SceneObject.Instantiate(window, canvas);
        copy.Rect!.AnchoredPosition = new Vector2(0, 200);
        copy.Find("Inside")!.GetComponent<Button>()!.OnClick.AddListener(() => taps++);

        // The blue value picks out the "Inside" images, one per window, and leaves out the
        // windows' own. 0.75 has an exact float value, so comparing with == is reliable here.
        var clips = Host.CollectDrawList().Items.ToArray()
            .Where(d => d.Kind == DrawKind.Shape && d.Color.B == 0.75f).Select(d => d.Clip).ToArray();
        // A clip starts at the centre minus half the size: -200 - 50 = -250 for the original and
        // 200 - 50 = 150 for the moved copy.
        Assert.Equal(new Rect?[] { new Rect(-50, -250, 100, 100), new Rect(-50, 150, 100, 100) }, clips);

        // "Inside" reaches 150 to each side but the mask only 50. A tap at x = 120 is on the
        // button yet clipped away, while x = 40 is within both.
        Host.Tap(new Vector2(120, 200));
        Assert.Equal(0, taps);
        Host.Tap(new Vector2(40, 200));
        Assert.Equal(1, taps);
    }
}
