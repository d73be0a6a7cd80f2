/*
 * Drives a loaded Rush game frame by frame through a headless host and checks when the pause page
 * opens, what stands still behind it and what brings play back. A test loads the scene, takes the
 * focus away or presses P, runs a few frames so the game can react, then reads the pages on show
 * and the rules' paused flag. Dialogs such as revive, end or an ad card block or outlast the
 * pause, so they must be on screen before the focus goes. The frame runs between input and
 * assertion are part of each test.
 */
using Plinthbox.Engine;

namespace Plinthbox.Tests.Rush;

/// <summary>A running Rush game pauses itself when the window loses focus or on P, and stays paused until the player resumes.</summary>
public sealed class RushFocusPauseTests : RushScreenTest
{
    /// <summary>
    /// Focus stays away after this returns; a test that needs it back sets it itself. The three
    /// frames give the game time to notice the loss before anything is asserted.
    /// </summary>
    private void LoseFocus()
    {
        Host.Device.SetFocus(false);
        Host.RunFrames(3);
    }

    [Fact]
    public void Losing_focus_opens_the_pause_page_and_coming_back_leaves_it_for_the_player()
    {
        LoadScene();
        LoseFocus();
        Assert.True(Showing<UIDPause>());
        Assert.True(Rules.IsPuase);

        // Getting the focus back must not resume by itself: the page and the paused flag both have
        // to survive it, and only the key press below ends them.
        Host.Device.SetFocus(true);
        Host.RunFrames(3);
        Assert.True(Showing<UIDPause>());
        Assert.True(Rules.IsPuase);

        Host.PressKey(KeyCode.Enter);
        Host.RunFrames(3);
        Assert.False(Showing<UIDPause>());
        Assert.False(Rules.IsPuase);
    }

    [Fact]
    public void A_paused_board_holds_the_props_wobble_with_every_button_upright_until_play_goes_on()
    {
        LoadScene();
        var props = Enumerable.Range(1, 3).Select(i => Screen.propsParent.FindChild("Prop" + i)!.GetComponent<ClipAnimator>()!).ToArray();
        // A wobble has to be seen first, within 180 frames, or the stillness checked later would
        // prove nothing.
        Assert.True(Host.RunUntil(() => props.Any(a => a.IsPlaying), 60 * 3));
        Host.RunFrames(20);

        Host.PressKey(KeyCode.P);
        Host.RunFrames(2);
        Assert.True(Showing<UIDPause>());
        // Eight rounds of 60 frames make 480, well over the 180 in which a wobble is expected
        // during play, so one that kept starting under the pause would have time to show. The
        // rotation is checked too, because a clip stopped half-way would leave a button tilted.
        for (var second = 0; second < 8; second++)
        {
            Host.RunFrames(60);
            Assert.All(props, a => Assert.False(a.IsPlaying));
            Assert.All(props, a => Assert.Equal(0f, a.Transform.LocalRotationZ));
        }

        Host.PressKey(KeyCode.Enter);
        Host.RunFrames(2);
        Assert.False(Showing<UIDPause>());
        // The same 180-frame limit as before the pause, so resuming must bring the wobble back and
        // not merely close the page.
        Assert.True(Host.RunUntil(() => props.Any(a => a.IsPlaying), 60 * 3));
    }

    public static TheoryData<string> PagesOverPlay => new() { "floating message", "top bar" };

    [Theory]
    [MemberData(nameof(PagesOverPlay))]
    public void A_page_that_stays_over_play_does_not_keep_the_game_from_pausing(string page)
    {
        LoadScene();
        if (page == "top bar") UIDTopBar.Show();
        else UIDFloatingMsg.Show("Gold Shortage");
        // The page needs a frame on screen before the focus goes, otherwise the pause would be
        // tested against an empty screen.
        Host.RunFrames(1);

        LoseFocus();

        Assert.True(Showing<UIDPause>());
    }

    [Fact]
    public void P_pauses_and_under_a_dialog_does_nothing()
    {
        LoadScene();
        // The top bar stays up over play, so this also shows that P works with such a page open.
        UIDTopBar.Show();
        Host.PressKey(KeyCode.P);
        Host.RunFrames(3);
        Assert.True(Showing<UIDPause>());
        Assert.True(Rules.IsPuase);

        // P again over the pause page neither closes it nor opens another.
        Host.PressKey(KeyCode.P);
        Host.RunFrames(3);
        Assert.True(Showing<UIDPause>());
        // One Escape has to be enough, which it would not be if the second P had stacked another
        // pause page.
        Host.PressKey(KeyCode.Escape);
        Host.RunFrames(3);
        Assert.False(Showing<UIDPause>());

        // The dialog is opened directly, without ending the game, so the open dialog is the only
        // thing that can hold P back.
        UIDRevive.Show(GameName.NumRush);
        Host.RunFrames(1);
        Host.PressKey(KeyCode.P);
        Host.RunFrames(3);
        Assert.False(Showing<UIDPause>());
        Assert.True(Showing<UIDRevive>());
    }

