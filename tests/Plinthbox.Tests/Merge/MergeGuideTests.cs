/*
 * Plays the guided first game with simulated taps and drags on the guide's own three cells,
 * checking its tips, finger, layout, queue and saved progress. Each test begins with the guide
 * showing at step 0. The guide takes input only while it waits, so the tests call WaitForGuide
 * before the first placement and again after each accepted one. Small helpers turn a guide cell or
 * queue slot into a world point for the finger, and the expected numbers follow the guide's fixed
 * script.
 */
using Plinthbox.Engine;
using System.Numerics;

namespace Plinthbox.Tests.Merge;

/// <summary>The guided first game over the Merge screen, played with taps and drags on its own row of three.</summary>
public sealed class MergeGuideTests : MergeScreenTest
{
    /// <summary>
    /// With guideDone false the base constructor leaves GuideStep alone, so the guide still has its
    /// steps to run when the scene loads.
    /// </summary>
    public MergeGuideTests() : base(guideDone: false) => LoadScene();

    /// <summary>
    /// The cell's x is local to the guide's map box, so it goes through that box's transform to
    /// become a point the finger can touch; the three cells share y 0.
    /// </summary>
    private Vector2 GuideCell(int i) => Guide.mapBoxTrans.Transform.TransformPoint(new Vector2(NMergeGuideScript.CellX(i), 0));

