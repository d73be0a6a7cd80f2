/*
 * Checks where row, column and grid layouts put their children, how they size them or the panel,
 * and what makes them run again. The constructor builds the panel and its children; a test adds a
 * layout, mostly through AddLayout, then runs a frame or calls UpdateLayouts and compares
 * positions, usually as the text made by Corners. The _children list is kept by hand beside the
 * real tree, so a test that takes a child off the panel must also remove it from the list before
 * it reads Corners.
 */
using System.Globalization;
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Engine;

/// <summary>
/// A 400 x 300 panel at the canvas centre (its local rectangle runs from -200,-150 to 200,150)
/// with three children of different sizes, pivots and anchors, as real rows have.
/// </summary>
public class LayoutGroupTests : HostTest
{
    /// <summary>
    /// The four sides all differ, so a mixed-up side shows in the expected numbers. Together they
    /// take 20 off the width and 30 off the height, which leaves 380 x 270.
    /// </summary>
    private static readonly Padding Pad = new(Left: 5, Right: 15, Top: 20, Bottom: 10);

    private readonly SceneObject _canvas;
    private readonly SceneObject _panel;
    private readonly List<SceneObject> _children = new();

    /// <summary>
    /// Runs after HostTest's constructor, so the host exists before the first object is made. The
    /// order of the Child calls sets both the sibling order and the order in which Corners lists
    /// them.
    /// </summary>
    public LayoutGroupTests()
    {
        _canvas = Canvas.CreateRoot("Canvas");
        _panel = new SceneObject("Panel", _canvas);
        _panel.Rect!.SizeDelta = new Vector2(400, 300);
        Child("A", new Vector2(50, 40));
        Child("B", new Vector2(60, 20), pivot: Vector2.Zero, anchor: new Vector2(0, 1));
        Child("C", new Vector2(30, 30), pivot: Vector2.One, anchor: new Vector2(1, 0));
    }

    private SceneObject Child(string name, Vector2 size, Vector2? pivot = null, Vector2? anchor = null)
    {
        var o = new SceneObject(name, _panel);
        o.Rect!.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        // Both anchors are the same point, so the child's size is its SizeDelta and does not
        // stretch with the panel.
        o.Rect.AnchorMin = o.Rect.AnchorMax = anchor ?? new Vector2(0.5f, 0.5f);
        o.Rect.SizeDelta = size;
        _children.Add(o);
        return o;
    }

    /// <summary>The upper-left corner of a child's rectangle in its parent's space.</summary>
    private static Vector2 UpperLeft(SceneObject o)
    {
        // Y points up, so the top edge is Y plus Height. The local matrix then carries the corner
        // into the parent's space, which makes the result independent of pivot and anchor: a
        // centred 50 x 40 child placed at (-170, 110) has the local corner (-25, 20) and gives
        // (-195, 130).
        var r = o.Rect!.Rect;
        return Vector2.Transform(new Vector2(r.X, r.Y + r.Height), o.Rect.LocalMatrix);
    }

    /// <summary>
    /// Goes through _children in list order, not sibling order, and leaves out inactive ones. The
    /// invariant format keeps the decimal point the same on any machine, as in "37.5".
    /// </summary>
    private string Corners() => string.Join(", ", _children.Where(c => c.ActiveSelf).Select(c =>
        FormattableString.Invariant($"{UpperLeft(c).X:0.#} {UpperLeft(c).Y:0.#}")));

    /// <summary>
    /// Sets spacing, padding and alignment but places nothing yet; the children move when a frame
    /// or UpdateLayouts runs. An unknown kind throws, so a misspelt data row fails loudly.
    /// </summary>
    private LayoutGroup AddLayout(string kind, ChildAlignment alignment)
    {
        LayoutGroup layout = kind switch
        {
            "row" => _panel.AddComponent(new RowLayout { Spacing = 10 }),
            "column" => _panel.AddComponent(new ColumnLayout { Spacing = 10 }),
            "grid 2 columns" => _panel.AddComponent(new GridLayout
                { CellSize = new Vector2(50, 40), Spacing = new Vector2(10, 5), Constraint = GridConstraint.FixedColumns, ConstraintCount = 2 }),
            "grid 2 rows" => _panel.AddComponent(new GridLayout
                { CellSize = new Vector2(50, 40), Spacing = new Vector2(10, 5), Constraint = GridConstraint.FixedRows, ConstraintCount = 2 }),
            "grid flexible" => _panel.AddComponent(new GridLayout { CellSize = new Vector2(50, 40), Spacing = new Vector2(10, 5) }),
            _ => throw new ArgumentException(kind),
        };
        layout.Padding = Pad;
        layout.ChildAlignment = alignment;
        return layout;
    }

