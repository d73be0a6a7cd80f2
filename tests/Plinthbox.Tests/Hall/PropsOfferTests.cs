/*
 * Checks the timer that offers the player a free prop during a game. PlayPropsTip starts it; after
 * each interval the manager looks at the running game and either shows UIDProps or holds back and
 * keeps waiting. The tests enter a game scene first, start the timer, and then step through
 * intervals with NextOffer and Decline. Most of them put one obstacle in the way and expect no
 * offer. The place in the prop order is kept in GameMainManager and lasts until the game scene is
 * unloaded.
 */
using Plinthbox.Engine;
using Plinthbox.Tests.Dialogs;

namespace Plinthbox.Tests.Hall;

/// <summary>The free-prop offer inside a game: its interval, the order of the props and when it holds back.</summary>
public class PropsOfferTests : DialogTest
{
    /// <summary>
    /// The interval in frames, at 60 frames a second; the cast drops any part of a frame.
    /// </summary>
    private static readonly int IntervalFrames = (int)(GameMainConfig.POP_UIDPROPS_INTERVAL * 60);

    private static GameMainManager Manager => GameMainManager.Instance;

    /// <summary>
    /// With ads off, PlayPropsTip does not start the timer at all, so every test begins with them
    /// on.
    /// </summary>
    public PropsOfferTests() => GGMobAdConfig.IsEnableAds = true;

    /// <summary>Rush's rules in the loaded Rush scene, on a board with blocks, past the guide and started.</summary>
    private NRushGameControl EnterRush()
    {
        EnterGameScene("GameNumRush", GameName.NumRush);
        Host.RunFrames(1);
        var rush = NRushGameControl.Instance;
        (rush.IsStart, rush.IsFinishGuide) = (true, true);
        // Puts blocks on the board, because an empty board is one of the states that hold the
        // offer back.
        rush.SetNumber(RushBoard.TOP_ROW, 2, 8);
        Assert.True(rush.IsNumEliminate());
        return rush;
    }

    /// <summary>Puzzle's rules in the loaded Puzzle scene, held before they start: only their state is read here.</summary>
    private NPuzGameControl EnterPuzzle()
    {
        // Past the guided first game, which holds every offer back.
        NPuzGameData.Instance.UpdateGameInfo(NPuzInfoType.GuideValue, 4);
        // The guide value is saved before this call, so it is already in place when the scene is
        // entered.
        EnterGameScene("GameNumPuzzle", GameName.NumPuzzle);
        return NPuzGameControl.Instance;
    }

    /// <summary>Runs one interval and answers the prop offered then, or null when none was.</summary>
    private int? NextOffer()
    {
        // One frame more than the interval, so the test moment has surely passed. It counts from
        // now, so call it right after the timer has started.
        Host.RunFrames(IntervalFrames + 1);
        return Showing<UIDProps>() ? UIDProps.Shown!.index : null;
    }

    private void Decline()
    {
        TapOn(ButtonOf<UIDProps>(UIDPropsView.NO_THANKS));
        Host.RunFrames(1);
    }

    [Fact]
    public void The_props_run_1_2_3_then_at_random_and_a_return_to_the_hall_takes_them_back_to_1()
    {
        EnterRush();
        Manager.PlayPropsTip();

        // Brackets the moment: no offer 2 frames before the interval ends, and an offer 3 frames
        // later, at IntervalFrames + 1.
        Host.RunFrames(IntervalFrames - 2);
        Assert.False(Showing<UIDProps>());
        Host.RunFrames(3);
        // Read by hand, because NextOffer would run another whole interval.
        var offers = new List<int?> { Showing<UIDProps>() ? UIDProps.Shown!.index : null };
        Decline();
        // Eleven more offers make twelve: three in order and nine drawn. PlayPropsTip is not
        // called in between, so closing an offer has to start the next interval.
        for (var i = 1; i < 12; i++)
        {
            offers.Add(NextOffer());
            Assert.False(Manager.IsPropsTipRunning);
            Decline();
        }

        Assert.Equal([1, 2, 3], offers.Take(3));
        Assert.All(offers.Skip(3), o => Assert.InRange(o!.Value, 1, 3));
        // If the draws are even and independent, nine equal ones come up by chance about once in
        // 6561 runs.
        Assert.True(offers.Skip(3).Distinct().Count() > 1, "the props after the third are not drawn");
        Assert.True(Manager.IsRandomIndex);

        LoadSceneControl.Instance.UnloadScene(null);
        Host.RunFrames(2);
        // Unloading the game scene resets the index and the random flag and stops the timer, so
        // the next game has to call PlayPropsTip again.
        Assert.Equal((1, false, false), (Manager.PlayPropsIndex, Manager.IsRandomIndex, Manager.IsPropsTipRunning));

        EnterRush();
        Manager.PlayPropsTip();
        Assert.Equal(1, NextOffer());
    }

