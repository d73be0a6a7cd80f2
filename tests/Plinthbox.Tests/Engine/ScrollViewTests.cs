/*
 * Exercises a scroll view through simulated pointer, wheel and frame input, using the list that
 * ScrollList builds. Layout units have their origin at the canvas centre with y pointing up, so
 * the 800-unit viewport runs from y 400 down to -400. Offset is the distance scrolled from the
 * start, 0 to MaxOffset at rest, and goes outside that range while an elastic list is pulled or
 * thrown past an end. Input is queued on the host and takes effect when frames run, so tests press
 * or move, run a frame, and then read the offset, velocity or clicks.
 */
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Engine;

public class ScrollViewTests : HostTest
{
    /// <summary>
    /// Fifty rows give a length of 20 + 5000 + 490 + 30 = 5540 units, and so a MaxOffset of 5540 -
    /// 800 = 4740.
    /// </summary>
    private const int Rows = 50;

    /// <summary>Drags in steps of 10 units a frame, holds still long enough to throw nothing, and lets go.</summary>
    private void DragAndHold(Vector2 from, Vector2 to)
    {
        Host.PressLayout(from);
        Host.RunFrames(1);
        // Rounding up keeps a step at 10 units or less: 300 units take 30 frames. If both points
        // are equal there are no steps, so the division in the loop is never reached.
        var steps = (int)MathF.Ceiling(Vector2.Distance(from, to) / 10f);
        for (var i = 1; i <= steps; i++)
        {
            Host.MoveLayout(Vector2.Lerp(from, to, (float)i / steps));
            Host.RunFrames(1);
        }
        // The pointer rests here so that the speed of the drag has died away before release;
        // letting go at once would throw the list.
        Host.RunFrames(12);
        Host.ReleaseLayout(to);
        Host.RunFrames(1);
    }

    /// <summary>A quick flick: the whole way in a tenth of a second.</summary>
    private void Flick(Vector2 from, Vector2 to) => Host.Drag(from, to, 0.1f);

    [Fact]
    public void The_rows_stack_with_spacing_and_padding_and_the_content_follows_when_they_change()
    {
        var list = new ScrollList(Rows);
        var view = list.View;

        Assert.Equal(ScrollList.Length(Rows), view.ContentLength);
        Assert.Equal(ScrollList.Length(Rows) - ScrollList.Size.Y, view.MaxOffset);
        // Row i has its centre at 400 - 20 - 110 * i - 50, so row 0 is at 330 and row 1 at 220.
        Assert.Equal(new Vector2(0, 400 - 20 - 50), list.CentreOf(0));
        Assert.Equal(new Vector2(0, 400 - 20 - 110 - 50), list.CentreOf(1));
        Assert.Equal(ScrollList.Size.X, list.Buttons[3].RectTransform!.Size.X);

        // An inactive row gives up its length and its gap, 110 units, and row 1 moves up into the
        // first place. The new row adds 200 + 10, making 5540 - 110 + 210 = 5640. One frame is
        // enough, without a call to Rebuild.
        list.Buttons[0].Owner.SetActive(false);
        list.AddRow(200);
        Host.RunFrames(1);

        Assert.Equal(ScrollList.Length(Rows) - 110 + 210, view.ContentLength);
        Assert.Equal(new Vector2(0, 400 - 20 - 50), list.CentreOf(1));
        Assert.Equal(ScrollList.Length(Rows) - 110 + 210, view.Content!.Size.Y);
    }

    [Fact]
    public void Side_padding_narrows_the_rows_and_a_change_of_spacing_is_picked_up_by_a_rebuild()
    {
        var list = new ScrollList(3);
        list.View.PaddingSide = 40;
        list.View.Spacing = 0;

        list.View.Rebuild();

        // The side padding counts on both sides: 600 - 2 * 40 = 520. No frame is run, so Rebuild
        // alone has to apply the new values.
        Assert.Equal(ScrollList.Size.X - 80, list.Buttons[0].RectTransform!.Size.X);
        Assert.Equal(ScrollList.Before + 3 * ScrollList.Row + ScrollList.After, list.View.ContentLength);
        Assert.Equal(new Vector2(0, 400 - 20 - 100 - 50), list.CentreOf(1));
    }

