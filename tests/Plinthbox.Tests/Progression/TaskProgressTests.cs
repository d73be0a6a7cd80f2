/*
 * Checks how task rows from the JSON table become a list with a progress number and a status. The
 * tests set a table, call Init, move counters on the profile or on the four games' saved records,
 * and then read the list again. A status follows its counter until UpdateTaskDataById marks the
 * task received, which is saved and outlives a restart. The games' data are shared singletons,
 * reached through their Instance properties, so a counter set there is what the next list read
 * sees.
 */
namespace Plinthbox.Tests.Progression;

public sealed class TaskProgressTests : IDisposable
{
    private readonly ProgressionFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Fetches the list anew on each call, so the result reflects the counters at that moment.
    /// Single throws if the id is missing or appears twice.
    /// </summary>
    private TaskInfoData Task(int id) => _f.Data.GetTaskDataList().Single(r => r.id == id);

    /// <summary>
    /// Id 6 stands first here although the list is expected in id order, so the sorting is tested
    /// too. Type 99 has no counter, and its value of 0 makes it complete at once.
    /// </summary>
    private const string OneOfEachKind = """
        [{"id":6,"type":6,"value":2,"coin":60},{"id":1,"type":1,"value":10,"coin":10},{"id":2,"type":2,"value":5,"coin":20},
         {"id":3,"type":3,"value":4,"coin":30},{"id":4,"type":4,"value":7,"coin":40},{"id":5,"type":5,"value":3,"coin":50},
         {"id":7,"type":99,"value":0,"coin":70}]
        """;

    [Fact]
    public void Each_kind_reads_its_own_counter_from_the_profile_and_the_saved_games()
    {
        _f.SetTable("JsonConfig/TaskInfo", OneOfEachKind);
        _f.Data.Init();
        // The four counts occupy different decimal digits, so their sum, 4321, shows that each
        // game is counted exactly once.
        NRushGameData.Instance.GameInfo.remove_blocks_count = 1;
        NMergeGameData.Instance.GameInfo.remove_blocks_count = 20;
        NPuzGameData.Instance.GameInfo.remove_blocks_count = 300;
        NTenGameData.Instance.GameInfo.remove_blocks_count = 4000;
        NRushGameData.Instance.GameInfo.launch_blocks_count = 5;
        NTenGameData.Instance.GameInfo.clear_times = 3;
        NMergeGameData.Instance.GameInfo.synthetic_num_max = 8;
        _f.Profile.ad_video_count = 2;
        // 119 seconds must read as 1, because only whole minutes count; against a value of 2 the
        // task stays undone.
        NPuzGameData.Instance.GameInfo.game_time_curt = 119;

        var list = _f.Data.GetTaskDataList();

        Assert.Equal([1, 2, 3, 4, 5, 6, 7], list.Select(r => r.id));
        Assert.Equal([4321, 5, 3, 8, 2, 1, 0], list.Select(r => r.num));
        // Availability means num >= value: 5 against 5 is enough for id 2, 3 against 4 is not for
        // id 3, and 0 against 0 is for id 7.
        Assert.Equal(
        [
            RewardStatus.Available, RewardStatus.Available, RewardStatus.Undone, RewardStatus.Available,
            RewardStatus.Undone, RewardStatus.Undone, RewardStatus.Available,
        ], list.Select(r => r.status));
    }

    [Fact]
    public void A_task_is_available_at_its_value_and_stays_received_after_the_claim_while_the_counter_grows()
    {
        _f.SetTable("JsonConfig/TaskInfo", """[{"id":1,"type":2,"value":10,"coin":10}]""");
        _f.Data.Init();
        NRushGameData.Instance.GameInfo.launch_blocks_count = 9;
        Assert.Equal(RewardStatus.Undone, Task(1).status);
        NRushGameData.Instance.GameInfo.launch_blocks_count = 10;
        Assert.Equal(RewardStatus.Available, Task(1).status);

        _f.Data.UpdateTaskDataById(1, RewardStatus.Received);
        NRushGameData.Instance.GameInfo.launch_blocks_count = 12;
        Assert.Equal(RewardStatus.Received, Task(1).status);
        Assert.Equal(12, Task(1).num);

        // The received mark must come from the saved list, since the restart drops what was in
        // memory.
        _f.Restart();
        NRushGameData.Instance.GameInfo.launch_blocks_count = 500;
        Assert.Equal(RewardStatus.Received, Task(1).status);
    }

