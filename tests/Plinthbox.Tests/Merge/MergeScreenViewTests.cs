/*
 * Checks the Merge screen's heart, refill fall, number views and record banner on boards whose
 * outcome can be worked out by hand. Some tests call the rules or the view directly, to reach one
 * stage without playing a whole move, while the banner test taps a cell as a player would.
 * Animated results depend on time, so frames or seconds are run before a view is read, and Settle
 * comes before a board is compared or replaced after a move.
 */
using Plinthbox.Engine;
using System.Numerics;

namespace Plinthbox.Tests.Merge;

/// <summary>The heart, the refill's entry and the number views of the Merge screen.</summary>
public sealed class MergeScreenViewTests : MergeScreenTest
{
    /// <summary>
    /// Refills draw only 9s here, so a refill cannot start a chain that would change the numbers a
    /// test expects.
    /// </summary>
    public MergeScreenViewTests() : base(refillNines: true) => LoadScene();

    /// <summary>A checker of 7s and 5s: no +1 makes a group.</summary>
    private static int[,] Checker()
    {
        var board = new int[MergeBoard.ROW, MergeBoard.COL];
        for (var r = 0; r < MergeBoard.ROW; r++)
        {
            // Side neighbours have r + c of different parity, so a 7 touches only 5s and a 5 only
            // 7s. Adding 1 gives an 8 or a 6, which matches no neighbour.
            for (var c = 0; c < MergeBoard.COL; c++) board[r, c] = (r + c) % 2 == 0 ? 7 : 5;
        }
        return board;
    }

    [Fact]
    public void The_heart_jumps_to_the_smallest_number_adds_1_and_while_it_plays_no_input_is_taken_and_the_game_cannot_end()
    {
        // No queue is given, so its slots are all 0: only the heart in play stands between this
        // board and the end of the game.
        Show(Checker());
        // The heart is put on cell 7 by hand and its handler called, in place of a move that would
        // bring one up.
        Rules.HeartIndex = 7;
        Rules.OnRandomHeartHandle!();
        Host.RunFrames(60);
        Assert.True(Screen.objHeart.ActiveSelf);
        var heart = Screen.objHeart.Transform.Position;
        Assert.Equal(7, Screen.CellAt(new Vector2(heart.X, heart.Y)));
        // Taken before the heart is used, because its +1 changes the map and could make another
        // cell the smallest.
        var smallest = MergeBoard.GetSmallestCell(Rules.Map);
        var board = Board();

        // The chain of the move finds no group: the heart is used.
        Rules.AutoDelete();
        // Ten frames in, the heart is still playing, which is when the tap and the end of the game
        // must be held off.
        Host.RunFrames(10);
        Host.Tap(CellPoint(0));
        Assert.False(Screen.EndPending);
        Assert.False(Screen.Runner.CanPlace);

        Settle();
        // The smallest cell goes from 5 to 6. Comparing the whole board also shows that the tap on
        // cell 0 placed nothing.
        board[smallest]++;
        Assert.Equal(board, Board());
        // The view keeps a number of its own, so it is checked apart from the rules' map.
        Assert.Equal(board[smallest], Screen.mapMergeNumItemList[smallest]!.number);
        Assert.False(Screen.objHeart.ActiveSelf);
        Assert.Equal(-1, Rules.HeartIndex);
        // With the heart gone and the queue empty, the game ends now.
        Assert.True(Screen.EndPending || Showing<UIDRevive>());
    }

    [Fact]
    public void A_refill_of_three_cells_in_one_column_starts_at_rows_5_6_and_7_and_falls_into_its_cells()
    {
        // On a board five wide, these are rows 2, 3 and 4 of column 0. Three empty cells lift each
        // entry by three rows, so row 2 starts at 5, above the top row 4.
        int[] cells = [10, 15, 20];
        foreach (var i in cells)
        {
            // The old views are recycled and their places cleared first, so the cells are empty
            // when Drop fills them.
            Screen.RecycleMapMergeNumObj(Screen.mapMergeNumItemList[i]!);
            Screen.mapMergeNumItemList[i] = null;
        }
        var settled = false;

        ((IMergeTurnView)Screen).Drop([], [.. cells], () => settled = true);

        // Read before any frame runs, while the new views are still at their starting places.
        Assert.Equal([5, 6, 7], cells.Select(i => Row(Screen.mapMergeNumItemList[i]!)));
        // The extra 0.05 seconds lets the last frame pass the end of the fall and its settling.
        Host.RunSeconds(NMergeGameBehaviour.FALL_TIME + NMergeGameBehaviour.FALL_SETTLE + 0.05f);
        Assert.True(settled);
        Assert.Equal([2, 3, 4], cells.Select(i => Row(Screen.mapMergeNumItemList[i]!)));
    }

