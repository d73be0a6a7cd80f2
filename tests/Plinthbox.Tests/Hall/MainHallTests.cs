/*
 * Shows the hall page on a headless host and checks its cards, bottom buttons, red points, bar
 * position and shake. Where a test needs special scores, ad settings or red-point answers, it sets
 * that shared state before Open, since the page reads it while being shown. Hall then gives access
 * to the page's fields and to its children by path, and taps land on a child's centre. Several
 * tests close the hall and open it again to check what a new show must renew.
 */
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;
using Plinthbox.Tests.Dialogs;

namespace Plinthbox.Tests.Hall;

public class MainHallTests : DialogTest
{
    /// <summary>
    /// Asks for the page on each read, so Open must have run first. The lookup still finds the page
    /// after ClosePage, which lets the shake test inspect a hidden hall.
    /// </summary>
    private UIDMainHall Hall => Page<UIDMainHall>()!;

    private void Open()
    {
        UIDMainHall.Show();
        Host.RunFrames(1);
        Assert.True(Showing<UIDMainHall>());
    }

    /// <summary>
    /// Path of a card below the page's root; tests append a child's name to reach its title or
    /// record text.
    /// </summary>
    private static string CardPath(GameName game) => UIDMainHallView.CONTENT + "/" + UIDMainHallView.ButtonName(game);

    /// <summary>
    /// The frame after the tap gives its effects time to appear before the caller checks them.
    /// </summary>
    private void TapCard(GameName game)
    {
        Host.Tap(CentreOf(Hall.gameObject!.Find(CardPath(game))!));
        Host.RunFrames(1);
    }

    private void TapBottom(string button)
    {
        Host.Tap(CentreOf(Hall.gameObject!.Find(UIDMainHallView.BOTTOM + "/" + button)!));
        Host.RunFrames(1);
    }

    /// <summary>
    /// Converts at 60 frames per second and rounds up, so a fraction of a frame still runs as a
    /// whole one: 0.5 seconds is 30 frames.
    /// </summary>
    private void RunSeconds(float seconds) => Host.RunFrames((int)Math.Ceiling(seconds * 60));

    [Fact]
    public void The_game_names_share_one_size_at_which_the_longest_fits_its_card()
    {
        Open();

        var names = GameCfgTable.Rows
            .Select(r => Hall.gameObject!.Find(CardPath(r.Name) + "/" + UIDMainHallView.TEXT_NAME)!.GetComponent<Text>()!).ToList();
        // Measured with the page's own text and font size through the host's measurer, so the
        // widths belong to the size finally chosen.
        var widths = names.Select(t => Host.TextMeasurer.Measure(t.Value, t.FontSize).X).ToList();

        // One distinct size means that the first name can stand for the rest in the next check.
        Assert.Single(names.Select(t => t.FontSize).Distinct());
        Assert.True(names[0].FontSize < TypeScale.Title, "a name too long for its card at the title size brings all of them down");
        // Half a unit of tolerance absorbs rounding: in an area 200 wide, a name of 200.4 passes
        // and one of 200.6 fails.
        for (var i = 0; i < names.Count; i++)
            Assert.True(widths[i] <= names[i].Owner.Rect!.Size.X + 0.5f, $"{names[i].Value} runs past its card's name area");
    }

    [Fact]
    public void Each_card_shows_its_title_and_the_record_from_its_saved_game_on_every_show()
    {
        (NTenGameData.Instance.GameInfo.curt_score, NTenGameData.Instance.GameInfo.best_score) = (3, 40);
        (NRushGameData.Instance.GameInfo.curt_score, NRushGameData.Instance.GameInfo.best_score) = (12, 512);
        (NPuzGameData.Instance.GameInfo.curt_score, NPuzGameData.Instance.GameInfo.best_score) = (0, 7);
        (NMergeGameData.Instance.GameInfo.curt_score, NMergeGameData.Instance.GameInfo.best_score) = (99, 100);
        // Opened after the scores are written, because the cards take their records when the hall
        // is shown.
        Open();

        // The current score comes before the best, so 12 and 512 read 12/512. The four pairs
        // differ, so a card reading another game's data would fail.
        var expected = new Dictionary<GameName, string>
        {
            [GameName.NumTen] = "RECORD <color=#FFF15C>3/40</color>",
            [GameName.NumRush] = "RECORD <color=#FFF15C>12/512</color>",
            [GameName.NumPuzzle] = "RECORD <color=#FFF15C>0/7</color>",
            [GameName.NumMerge] = "RECORD <color=#FFF15C>99/100</color>",
        };
        foreach (var (game, record) in expected)
        {
            // The title is found by game and not by row number, so the order of the table does not
            // matter.
            Assert.Equal(GameCfgTable.Rows.First(r => r.Name == game).Title, TextOf<UIDMainHall>(CardPath(game) + "/" + UIDMainHallView.TEXT_NAME));
            var text = Page<UIDMainHall>()!.gameObject!.Find(CardPath(game) + "/" + UIDMainHallView.TEXT_RECORD)!.GetComponent<Text>()!;
            Assert.Equal(record, text.Value);
            Assert.True(text.RichText);
        }

        // Back from a game, the hall shows the new scores.
        TTUIPage.ClosePage<UIDMainHall>();
        Host.RunFrames(1);
        // The best score alone changes while the hall is closed, so the expected text keeps 12 and
        // goes from 512 to 1024.
        NRushGameData.Instance.GameInfo.best_score = 1024;
        Open();
        Assert.Equal("RECORD <color=#FFF15C>12/1024</color>", TextOf<UIDMainHall>(CardPath(GameName.NumRush) + "/" + UIDMainHallView.TEXT_RECORD));
    }

