/*
 * Checks what the ViewKit builders put on a canvas: panels, labels, backdrop, decoration and list
 * rows. Each test builds under Root, or under a second canvas root with a higher sorting order,
 * then compares child names, rectangles or the clicks that reach a button. Child order matters
 * throughout, since later children are drawn over earlier ones.
 */
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox.Tests.Kit;

public class KitBuilderTests : KitHost
{
    /// <summary>
    /// Keeps the order of the children, so comparing the array checks the layering as well as the
    /// names.
    /// </summary>
    private static string[] Names(SceneObject o) => o.Children.Select(c => c.Name).ToArray();

    [Fact]
    public void A_panel_draws_its_shadow_under_its_face_and_its_content_over_both()
    {
        var panel = ViewKit.Panel(Root, "Background", Vector2.Zero, new Vector2(600, 400), shadow: true);
        ViewKit.Label(panel.Root, "_txtDesc", Vector2.Zero, new Vector2(500, 60), "Loading");

        Assert.Equal(["Shadow", "Face", "_txtDesc"], Names(panel.Root));
        // The panel's own references must lead to the same components that a search by path finds.
        Assert.Same(panel.Face, Root.Find("Background/Face")!.GetComponent<Image>());
        Assert.Same(panel.Shadow, Root.Find("Background/Shadow")!.GetComponent<Image>());
        Assert.NotNull(Root.Find("Background/_txtDesc")!.GetComponent<Text>());
        // Y grows upwards, so a smaller Y puts the shadow lower than the face.
        Assert.True(RectIn(panel.Shadow!.Owner, Root).Y < RectIn(panel.Face.Owner, Root).Y);
        Assert.Equal(Palette.Panel, panel.Face.Color);
    }

    [Fact]
    public void A_panel_without_shadow_has_only_its_face()
    {
        var panel = ViewKit.Panel(Root, "Box", Vector2.Zero, new Vector2(200, 100), Palette.PanelRaised);

        Assert.Equal(["Face"], Names(panel.Root));
        Assert.Null(panel.Shadow);
        Assert.Equal(Palette.PanelRaised, panel.Face.Color);
    }

    [Theory]
    [InlineData(600f, 400f)]
    [InlineData(200f, 100f)]
    [InlineData(40f, 40f)]
    public void Corners_are_as_round_in_units_on_every_panel_size(float w, float h)
    {
        var face = ViewKit.Panel(Root, "P", Vector2.Zero, new Vector2(w, h)).Face;

        // The face stores its radius as a share of the shorter side, so it is multiplied back into
        // units. Half the shorter side is the limit: a 40 by 40 panel cannot go beyond 20.
        Assert.Equal(Math.Min(ViewKit.CornerRadius, Math.Min(w, h) / 2), face.CornerRadius * Math.Min(w, h), 3);
    }

    [Fact]
    public void The_type_scale_grows_step_by_step()
    {
        var sizes = Enum.GetValues<TextSize>().Select(TypeScale.Of).ToArray();

        // Equal to its sorted self and, below, free of duplicates: together these mean that each
        // size is strictly larger than the one before.
        Assert.Equal(sizes.Order(), sizes);
        Assert.Equal(sizes.Length, sizes.Distinct().Count());
    }

    [Fact]
    public void A_label_takes_its_size_from_the_scale_and_shrinks_to_fit()
    {
        var text = ViewKit.Label(Root, "_textName", Vector2.Zero, new Vector2(300, 60), "SUM TO TEN", TextSize.Title,
            Palette.TextSecondary, TextAlign.MiddleLeft);

        // ShrinkToFit is not passed to Label, so true here is what the builder sets by itself.
        Assert.Equal((TypeScale.Title, Palette.TextSecondary, TextAlign.MiddleLeft, true),
            (text.FontSize, text.Color, text.Alignment, text.ShrinkToFit));
        Assert.False(text.RaycastTarget);
    }