    private Vector2 GuideSlot0()
    {
        var p = Guide.bornTemplateObjList[0].Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// A held modifier rides DRAG_LIFT above the finger, so the finger aims that much below the
    /// target for the modifier itself to come down on it.
    /// </summary>
    private void DragGuideTo(Vector2 target) => Host.Drag(GuideSlot0(), target - new Vector2(0, NMergeGameBehaviour.DRAG_LIFT));

    /// <summary>Runs until the guide waits for the player again (or has ended).</summary>
    private void WaitForGuide() => Assert.True(Host.RunUntil(() => !Guide.isPuase || !Guide.IsShowing, 600), $"the guide hangs at step {Guide.curtStep}");

    [Fact]
    public void A_first_game_is_guided_over_a_board_it_does_not_touch()
    {
        Assert.True(Guide.IsShowing);
        Assert.False(Rules.IsFinishGuide);
        Assert.Equal(NMergeGuideScript.TIP_START, Guide.textTips.Value);
        // A queue entry is the amount a placement adds to a cell; the last two are +2 and -1.
        Assert.Equal([1, 1, 1, 2, -1], Guide.bornNumArray);
        Assert.Equal([0, 1, 0], Guide.mapNums);
        var board = Board();

        // The opening slide takes no input.
        Host.Tap(GuideCell(1));
        Assert.Equal(0, Guide.curtStep);
        WaitForGuide();
        Assert.Equal(1, Guide.curtStep);

        // The real board takes no tap while the guide is over it.
        Host.Tap(CellPoint(0));
        // Twenty frames give a wrongly accepted tap time to reach the board or the queue before
        // both are compared.
        Host.RunFrames(20);
        Assert.Equal(board, Board());
        Assert.Equal([1, 1, 1, 2, -1], Guide.bornNumArray);
    }

    [Fact]
    public void The_finger_comes_to_rest_on_the_cell_it_points_at_clear_of_its_number()
    {
        WaitForGuide();
        // The finger travels from the queue for a second, then rests on cell 1 for half a second.
        Host.RunSeconds(1.2f);
        Assert.True(Guide.imgFingerTrans.ActiveSelf);
        var p = Guide.imgFingerTrans.Transform.Position;
        var at = new Vector2(p.X, p.Y);
        var nearest = Enumerable.Range(0, NMergeGuideScript.CELLS).MinBy(i => Vector2.Distance(GuideCell(i), at));
        Assert.Equal(NMergeGuideScript.ExpectedCell(1), nearest);
        var off = at - GuideCell(nearest);
        // Half the side of a guide tile as drawn: the full tile size shrunk by the guide's cell
        // scale.
        var half = NMergeLook.TILE * NMergeGameGuide.CELL_SCALE / 2;
        Assert.InRange(MathF.Abs(off.X), 0f, half);
        Assert.InRange(MathF.Abs(off.Y), 0f, half);
        // Off the middle of the tile, where the number is.
        Assert.True(off.Length() > half / 2, $"the finger sits {off} from the cell's middle");
    }

    /// <summary>The top and bottom edge of a part, in world layout units.</summary>
    private static (float Top, float Bottom) Edges(SceneObject part)
    {
        // Adds and takes half the height around the centre, so a part at y 100 and 40 high spans
        // 120 to 80. SizeDelta is used unscaled, so the result holds for parts drawn at scale 1.
        var y = part.Transform.Position.Y;
        var half = part.Rect!.SizeDelta.Y / 2;
        return (y + half, y - half);
    }

    [Fact]
    public void The_tip_panel_leaves_a_gap_to_the_top_bar_above_it_and_to_the_guide_board_below()
    {
        var tip = Edges(Guide.Owner.FindDeep("_tipPanel")!);
        var board = Edges(Guide.Owner.FindDeep("_boardPlate")!);
        // Half hidden under the tip, the record's trophy would show as a stray sliver.
        foreach (var name in new[] { "_btnExit", "BestIcon", "_textHigh" })
        {
            var above = Edges(Screen.adaptTop.FindDeep(name)!);
            // Y grows upwards, so the gap is the upper part's bottom less the lower part's top; an
            // overlap makes it negative and fails too.
            Assert.True(above.Bottom - tip.Top >= 4, $"the tip's top {tip.Top} runs over {name}, whose foot is at {above.Bottom}");
        }
        Assert.True(tip.Bottom - board.Top >= 8, $"the tip's bottom {tip.Bottom} meets the guide board's top {board.Top}");
    }

    [Fact]
    public void A_drop_on_the_wrong_cell_or_off_the_board_sends_the_modifier_back_and_the_step_waits()
    {
        WaitForGuide();

        // Step 1 expects cell 1, so cell 0 is a real cell but the wrong one.
        DragGuideTo(GuideCell(0));
        Host.RunFrames(20);
        // isPuase false means the guide is waiting for the player again, still on step 1 with its
        // queue unspent.
        Assert.Equal((1, false), (Guide.curtStep, Guide.isPuase));
        Assert.Equal([1, 1, 1, 2, -1], Guide.bornNumArray);

        // This point lies below the guide's row, so the modifier is let go over no cell.
        DragGuideTo(new Vector2(0, -620));
        Host.RunFrames(20);
        Assert.Equal(1, Guide.curtStep);
        var first = Guide.bornItemObjList[0]!.Transform.Position;
        Assert.Equal(GuideSlot0(), new Vector2(first.X, first.Y), new Vector2Comparer(0.5f));
        Assert.True(Guide.imgFingerTrans.ActiveSelf);

        DragGuideTo(GuideCell(1));
        WaitForGuide();
        // The same step still accepts the right cell after two failed drops, and an accepted
        // placement takes the count from 1 to 3.
        Assert.Equal(3, Guide.curtStep);
        Assert.Equal([1, 2, 1], Guide.mapNums);
    }

    [Fact]
    public void The_script_runs_its_six_placements_in_order_and_its_end_is_saved()
    {
        // Read before any placement, so the saved steps below are checked as increases and not as
        // absolute values.
        var stepBefore = Saved.guide_step;
        WaitForGuide();
        var seen = new List<(int Step, int[] Cells, string Tip, int GuideStep)>();

        // The first placement by a tap, the second by a drag onto cell 0, then taps.
        Host.Tap(GuideCell(1));
        WaitForGuide();
        // The cells are copied with ToArray, so a later placement cannot change a row already
        // recorded.
        seen.Add((Guide.curtStep, Guide.mapNums.ToArray(), Guide.textTips.Value, Saved.guide_step));
        DragGuideTo(GuideCell(0));
        WaitForGuide();
        seen.Add((Guide.curtStep, Guide.mapNums.ToArray(), Guide.textTips.Value, Saved.guide_step));
        for (var i = 0; i < 4; i++)
        {
            Host.Tap(GuideCell(1));
            WaitForGuide();
            seen.Add((Guide.curtStep, Guide.mapNums.ToArray(), Guide.textTips.Value, Saved.guide_step));
        }

        // The second placement moves the step by one, from 3 to 4, and leaves guide_step as it
        // was; the other five move the step by two and raise guide_step by one.
        Assert.Equal(
        [
            (3, [1, 2, 1], NMergeGuideScript.TIP_STEP_3, stepBefore + 1),
            (4, [2, 2, 1], NMergeGuideScript.TIP_STEP_4, stepBefore + 1),
            (6, [3, 1, 3], NMergeGuideScript.TIP_STEP_6, stepBefore + 2),
            (8, [3, 4, 3], NMergeGuideScript.TIP_STEP_8, stepBefore + 3),
            (10, [2, 4, 2], NMergeGuideScript.TIP_STEP_10, stepBefore + 4),
            (12, [2, 3, 2], NMergeGuideScript.TIP_END, stepBefore + 5),
        ], seen.Select(s => (s.Step, s.Cells, s.Tip, s.GuideStep)).ToList(), new StepComparer());
        Assert.False(Guide.IsShowing);
        Assert.True(Rules.IsFinishGuide);
        // Together with the last row above, this fixes the guide's start at five saved steps below
        // GUIDE_STEP_MAX.
        Assert.Equal(NMergeGameConfig.GUIDE_STEP_MAX, Saved.guide_step);

        // The real board is playable now.
        var board = Board();
        Host.Tap(CellPoint(0));
        Settle();
        // Expects the real queue to open with a 1, and cell 0 to keep its sum without joining a
        // merge.
        Assert.Equal(board[0] + 1, Rules.GetMapNumber(0));
    }

    [Fact]
    public void The_merges_of_the_guide_earn_minus_2_first_and_then_1s()
    {
        WaitForGuide();
        Host.Tap(GuideCell(1));
        WaitForGuide();
        // This tap lands on cell 1 although the drag of the scripted test goes to cell 0 at the
        // same step; the guide is expected to reach step 6 either way.
        Host.Tap(GuideCell(1));
        WaitForGuide();
        Host.Tap(GuideCell(1));
        WaitForGuide();

        Assert.Equal(6, Guide.curtStep);
        // Three placements use up the three 1s, which leaves 2 and -1 in front; the earned -2
        // joins behind them, and 0 marks an empty slot.
        Assert.Equal([2, -1, -2, 0, 0], Guide.bornNumArray);
        // Empty slots have no view, so they are filtered out before the texts are read.
        Assert.Equal(["+2", "-1", "-2"], Guide.bornItemObjList.Where(v => v != null).Select(v => v!.textNum.Value));
    }

    private sealed class StepComparer : IEqualityComparer<(int, int[], string, int)>
    {
        /// <summary>
        /// Arrays in a tuple compare by reference, so two separate [1, 2, 1] would differ;
        /// SequenceEqual compares their contents.
        /// </summary>
        public bool Equals((int, int[], string, int) a, (int, int[], string, int) b) =>
            a.Item1 == b.Item1 && a.Item2.SequenceEqual(b.Item2) && a.Item3 == b.Item3 && a.Item4 == b.Item4;

        /// <summary>
        /// Equal tuples have equal steps, so hashing the step alone agrees with Equals.
        /// </summary>
        public int GetHashCode((int, int[], string, int) v) => v.Item1;
    }
}