    [Theory]
    [InlineData(GameName.NumTen)]
    [InlineData(GameName.NumRush)]
    [InlineData(GameName.NumPuzzle)]
    [InlineData(GameName.NumMerge)]
    public void A_card_passes_the_gate_to_its_difficulty_page_and_a_refused_gate_stays_in_the_hall(GameName game)
    {
        // The first tap comes before OpenTheWayIn and must leave the hall in front; the same tap
        // afterwards must open the difficulty page.
        Open();
        TapCard(game);
        Assert.False(Showing<UIDDifficult>());
        Assert.True(Showing<UIDMainHall>());

        OpenTheWayIn();
        TapCard(game);
        Assert.True(Showing<UIDDifficult>());
        Assert.Equal(GameCfgTable.Rows.First(r => r.Name == game).Title, TextOf<UIDDifficult>(UIDDifficultView.TEXT_TITLE));
        Assert.Empty(Problems);
    }

    [Theory]
    [InlineData(UIDMainHallView.BTN_ACHIVE)]
    [InlineData(UIDMainHallView.BTN_TASK)]
    [InlineData(UIDMainHallView.BTN_SHOP)]
    public void A_bottom_button_opens_its_page_once_the_gate_allows(string button)
    {
        // A local function, so each call reads the pages anew. The order is achievements, tasks,
        // shop, and the expected array below must follow it.
        bool[] Shown() => [Showing<UIDAchive>(), Showing<UIDTask>(), Showing<UIDShop>()];
        Open();
        TapBottom(button);
        Assert.Equal([false, false, false], Shown());

        OpenTheWayIn();
        TapBottom(button);
        // Exactly one entry is true for each button: the task button gives false, true, false,
        // which also proves that the other two pages stayed shut.
        Assert.Equal([button == UIDMainHallView.BTN_ACHIVE, button == UIDMainHallView.BTN_TASK, button == UIDMainHallView.BTN_SHOP], Shown());
    }

    [Fact]
    public void The_red_points_follow_the_records_when_they_say_so()
    {
        var task = false;
        var achive = false;
        // The delegates capture the local variables, not their values, so changing task or achive
        // later changes the next answer without installing a new delegate.
        HallRedPoints.AnyTaskAvailable = () => task;
        HallRedPoints.AnyAchiveAvailable = () => achive;
        task = true;
        Open();
        Assert.True(Hall.objRedTask.Shown);
        Assert.False(Hall.objRedAchive.Shown);
        // The points are the first children of the shaking parts.
        Assert.Same(Hall.aniShakeArray[0].Owner, Hall.objRedAchive.Owner.Parent);
        Assert.Same(Hall.aniShakeArray[1].Owner, Hall.objRedTask.Owner.Parent);

        task = false;
        achive = true;
        // Each point is evaluated only when told.
        Assert.True(Hall.objRedTask.Shown);
        // The task answer is already false here, yet its point must stay lit: this event refreshes
        // the achievement point alone. The task point goes out with its own event below.
        EventManager.DispatchEvent(EventKey.RED_POINT_ACHIVE, null);
        Assert.True(Hall.objRedAchive.Shown);
        Assert.True(Hall.objRedTask.Shown);
        EventManager.DispatchEvent(EventKey.RED_POINT_TASK, null);
        Assert.False(Hall.objRedTask.Shown);
    }

    [Fact]
    public void A_fresh_profile_has_nothing_to_collect_so_both_points_are_off()
    {
        Open();
        Assert.False(Hall.objRedTask.Shown);
        Assert.False(Hall.objRedAchive.Shown);
    }

    [Theory]
    [InlineData("ads off", false)]
    [InlineData("banner bought", false)]
    [InlineData("banner may show", true)]
    public void The_bar_sits_low_only_while_a_banner_may_show(string why, bool low)
    {
        // Either line is enough to keep the bar in its place without a banner. The third case
        // changes neither setting and expects the lower place.
        if (why == "ads off") GGMobAdConfig.AdsType = AdsType.CLOSE;
        if (why == "banner bought") Profile.remove_ad_banner = true;
        Open();
        Assert.Equal(low ? UIDMainHallView.BarWithBanner : UIDMainHall.BarWithoutBanner, Hall.bottom.AnchoredPosition);
    }

