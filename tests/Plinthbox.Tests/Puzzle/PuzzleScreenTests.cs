/*
 * Runs the whole Puzzle scene and checks that the screen, the saved game and the rules agree.
 * Input goes in as presses, moves, keys and menu taps, and results are read from the board, the
 * dot views, the lines and the open pages. Rules change the board on release while the views are
 * still moving, so a test must call Settle before it compares views with cells. Most tests load
 * the scene with the guide done and lay a board whose filler pairs nothing, so that only the
 * intended chain can merge.
 */
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Puzzle;

/// <summary>The Puzzle screen: the dots mirror the board, drags through the touch layer merge, and the lines follow the chain.</summary>
public sealed class PuzzleScreenTests : PuzzleSceneTest
{
    [Fact]
    public void The_scene_lays_a_full_board_whose_views_sit_home_and_show_their_numbers()
    {
        LoadScene();
        Assert.Equal((5, 6), (Rules.Board.Cols, Rules.Board.Rows));
        Assert.True(Rules.Board.IsFull());
        AssertViewsMatchBoard();
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_drag_through_the_touch_layer_links_the_dots_draws_their_lines_and_merges_on_release()
    {
        LoadScene();
        // Levels 0, 0, 1 along the bottom are the numbers 2, 2, 4, a chain that merges into an 8.
        SetBoard([0, 0, 1, 21, 20], [23, 21, 23, 21, 23]);
        Host.PressLayout(LayoutOf(0, 0));
        Host.RunFrames(2);
        Host.MoveLayout(LayoutOf(1, 0));
        Host.RunFrames(2);
        Host.MoveLayout(LayoutOf(2, 0));
        Host.RunFrames(2);
        Assert.Equal(3, Rules.Chain.Count);
        Assert.Equal(3, View.lineList.Count);
        // Each line runs from its dot to the next one; the last follows the finger.
        var first = View.lineList[0];
        // The first two dots lie in one row, so the line's length is the difference of their X
        // positions and its rotation is 0.
        Assert.Equal(View.ViewAt(1, 0)!.Position.X - View.ViewAt(0, 0)!.Position.X, first.baseLineTran.SizeDelta.X, 1);
        Assert.Equal(0f, first.Transform.LocalRotationZ, 2);
        Assert.Equal(NPuzGameConfig.GetNumColor(0), first.baseLineImg.Color);

        Host.ReleaseLayout(LayoutOf(2, 0));
        Host.RunFrames(1);
        // One frame after the release the lines are gone and the board already holds level 2 at
        // (2, 0), before any dot has finished moving.
        Assert.Empty(View.lineList);
        Assert.Equal(2, Rules.Board.Get(2, 0));
        Assert.Equal(4, Saved.curt_score);
        Settle();
        AssertViewsMatchBoard();
        Assert.Equal("4", Menu.textScoreNow.GetComponent<Text>()!.Value);
        // The flown dots went back to the pool and no view was made twice for a cell.
        Assert.Equal(Rules.Board.Cols * Rules.Board.Rows, View.dotsParent.Children.Count(o => o.ActiveSelf));
    }

    [Fact]
    public void Stepping_back_over_the_chain_drops_its_lines_and_a_press_on_a_button_never_reaches_the_board()
    {
        LoadScene();
        SetBoard([0, 0, 0, 21, 20], [23, 21, 23, 21, 23]);
        Host.PressLayout(LayoutOf(0, 0));
        Host.RunFrames(2);
        Host.MoveLayout(LayoutOf(1, 0));
        Host.RunFrames(2);
        Host.MoveLayout(LayoutOf(2, 0));
        Host.RunFrames(2);
        // Moving back onto the previous dot takes the last one off the chain, so three lines
        // become two, and then one.
        Host.MoveLayout(LayoutOf(1, 0));
        Host.RunFrames(2);
        Assert.Equal(2, View.lineList.Count);
        Host.MoveLayout(LayoutOf(0, 0));
        Host.RunFrames(2);
        Assert.Single(View.lineList);
        Host.ReleaseLayout(LayoutOf(0, 0));
        Host.RunFrames(2);
        // A chain of one dot merges nothing on release, so the 2 keeps its level.
        Assert.Equal(0, Rules.Board.Get(0, 0));

        // Pressed on the hammer button and dragged over the board: no chain.
        var hammer = Menu.btnRemove;
        Host.PressLayout(CentreOf(hammer.Face.Owner));
        Host.RunFrames(2);
        Host.MoveLayout(LayoutOf(0, 0));
        Host.RunFrames(2);
        Host.MoveLayout(LayoutOf(1, 0));
        Host.RunFrames(2);
        Assert.Equal(0, Rules.Chain.Count);
        Host.ReleaseLayout(LayoutOf(1, 0));
        Host.RunFrames(2);
        // Had the drag counted, the two 2s would have merged and this cell would be level 1.
        Assert.Equal(0, Rules.Board.Get(1, 0));
    }

    [Fact]
    public void Esc_while_dragging_drops_the_chain_and_otherwise_opens_the_pause_page()
    {
        LoadScene();
        SetBoard([0, 0, 1, 21, 20], [23, 21, 23, 21, 23]);
        Host.PressLayout(LayoutOf(0, 0));
        Host.RunFrames(2);
        Host.MoveLayout(LayoutOf(1, 0));
        Host.RunFrames(2);
        // The finger is still down here. This Esc is spent on dropping the chain, so the pause
        // page stays shut and the later release has nothing to merge.
        Host.PressKey(KeyCode.Escape);
        Host.RunFrames(2);
        Assert.Equal(0, Rules.Chain.Count);
        Assert.Empty(View.lineList);
        Assert.False(Showing<UIDPause>());
        Host.ReleaseLayout(LayoutOf(1, 0));
        Host.RunFrames(2);
        Assert.Equal(0, Rules.Board.Get(1, 0));
        Assert.Equal(0, Saved.curt_score);

        // With no chain left to drop, the same key now opens the pause page.
        Host.PressKey(KeyCode.Escape);
        Host.RunFrames(2);
        Assert.True(Showing<UIDPause>());
    }

    [Fact]
    public void Ctrl_z_offers_the_undo_only_when_there_is_one()
    {
        LoadScene();
        GameMainData.Instance.UpdatePlyInfo(PlyInfoType.Coin, 1000);
        // Outside the first game the undo is paid in coins, so the price can be read off the
        // profile.
        Rules.IsFirstGame = false;
        SetBoard([0, 0, 1, 21, 20], [23, 21, 23, 21, 23]);
        // Control has to be down while Z is pressed, and is let go afterwards so that it doesn't
        // affect later input.
        void CtrlZ()
        {
            Host.HoldKey(KeyCode.LeftControl);
            Host.PressKey(KeyCode.Z);
            Host.RunFrames(2);
            Host.ReleaseKey(KeyCode.LeftControl);
            Host.RunFrames(1);
        }
        CtrlZ();
        // With nothing to undo the shortcut does nothing visible, unlike the undo button, which
        // shows a message.
        Assert.False(Showing<UIDFloatingMsg>());
        var coins = Profile.coin;

        DragThrough((0, 0), (1, 0));
        Settle();
        Assert.Equal(1, Rules.Board.Get(1, 0));
        CtrlZ();
        // Both 2s are back on the board at once; the views need the Settle below before they
        // match.
        Assert.Equal((0, 0), (Rules.Board.Get(0, 0), Rules.Board.Get(1, 0)));
        Assert.Equal(coins - 300, Profile.coin);
        Settle();
        AssertViewsMatchBoard();
    }

    [Fact]
    public void During_the_guide_every_button_refuses_with_its_message()
    {
        LoadScene(guideDone: false);
        Assert.True(Rules.isGuide);
        // The guide refuses the exit button as well as the three props, so no pause page opens and
        // no prop is armed.
        foreach (var path in new[] { "_btnExit", "_plyProps/_btnRemove", "_plyProps/_btnLight", "_plyProps/_btnUndo" })
        {
            TapMenu(path);
            Assert.Contains(NPuzGameUIMeun.GUIDE_FIRST.ToUpperInvariant(), UIDFloatingMsgTexts());
        }
        Assert.False(Showing<UIDPause>());
        Assert.Equal(TipStatus.None, Rules.tipStatus);
    }

    /// <summary>
    /// Gathers every text under the floating message page, hidden ones included. Without such a
    /// page the list stays empty and a Contains check fails.
    /// </summary>
    private static List<string> UIDFloatingMsgTexts()
    {
        var texts = new List<Text>();
        Page<UIDFloatingMsg>()?.gameObject?.GetComponentsInChildren(texts, includeInactive: true);
        return texts.Select(t => t.Value).ToList();
    }

    [Fact]
    public void Prop_buttons_charge_their_price_or_send_the_player_to_the_video_page()
    {
        LoadScene();
        Rules.IsFirstGame = false;
        TapMenu("_plyProps/_btnUndo");
        Assert.Contains(NPuzGameUIMeun.NO_UNDO.ToUpperInvariant(), UIDFloatingMsgTexts());

        // Without the coins, tips open the watch-a-video page and charge nothing.
        GameMainData.Instance.UpdatePlyInfo(PlyInfoType.Coin, -Profile.coin);
        TapMenu("_plyProps/_btnLight");
        Assert.True(Showing<UIDWatchAd>());
        Assert.Equal(TipStatus.None, Rules.tipStatus);
        UIDWatchAd.ClosePage<UIDWatchAd>();
        Host.RunFrames(2);

        // 400 coins less the price of 300 leaves 100.
        GameMainData.Instance.UpdatePlyInfo(PlyInfoType.Coin, 400);
        TapMenu("_plyProps/_btnLight");
        Assert.Equal((TipStatus.Light, 100), (Rules.tipStatus, Profile.coin));
        // Off again for free, though 100 coins would not buy them.
        TapMenu("_plyProps/_btnLight");
        Assert.Equal((TipStatus.None, 100), (Rules.tipStatus, Profile.coin));
        Assert.False(Showing<UIDWatchAd>());

        // The hammer arms with only 100 coins because it is paid by a video when it strikes, not
        // by coins when the button is pressed.
        TapMenu("_plyProps/_btnRemove");
        Assert.Equal(TipStatus.Remove, Rules.tipStatus);
        // Arming switches on the warning mark of the dots, checked here along the bottom row;
        // disarming switches it off again.
        Assert.All(Enumerable.Range(0, Rules.Board.Cols), c => Assert.True(View.ViewAt(c, 0)!.warnDotObj.ActiveSelf));
        TapMenu("_plyProps/_btnRemove");
        Assert.Equal(TipStatus.None, Rules.tipStatus);
        Assert.All(Enumerable.Range(0, Rules.Board.Cols), c => Assert.False(View.ViewAt(c, 0)!.warnDotObj.ActiveSelf));
    }

    [Fact]
    public void A_first_tips_press_is_paid_by_a_watched_video_and_then_the_prices_show()
    {
        LoadScene();
        var coins = Profile.coin;
        Assert.True(Rules.IsFirstGame);
        Assert.True(Menu.btnLight.Owner.FindChild("_objVideo")!.ActiveSelf);
        TapMenu("_plyProps/_btnLight");
        Watch(toTheEnd: true);
        // The reward lights the tips, takes no coins and ends the first-game state. That state is
        // shared by the props, so the undo button loses its video badge too.
        Assert.Equal((TipStatus.Light, coins, false), (Rules.tipStatus, Profile.coin, Rules.IsFirstGame));
        Assert.True(Menu.btnLight.Owner.FindChild("_textCoin")!.ActiveSelf);
        Assert.False(Menu.btnUndo.Owner.FindChild("_objVideo")!.ActiveSelf);
    }

    [Fact]
    public void A_new_highest_number_of_32_opens_the_award_and_its_claim_opens_the_double_reward()
    {
        LoadScene();
        // Two dots of level 3 are 16 each and merge into 32, which is level 4.
        SetBoard([3, 3, 20, 22, 20], [23, 21, 23, 21, 23]);
        DragThrough((0, 0), (1, 0));
        Assert.True(Showing<UIDNPuzAward>());
        Assert.Equal("32", TextOf<UIDNPuzAward>(UIDNPuzAwardView.NUM));
        Assert.Equal("+ 50", TextOf<UIDNPuzAward>(UIDNPuzAwardView.COIN));
        Tap<UIDNPuzAward>(UIDNPuzAwardView.REWARD);
        Assert.False(Showing<UIDNPuzAward>());
        Assert.True(Showing<UIDAwardDouble>());
    }

    [Fact]
    public void A_lost_game_shows_the_ad_then_the_revive_page_and_coins_revive_it_once()
    {
        LoadScene();
        GameMainData.Instance.UpdatePlyInfo(PlyInfoType.Coin, 1000);
        // With no rows given, filler covers the whole board and no pair is left.
        SetBoard();
        // The game checks for its end when the touch lock runs out, so a short lock is set to
        // bring that check on without a move.
        Rules.holdTouchTimer = 0.05f;
        Host.RunSeconds(1.5f);
        Assert.Equal(PlayStatus.Stop, Rules.status);
        // The game-over interstitial is on screen; the revive page comes once it is closed.
        Assert.True(Host.RunUntil(() => Card != null, 600));
        // The ad can't be closed as soon as it appears, so the test waits until it allows it.
        Assert.True(Host.RunUntil(() => Card!.CanClose, 600));
        Assert.True(Card!.Close());
        Assert.True(Host.RunUntil(() => Showing<UIDRevive>(), 600));
        Tap<UIDRevive>(UIDReviveView.BTN_COIN);
        Host.RunSeconds(1f);
        Assert.Equal(PlayStatus.Run, Rules.status);
        Assert.Equal(1, Rules.ReviveCount);
        Settle();
        AssertViewsMatchBoard();
    }

    [Fact]
    public void A_game_over_ad_that_cannot_start_leads_straight_to_the_revive_page()
    {
        // The ads are never started, so there is no card to wait for and the revive page is up
        // within the same 1.5 s.
        LoadScene(adsStarted: false);
        SetBoard();
        Rules.holdTouchTimer = 0.05f;
        Host.RunSeconds(1.5f);
        Assert.Equal(PlayStatus.Stop, Rules.status);
        Assert.True(Showing<UIDRevive>());
    }

    [Fact]
    public void The_pause_pages_guide_button_clears_the_board_to_the_first_guide_step()
    {
        LoadScene();
        Host.PressKey(KeyCode.Escape);
        Host.RunFrames(2);
        Tap<UIDPause>(UIDPauseView.BTN_GUIDE);
        Host.RunSeconds(0.5f);
        Assert.True(Rules.isGuide);
        var m = Rules.cellSizeY / 2;
        // Pooled dots remain children of the parent but are inactive, so filtering on ActiveSelf
        // leaves the dots the guide shows.
        var shown = View.dotsParent.Children.Where(o => o.ActiveSelf).Select(o => o.GetComponent<NPuzDot>()!).ToList();
        Assert.Equal(2, shown.Count);
        // The guide leaves two 2s one above the other in column 2, the middle of the five, which
        // form its first pair.
        Assert.Equal([new Vector2(2, m), new Vector2(2, m + 1)], shown.Select(d => d.mPos).OrderBy(p => p.Y));
        Assert.All(shown, d => Assert.Equal("2", d.labDot.Value));
        Assert.True(View.guideTip!.ActiveSelf);
    }
}
