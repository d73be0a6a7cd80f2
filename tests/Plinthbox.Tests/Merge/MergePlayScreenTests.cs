/*
 * Plays the Merge screen by drag, tap and the Escape key, and checks that the rules, the views and
 * the saved record stay in step. A test usually notes the board and queue, makes one gesture,
 * waits with Settle or a number of frames, and compares. Refused input must leave both unchanged
 * and bring the held modifier back to its slot. The later tests break into a move part way, with
 * the pause page or a new game, and look for a consistent board afterwards.
 */
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Merge;

/// <summary>Placing modifiers on the Merge screen by drag and by tap, and what it refuses.</summary>
public sealed class MergePlayScreenTests : MergeScreenTest
{
    public MergePlayScreenTests() : base(refillNines: true) => LoadScene();

    [Fact]
    public void The_screen_shows_the_saved_board_and_the_queue_with_only_the_first_modifier_draggable()
    {
        Assert.Equal(MergeBoards.Cells(MergeBoard.PreSet), Board());
        for (var i = 0; i < MergeBoard.COUNT; i++) Assert.Equal(Rules.GetMapNumber(i), Screen.mapMergeNumItemList[i]!.number);
        Assert.All(Screen.mapMergeNumItemList, v => Assert.Equal(v!.number.ToString(), v.textNum.Value));
        // An empty slot has no view and counts as 0, the same value the rules use for it.
        Assert.Equal(Rules.BornNumList, Screen.bornItemObjList.Select(v => v?.number ?? 0));
        Assert.Equal([true, false, false, false, false], Screen.bornItemObjList.Select(v => v!.isDraggable));
        Assert.Equal("+1", Screen.bornItemObjList[0]!.textNum.Value);
    }

        // Cells of the preset board where a +1 forms no group: the corners 0, 4, 20 and cell 10.
    public static TheoryData<int> Quiet => new() { 0, 4, 20, 10 };

    [Theory]
    [MemberData(nameof(Quiet))]
    public void Dragging_the_first_modifier_onto_a_cell_adds_it_there(int cell)
    {
        var before = Board();
        var queue = Rules.BornNumList.ToArray();

        DragFirstTo(CellPoint(cell));
        Settle();

        // Changed on a copy, so that only the target cell differs from the board noted before the
        // drag.
        var expected = (int[])before.Clone();
        expected[cell] += queue[0];
        Assert.Equal(expected, Board());
        Assert.Equal(expected[cell], Screen.mapMergeNumItemList[cell]!.number);
        // The queue moves up by one and its last slot becomes empty: a, b, c, d, e turns into b,
        // c, d, e, 0. Nothing is earned, because nothing merged.
        Assert.Equal(queue.Skip(1).Append(0), Rules.BornNumList);
        Assert.Equal(Rules.BornNumList.Count(n => n != 0), Screen.bornItemObjList.Count(v => v != null));
        Assert.Equal(Rules.BornNumList[0], Screen.bornItemObjList[0]!.number);
    }

    public static TheoryData<string, float, float> OffBoard => new()
    {
        { "below the board", 0, -700 },
        { "right of the board", 700, 70 },
        { "outside the window", 900, 900 },
    };

    [Theory]
    [MemberData(nameof(OffBoard))]
    public void A_modifier_let_go_off_the_board_flies_back_and_nothing_changes(string where, float x, float y)
    {
        var before = Board();
        var queue = Rules.BornNumList.ToArray();

        DragFirstTo(new Vector2(x, y));
        // No move starts here, so there is nothing to settle; the frames only give the modifier
        // time to fly back.
        Host.RunFrames(20);

        Assert.Equal(before, Board());
        Assert.Equal(queue, Rules.BornNumList);
        var first = Screen.bornItemObjList[0]!;
        Assert.Equal(SlotPoint(0), new Vector2(first.Transform.Position.X, first.Transform.Position.Y), new Vector2Comparer(0.5f));
        Assert.True(first.isDraggable, where);
        Assert.Equal(Saved.map_list_str, MergeBoardText.FormatMap(Rules.Map));
    }

    [Fact]
    public void A_tap_on_a_cell_places_the_modifier_and_a_tap_during_the_move_is_refused()
    {
        _ = Board();
        Host.Tap(CellPoint(0));
        // Read straight after the first tap, when the used modifier has already left the queue. If
        // the second tap were accepted, the queue would move up again and the last check would
        // fail.
        var afterFirst = Rules.BornNumList.ToArray();
        Assert.True(Rules.IsPlaying);

        Host.Tap(CellPoint(24));
        Settle();

        // Cell 0 went from 4 to 5 by the first tap, while cell 24 keeps its 2.
        Assert.Equal(5, Rules.GetMapNumber(0));
        Assert.Equal(2, Rules.GetMapNumber(24));
        Assert.Equal(afterFirst, Rules.BornNumList);
    }

    [Fact]
    public void A_tap_on_a_waiting_modifier_does_nothing()
    {
        var before = Board();
        var queue = Rules.BornNumList.ToArray();

        // Slot 2 is not the first in the queue, so neither a tap on it nor a drag to the middle of
        // the board may place it.
        Host.Tap(SlotPoint(2));
        Host.Drag(SlotPoint(2), CellPoint(12) - new Vector2(0, NMergeGameBehaviour.DRAG_LIFT));
        Host.RunFrames(30);

        Assert.Equal(before, Board());
        Assert.Equal(queue, Rules.BornNumList);
    }