    /// <summary>
    /// Both drags cover 300 units towards the list's start edge, up or left, which increases the
    /// offset, so one set of expectations serves both axes.
    /// </summary>
    public static TheoryData<ScrollAxis, Vector2, Vector2> Axes => new()
    {
        { ScrollAxis.Vertical, new Vector2(0, -200), new Vector2(0, 100) },
        { ScrollAxis.Horizontal, new Vector2(200, 0), new Vector2(-100, 0) },
    };

    [Theory]
    [MemberData(nameof(Axes))]
    public void A_drag_moves_the_list_with_the_finger_and_a_held_release_throws_nothing(ScrollAxis axis, Vector2 from, Vector2 to)
    {
        var list = new ScrollList(Rows, axis);
        var before = list.CentreOf(10);

        DragAndHold(from, to);

        // The drag takes over two steps in, at 20 units, so the list follows the last 280.
        Assert.Equal(280f, list.View.Offset, 3);
        Assert.Equal(0f, list.View.Velocity);
        var moved = list.CentreOf(10) - before;
        // Row 10 must move by 280/300 of the drag vector, which checks direction as well as
        // distance on either axis. The tolerance absorbs float rounding.
        Assert.True(Vector2.Distance(moved, (to - from) * 280f / 300f) < 1e-3f, $"moved {moved}");
        Host.RunFrames(10);
        Assert.Equal(280f, list.View.Offset, 3);
    }

    [Fact]
    public void Columns_of_a_horizontal_list_stand_left_to_right()
    {
        var list = new ScrollList(3, ScrollAxis.Horizontal);

        // Columns are measured from the left edge at x -300, giving centres at -230 and -120.
        // Across the scroll direction a column is stretched to the full 800 units.
        Assert.Equal(new Vector2(-300 + 20 + 50, 0), list.CentreOf(0));
        Assert.Equal(new Vector2(-300 + 20 + 110 + 50, 0), list.CentreOf(1));
        Assert.Equal(ScrollList.Size.Y, list.Buttons[0].RectTransform!.Size.Y);
    }

    [Fact]
    public void A_flicked_list_coasts_on_slows_down_and_comes_to_rest()
    {
        var list = new ScrollList(Rows);
        list.ListenToMoves();

        // 400 units in a tenth of a second is about 4000 units a second, well above the 1000 asked
        // for below.
        Flick(new Vector2(0, -300), new Vector2(0, 100));
        var released = list.View.Offset;
        var speed = list.View.Velocity;
        Host.RunFrames(5);
        var coasted = list.View.Offset;
        var slower = list.View.Velocity;

        Assert.True(speed > 1000f, $"thrown at {speed}");
        Assert.True(coasted > released + 50f, $"{released} then {coasted}");
        Assert.True(slower < speed && slower > 0f, $"{speed} then {slower}");

        // Velocity must reach exactly zero, not merely become small. After that, neither the
        // offset nor the number of reported moves may change.
        Assert.True(Host.RunUntil(() => list.View.Velocity == 0f, 600));
        var rest = list.View.Offset;
        var moves = list.Moves.Count;
        Host.RunFrames(30);
        Assert.Equal(rest, list.View.Offset);
        Assert.Equal(moves, list.Moves.Count);
        Assert.InRange(rest, coasted, list.View.MaxOffset);
    }