    [Theory]
    [InlineData(PlyInfoType.RemoveAdBanner)]
    [InlineData(PlyInfoType.RemoveAdAll)]
    public void Buying_the_banner_away_moves_the_bar_up_at_once(PlyInfoType what)
    {
        Open();
        // Checks the starting place first, so that the later equality proves a move and not a bar
        // that was there from the start.
        Assert.Equal(UIDMainHallView.BarWithBanner, Hall.bottom.AnchoredPosition);
        GameMainData.Instance.RemoveAd(what);
        Assert.Equal(UIDMainHall.BarWithoutBanner, Hall.bottom.AnchoredPosition);
    }

    [Fact]
    public void Each_show_plays_the_show_animation_and_opens_the_strip_which_closes_when_the_hall_hides()
    {
        Open();
        Assert.True(Showing<UIDInternalAd>());
        Assert.Equal(UIDMainHallView.SHOW_CLIP, Hall.aniShow.CurrentClip?.Name);
        // One second is longer than the show clip, which must have stopped by then instead of
        // looping.
        RunSeconds(1f);
        Assert.False(Hall.aniShow.IsPlaying);

        TTUIPage.ClosePage<UIDMainHall>();
        Host.RunFrames(1);
        Assert.False(Showing<UIDInternalAd>());
        Open();
        Assert.True(Showing<UIDInternalAd>());
        Assert.Equal(UIDMainHallView.SHOW_CLIP, Hall.aniShow.CurrentClip?.Name);
    }

    [Fact]
    public void The_shake_passes_from_button_to_button_every_five_seconds_and_stops_when_hidden()
    {
        Open();
        // Midway through each turn, clear of the moment the shake moves on.
        RunSeconds(0.5f);
        // The samples fall at about 0.5, 5.5, 10.5, 15.5 and 20.5 seconds, so the index goes 0, 1,
        // 2 and wraps to 0, 1.
        int[] order = [0, 1, 2, 0, 1];
        foreach (var expected in order)
        {
            Assert.Equal(expected, Hall.shakeIndex);
            // Checks the resting buttons as well as the moving one, so two shaking at once would
            // fail.
            for (var i = 0; i < 3; i++)
            {
                Assert.Equal(i == expected, Hall.aniShakeArray[i].IsPlaying);
                if (i == expected) Assert.Equal(UIDMainHall.ANI_NAME, Hall.aniShakeArray[i].CurrentClip!.Name);
            }
            RunSeconds(GameMainConfig.TWEEN_SHAKE_TIME_5);
        }

        TTUIPage.ClosePage<UIDMainHall>();
        Host.RunFrames(1);
        Assert.False(Hall.IsShaking);
        Assert.All(Hall.aniShakeArray, a => Assert.False(a.IsPlaying));

        // Shown again, the sequence starts over at the achievement button.
        Open();
        Assert.Equal(0, Hall.shakeIndex);
        Assert.True(Hall.aniShakeArray[0].IsPlaying);
    }

    [Fact]
    public void Under_a_page_the_shaking_button_rests_and_its_turn_waits_until_the_hall_is_in_front_again()
    {
        Open();
        // Spends two seconds of the first five-second turn, leaving about three to be resumed
        // later.
        RunSeconds(2f);

        TTUIPage.ShowPage<UIDSetting>();
        Host.RunFrames(2);
        Assert.All(Hall.aniShakeArray, a => Assert.False(a.IsPlaying));
        // ToArray takes the angles now. A lazy query would be evaluated again in the comparison
        // below and would match itself even if the buttons had moved.
        var still = Hall.aniShakeArray.Select(a => a.Transform.LocalRotationZ).ToArray();
        Assert.All(still, r => Assert.Equal(0f, r));
        // Ten seconds under the cover would be enough for two changes of button if the turn kept
        // counting, so index 0 shows that it waits.
        RunSeconds(GameMainConfig.TWEEN_SHAKE_TIME_5 * 2);
        Assert.Equal(still, Hall.aniShakeArray.Select(a => a.Transform.LocalRotationZ));
        Assert.Equal(0, Hall.shakeIndex);

        // A passing toast is no cover: the turn runs on under it.
        TTUIPage.ClosePage<UIDSetting>();
        UIDToast.Show("Saved", isLong: false, isCenter: false);
        Host.RunFrames(2);
        Assert.True(Hall.aniShakeArray[0].IsPlaying);
        // What was left of the first turn (about three seconds), then the next button.
        RunSeconds(GameMainConfig.TWEEN_SHAKE_TIME_5 - 1.5f);
        Assert.Equal(1, Hall.shakeIndex);
    }

    [Fact]
    public void Esc_in_the_hall_does_nothing()
    {
        Open();
        Host.PressKey(KeyCode.Escape);
        Host.RunFrames(3);
        Assert.True(Showing<UIDMainHall>());
        Assert.Empty(Problems);
    }
}