    [Fact]
    public void The_backdrop_covers_the_screen_and_swallows_taps_meant_for_what_lies_under_it()
    {
        var under = ViewKit.Button(Root, "_btnHall", new Vector2(0, 300), new Vector2(300, 100), "Hall");
        var hallClicks = 0;
        under.OnClick.AddListener(() => hallClicks++);
        var page = Canvas.CreateRoot("Page", sortingOrder: 10);
        ViewKit.Backdrop(page);
        // Added after the backdrop and so above it, which is why its tap gets through while the
        // hall button's does not.
        var ok = ViewKit.Button(page, "_btnOk", new Vector2(0, -300), new Vector2(300, 100), "OK");
        var okClicks = 0;
        ok.OnClick.AddListener(() => okClicks++);

        // Aims at the hall button's own centre, where it would take the click if the backdrop were
        // not over it.
        Host.Tap(CentreOf(under.Owner));
        Host.Tap(CentreOf(ok.Owner));

        Assert.Equal((0, 1), (hallClicks, okClicks));
        Assert.Equal(new Vector2(720, 1280), page.FindChild("Backdrop")!.Rect!.Size);
    }

    [Fact]
    public void Decoration_lets_taps_through_to_what_lies_under_it()
    {
        var button = ViewKit.Button(Root, "_btnPlay", Vector2.Zero, new Vector2(300, 100), "Play");
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // Sorted above the button, and all four pieces below are centred on it, so the tap at zero
        // meets each of them first.
        var over = Canvas.CreateRoot("Over", sortingOrder: 5);
        ViewKit.Shape(over, "Glow", Vector2.Zero, new Vector2(400, 400), Palette.Scrim, ShapeKind.Circle);
        ViewKit.Panel(over, "Frame", Vector2.Zero, new Vector2(350, 150), shadow: true);
        ViewKit.Icon(over, "Star", Glyph.Star, Vector2.Zero);
        ViewKit.Label(over, "Caption", Vector2.Zero, new Vector2(300, 50), "Tap");

        Host.Tap(Vector2.Zero);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_list_row_lays_icon_and_texts_on_the_left_and_an_empty_slot_on_the_right()
    {
        var row = ViewKit.ListRow(Root, "Row", new Vector2(0, 100), new Vector2(600, 120), "Daily task", "Play 3 games", Glyph.TaskList);

        Assert.Equal(["Face", "Icon", "Slot", "Title", "Subtitle"], Names(row.Root));
        // The slot is left for the caller to fill, with a switch or a button for example.
        Assert.Empty(row.Slot.Children);
        Assert.Equal(("Daily task", "Play 3 games"), (row.Title.Value, row.Subtitle!.Value));
        var whole = RectIn(row.Root, Root);
        var icon = RectIn(row.Icon!.Owner, Root);
        var title = RectIn(row.Title.Owner, Root);
        var subtitle = RectIn(row.Subtitle.Owner, Root);
        var slot = RectIn(row.Slot, Root);
        // Reading from left to right, neither text may run into the icon's or the slot's space;
        // only the title is compared with the icon.
        Assert.True(icon.Max.X <= title.X && title.Max.X <= slot.X && subtitle.Max.X <= slot.X);
        // With Y upwards, the title's bottom edge is at or above the subtitle's top.
        Assert.True(title.Y >= subtitle.Max.Y);
        Assert.True(whole.Contains(icon.Min) && whole.Contains(slot.Max) && slot.Center.X > whole.Center.X);
    }

    [Fact]
    public void A_row_without_icon_or_subtitle_centres_its_title_from_the_left_edge()
    {
        var row = ViewKit.ListRow(Root, "Row", Vector2.Zero, new Vector2(600, 120), "Sound");

        // Parts that were not asked for are not created at all, rather than hidden.
        Assert.Equal(["Face", "Slot", "Title"], Names(row.Root));
        Assert.Null(row.Icon);
        Assert.Null(row.Subtitle);
        var title = RectIn(row.Title.Owner, Root);
        Assert.Equal(0f, title.Center.Y, 3);
        // The row's left edge is at -300, so the title must start before -260: no room is kept for
        // the absent icon.
        Assert.True(title.X < RectIn(row.Root, Root).X + 40f);
    }
}
