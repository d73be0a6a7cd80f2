/*
 * Checks how the shop and login reward tables are joined with the saved status lists at start-up.
 * Init builds one Undone record per row when nothing is saved, and otherwise takes the saved list
 * as it stands. Updates by id write the whole list back, so a test makes a saved list by updating
 * one record and then starts again. Where a table must differ from the shipped one, it is set
 * after NewRun and before Init, since Init reads it.
 */
namespace Plinthbox.Tests.Progression;

public sealed class DailyShopDataTests : IDisposable
{
    private readonly ProgressionFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Both tables are given out of order to show the sorting. Building the records is not a
    /// change, so neither file exists until the first update.
    /// </summary>
    [Fact]
    public void A_first_run_has_one_undone_record_per_row_sorted_by_id_and_writes_nothing()
    {
        _f.SetTable("JsonConfig/ShopInfo", """[{"id":3,"type":2},{"id":1,"type":1},{"id":2,"type":5}]""");
        _f.SetTable("JsonConfig/DailyInfo", """[{"id":1},{"id":2},{"id":0}]""");
        _f.Data.Init();

        Assert.Equal([1, 2, 3], _f.Data.GetShopDataList().Select(r => r.id));
        Assert.Equal([0, 1, 2], _f.Data.dailyDataCtrl.dailyInfoData.Select(r => r.id));
        Assert.All(_f.Data.GetShopDataList(), r => Assert.Equal(PurchaseStatus.Undone, r.status));
        Assert.Equal(5, _f.Data.GetShopCfgById(2)!.type);
        Assert.False(File.Exists(_f.FileOf("MainShopInfo")));
        Assert.False(File.Exists(_f.FileOf("MainDailyInfo")));
    }

    [Fact]
    public void A_one_time_offer_stays_completed_after_a_restart()
    {
        _f.Data.Init();
        _f.Data.UpdateShopDataById(7, PurchaseStatus.Completed);

        _f.Restart();

        Assert.Equal(PurchaseStatus.Completed, _f.Data.GetShopDataList().Single(r => r.id == 7).status);
        // Seven offers in all: the completed one and six left Undone, so saving one status keeps
        // the other records too.
        Assert.Equal(6, _f.Data.GetShopDataList().Count(r => r.status == PurchaseStatus.Undone));
    }

    [Fact]
    public void A_saved_list_is_kept_as_it_is_even_when_the_table_has_grown()
    {
        _f.Data.Init();
        // Updating one day saves all seven records, and that is the list the next run finds beside
        // a table of eight.
        _f.Data.UpdateDailyInfoDataById(2, DailyStatus.Received);
        _f.NewRun();
        _f.SetTable("JsonConfig/DailyInfo", """[{"id":0},{"id":1},{"id":2},{"id":3},{"id":4},{"id":5},{"id":6},{"id":7}]""");

        _f.Data.Init();

        Assert.Equal(7, _f.Data.dailyDataCtrl.dailyInfoData.Count);
        Assert.Equal(DailyStatus.Received, _f.Data.GetDailyStatusById(2));
        // The new row can be looked up in the table although it has no saved record; the count
        // above stays at seven.
        Assert.NotNull(_f.Data.GetDailyInfoCfgById(7));
    }

    [Fact]
    public void Unknown_ids_are_logged_and_change_nothing()
    {
        _f.Data.Init();

        _f.Data.UpdateShopDataById(99, PurchaseStatus.Completed);
        _f.Data.UpdateDailyInfoDataById(-1, DailyStatus.Received);

        Assert.Null(_f.Data.GetShopCfgById(99));
        Assert.Null(_f.Data.GetDailyInfoCfgById(7));
        // An id without a record reads as Undone instead of throwing, and the lookup itself logs a
        // line.
        Assert.Equal(DailyStatus.Undone, _f.Data.GetDailyStatusById(7));
        Assert.False(File.Exists(_f.FileOf("MainShopInfo")));
        Assert.False(File.Exists(_f.FileOf("MainDailyInfo")));
        // The lines are in call order: two refused updates, then the three lookups above. Moving a
        // lookup changes this list.
        Assert.Equal(
        [
            "The shop has no saved offer 99; its status stays unsaved.",
            "The login reward has no saved day -1; its status stays unsaved.",
            "JsonConfig/ShopInfo has no offer 99.",
            "JsonConfig/DailyInfo has no day 7.",
            "The login reward has no day at position 7.",
        ], _f.Errors);
    }

    [Fact]
    public void An_empty_table_logs_its_message_and_keeps_the_saved_list_without_adding_records()
    {
        _f.Data.Init();
        // Saves the shop list only. The login list is left unsaved, which is why the two differ
        // after the restart.
        _f.Data.UpdateShopDataById(2, PurchaseStatus.Completed);
        _f.NewRun();
        _f.SetTable("JsonConfig/ShopInfo", "");
        _f.SetTable("JsonConfig/DailyInfo", "");

        _f.Data.Init();

        Assert.Equal(["ShopInfo 商店信息 配置内容为空", "DAILY_DATA_CFG_PATH 配置内容为空"], _f.Errors);
        // The shop keeps its seven saved records without a table, while the login reward has
        // neither rows nor a saved list and stays empty.
        Assert.Equal(7, _f.Data.GetShopDataList().Count);
        Assert.Empty(_f.Data.dailyDataCtrl.dailyInfoData);
        Assert.Empty(_f.Data.dailyDataCtrl.dailyInfoDic);
        // With no day records there is nothing to offer, whatever start times are passed in.
        Assert.Null(_f.Data.dailyDataCtrl.GetLoginAwardDay(["2025-03-01 10:00:00"]));
    }

    /// <summary>
    /// Ids 1, 2, 1 give two records, and the coin value stays 10, not 99. The player level table
    /// follows the opposite rule, where the later row wins.
    /// </summary>
    [Fact]
    public void A_repeated_id_is_logged_once_and_the_first_row_kept()
    {
        _f.SetTable("JsonConfig/ShopInfo", """[{"id":1,"coin":10},{"id":2,"coin":20},{"id":1,"coin":99}]""");

        _f.Data.Init();

        Assert.Equal(["JsonConfig/ShopInfo: id 1 appears more than once; the first row is kept."], _f.Errors);
        Assert.Equal(10, _f.Data.GetShopCfgById(1)!.coin);
        Assert.Equal([1, 2], _f.Data.GetShopDataList().Select(r => r.id));
    }

    [Theory]
    [InlineData("MainDailyInfo")]
    [InlineData("MainShopInfo")]
    public void Empty_entries_in_a_saved_list_are_dropped_with_one_line(string key)
    {
        _f.Data.Init();
        // The two lists hold different record types, so each key needs its own save; both put a
        // null ahead of one finished record.
        if (key == "MainDailyInfo") LocalDataManager.Instance.Save(new List<DailyInfoData?> { null, new() { id = 1, status = DailyStatus.Received } }, key);
        else LocalDataManager.Instance.Save(new List<ShopInfoData?> { null, new() { id = 1, status = PurchaseStatus.Completed } }, key);
        _f.NewRun();

        _f.Data.Init();

        Assert.Equal($"{key}: empty entries in the saved list were dropped.", Assert.Single(_f.Errors));
        // One record is left, so dropping the empty entry does not bring back the table rows that
        // the saved list lacks.
        if (key == "MainDailyInfo") Assert.Equal(DailyStatus.Received, Assert.Single(_f.Data.dailyDataCtrl.dailyInfoData).status);
        else Assert.Equal(PurchaseStatus.Completed, Assert.Single(_f.Data.GetShopDataList()).status);
    }
}