    [Fact]
    public void A_merge_on_the_screen_leaves_every_view_on_its_cell_with_its_number_and_counts_the_removals()
    {
        Show(MergeBoards.Line3, 1, 2);
        var removed = Saved.remove_blocks_count;

        Host.Tap(CellPoint(1));
        Settle();
        // The rules finish before the screen does, so these frames let the views and the score
        // text reach their final state.
        Host.RunFrames(40);

        Assert.Equal(4, Rules.GetMapNumber(1));
        Assert.Equal(6, Saved.curt_score);
        // Three cells merged into one: two were removed and the third stays on cell 1 with the new
        // number.
        Assert.Equal(removed + 2, Saved.remove_blocks_count);
        Assert.Equal("6", Screen.textScore.GetComponent<Text>()!.Value);
        for (var i = 0; i < MergeBoard.COUNT; i++)
        {
            var view = Screen.mapMergeNumItemList[i];
            Assert.NotNull(view);
            Assert.True(view!.Owner.ActiveSelf);
            Assert.Equal(Rules.GetMapNumber(i), view.number);
            Assert.Equal(NMergeNumItemMap.CellPosition(MergeBoard.GetRow(i), MergeBoard.GetCol(i)), view.RectTransform!.AnchoredPosition, new Vector2Comparer(0.5f));
        }
        // 25 different views for 25 cells: a view left registered on two cells after the fall
        // would lower the count.
        Assert.Equal(25, Screen.mapMergeNumItemList.Distinct().Count());
    }

    [Fact]
    public void Esc_with_no_page_open_opens_the_pause_page()
    {
        Host.PressKey(KeyCode.Escape);
        Host.RunFrames(2);

        Assert.True(Showing<UIDPause>());
    }

    [Fact]
    public void Esc_during_a_move_opens_the_pause_page_and_the_move_still_ends_on_a_consistent_board()
    {
        Show(MergeBoards.Line3, 1, 2);
        Host.Tap(CellPoint(1));
        // Stops part way through the merge move; the check below fails if the move has already
        // ended, so the count depends on the animation times.
        Host.RunFrames(14);
        Assert.True(Rules.IsPlaying);

        Host.PressKey(KeyCode.Escape);
        Host.RunFrames(2);
        Assert.True(Showing<UIDPause>());
        // The pause page does not stop the move, which must run to its end behind it.
        Settle();

        Assert.Equal(4, Rules.GetMapNumber(1));
        Assert.Equal(Board(), Screen.mapMergeNumItemList.Select(v => v!.number));
        Assert.Equal(Saved.map_list_str, MergeBoardText.FormatMap(Rules.Map));
    }

    [Fact]
    public void Esc_while_a_modifier_is_held_sends_it_back_and_its_release_over_the_board_places_nothing()
    {
        var before = Board();
        var queue = Rules.BornNumList.ToArray();
        // The release point that would place the modifier on cell 0 if it were still held, so an
        // unchanged board shows that Escape let go of it.
        var over = CellPoint(0) - new Vector2(0, NMergeGameBehaviour.DRAG_LIFT);
        Host.PressLayout(SlotPoint(0));
        Host.RunFrames(1);
        // Eight small moves, one a frame, take the pointer gradually to the cell as a real drag
        // would; Dragged then confirms that the modifier is held.
        for (var i = 1; i <= 8; i++)
        {
            Host.MoveLayout(Vector2.Lerp(SlotPoint(0), over, i / 8f));
            Host.RunFrames(1);
        }
        Assert.NotNull(Screen.Dragged);

        Host.PressKey(KeyCode.Escape);
        Host.RunFrames(2);
        Host.ReleaseLayout(over);
        Host.RunFrames(20);

        Assert.True(Showing<UIDPause>());
        Assert.Equal(before, Board());
        Assert.Equal(queue, Rules.BornNumList);
        var first = Screen.bornItemObjList[0]!.Transform.Position;
        Assert.Equal(SlotPoint(0), new Vector2(first.X, first.Y), new Vector2Comparer(0.5f));
    }

    /// <summary>
    /// Frames to run after the tap before Escape is pressed. They depend on how long each stage of
    /// the move lasts and need adjusting if those times change.
    /// </summary>
    public static TheoryData<string, int> TryAgainMidMove => new()
    {
        { "during the placement", 4 },
        { "during the merge", 16 },
        { "during the fall", 30 },
    };

    [Theory]
    [MemberData(nameof(TryAgainMidMove))]
    public void Try_again_on_the_pause_page_in_the_middle_of_a_move_gives_a_clean_new_board_that_takes_input(string when, int frames)
    {
        Show(MergeBoards.Line3, 1, 2);
        Host.Tap(CellPoint(1));
        Host.RunFrames(frames);
        Assert.True(Rules.IsPlaying, when);

        Host.PressKey(KeyCode.Escape);
        Host.RunFrames(2);
        Tap<UIDPause>(UIDPauseView.BTN_TRY_AGAIN);
        // Long enough for anything left of the interrupted move to act on the new board and be
        // caught by the checks below.
        Host.RunFrames(60);

        Assert.False(Rules.IsPlaying);
        Assert.Equal(MergeBoards.Cells(MergeBoard.PreSet), Board());
        var shown = new List<NMergeNumItemMap>();
        Screen.numMapParent.GetComponentsInChildren(shown);
        // Counts the views under the board itself, not those in the list, so a view left behind by
        // the old move would be found.
        Assert.Equal(MergeBoard.COUNT, shown.Count);
        Assert.Equal(Board(), Screen.mapMergeNumItemList.Select(v => v!.number));
        // After one accepted tap the second modifier must stand first, which shows that the new
        // board takes input again.
        var second = Rules.BornNumList[1];
        Host.Tap(CellPoint(0));
        Settle();
        Assert.Equal(second, Rules.BornNumList[0]);
    }
}