    /// <summary>
    /// The middle row 2 lies at y 0, so the row is the offset in cells plus 2: three cells up is
    /// row 5. Rounding absorbs small float errors.
    /// </summary>
    private static int Row(NMergeNumItemMap view) => (int)MathF.Round(view.RectTransform!.AnchoredPosition.Y / MergeBoard.CELL_SIZE) + 2;

    /// <summary>
    /// Pairs a number with its index in BoxSprites, -1 meaning no frame. 5 is round but below 10,
    /// 12 is not a multiple of 5, and 30 shares the last frame with 25.
    /// </summary>
    public static TheoryData<int, int> Frames => new()
    {
        { 5, -1 }, { 9, -1 }, { 10, 0 }, { 12, -1 }, { 15, 1 }, { 20, 2 }, { 25, 3 }, { 30, 3 },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void A_round_number_from_10_up_shows_its_box_frame(int number, int frame)
    {
        var view = Screen.mapMergeNumItemList[0]!;

        view.SetNum(number);

        Assert.Equal(frame >= 0, view.imgMask.Owner.ActiveSelf);
        if (frame >= 0) Assert.Same(NMergeLook.BoxSprites[frame], view.imgMask.Sprite);
        Assert.Equal(number.ToString(), view.textNum.Value);
    }

    [Fact]
    public void Every_board_number_up_to_19_has_its_own_colour_and_modifiers_are_warm_when_adding_and_cool_when_taking()
    {
        var colours = Enumerable.Range(1, 19).Select(NMergeLook.ColorOfNumber).ToList();
        Assert.Equal(colours.Count, colours.Distinct().Count());
        foreach (var n in new[] { 1, 2, 3 })
        {
            var add = NMergeLook.BornColor(n);
            var take = NMergeLook.BornColor(-n);
            // Warm is taken as more red than blue, and cool as the reverse.
            Assert.True(add.R > add.B, $"+{n} is not warm");
            Assert.True(take.B > take.R, $"-{n} is not cool");
        }
        // A positive number gets a plus sign, while a negative one already carries its minus.
        Assert.Equal(["+1", "-2", "+12"], new[] { 1, -2, 12 }.Select(NMergeLook.BornText));
    }

    [Fact]
    public void A_first_6_shows_the_record_banner_with_its_number_for_a_moment()
    {
        Show(new[,]
        {
            { 1, 4, 5, 5, 2 },
            { 2, 3, 2, 3, 1 },
            { 3, 2, 3, 2, 3 },
            { 2, 3, 2, 3, 2 },
            { 3, 2, 3, 2, 3 },
        }, 1, 1);

        // Cell 1 holds 4, and the queue's 1 makes it 5. It joins the two 5s on its right, and the
        // three merge into a 6.
        Host.Tap(CellPoint(1));
        Host.RunSeconds(0.6f);

        Assert.Equal(6, Saved.synthetic_num_max);
        Assert.True(Screen.transNewNum.ActiveSelf);
        Assert.Equal("6", Screen.newNumView.textNum.Value);
        // The title and the number stand apart, both inside the banner.
        var panelHalf = Screen.transNewNum.Rect!.SizeDelta.Y / 2;
        var title = Screen.transNewNum.FindChild("Title")!;
        // Positions count from the panel's centre, and the title is taken to be one font size
        // high.
        var titleBottom = title.Rect!.AnchoredPosition.Y - title.GetComponent<Text>()!.FontSize / 2;
        var tileHalf = NMergeLook.TILE * Screen.newNumView.Transform.LocalScale.Y / 2;
        var tileY = Screen.newNumView.RectTransform!.AnchoredPosition.Y;
        Assert.True(titleBottom - (tileY + tileHalf) >= 16, $"the title's foot {titleBottom} meets the number's top {tileY + tileHalf}");
        Assert.InRange(title.Rect.AnchoredPosition.Y + title.GetComponent<Text>()!.FontSize / 2, -panelHalf, panelHalf);
        Assert.InRange(tileY - tileHalf, -panelHalf, panelHalf);
        Assert.Contains(Host.Recorder!.Voices, v => v.Clip.Name == Audio.EFF_NEW_NUM);
        Host.RunSeconds(1.2f);
        Assert.False(Screen.transNewNum.ActiveSelf);

        // A second 6 is no record.
        Settle();
        // The same board makes the same 6, but the saved record is already 6. The first move has
        // to settle beforehand, or it could still write into this new board.
        Show(new[,]
        {
            { 1, 4, 5, 5, 2 },
            { 2, 3, 2, 3, 1 },
            { 3, 2, 3, 2, 3 },
            { 2, 3, 2, 3, 2 },
            { 3, 2, 3, 2, 3 },
        }, 1, 1);
        Host.Tap(CellPoint(1));
        Host.RunSeconds(0.6f);
        // Looks at the same moment, 0.6 seconds after the tap, at which the first 6 had its banner
        // up.
        Assert.False(Screen.transNewNum.ActiveSelf);
    }
}