    [Fact]
    public void A_stop_without_restart_keeps_the_place_in_the_order()
    {
        EnterRush();
        Manager.PlayPropsTip();
        Assert.Equal(1, NextOffer());
        Decline();
        // Declining had set the timer going again, so this stop is what keeps the next interval
        // empty. False keeps the place, and the order goes on with 2.
        Manager.StopPropsTip(false);
        Assert.Null(NextOffer());

        Manager.PlayPropsTip();
        Assert.Equal(2, NextOffer());
    }

    /// <summary>
    /// Each name must match the page's class name, because the test adds the namespace to it to
    /// find the page in m_allPages.
    /// </summary>
    public static TheoryData<string, Action> BlockingPages => new()
    {
        { "UIDPause", () => UIDPause.Show(GameName.NumRush) },
        { "UIDRevive", () => UIDRevive.Show(GameName.NumRush) },
        { "UIDEnd", () => UIDEnd.Show(GameName.NumRush) },
        { "UIDAwardDouble", () => UIDAwardDouble.Show(50, null) },
        { "UIDLevelUp", () => UIDLevelUp.Show(2, 100) },
        { "UIDShop", () => UIDShop.Show() },
    };

    [Theory]
    [MemberData(nameof(BlockingPages))]
    public void No_offer_while_a_page_over_the_game_shows_and_the_offer_comes_once_it_has_gone(string page, Action show)
    {
        var rush = EnterRush();
        Manager.PlayPropsTip();
        // The page comes up half a second before the test, as over a game in play.
        Host.RunFrames(IntervalFrames - 30);
        show();
        Host.RunFrames(1);
        // Some of these pages pause Rush too; here only the page itself is to hold the offer back.
        (rush.IsPuase, rush.IsGameOver) = (false, false);
        // The three runs add up to IntervalFrames + 2, so the interval ends while the page is up.
        Host.RunFrames(31);

        Assert.True(TTUIPage.m_allPages!["Plinthbox." + page].IsShowing(), page);
        Assert.False(Showing<UIDProps>());
        // Holding back does not end the timer; it goes on to try again.
        Assert.True(Manager.IsPropsTipRunning);

        TTUIPage.ClosePage(TTUIPage.m_allPages!["Plinthbox." + page]);
        Host.RunFrames(1);
        (rush.IsStart, rush.IsPuase, rush.IsGameOver) = (true, false, false);
        // The offer that was held back used up no place in the order, so the first prop is still
        // 1.
        Assert.Equal(1, NextOffer());
    }

    /// <summary>
    /// Each entry spoils one condition of the ready board that EnterRush leaves, so a missing offer
    /// can be put down to that condition.
    /// </summary>
    public static TheoryData<string, Action<NRushGameControl>> RushHolds => new()
    {
        { "not started", r => r.IsStart = false },
        { "paused", r => r.IsPuase = true },
        { "a prop selected", r => r.CurPropId = 2 },
        { "over", r => r.IsGameOver = true },
        { "in the guide", r => r.IsFinishGuide = false },
        { "an empty board", r => { for (var i = 0; i < RushBoard.CELLS; i++) r.SetNumber(i, 0); } },
    };

    [Theory]
    [MemberData(nameof(RushHolds))]
    public void Rush_holds_the_offer_back_while_its_board_is_busy(string why, Action<NRushGameControl> hold)
    {
        var rush = EnterRush();
        hold(rush);
        Manager.PlayPropsTip();

        Assert.True(NextOffer() == null, why);
        Assert.Equal(1, Manager.PlayPropsIndex);
    }