    // Inside the padding the room runs from x -195 to 185 and from y -140 to 130.
    [Theory]
    [InlineData("row", ChildAlignment.UpperLeft, "-195 130, -135 130, -65 130")]
    [InlineData("row", ChildAlignment.MiddleCenter, "-85 15, -25 5, 45 10")]
    [InlineData("row", ChildAlignment.LowerRight, "25 -100, 85 -120, 155 -110")]
    [InlineData("row", ChildAlignment.UpperRight, "25 130, 85 130, 155 130")]
    [InlineData("column", ChildAlignment.UpperLeft, "-195 130, -195 80, -195 50")]
    [InlineData("column", ChildAlignment.MiddleCenter, "-30 50, -35 0, -20 -30")]
    [InlineData("column", ChildAlignment.LowerRight, "135 -30, 125 -80, 155 -110")]
    [InlineData("column", ChildAlignment.MiddleLeft, "-195 50, -195 0, -195 -30")]
    [InlineData("grid 2 columns", ChildAlignment.UpperLeft, "-195 130, -135 130, -195 85")]
    [InlineData("grid 2 columns", ChildAlignment.MiddleCenter, "-60 37.5, 0 37.5, -60 -7.5")]
    [InlineData("grid 2 columns", ChildAlignment.LowerRight, "75 -55, 135 -55, 75 -100")]
    [InlineData("grid 2 rows", ChildAlignment.UpperLeft, "-195 130, -195 85, -135 130")]
    [InlineData("grid flexible", ChildAlignment.UpperLeft, "-195 130, -135 130, -75 130")]
    [InlineData("grid flexible", ChildAlignment.LowerCenter, "-90 -100, -30 -100, 30 -100")]
    public void Children_sit_in_order_with_spacing_inside_the_padding_where_the_alignment_puts_them(
        string kind, ChildAlignment alignment, string expected)
    {
        // Worked row, MiddleCenter: the content is 50 + 60 + 30 plus two gaps of 10, so 160 wide.
        // The room is centred on (-5, -5), so A starts at -5 - 80 = -85. Across the row a child is
        // centred by its own height, which puts the tops at -5 + 20 = 15, -5 + 10 = 5 and -5 + 15
        // = 10.
        AddLayout(kind, alignment);

        Host.RunFrames(1);

        Assert.Equal(expected, Corners());
    }

    [Fact]
    public void A_grid_sizes_every_child_to_its_cell_and_wraps_when_the_width_is_used_up()
    {
        var grid = AddLayout("grid flexible", ChildAlignment.UpperLeft);
        // Less the padding, 120 is left: two cells and a gap need 110, three cells would need 170,
        // so C wraps. The panel's left edge is now -70, which puts the first column at -65, and
        // the second line starts at 130 - 40 - 5 = 85.
        _panel.Rect!.SizeDelta = new Vector2(140, 300);

        Host.RunFrames(1);

        Assert.All(_children, c => Assert.Equal(new Vector2(50, 40), c.Rect!.Size));
        Assert.Equal("-65 130, -5 130, -65 85", Corners());
        Assert.Equal(LayoutFit.None, grid.Fit);
    }

    // The content is 160 x 40 as a row and 60 x 110 as a column, plus the padding (20 x 30).
    [Theory]
    [InlineData("row", LayoutFit.Both, 180, 70, "-85 15, -25 15, 45 15")]
    [InlineData("row", LayoutFit.Width, 180, 300, "-85 130, -25 130, 45 130")]
    [InlineData("column", LayoutFit.Height, 400, 140, "-195 50, -195 0, -195 -30")]
    [InlineData("grid 2 columns", LayoutFit.Both, 130, 115, "-60 37.5, 0 37.5, -60 -7.5")]
    public void Fitting_sizes_the_parent_to_its_children_and_padding_before_placing_them(
        string kind, LayoutFit fit, float width, float height, string expected)
    {
        // The size has to be settled before the placing, because positions are measured from the
        // panel's edges and those move as it shrinks about its centre. For the row fitted both
        // ways the size is 180 x 70, so the left edge is -90 and the top 35, and the first corner
        // is (-90 + 5, 35 - 20) = (-85, 15).
        AddLayout(kind, ChildAlignment.UpperLeft).Fit = fit;

        Host.RunFrames(1);

        Assert.Equal(new Vector2(width, height), _panel.Rect!.Size);
        Assert.Equal(expected, Corners());
    }

