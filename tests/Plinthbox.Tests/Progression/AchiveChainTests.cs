/*
 * Checks the achievement chains: which step of a kind is current, when it becomes available, what
 * is saved and what survives a restart. A test sets its table, calls Init, moves a counter and
 * reads the current step, and that read compares the counter with the step's value.
 * UpdateAchiveDataByType records a claim, saves the kind's list and lets the next step become
 * current. The fixture supplies the data, the player profile, the save files and the logged
 * errors.
 */
namespace Plinthbox.Tests.Progression;

public sealed class AchiveChainTests : IDisposable
{
    private readonly ProgressionFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>A level chain of 5, 10 and 20, and one step of each other kind.</summary>
    private const string Table = """
        [{"id":3,"type":0,"next":0,"value":20,"coin":300},{"id":1,"type":0,"next":2,"value":5,"coin":100},
         {"id":2,"type":0,"next":3,"value":10,"coin":200},
         {"id":10,"type":1,"next":0,"value":100,"coin":1},{"id":11,"type":2,"next":0,"value":7,"coin":1},
         {"id":12,"type":3,"next":0,"value":5,"coin":1},{"id":13,"type":4,"next":0,"value":1000,"coin":1},
         {"id":14,"type":5,"next":0,"value":128,"coin":1},{"id":15,"type":9,"next":0,"value":1,"coin":1}]
        """;

    /// <summary>
    /// Not a plain read: it raises an undone step to available when the counter has reached its
    /// value, in memory only.
    /// </summary>
    private AchiveInfoData Current(AchiveInfoType type = AchiveInfoType.PlyLv) => _f.Data.GetAchiveDataByType(type)!;

    [Fact]
    public void The_level_chain_advances_step_by_step_after_each_claim_and_never_goes_back()
    {
        _f.SetTable("JsonConfig/AchiveInfo", Table);
        _f.Data.Init();
        // The table gives these rows in the order 3, 1, 2, so the list does not simply follow the
        // file.
        Assert.Equal([1, 2, 3], _f.Data.achiveDataCtrl.plyLv!.Select(s => s.id));

        _f.Profile.lv = 7;
        // Level 7 has passed the 5 of step 1; after the claim, step 2 needs 10 and is therefore
        // undone with the same counter.
        Assert.Equal((1, RewardStatus.Available, 7), (Current().id, Current().status, Current().num));
        _f.Data.UpdateAchiveDataByType(AchiveInfoType.PlyLv, 1, RewardStatus.Received);
        Assert.Equal((2, RewardStatus.Undone, 7), (Current().id, Current().status, Current().num));

        _f.Profile.lv = 25;
        // Both later steps are reached: the earlier one comes first.
        Assert.Equal((2, RewardStatus.Available), (Current().id, Current().status));
        _f.Data.UpdateAchiveDataByType(AchiveInfoType.PlyLv, 2, RewardStatus.Received);
        Assert.Equal((3, RewardStatus.Available), (Current().id, Current().status));
        _f.Data.UpdateAchiveDataByType(AchiveInfoType.PlyLv, 3, RewardStatus.Received);
        // Step 3 has next 0, so with nothing to follow it stays current as received.
        Assert.Equal((3, RewardStatus.Received, 25), (Current().id, Current().status, Current().num));

        _f.Restart();
        // A level below every step must not undo a claim that was saved.
        _f.Profile.lv = 1;
        Assert.Equal((3, RewardStatus.Received), (Current().id, Current().status));
    }

    [Fact]
    public void A_promotion_is_kept_in_memory_and_saved_only_with_the_kinds_next_status_change()
    {
        _f.SetTable("JsonConfig/AchiveInfo", Table);
        _f.Data.Init();
        _f.Profile.lv = 12;
        Assert.Equal(RewardStatus.Available, Current().status);
        // The read above promoted step 1, yet no file exists, so reading never writes.
        Assert.False(File.Exists(_f.FileOf("MainAchiveInfoPlyLv")));

        _f.Data.UpdateAchiveDataByType(AchiveInfoType.PlyLv, 1, RewardStatus.Received);
        Assert.Equal((2, RewardStatus.Available), (Current().id, Current().status));
        var saved = LocalDataManager.Instance.Load<List<AchiveInfoData>>("MainAchiveInfoPlyLv")!;
        // The save happened inside the claim, before the next read promoted step 2, so the file
        // holds step 2 as undone although memory has it available.
        Assert.Equal([RewardStatus.Received, RewardStatus.Undone, RewardStatus.Undone], saved.Select(s => s.status));

        // The unsaved promotion is found again from the counter after a restart.
        _f.Restart();
        _f.Profile.lv = 12;
        Assert.Equal((2, RewardStatus.Available), (Current().id, Current().status));
        _f.Restart();
        // No level is set after this restart, so the step falls back to the saved undone; the
        // promotion read just before was not written either.
        Assert.Equal((2, RewardStatus.Undone), (Current().id, Current().status));
    }