    /// <summary>
    /// The null entry is the control case: nothing is changed and the offer must come, which shows
    /// that the other cases fail because of their hold.
    /// </summary>
    public static TheoryData<string, Action<NMergeGameControl>?> MergeHolds => new()
    {
        { "ready", null },
        { "in the guide", m => m.IsFinishGuide = false },
        { "a move resolving", m => m.IsPlaying = true },
        { "a heart on the board", m => m.HeartIndex = 7 },
        { "a prop selected", m => m.CurPropId = 1 },
    };

    [Theory]
    [MemberData(nameof(MergeHolds))]
    public void Merge_offers_only_on_a_quiet_board_after_its_guide(string why, Action<NMergeGameControl>? hold)
    {
        NMergeGameData.Instance.UpdateGameInfo(NMergeInfoType.GuideStep, NMergeGameConfig.GUIDE_STEP_MAX);
        EnterGameScene("GameNumMerge", GameName.NumMerge);
        Host.RunFrames(2);
        var merge = Scenes.FindObjectOfType<NMergeGameControl>()!;
        // Makes sure the board is ready before the hold is applied; otherwise the cases that
        // expect no offer would pass for the wrong reason.
        Assert.True(merge.IsFinishGuide && merge.IsNumEliminate(), $"the board is not ready: guide done {merge.IsFinishGuide}, views {merge.IsNumEliminate()}, {string.Join(" | ", Problems)}");
        hold?.Invoke(merge);
        Manager.PlayPropsTip();

        Assert.True((hold == null ? 1 : (int?)null) == NextOffer(), why);
    }

    /// <summary>
    /// Each row has one obstacle only: video mode with ads on, then ads off without video mode.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Neither_video_mode_nor_a_build_without_ads_starts_the_offers(bool videoMode, bool adsOn)
    {
        EnterRush();
        AppConfig.IsVideoMode = videoMode;
        GGMobAdConfig.IsEnableAds = adsOn;

        Manager.PlayPropsTip();

        Assert.False(Manager.IsPropsTipRunning);
        Assert.Null(NextOffer());
    }

    [Fact]
    public void In_the_hall_or_in_a_game_without_its_rules_nothing_is_offered()
    {
        Manager.PlayPropsTip();
        Assert.Null(NextOffer());

        EnterGameScene("GameNumMerge", GameName.NumMerge);
        Assert.Null(NextOffer());
        // The timer was started once, in the hall, and is still running after intervals that
        // offered nothing.
        Assert.True(Manager.IsPropsTipRunning);
    }

    [Fact]
    public void Puzzle_offers_undo_only_with_something_to_undo_and_otherwise_one_of_the_other_two()
    {
        // Prop 3 is undo in this game. With nothing to undo, the third offer falls back to 1 or 2.
        var puz = EnterPuzzle();
        Manager.PlayPropsTip();
        Assert.Equal(1, NextOffer());
        Decline();
        Assert.Equal(2, NextOffer());
        Decline();

        var third = NextOffer();
        Assert.InRange(third!.Value, 1, 2);
        Decline();

        puz.undoDotList = [new SimpleDot(1, System.Numerics.Vector2.Zero)];
        // After the third offer the next prop is drawn at random, and PlayPropsIndex holds the one
        // due next. The loop takes offers until that is 3, which one undo step now allows.
        while (Manager.PlayPropsIndex != 3)
        {
            Assert.NotNull(NextOffer());
            Decline();
        }
        Assert.Equal(3, NextOffer());
    }

    [Theory]
    [InlineData("in the guide")]
    [InlineData("a tip armed")]
    [InlineData("the award page up")]
    public void Puzzle_holds_the_offer_back_in_its_guide_while_a_prop_is_armed_and_under_its_award(string why)
    {
        var puz = EnterPuzzle();
        if (why == "in the guide") puz.isGuide = true;
        else if (why == "a tip armed") puz.tipStatus = TipStatus.Remove;
        Manager.PlayPropsTip();
        if (why == "the award page up")
        {
            // The award comes up late in the interval and is still up at the test.
            Host.RunFrames(IntervalFrames - 30);
            UIDNPuzAward.Show("16", 4);
            // Together with the frames before it this makes IntervalFrames + 1, the same moment
            // NextOffer tests, so this case checks here and returns.
            Host.RunFrames(31);
            Assert.True(Showing<UIDNPuzAward>());
            Assert.False(Showing<UIDProps>());
            return;
        }

        Assert.True(NextOffer() == null, why);
    }
}