    [Fact]
    public void Inactive_children_and_plain_transforms_are_skipped_and_come_back_when_shown()
    {
        AddLayout("row", ChildAlignment.UpperLeft);
        new SceneObject("World piece", _panel, layout: false);
        // Hides B, so C closes up to -195 + 50 + 10 = -135 and no gap is left where B was.
        _children[1].SetActive(false);

        Host.RunFrames(1);
        Assert.Equal("-195 130, -135 130", Corners());

        _children[1].SetActive(true);
        Host.RunFrames(1);
        Assert.Equal("-195 130, -135 130, -65 130", Corners());
    }

    /// <summary>
    /// The delegates take the test instance because this property is static. Expected corners stay
    /// in _children order even when siblings move: with C first, C lands at -195, A at -195 + 30 +
    /// 10 = -155 and B at -155 + 50 + 10 = -95, listed as A, B, C. The pivot row expects no
    /// movement, since placing goes by edges.
    /// </summary>
    public static TheoryData<string, Action<LayoutGroupTests>, string> Changes => new()
    {
        { "a child added", t => t.Child("D", new Vector2(10, 10)), "-195 130, -135 130, -65 130, -25 130" },
        { "a child destroyed", t => { SceneObject.Destroy(t._children[0]); t._children.RemoveAt(0); }, "-195 130, -125 130" },
        { "a child moved away", t => { t._children[0].SetParent(t._canvas); t._children.RemoveAt(0); }, "-195 130, -125 130" },
        { "a child hidden", t => t._children[0].SetActive(false), "-195 130, -125 130" },
        { "the order changed", t => t._children[2].Transform.SetAsFirstSibling(), "-155 130, -95 130, -195 130" },
        { "a child resized", t => t._children[0].Rect!.SizeDelta = new Vector2(80, 40), "-195 130, -105 130, -35 130" },
        { "a child's pivot changed", t => t._children[0].Rect!.Pivot = Vector2.Zero, "-195 130, -135 130, -65 130" },
        { "the spacing changed", t => ((RowLayout)t._panel.GetComponent<LayoutGroup>()!).Spacing = 0, "-195 130, -145 130, -85 130" },
        { "the padding changed", t => t._panel.GetComponent<LayoutGroup>()!.Padding = Padding.All(0), "-200 150, -140 150, -70 150" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_lays_the_children_out_again_by_the_next_frame(string name, Action<LayoutGroupTests> change, string expected)
    {
        AddLayout("row", ChildAlignment.UpperLeft);
        // Settles the layout once, so that the second frame has only the change itself as a reason
        // to lay out again.
        Host.RunFrames(1);

        change(this);
        Host.RunFrames(1);

        Assert.True(expected == Corners(), $"{name}: {Corners()}");
    }

    [Fact]
    public void With_nothing_changed_a_frame_does_not_lay_out_again()
    {
        AddLayout("row", ChildAlignment.UpperLeft);
        Host.RunFrames(1);
        var nudged = _children[0].Rect!;

        // Moving a child is no layout change: it stays where it was put until something changes.
        nudged.AnchoredPosition += new Vector2(0, -500);
        Host.RunFrames(3);
        // 130 - 500 = -370: three frames went by and the nudge was left alone.
        Assert.Equal(-370f, UpperLeft(_children[0]).Y);

        // The new spacing does not affect the first child's own place, yet A returns to 130
        // because a layout run places the whole row again.
        _panel.GetComponent<RowLayout>()!.Spacing = 11;
        Host.RunFrames(1);
        Assert.Equal(130f, UpperLeft(_children[0]).Y);
    }

    [Fact]
    public void A_layout_under_a_hidden_parent_waits_until_it_is_shown()
    {
        var holder = new SceneObject("Holder", _canvas);
        _panel.SetParent(holder);
        holder.SetActive(false);
        AddLayout("column", ChildAlignment.UpperLeft);
        Host.RunFrames(1);
        // A still has the position it was created with, so the frame under the hidden holder
        // placed nothing.
        Assert.Equal(Vector2.Zero, _children[0].Rect!.AnchoredPosition);

        holder.SetActive(true);
        Host.RunFrames(1);
        Assert.Equal("-195 130, -195 80, -195 50", Corners());
    }

    [Fact]
    public void Stretching_across_gives_every_child_the_room_inside_the_padding()
    {
        // Spacing is left at its default, and the expected tops show that this is 0: 130, then 130
        // - 40 = 90, then 90 - 20 = 70. The width is 400 - 5 - 15 = 380.
        _panel.AddComponent(new ColumnLayout { Padding = Pad, StretchAcross = true });

        Host.UpdateLayouts();

        Assert.All(_children, c => Assert.Equal(380f, c.Rect!.Size.X));
        Assert.Equal("-195 130, -195 90, -195 70", Corners());
    }

    [Fact]
    public void Nested_fitting_layouts_settle_in_one_pass_inner_ones_first()
    {
        var list = new SceneObject("List", _canvas);
        list.AddComponent(new ColumnLayout { Spacing = 4, Fit = LayoutFit.Both });
        for (var r = 0; r < 3; r++)
        {
            var row = new SceneObject($"Row{r}", list);
            row.AddComponent(new RowLayout { Spacing = 2, Fit = LayoutFit.Both });
            // Row r gets r + 1 cells, 20 wide and 10 + r high, so Row2 is 3 * 20 + 2 * 2 = 64 wide
            // and 12 high.
            for (var i = 0; i <= r; i++) new SceneObject($"Cell{i}", row).Rect!.SizeDelta = new Vector2(20, 10 + r);
        }

        Host.UpdateLayouts();

        // The list is as wide as its widest row, and its height is the three rows plus two gaps of
        // 4, so 41. Its top is then 20.5, and Row2 starts at 20.5 - 10 - 4 - 11 - 4 = -8.5. These
        // numbers need the rows to have their final size before the list measures them.
        Assert.Equal(new Vector2(64, 10 + 11 + 12 + 8), list.Rect!.Size);
        Assert.Equal(new Vector2(64, 12), list.Find("Row2")!.Rect!.Size);
        Assert.Equal(new Vector2(-32, 20.5f), UpperLeft(list.Find("Row0")!));
        Assert.Equal(new Vector2(-32, -8.5f), UpperLeft(list.Find("Row2")!));
    }

    [Fact]
    public void Layouts_that_keep_resizing_each_other_stop_with_one_warning()
    {
        _panel.AddComponent(new GridLayout { CellSize = new Vector2(50, 50) });
        var fitting = _children[0];
        // Sets up a conflict that cannot settle: the grid makes this child 50 x 50, while its own
        // fitting layout makes it 80 x 80 to hold "Big".
        fitting.AddComponent(new RowLayout { Fit = LayoutFit.Both });
        new SceneObject("Big", fitting).Rect!.SizeDelta = new Vector2(80, 80);

        // Two frames are run so that a warning repeated in the second one would break
        // Assert.Single.
        Host.RunFrames(2);

        var warning = Assert.Single(Lines, l => l.Kind == LogKind.Warning);
        Assert.Contains("Layouts kept resizing each other", warning.Message);
    }

    [Fact]
    public void A_child_added_this_frame_takes_a_tap_where_the_layout_puts_it()
    {
        AddLayout("row", ChildAlignment.UpperLeft);
        Host.RunFrames(1);
        var clicks = 0;
        // Starts far from the tap, and no frame is run after it is added, so the click arrives
        // only if Tap brings the layout up to date before it looks for a target.
        var late = Box("Late", _panel, new Vector2(300, 300), new Vector2(40, 40));
        late.AddComponent<Button>().OnClick.AddListener(() => clicks++);

        // After the three children: its left edge is at x -25, its top at y 130.
        Host.Tap(new Vector2(-5, 110));

        Assert.Equal(1, clicks);
    }
}