    [Theory]
    [InlineData(AchiveInfoType.RemoveBlocksNumRush, "rush removed", 100)]
    [InlineData(AchiveInfoType.SyntheticNumMerge, "merge largest", 7)]
    [InlineData(AchiveInfoType.PropsTimes, "props used", 5)]
    [InlineData(AchiveInfoType.HighScore, "high score", 1000)]
    [InlineData(AchiveInfoType.SyntheticNum2248, "puzzle largest", 128)]
    public void Each_kind_reads_its_own_counter(AchiveInfoType type, string counter, int value)
    {
        _f.SetTable("JsonConfig/AchiveInfo", Table);
        _f.Data.Init();
        // Each counter lives in a different place, a game's own data or the profile, so the row's
        // label picks which one to write.
        void Set(int n)
        {
            switch (counter)
            {
                case "rush removed": NRushGameData.Instance.GameInfo.remove_blocks_count = n; break;
                case "merge largest": NMergeGameData.Instance.GameInfo.synthetic_num_max = n; break;
                case "props used": _f.Profile.use_props_times = n; break;
                case "high score": _f.Profile.high_score = n; break;
                case "puzzle largest": NPuzGameData.Instance.GameInfo.synthetic_num_max = n; break;
            }
        }
        // One below the step's value is still undone; reaching the value exactly is enough, as the
        // last line shows.
        Set(value - 1);
        Assert.Equal((RewardStatus.Undone, value - 1), (Current(type).status, Current(type).num));
        // Another kind's counter does not move this one.
        _f.Profile.lv = 140;
        NTenGameData.Instance.GameInfo.clear_times = 99999;
        Assert.Equal(RewardStatus.Undone, Current(type).status);
        Set(value);
        Assert.Equal((RewardStatus.Available, value), (Current(type).status, Current(type).num));
    }

    [Fact]
    public void A_step_added_to_the_table_for_a_kind_with_a_saved_list_does_not_appear()
    {
        _f.SetTable("JsonConfig/AchiveInfo", Table);
        _f.Data.Init();
        // The claim is what writes the kind's list to disk; without it the next run would have no
        // saved list to prefer over the table.
        _f.Data.UpdateAchiveDataByType(AchiveInfoType.PlyLv, 1, RewardStatus.Received);
        _f.NewRun();
        // Slips a level step with id 4 in front of row 10; the saved list wins for the steps,
        // while the lookup by id still follows the new table.
        _f.SetTable("JsonConfig/AchiveInfo", Table.Replace("{\"id\":10,", "{\"id\":4,\"type\":0,\"next\":0,\"value\":30,\"coin\":1},{\"id\":10,"));
        _f.Data.Init();

        Assert.Equal([1, 2, 3], _f.Data.achiveDataCtrl.plyLv!.Select(s => s.id));
        Assert.NotNull(_f.Data.GetAchiveCfgById(4));
        Assert.Empty(_f.Errors);
    }

    [Fact]
    public void The_shipped_table_gives_every_kind_a_chain_that_ends_and_rows_of_other_kinds_are_only_indexed()
    {
        // No table is set first, so this part reads the shipped one.
        _f.Data.Init();
        foreach (var kind in GMAchiveDataCtrl.Kinds)
        {
            var steps = _f.Data.achiveDataCtrl.ListOf(kind)!;
            Assert.NotEmpty(steps);
            Assert.Equal(steps.Select(s => s.id).Order(), steps.Select(s => s.id));
            // A last step with next 0 is what ends a chain.
            Assert.Equal(0, _f.Data.GetAchiveCfgById(steps[^1].id)!.next);
        }
        _f.SetTable("JsonConfig/AchiveInfo", Table);
        _f.NewRun();
        // The table is set again after the new run starts, so that this Init reads it instead of
        // the shipped one.
        _f.SetTable("JsonConfig/AchiveInfo", Table);
        _f.Data.Init();
        Assert.NotNull(_f.Data.GetAchiveCfgById(15));
        // Row 15 has type 9, which matches no kind, so it can be looked up by id but joins no
        // chain.
        Assert.DoesNotContain(GMAchiveDataCtrl.Kinds.SelectMany(k => _f.Data.achiveDataCtrl.ListOf(k)!), s => s.id == 15);
    }

    [Fact]
    public void An_empty_table_logs_its_message_and_a_kind_without_steps_answers_none()
    {
        _f.SetTable("JsonConfig/AchiveInfo", " ");
        _f.Data.Init();
        Assert.Null(_f.Data.GetAchiveDataByType(AchiveInfoType.HighScore));
        Assert.False(_f.Data.IsAchiveRedPoint());
        // The second message names only HighScore, the kind asked for directly; the red point
        // check passes over kinds without steps and logs nothing.
        Assert.Equal(["AchiveInfo 成就信息 配置内容为空", "Achievement kind HighScore has no steps."], _f.Errors);
    }

    [Fact]
    public void The_achievement_point_lights_while_any_kinds_current_step_is_available()
    {
        _f.SetTable("JsonConfig/AchiveInfo", Table);
        _f.Data.Init();
        Assert.False(_f.Data.IsAchiveRedPoint());
        _f.Profile.high_score = 1000;
        Assert.True(_f.Data.IsAchiveRedPoint());
        _f.Data.UpdateAchiveDataByType(AchiveInfoType.HighScore, 13, RewardStatus.Received);
        // Step 13 is the only one of its kind, so once claimed it stays current as received, which
        // does not light the point.
        Assert.False(_f.Data.IsAchiveRedPoint());
    }
}
