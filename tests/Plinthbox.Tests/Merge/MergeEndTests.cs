/*
 * Plays a Merge game to its end on the screen and checks what follows: the failure haptic, an
 * interstitial when one can be shown, then the revive offer or the end page. PlayLastModifier
 * brings the game to its last placement and CloseInterstitial clears the ad, so the revive or end
 * page can be asserted right after it. The first end of a game offers the revive, and an end after
 * a revive opens the end page instead. The tests read the rules, the screen's views and the saved
 * record side by side, since the three must agree.
 */
using Plinthbox.Engine;

namespace Plinthbox.Tests.Merge;

/// <summary>The end of a Merge game on the screen: haptic, interstitial, the one revive, then the end page.</summary>
public sealed class MergeEndTests : MergeScreenTest
{
    public MergeEndTests() : base(refillNines: true) => LoadScene();

    private static int Coins
    {
        get => GameMainData.Instance.PlyInfoData.coin;
        set => GameMainData.Instance.PlyInfoData.coin = value;
    }

    /// <summary>The last modifier placed where it merges nothing: the game is over once it lands.</summary>
    private void PlayLastModifier()
    {
        // The queue holds a single 1, so this tap uses up the last modifier, and cell 0 forms no
        // group with it.
        Show(MergeBoard.PreSet, 1);
        Host.Tap(CellPoint(0));
        Settle();
    }

    private void CloseInterstitial()
    {
        // The ad may take some frames to appear, so this waits up to 600; the three frames after
        // the close let the next page open before the caller looks for it.
        Assert.True(Host.RunUntil(() => Card != null, 600), "no interstitial came on screen");
        WatchAndClose(0.6f);
        Host.RunFrames(3);
    }

    [Fact]
    public void The_last_placement_ends_the_game_with_the_failure_haptic_an_interstitial_and_then_the_revive_offer()
    {
        PlayLastModifier();

        Assert.Equal(HapticKind.Failure, VibrationControl.Instance.Haptics.Played.Last());
        Assert.True(Screen.EndPending);
        // The revive must wait for the ad: EndPending stays true and the page stays hidden until
        // the interstitial is closed.
        Assert.False(Showing<UIDRevive>());
        CloseInterstitial();

        Assert.True(Showing<UIDRevive>());
        Assert.Equal(1, Rules.FinishCount);
        Assert.False(Screen.EndPending);
    }

    [Fact]
    public void A_revive_by_coins_keeps_the_board_and_brings_five_new_modifiers_then_the_next_end_opens_the_end_page()
    {
        Coins = 1000;
        PlayLastModifier();
        // Taken after the last placement, so the comparison below covers the board the game ended
        // on, with that modifier already added.
        var board = Board();
        CloseInterstitial();

        Tap<UIDRevive>(UIDReviveView.BTN_COIN);
        Host.RunFrames(5);

        // The revive costs 300 coins: 1000 - 300 = 700.
        Assert.Equal(700, Coins);
        Assert.Equal(board, Board());
        Assert.All(Rules.BornNumList, n => Assert.NotEqual(0, n));
        Assert.Equal(Rules.BornNumList, Screen.bornItemObjList.Select(v => v!.number));
        Assert.Equal(string.Join(",", Rules.BornNumList), Saved.born_list_str);

        // Down to the last modifier again, on a board where it merges nothing.
        Show(Checker(), 1);
        Host.Tap(CellPoint(0));
        Settle();
        CloseInterstitial();

        Assert.True(Showing<UIDEnd>());
        // The revive has been used in this game, so its second end must not offer another.
        Assert.False(Showing<UIDRevive>());
        Tap<UIDEnd>(UIDEndView.BTN_CONTINUE);
        Host.RunFrames(3);
        Assert.Equal(MergeBoards.Cells(MergeBoard.PreSet), Board());
        Assert.Equal(0, Saved.curt_score);
        Assert.All(Rules.BornNumList, n => Assert.NotEqual(0, n));
    }

    [Fact]
    public void Giving_up_the_revive_starts_a_new_game_on_the_preset_board()
    {
        // A merge first gives the game a score above zero; without it the check for 0 after giving
        // up would prove nothing.
        Show(MergeBoards.Line3, 1, 2);
        Host.Tap(CellPoint(1));
        Settle();
        Assert.True(Saved.curt_score > 0);
        PlayLastModifier();
        CloseInterstitial();

        Tap<UIDRevive>(UIDReviveView.BTN_NO_THANKS);
        Host.RunFrames(3);

        Assert.Equal(MergeBoards.Cells(MergeBoard.PreSet), Board());
        Assert.Equal(0, Saved.curt_score);
        Assert.Equal(Rules.BornNumList, Screen.bornItemObjList.Select(v => v!.number));
    }

    [Fact]
    public void Without_an_ad_to_show_the_end_goes_straight_to_the_revive_offer()
    {
        Show(MergeBoard.PreSet, 1);
        Host.Tap(CellPoint(0));
        // The network drops while the modifier is on its way.
        NetworkOff();
        Settle();
        Host.RunFrames(5);

        Assert.True(Showing<UIDRevive>());
        Assert.Null(Card);
    }

    /// <summary>A checker of 7s and 5s, where no +1 makes a group.</summary>
    private static int[,] Checker()
    {
        // Cell 0 holds 7 and its neighbours 5, so a +1 there gives 8 beside 5s; on a 5 it would
        // give 6 beside 7s.
        var board = new int[MergeBoard.ROW, MergeBoard.COL];
        for (var r = 0; r < MergeBoard.ROW; r++)
        {
            for (var c = 0; c < MergeBoard.COL; c++) board[r, c] = (r + c) % 2 == 0 ? 7 : 5;
        }
        return board;
    }
}