    public static TheoryData<string> Dialogs => new() { "revive", "end" };

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void A_dialog_already_open_stays_the_only_one(string dialog)
    {
        LoadScene();
        if (dialog == "revive") UIDRevive.Show(GameName.NumRush);
        else UIDEnd.Show(GameName.NumRush);
        Host.RunFrames(1);

        LoseFocus();

        Assert.False(Showing<UIDPause>());
        // The dialog must still be there as well: its absence would mean the loss of focus had
        // closed it.
        Assert.True(dialog == "revive" ? Showing<UIDRevive>() : Showing<UIDEnd>());
    }

    [Fact]
    public void Losing_focus_twice_opens_one_pause_page_that_one_press_closes()
    {
        LoadScene();
        LoseFocus();
        Host.Device.SetFocus(true);
        Host.RunFrames(2);
        // This second loss comes while the pause page from the first is still open.
        LoseFocus();

        Host.PressKey(KeyCode.Escape);
        Host.RunFrames(3);
        Assert.False(Showing<UIDPause>());
        Assert.False(Rules.IsPuase);
    }

    [Theory]
    [InlineData("focus")]
    [InlineData("p")]
    public void A_block_held_on_the_launcher_goes_back_when_the_game_pauses_and_that_drag_launches_nothing(string how)
    {
        LoadScene();
        // The transform is kept from before the drag, so the later checks follow this very block.
        var waiting = Screen.bornItemTransList[RushLauncher.MIDDLE]!;
        var middle = RushLayout.SlotPos(RushLauncher.MIDDLE);
        Host.PressLayout(SlotPoint(2));
        Host.RunFrames(1);
        Host.MoveLayout(SlotPoint(0));
        Host.RunFrames(1);
        // Proves the block really followed the pointer to slot 0; without that, its return to the
        // middle below would be no evidence.
        Assert.Equal(RushLayout.SlotPos(0), waiting.RectTransform!.AnchoredPosition);

        if (how == "focus") LoseFocus();
        else
        {
            Host.PressKey(KeyCode.P);
            Host.RunFrames(3);
        }
        Assert.True(Showing<UIDPause>());
        Assert.Equal(middle, waiting.RectTransform!.AnchoredPosition);
        // The pointer is still down from before the pause. Neither moving it nor letting go may
        // touch the block again, and the second run after the release leaves time for a wrong
        // launch to reach the board.
        Host.MoveLayout(SlotPoint(4));
        Host.RunFrames(1);
        Assert.Equal(middle, waiting.RectTransform!.AnchoredPosition);
        Host.ReleaseLayout(SlotPoint(4));
        Host.RunSeconds(1f);
        Assert.Equal(0, Blocks);

        // Resumed, one drag launches one block.
        Host.Device.SetFocus(true);
        Host.PressKey(KeyCode.Enter);
        Host.RunFrames(3);
        Assert.False(Rules.IsPuase);
        Host.Drag(SlotPoint(2), SlotPoint(0), 0.05f);
        Settle();
        Assert.Equal(1, Blocks);
        // The drag ended over slot 0, so its block must sit in column 0 of the top row.
        Assert.NotEqual(0, Rules.GetNumber(RushBoard.TOP_ROW, 0));
    }

    [Fact]
    public void The_board_stands_still_under_a_video_that_has_paid_while_the_window_is_away()
    {
        LoadScene();
        Host.PressKey(KeyCode.Digit1);
        Settle();
        // The board must be free to descend and not moving back, or it would stand still for a
        // reason other than the one tested.
        Assert.True(Host.RunUntil(() => Runner.CanMoveDrop && !Runner.Descent.isBack, 600), "the descent never started");
        UIDWatchAd.Show();
        Host.RunFrames(2);
        Tap<UIDWatchAd>(UIDWatchAdView.ADS);
        // The reward is granted before the card can be closed, so from here the video is still up
        // although its page has gone.
        Assert.True(Host.RunUntil(() => Card is { RewardGranted: true }, 600), "the video never paid");
        Host.RunFrames(2);
        Assert.False(Showing<UIDWatchAd>());

        LoseFocus();
        // Read after the focus has gone, then compared exactly: ten seconds may not move the board
        // at all.
        var y = Runner.Descent.Y;
        Host.RunSeconds(10f);
        Assert.Equal(y, Runner.Descent.Y);

        Host.Device.SetFocus(true);
        Assert.True(Host.RunUntil(() => Card!.CanClose, 600));
        Card!.Close();
        Host.RunSeconds(1f);
        Assert.True(Showing<UIDPause>());
        // Y shrinks as the board comes down, so a value at or above the earlier one means no
        // descent slipped in between closing the video and the pause page.
        Assert.True(Runner.Descent.Y >= y, $"the board fell from {y} to {Runner.Descent.Y} before the pause page");
    }

    [Fact]
    public void Without_a_game_losing_focus_opens_nothing()
    {
        // No scene is loaded here, so there is a UI root but no Rush game to pause.
        _ = TTUIRoot.Instance;
        Host.RunFrames(2);

        LoseFocus();

        Assert.False(Showing<UIDPause>());
    }
}
