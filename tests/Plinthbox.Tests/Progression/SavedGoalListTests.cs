/*
 * Checks that a damaged task or achievement list is rebuilt from its table at start-up while
 * rewards already claimed stay claimed. Each test writes raw JSON under the list's store key,
 * starts again, sets the profile counters and reads the goals back. One log line per damaged list
 * is expected.
 */
namespace Plinthbox.Tests.Progression;

/// <summary>Saved task and achievement lists that do not match their tables, as a hand edit or an old build leaves them.</summary>
public sealed class SavedGoalListTests : IDisposable
{
    private readonly ProgressionFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Each target is 1, so a single counter value can complete all three tasks.
    /// </summary>
    private const string Tasks = """[{"id":1,"type":5,"value":1,"coin":10},{"id":2,"type":5,"value":1,"coin":20},{"id":3,"type":5,"value":1,"coin":30}]""";

    /// <summary>
    /// Status 2 is the one that must read Received. In the repeated case id 2 is saved as 0 and
    /// then 2, and the claim wins; ids the table lacks, such as 77 and 9, disappear.
    /// </summary>
    public static TheoryData<string, string, int[]> BrokenTaskLists => new()
    {
        // why, saved list, ids that must read Received
        { "unknown id", """[{"id":1,"status":2},{"id":77,"status":2},{"id":2,"status":0},{"id":3,"status":0}]""", [1] },
        { "repeated id", """[{"id":2,"status":0},{"id":2,"status":2},{"id":1,"status":0},{"id":3,"status":0}]""", [2] },
        { "empty entry", """[null,{"id":3,"status":2},{"id":1,"status":0},{"id":2,"status":0}]""", [3] },
        { "no entries", "[]", [] },
        { "rows missing and unknown id", """[{"id":9,"status":2},{"id":2,"status":2}]""", [2] },
    };

    [Theory]
    [MemberData(nameof(BrokenTaskLists))]
    public void A_broken_task_list_is_rebuilt_from_the_table_with_one_line_and_claims_kept(string why, string saved, int[] received)
    {
        _ = why; // names the case in the test list
        _f.SetTable("JsonConfig/TaskInfo", Tasks);
        _f.Data.Init();
        _f.Data.UpdateTaskDataById(1, RewardStatus.Undone);
        File.Delete(_f.FileOf("MainTaskInfo"));
        // Saved as parsed JSON rather than a typed list, so null entries and missing fields reach
        // the loader as written.
        LocalDataManager.Instance.Save(System.Text.Json.JsonDocument.Parse(saved).RootElement, "MainTaskInfo");
        _f.NewRun();
        // The new run has a new host, so the table is set again before Init reads it.
        _f.SetTable("JsonConfig/TaskInfo", Tasks);
        _f.Data.Init();
        // Set after Init and still reflected in the list below, so Available is worked out from
        // the profile when the list is requested, not fixed at load.
        _f.Profile.ad_video_count = 5;

        var list = _f.Data.GetTaskDataList();
        Assert.Equal([1, 2, 3], list.Select(r => r.id));
        Assert.Equal(received, list.Where(r => r.status == RewardStatus.Received).Select(r => r.id));
        Assert.All(list.Where(r => !received.Contains(r.id)), r => Assert.Equal(RewardStatus.Available, r.status));
        var line = Assert.Single(_f.Errors);
        Assert.StartsWith("MainTaskInfo: the saved list does not match the table", line);
    }

    [Fact]
    public void A_broken_achievement_list_is_rebuilt_for_its_kind_only_and_a_claimed_step_is_not_offered_again()
    {
        _f.Data.Init();
        _f.Data.UpdateAchiveDataByType(AchiveInfoType.PropsTimes, 22, RewardStatus.Received);
        _f.Data.UpdateAchiveDataByType(AchiveInfoType.HighScore, 28, RewardStatus.Received);
        // Written after the updates above so that the restart reads this text. Step 22 appears as
        // claimed and then as unclaimed, the reverse of the task case, and the claim must still
        // win.
        LocalDataManager.Instance.Save(System.Text.Json.JsonDocument.Parse(
            """[{"id":22,"num":5,"status":2},{"id":22,"num":0,"status":0},{"id":500,"status":1}]""").RootElement, "MainAchiveInfoPropsTimes");
        _f.Restart();
        _f.Profile.use_props_times = 5;
        _f.Profile.high_score = 1000;

        Assert.Equal([22, 23, 24, 25, 26, 27], _f.Data.achiveDataCtrl.usePropsTimes!.Select(s => s.id));
        // Step 22 is claimed, so 23 is offered, and a count of 5 does not complete it.
        Assert.Equal((23, RewardStatus.Undone), (_f.Data.GetAchiveDataByType(AchiveInfoType.PropsTimes)!.id, _f.Data.GetAchiveDataByType(AchiveInfoType.PropsTimes)!.status));
        // The high score list was not damaged: its claim on 28 holds, 29 comes next, and the
        // single log line names the other kind.
        Assert.Equal(29, _f.Data.GetAchiveDataByType(AchiveInfoType.HighScore)!.id);
        var line = Assert.Single(_f.Errors);
        Assert.StartsWith("MainAchiveInfoPropsTimes: the saved list does not match the table", line);
    }
}
