/*
 * Checks that progress survives a restart and that the profile keeps its stored form. Changes are
 * made through GameMainData, which saves them; the fixture then starts again over the same folder,
 * and the reloaded state is compared with what was left. The second test pins the exact text
 * written for the profile.
 */
namespace Plinthbox.Tests.Progression;

public sealed class PersistenceTests : IDisposable
{
    private readonly ProgressionFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_restart_finds_the_profile_and_the_lists_as_they_were_left()
    {
        _f.Data.Init();
        // Level 1 needs 1000, so 1500 gives level 2 with 500 left over, as checked after the
        // restart.
        _f.Data.UpdatePlyInfo(PlyInfoType.ExpCurt, 1500);
        _f.Data.UpdatePlyInfo(PlyInfoType.Coin, 420);
        _f.Data.UpdatePlyInfo(PlyInfoType.PropsTimes, 2);
        _f.Data.UpdatePlyInfo(PlyInfoType.AdVideoCount, 1);
        _f.Data.UpdatePlyInfo(PlyInfoType.HighScore, 2600);
        _f.Data.UpdatePlyInfo(PlyInfoType.CurtGameName, GameName.NumTen);
        _f.Data.UpdatePlyInfo(PlyInfoType.AddCurtDayToList);
        _f.Data.UpdatePlyInfo(PlyInfoType.FeedBack);
        _f.Data.RemoveAd(PlyInfoType.RemoveAdBanner);
        _f.Data.UpdateShopDataById(6, PurchaseStatus.Completed);
        _f.Data.UpdateDailyInfoDataById(0, DailyStatus.Received);
        var before = EngineHelper.ToJson(_f.Profile);

        _f.Restart();

        Assert.Equal(before, EngineHelper.ToJson(_f.Profile));
        // Coins are exactly the 420 added, so levelling up does not itself pay the level's reward
        // into the profile.
        Assert.Equal((2, 500, 420), (_f.Profile.lv, _f.Profile.expCurt, _f.Profile.coin));
        Assert.Equal(PurchaseStatus.Completed, _f.Data.GetShopDataList().Single(r => r.id == 6).status);
        Assert.Equal(DailyStatus.Received, _f.Data.GetDailyStatusById(0));
        // The restart cleared the recorded log, so this covers loading alone.
        Assert.Empty(_f.Errors);
    }

    [Fact]
    public void The_profile_is_saved_as_one_record_with_its_fields_in_order()
    {
        _f.Data.Init();
        _f.Data.UpdatePlyInfo(PlyInfoType.Coin, 7);

        var text = LocalDataManager.Instance.ReadTextFile("MainPlyInfo");

        // Field names, their order and the number used for last_game_name are all part of the
        // stored form; renaming or reordering a field of the profile breaks this text.
        const string expected =
            """{"value":{"lv":1,"expCurt":0,"expNext":1000,"coin":7,"use_props_times":0,"ad_video_count":0,"game_tips_count":0,"high_score":0,"remove_ad_banner":false,"remove_ad_reward":false,"remove_ad_inst":false,"remove_ad_reward_inst":false,"is_full_lv":false,"isHasFeedBack":false,"last_game_name":0,"login_time_list":[]}}""";
        Assert.Equal(expected, text);
    }
}