    [Fact]
    public void A_press_on_a_coasting_list_stops_it()
    {
        var list = new ScrollList(Rows);
        Flick(new Vector2(0, -300), new Vector2(0, 100));
        Host.RunFrames(3);

        Host.PressLayout(new Vector2(100, 0));
        // The press is handled in this frame, so the offset is sampled after it. The pointer stays
        // down for the ten frames that follow, and the list must not creep.
        Host.RunFrames(1);
        var held = list.View.Offset;
        Host.RunFrames(10);

        Assert.Equal(0f, list.View.Velocity);
        Assert.Equal(held, list.View.Offset);
    }

    [Fact]
    public void A_list_thrown_hard_at_its_end_springs_back_to_it()
    {
        var list = new ScrollList(Rows);
        // 0.98 of 4740 is 4645.2, about 95 units short of the end, so a 600-unit flick is sure to
        // reach it.
        list.View.NormalizedPosition = 0.98f;

        Flick(new Vector2(0, -300), new Vector2(0, 300));
        var overshoot = 0f;
        // The condition does two jobs: it samples the largest overshoot as frames go by and
        // reports when the list is at rest exactly on MaxOffset. The asserts below repeat the end
        // state, so running out of frames also fails the test.
        Host.RunUntil(() =>
        {
            overshoot = MathF.Max(overshoot, list.View.Offset - list.View.MaxOffset);
            return list.View.Velocity == 0f && list.View.Offset == list.View.MaxOffset;
        }, 600);

        Assert.True(overshoot > 0f, "went past the end");
        Assert.Equal(list.View.MaxOffset, list.View.Offset);
        Assert.Equal(1f, list.View.NormalizedPosition);
    }

    [Theory]
    [InlineData(ScrollMovement.Elastic)]
    [InlineData(ScrollMovement.Clamped)]
    public void Pulled_past_the_start_it_gives_when_elastic_stops_when_clamped_and_ends_back_at_the_start(ScrollMovement movement)
    {
        var list = new ScrollList(Rows);
        list.View.Movement = movement;

        Host.PressLayout(new Vector2(0, 100));
        Host.RunFrames(1);
        for (var i = 1; i <= 30; i++)
        {
            Host.MoveLayout(new Vector2(0, 100 - i * 10));
            Host.RunFrames(1);
        }
        var held = list.View.Offset;
        Host.ReleaseLayout(new Vector2(0, -200));
        Host.RunFrames(60);

        // The finger travels 300 units, of which 280 would count if the list followed it one for
        // one. An elastic list must give way by less than that, hence the -279 bound, while a
        // clamped one stays at 0.
        if (movement == ScrollMovement.Elastic) Assert.InRange(held, -279f, -20f);
        else Assert.Equal(0f, held);
        Assert.Equal(0f, list.View.Offset);
        Assert.Equal(0f, list.View.Velocity);
    }

    [Fact]
    public void A_drag_that_picks_up_a_list_still_springing_back_does_not_jump()
    {
        var list = new ScrollList(Rows);
        Host.PressLayout(new Vector2(0, 100));
        Host.RunFrames(1);
        for (var i = 1; i <= 30; i++)
        {
            Host.MoveLayout(new Vector2(0, 100 - i * 10));
            Host.RunFrames(1);
        }
        Host.ReleaseLayout(new Vector2(0, -200));
        // Two frames are too few to finish springing back, so the second press catches the list
        // while its offset is still negative.
        Host.RunFrames(2);
        var springing = list.View.Offset;

        Host.PressLayout(Vector2.Zero);
        Host.RunFrames(1);
        Host.MoveLayout(new Vector2(0, -12));
        Host.RunFrames(1);
        Host.MoveLayout(new Vector2(0, -13));
        Host.RunFrames(1);

        Assert.True(springing < -1f, $"still out at {springing}");
        // The press must hold the list where it was caught, and the final move adds just one unit
        // of pull. A larger change would mean that the stretch was applied again or that the
        // distance before the drag took over was counted.
        Assert.InRange(list.View.Offset, springing - 1f, springing);
    }

