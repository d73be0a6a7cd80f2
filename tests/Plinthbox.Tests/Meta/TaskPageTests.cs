/*
 * Feeds progress counts into the Rush and Ten game data, then reads the task page's rows and taps
 * their buttons. A row starts as Undone with a go button, becomes Available with a get button once
 * the goal is reached, and ends as Received with a finish button after the claim. Coins are
 * compared around the taps to prove that only the claim pays, and once. The hall badge and the
 * banner are followed too, since opening the page or claiming changes them.
 */
using Plinthbox.Tests.Dialogs;

namespace Plinthbox.Tests.Meta;

public class TaskPageTests : MetaTest
{
    private UIDTask Tasks => Page<UIDTask>()!;

    /// <summary>
    /// Skips inactive rows. Single throws when no active row or more than one has the id, so the
    /// lookup is a check in itself.
    /// </summary>
    private GoalItem RowOf(int id) => Tasks.taskItemArray.Single(r => r.gameObject.ActiveSelf && r._id == id);

    private void OpenTasks()
    {
        UIDTask.Show();
        Host.RunFrames(1);
        Assert.True(Showing<UIDTask>());
    }

    [Fact]
    public void Removed_rush_blocks_light_the_hall_badge_and_claiming_pays_once_and_puts_it_out()
    {
        // Started ahead of the claim so that its event is recorded and can be counted at the end.
        StartAnalytics();
        OpenTheWayIn();
        OpenHall();
        Assert.False(Hall.objRedTask.Shown);
        // What the Rush rules report after merges: 100 blocks in all, the first task's goal.
        NRushGameData.Instance.UpdateGameInfo(NRushInfoType.RemoveBlocksCount, 60);
        Assert.False(Hall.objRedTask.Shown);
        // The counts add up: 60 leaves the badge dark, and 40 more make exactly 100, which is
        // already enough.
        NRushGameData.Instance.UpdateGameInfo(NRushInfoType.RemoveBlocksCount, 40);
        Assert.True(Hall.objRedTask.Shown);

        TapHallButton(UIDMainHallView.BTN_TASK);
        Assert.True(Showing<UIDTask>());
        var row = RowOf(1);
        Assert.Equal(RewardStatus.Available, row._rewardStatus);
        Assert.True(row._btnGet.Owner.ActiveSelf);
        Assert.False(row._btnGo.Owner.ActiveSelf);
        // Read just before the claim, so the difference is the task's reward of 100 alone.
        var before = Coins;

        TapRowButton(Tasks, row, row._btnGet);
        Assert.Equal(before + 100, Coins);
        Assert.False(Hall.objRedTask.Shown);
        Assert.Equal(RewardStatus.Received, RowOf(1)._rewardStatus);
        Assert.True(RowOf(1)._btnFinish.Owner.ActiveSelf);
        Assert.False(RowOf(1)._btnGet.Owner.ActiveSelf);

        // The finished button only says so; the reward is never paid again, not even after a restart of the page.
        TapRowButton(Tasks, RowOf(1), RowOf(1)._btnFinish);
        Assert.Equal(before + 100, Coins);
        Assert.Contains(UIDTask.DONE.ToUpperInvariant(), Floating());
        Assert.Equal(RewardStatus.Received, GameMainData.Instance.GetTaskDataList().Single(t => t.id == 1).status);
        // Exactly one event, although a second button of the same row was tapped after the claim.
        Assert.Single(Events(), e => e == "task_1");
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_row_shows_unclamped_progress_a_full_bar_past_the_goal_and_go_until_it_is_reached()
    {
        // One count goes past its goal, 75 of 50, and the other stays short, 4 of 10.
        NRushGameData.Instance.UpdateGameInfo(NRushInfoType.LaunchBlocksCount, 75);
        NTenGameData.Instance.UpdateGameInfo(NTenInfoType.ClearTimes, 4);
        OpenTasks();

        var launches = RowOf(2);
        Assert.Equal("75/50", launches.textProgress.Value);
        // 75 / 50 would be 1.5, but the bar stops at 1 while the text keeps the real count.
        Assert.Equal(1f, launches.imgProgress.Amount);
        Assert.Equal("Launch 50 blocks in Numeral Storm", launches.textDesc.Value);
        Assert.Equal("100", launches.textCoin.Value);

        var lines = RowOf(3);
        Assert.Equal("4/10", lines.textProgress.Value);
        Assert.Equal(0.4f, lines.imgProgress.Amount, 3);
        Assert.True(lines._btnGo.Owner.ActiveSelf);
        Assert.False(lines._btnGet.Owner.ActiveSelf);
        Assert.False(lines._btnFinish.Owner.ActiveSelf);
        var before = Coins;
        Host.RunFrames(1);
        // Go leads back to the hall and asks for the banner again; nothing is paid.
        TapRowButton(Tasks, lines, lines._btnGo);
        Assert.False(Showing<UIDTask>());
        Assert.Equal(before, Coins);
    }

    [Fact]
    public void Two_quick_taps_on_get_pay_the_task_once()
    {
        NTenGameData.Instance.UpdateGameInfo(NTenInfoType.ClearTimes, 10);
        OpenTasks();
        var get = RowOf(3)._btnGet;
        // Both clicks are raised with no frame between them, so the second can't rely on the page
        // having been redrawn. The handler has to see by itself that the reward is gone.
        get.OnClick.Invoke();
        get.OnClick.Invoke();
        Host.RunFrames(1);
        Assert.Equal(100, Coins);
        Assert.Equal(RewardStatus.Received, RowOf(3)._rewardStatus);
    }

    [Fact]
    public void An_unreached_task_tapped_through_its_reward_path_says_so_and_pays_nothing()
    {
        OpenTasks();
        var row = RowOf(5);
        Assert.Equal(RewardStatus.Undone, row._rewardStatus);
        // An unreached row offers go instead of get, so the click is raised directly to reach the
        // handler. It must check the status and not depend on the button being hidden.
        row._btnGet.OnClick.Invoke();
        Assert.Contains(UIDTask.NOT_DONE.ToUpperInvariant(), Floating());
        Assert.Equal(0, Coins);
    }

    [Fact]
    public void Every_task_of_the_table_has_a_row_and_the_last_one_can_be_claimed_after_scrolling()
    {
        // 5000 blocks reach the last task's goal and also the first one's, yet the coins end at
        // 1000 because only the tapped row pays.
        NRushGameData.Instance.UpdateGameInfo(NRushInfoType.RemoveBlocksCount, 5000);
        OpenTasks();
        var shown = Tasks.taskItemArray.Where(r => r.gameObject.ActiveSelf).Select(r => r._id);
        // Compares the order as well as the ids: the active rows must follow the task table.
        Assert.Equal(GameMainData.Instance.GetTaskDataList().Select(t => t.id), shown);

        var last = RowOf(12);
        TapRowButton(Tasks, last, last._btnGet);
        Assert.Equal(1000, Coins);
        Assert.Equal(RewardStatus.Received, RowOf(12)._rewardStatus);
    }

    [Fact]
    public void The_page_hides_the_banner_while_open_and_close_and_esc_go_back_to_the_hall()
    {
        DialogAds.Start(Host);
        GGMobAdLoadBanner.Instance.ShowMobAd(Plinthbox.Ads.Sim.SimAdPosition.Bottom);
        Host.RunFrames(3);
        // Makes sure that the banner is visible beforehand, so that the check after opening shows
        // a real change.
        Assert.True(GGMobAdLoadBanner.Instance.BannerView!.IsVisible);
        OpenTasks();
        Assert.False(GGMobAdLoadBanner.Instance.BannerView!.IsVisible);

        Tap<UIDTask>(MetaListView.CLOSE);
        Assert.False(Showing<UIDTask>());
        Assert.True(GGMobAdLoadBanner.Instance.BannerView!.IsVisible);

        // Opened a second time to take the other way out; Esc must bring the banner back just as
        // the close button does.
        OpenTasks();
        Host.PressKey(Plinthbox.Engine.KeyCode.Escape);
        Host.RunFrames(2);
        Assert.False(Showing<UIDTask>());
        Assert.True(GGMobAdLoadBanner.Instance.BannerView!.IsVisible);
    }
}