    [Fact]
    public void A_counter_falling_back_below_the_value_makes_an_unclaimed_task_undone_again()
    {
        _f.SetTable("JsonConfig/TaskInfo", """[{"id":1,"type":5,"value":3,"coin":10}]""");
        _f.Data.Init();
        _f.Profile.ad_video_count = 3;
        Assert.Equal(RewardStatus.Available, Task(1).status);
        // Availability is worked out from the current counter and not latched: 3 of 3 is
        // available, 1 of 3 is undone again.
        _f.Profile.ad_video_count = 1;
        Assert.Equal(RewardStatus.Undone, Task(1).status);
    }

    [Fact]
    public void A_saved_list_is_used_unchanged_and_a_task_added_to_the_table_later_does_not_appear()
    {
        _f.SetTable("JsonConfig/TaskInfo", """[{"id":1,"type":5,"value":3},{"id":2,"type":5,"value":9}]""");
        _f.Data.Init();
        // This change saves the list with two tasks, which the next run then prefers to the
        // three-row table.
        _f.Data.UpdateTaskDataById(2, RewardStatus.Received);
        _f.NewRun();
        _f.SetTable("JsonConfig/TaskInfo", """[{"id":1,"type":5,"value":3},{"id":2,"type":5,"value":9},{"id":3,"type":5,"value":1}]""");
        _f.Data.Init();

        Assert.Equal([1, 2], _f.Data.GetTaskDataList().Select(r => r.id));
        Assert.Equal(RewardStatus.Received, Task(2).status);
        // Row 3 is known as configuration even though the saved list has no entry for it.
        Assert.NotNull(_f.Data.GetTaskCfgById(3));
        Assert.Empty(_f.Errors);
    }

    [Fact]
    public void An_empty_table_logs_its_message_and_keeps_what_was_saved()
    {
        // Starts from the shipped table, whose 12 tasks are saved by the update below and must
        // survive the empty one.
        _f.Data.Init();
        _f.Data.UpdateTaskDataById(4, RewardStatus.Received);
        _f.NewRun();
        _f.SetTable("JsonConfig/TaskInfo", "");
        _f.Data.Init();

        Assert.Equal(["TaskInfo 任务信息 配置内容为空"], _f.Errors);
        Assert.Equal(12, _f.Data.taskDataCtrl.taskInfoDataList.Count);
        Assert.Equal(RewardStatus.Received, _f.Data.taskDataCtrl.taskInfoDataList.Single(r => r.id == 4).status);
    }

    [Fact]
    public void Setting_an_unknown_task_changes_and_saves_nothing()
    {
        _f.Data.Init();
        _f.Data.UpdateTaskDataById(99, RewardStatus.Received);
        // No file also shows that Init alone does not write the list.
        Assert.False(File.Exists(_f.FileOf("MainTaskInfo")));
        Assert.DoesNotContain(_f.Data.GetTaskDataList(), r => r.status == RewardStatus.Received);
    }

    [Fact]
    public void The_task_point_lights_with_any_available_task_and_goes_out_once_it_is_claimed()
    {
        _f.SetTable("JsonConfig/TaskInfo", """[{"id":1,"type":3,"value":2},{"id":2,"type":3,"value":50}]""");
        _f.Data.Init();
        Assert.False(_f.Data.IsTaskRedPoint());
        // A count of 2 completes task 1 but not task 2, which needs 50, so claiming task 1 leaves
        // nothing to light the point.
        NTenGameData.Instance.GameInfo.clear_times = 2;
        Assert.True(_f.Data.IsTaskRedPoint());
        _f.Data.UpdateTaskDataById(1, RewardStatus.Received);
        Assert.False(_f.Data.IsTaskRedPoint());
    }
}