    [Fact]
    public void The_wheel_scrolls_the_list_under_the_pointer_within_its_ends()
    {
        var list = new ScrollList(Rows);
        var inside = new Vector2(0, 100);

        // One notch is worth 80 units and a negative one scrolls towards the end: -1 gives 80,
        // then -2 adds 160 to make 240. The point at y 500 lies above the viewport's edge at 400,
        // so that turn is ignored.
        Host.ScrollWheel(-1f, inside);
        Host.RunFrames(1);
        Assert.Equal(80f, list.View.Offset);

        Host.ScrollWheel(-2f, inside);
        Host.RunFrames(1);
        Assert.Equal(240f, list.View.Offset);

        Host.ScrollWheel(-3f, new Vector2(0, 500));
        Host.RunFrames(1);
        Assert.Equal(240f, list.View.Offset);

        // Ten notches back would be 800 units from 240, so the offset is cut off at 0. Unlike a
        // drag, the wheel does not stretch past the ends.
        Host.ScrollWheel(10f, inside);
        Host.RunFrames(1);
        Assert.Equal(0f, list.View.Offset);

        Host.ScrollWheel(-1000f, inside);
        Host.RunFrames(1);
        Assert.Equal(list.View.MaxOffset, list.View.Offset);
    }

    [Fact]
    public void The_wheel_over_a_page_above_the_list_leaves_it_alone()
    {
        var list = new ScrollList(Rows);
        var popup = Canvas.CreateRoot("Popup", sortingOrder: 10);
        // The dialog covers the canvas centre on a canvas that sorts higher, so it takes the wheel
        // there and the list beneath must not see it.
        Box("Dialog", popup, Vector2.Zero, new Vector2(400, 400));

        Host.ScrollWheel(-1f, Vector2.Zero);
        Host.RunFrames(1);

        Assert.Equal(0f, list.View.Offset);
    }

    [Fact]
    public void Rows_out_of_the_viewport_do_not_draw_and_those_in_it_draw_clipped_to_it()
    {
        var list = new ScrollList(Rows);

        var rowShapes = RowShapes();

        // At the top, rows 0 to 7 reach into the 800-unit viewport; row 7 only partly.
        Assert.Equal(Enumerable.Range(0, 8), rowShapes.Select(d => d.Row));
        Assert.All(Host.CollectDrawList().Items.ToArray(), d => Assert.Equal(ScrollList.Viewport, d.Clip));

        list.View.NormalizedPosition = 1f;
        Host.RunFrames(1);

        // At offset 4740 row 42 spans 4640 to 4740 and only touches the viewport's edge, so it is
        // not drawn. Row 43 starts at 4750 and is the first in view.
        Assert.Equal(Enumerable.Range(43, 7), RowShapes().Select(d => d.Row));
    }

    /// <summary>The shapes drawn for rows, told apart by their red channel.</summary>
    private List<(int Row, Rect? Clip)> RowShapes() =>
        Host.CollectDrawList().Items.ToArray()
            .Where(d => d.Kind == DrawKind.Shape && d.Color.G == 0.5f)
            .Select(d => ((int)MathF.Round(d.Color.R * 100), d.Clip)).ToList();

    [Fact]
    public void A_tap_clicks_a_row_in_view_and_a_row_scrolled_out_of_it_cannot_be_clicked()
    {
        var list = new ScrollList(Rows);

        Host.Tap(list.CentreOf(2));
        Assert.Equal(new[] { 2 }, list.Clicks);

        // Row 7 straddles the viewport's lower edge: its part below the edge takes no tap.
        Host.Tap(new Vector2(0, -450));
        Host.Tap(list.CentreOf(9));
        Assert.Equal(new[] { 2 }, list.Clicks);

        // Scrolling by 1000 lifts row 2 from y 110 to 1110, out of view, and brings row 12 from
        // -990 to 10.
        list.View.Offset = 1000;
        Host.RunFrames(1);
        Host.Tap(list.CentreOf(2));
        Host.Tap(list.CentreOf(12));
        Assert.Equal(new[] { 2, 12 }, list.Clicks);
    }

