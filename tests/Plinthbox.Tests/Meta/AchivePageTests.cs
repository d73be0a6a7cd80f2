/*
 * Checks the achievement page: which step each row shows, what a claim pays, and how the row moves
 * on. Progress is set directly on the profile or game record before the page opens, and the rows,
 * coins, badge and analytics events are read afterwards. A row is found by using its kind as an
 * index, and it keeps its place while its step id advances. Claimed steps outlive the page, so
 * reopening it with lower progress must not bring an old step back.
 */
namespace Plinthbox.Tests.Meta;

public class AchivePageTests : MetaTest
{
    private UIDAchive Page => Page<UIDAchive>()!;

    private GoalItem RowOf(AchiveInfoType type) => Page.achiveItemArray[(int)type];

    private void OpenAchive()
    {
        UIDAchive.Show();
        Host.RunFrames(1);
        Assert.True(Showing<UIDAchive>());
    }

    [Fact]
    public void The_rows_stand_for_the_six_kinds_in_order_each_at_its_current_step()
    {
        Profile.lv = 7;
        NMergeGameData.Instance.GameInfo.synthetic_num_max = 6;
        OpenAchive();
        // These ids are the first step of each kind, so the kinds own consecutive ranges: 1 to 7
        // for the first, 8 to 14 for the second, and so on.
        Assert.Equal([1, 8, 15, 22, 28, 35], Page.achiveItemArray.Select(r => r._id));
        Assert.Equal(
        [
            RewardStatus.Available, RewardStatus.Undone, RewardStatus.Available,
            RewardStatus.Undone, RewardStatus.Undone, RewardStatus.Undone,
        ], Page.achiveItemArray.Select(r => r._rewardStatus));
        Assert.Equal(("7/5", "Reach level 5", "Newcomer"), (RowOf(AchiveInfoType.PlyLv).textProgress.Value,
            RowOf(AchiveInfoType.PlyLv).textDesc.Value, RowOf(AchiveInfoType.PlyLv).textTitle.Value));
    }

    [Fact]
    public void Claiming_pays_the_step_moves_the_row_to_the_next_step_and_a_reopened_page_never_goes_back()
    {
        StartAnalytics();
        OpenTheWayIn();
        OpenHall();
        Profile.lv = 12;
        // The level was written straight to the profile, so the event is sent by hand to make the
        // hall work out its badge again.
        EventManager.DispatchEvent(EventKey.RED_POINT_ACHIVE, null);
        Assert.True(Hall.objRedAchive.Shown);
        TapHallButton(UIDMainHallView.BTN_ACHIVE);
        Assert.True(Showing<UIDAchive>());

        var row = RowOf(AchiveInfoType.PlyLv);
        TapRowButton(Page, row, row._btnGet);
        Assert.Equal(100, Coins);
        // The level is past the second step too: it waits at once, and the badge stays lit for it.
        Assert.Equal((2, RewardStatus.Available, "12/10"), (row._id, row._rewardStatus, row.textProgress.Value));
        Assert.True(Hall.objRedAchive.Shown);
        TapRowButton(Page, row, row._btnGet);
        // The second step adds 200 to the first step's 100. Level 12 falls short of the third
        // step's 20, so the row now offers the go button and the badge goes out.
        Assert.Equal(300, Coins);
        Assert.Equal((3, RewardStatus.Undone, "12/20"), (row._id, row._rewardStatus, row.textProgress.Value));
        Assert.True(row._btnGo.Owner.ActiveSelf);
        Assert.False(Hall.objRedAchive.Shown);

        // The type number is what the analytics hear, not the step's id.
        Assert.Equal(["achievement_0", "achievement_0"], Events().Where(e => e.StartsWith("achievement_")));

        UIDAchive.Close();
        Host.RunFrames(1);
        Profile.lv = 3;
        OpenAchive();
        // The row is fetched again after reopening. Level 3 is below even the first step, yet the
        // row stays at step 3 because two claims were stored.
        Assert.Equal((3, RewardStatus.Undone), (RowOf(AchiveInfoType.PlyLv)._id, RowOf(AchiveInfoType.PlyLv)._rewardStatus));
        Assert.Equal(300, Coins);
    }

    [Fact]
    public void A_high_score_step_sends_the_event_of_its_type_and_the_last_claimed_step_shows_finished()
    {
        StartAnalytics();
        // This score is enough for the seven steps 28 to 34, so each claim leaves the row on
        // another claimable one.
        Profile.high_score = 200000;
        OpenAchive();
        var row = RowOf(AchiveInfoType.HighScore);
        for (var step = 28; step <= 34; step++)
        {
            Assert.Equal((step, RewardStatus.Available), (row._id, row._rewardStatus));
            TapRowButton(Page, row, row._btnGet);
        }
        // There is no step after 34, so the row stays on it and changes to received instead of
        // moving into the next kind's range.
        Assert.Equal((34, RewardStatus.Received), (row._id, row._rewardStatus));
        Assert.True(row._btnFinish.Owner.ActiveSelf);
        Assert.Equal(Enumerable.Repeat("achievement_4", 7), Events().Where(e => e.StartsWith("achievement_")));
        var coins = Coins;

        TapRowButton(Page, row, row._btnFinish);
        // Floating messages are shown in capitals, hence the conversion.
        Assert.Contains(UIDAchive.DONE.ToUpperInvariant(), Floating());
        Assert.Equal(coins, Coins);
    }

    [Fact]
    public void An_unreached_step_says_so_and_go_returns_to_the_hall()
    {
        OpenAchive();
        var row = RowOf(AchiveInfoType.PropsTimes);
        // The handler is invoked directly, since an undone row offers the go button instead; this
        // tests the handler's own check of the status.
        row._btnGet.OnClick.Invoke();
        Assert.Contains(UIDAchive.NOT_DONE.ToUpperInvariant(), Floating());
        TapRowButton(Page, row, row._btnGo);
        Assert.False(Showing<UIDAchive>());
        Assert.Equal(0, Coins);
    }
}