    [Fact]
    public void A_drag_that_starts_on_a_row_button_scrolls_and_neither_presses_nor_clicks_it()
    {
        var list = new ScrollList(Rows);
        var row = list.CentreOf(3);

        Host.PressLayout(row);
        Host.RunFrames(1);
        // Thirty units are enough for the scroll view to take the pointer from the button, which
        // must drop its pressed state at once.
        Host.MoveLayout(row + new Vector2(0, 30));
        Host.RunFrames(1);
        var pressedWhileDragging = list.Buttons[3].IsPressed;
        Host.MoveLayout(row + new Vector2(0, 60));
        Host.RunFrames(1);
        // Going back to the starting point puts the release over the same button, so position
        // alone cannot explain the missing click. The scale check shows that no press effect is
        // left on the row.
        Host.MoveLayout(row);
        Host.RunFrames(1);
        Host.ReleaseLayout(row);
        Host.RunFrames(1);

        Assert.False(pressedWhileDragging);
        Assert.Empty(list.Clicks);
        Assert.Equal(Vector3.One, list.Buttons[3].Transform.LocalScale);
    }

    [Fact]
    public void The_position_can_be_set_in_units_or_normalized_and_each_move_is_reported_once()
    {
        var list = new ScrollList(Rows);
        list.ListenToMoves();
        var max = list.View.MaxOffset;

        list.View.NormalizedPosition = 0.5f;
        Assert.Equal(max / 2, list.View.Offset);
        // The content moves up by the offset, so its anchored y equals the offset.
        Assert.Equal(new Vector2(0, max / 2), list.View.Content!.AnchoredPosition);

        list.View.Offset = 99999f;
        Assert.Equal(1f, list.View.NormalizedPosition);

        // -5 is brought up to 0 and reported as a move from the end. Setting 0 afterwards changes
        // nothing and is not reported, which leaves three normalized values.
        list.View.Offset = -5f;
        list.View.Offset = 0f;
        Assert.Equal(0f, list.View.NormalizedPosition);
        Host.RunFrames(5);

        Assert.Equal(new[] { 0.5f, 1f, 0f }, list.Moves);
    }

    [Fact]
    public void A_list_shorter_than_its_viewport_sits_at_the_start_and_gives_back_what_is_dragged()
    {
        var list = new ScrollList(3);

        // Three rows are 370 units long, less than the 800-unit viewport. MaxOffset is then 0, not
        // negative, and neither the normalized position nor the wheel can move the list.
        list.View.NormalizedPosition = 1f;
        Host.ScrollWheel(-5f, Vector2.Zero);
        Host.RunFrames(1);
        Assert.Equal(0f, list.View.Offset);
        Assert.Equal(0f, list.View.MaxOffset);

        Flick(new Vector2(0, -200), new Vector2(0, 200));
        Host.RunFrames(60);
        Assert.Equal(0f, list.View.Offset);
    }

    [Fact]
    public void Rows_left_where_their_builder_put_them_keep_their_place_and_the_content_its_length()
    {
        var list = new ScrollList(0);
        // Must be off before a frame runs, or the row would be stacked. The length then comes from
        // the content's own size, 2000, which leaves 2000 - 800 = 1200 to scroll.
        list.View.ArrangeRows = false;
        list.View.Content!.SizeDelta = new Vector2(0, 2000);
        var row = list.AddRow(100);
        row.Rect!.AnchoredPosition = new Vector2(50, -700);

        Host.RunFrames(1);

        Assert.Equal(2000f, list.View.ContentLength);
        Assert.Equal(new Vector2(50, -700), row.Rect.AnchoredPosition);
        Assert.Equal(1200f, list.View.MaxOffset);
    }
}
