/*
 * Checks how experience turns into levels. Gain sends an amount to UpdatePlyInfo, which adds it,
 * compares the total with the current level's row, moves up at most one level, saves and sends
 * events. The results are read from the live profile, the saved copy, the recorded events and the
 * level-up windows listed in UIDLevelUp.Shown. Some tests use a three-row table set before Init,
 * others the shipped table of 140 levels.
 */
namespace Plinthbox.Tests.Progression;

public sealed class ProfileExperienceTests : IDisposable
{
    // Three short levels, listed out of order: rows are found by id, not by position.
    private const string SmallTable =
        """[{"id":2,"lv":2,"exp":200,"coin":20},{"id":1,"lv":1,"exp":100,"coin":10},{"id":3,"lv":3,"exp":300,"coin":30}]""";

    private readonly ProgressionFixture _f = new();

    public void Dispose() => _f.Dispose();

    private void Gain(int exp) => _f.Data.UpdatePlyInfo(PlyInfoType.ExpCurt, exp);

    [Fact]
    public void A_new_profile_starts_at_level_one_with_the_first_row_and_is_written_only_at_its_first_change()
    {
        _f.SetTable("JsonConfig/PlayerInfo", SmallTable);
        _f.Data.Init();

        Assert.Equal((1, 0, 0, 100), (_f.Profile.lv, _f.Profile.coin, _f.Profile.expCurt, _f.Profile.expNext));
        // Creating the profile does not save it; the first gain does.
        Assert.False(File.Exists(_f.FileOf("MainPlyInfo")));

        Gain(10);

        Assert.True(File.Exists(_f.FileOf("MainPlyInfo")));
        Assert.Equal(10, _f.SavedProfile()!.expCurt);
    }

    [Fact]
    public void One_level_per_gain_and_the_surplus_levels_up_again_on_a_gain_of_nothing()
    {
        _f.SetTable("JsonConfig/PlayerInfo", SmallTable);
        _f.Data.Init();
        Gain(90);
        Assert.Equal((1, 90, 100), (_f.Profile.lv, _f.Profile.expCurt, _f.Profile.expNext));

        // 90 + 250 = 340; level 1 takes 100 and leaves 240. That already exceeds the 200 level 2
        // needs, but a single gain stops after one level.
        Gain(250);

        Assert.Equal((2, 240, 200), (_f.Profile.lv, _f.Profile.expCurt, _f.Profile.expNext));
        Assert.Equal([(2, 20)], UIDLevelUp.Shown);

        // A gain of zero still runs the level check, unlike a zero change to a counter: 240 - 200
        // = 40 at level 3. The coin shown comes from the row of the level reached.
        Gain(0);

        Assert.Equal((3, 40, 300), (_f.Profile.lv, _f.Profile.expCurt, _f.Profile.expNext));
        Assert.Equal([(2, 20), (3, 30)], UIDLevelUp.Shown);
        Assert.Equal(3, _f.SavedProfile()!.lv);
    }

    [Fact]
    public void Every_gain_announces_the_profile_then_the_achievement_point()
    {
        _f.SetTable("JsonConfig/PlayerInfo", SmallTable);
        _f.Data.Init();

        Gain(150);

        Assert.Equal([EventKey.GAME_EXP_UPDATE, EventKey.RED_POINT_ACHIVE], _f.EventKeys);
        // The event carries the live profile object itself, not a copy.
        Assert.Same(_f.Profile, _f.Events[0].Value);
    }

    /// <summary>
    /// Unlike the shop table, a repeated id here is not logged and the last row wins, so level 1
    /// needs 400.
    /// </summary>
    [Fact]
    public void A_later_row_with_the_same_id_replaces_the_earlier_one()
    {
        _f.SetTable("JsonConfig/PlayerInfo", """[{"id":1,"lv":1,"exp":100},{"id":1,"lv":1,"exp":400}]""");
        _f.Data.Init();

        Assert.Equal(400, _f.Profile.expNext);
        Assert.Empty(_f.Errors);
    }

    [Fact]
    public void Gaining_each_level_of_the_shipped_table_reaches_the_full_level_in_139_steps()
    {
        _f.Data.Init();
        for (var step = 0; step < 139; step++)
        {
            Assert.False(_f.Profile.is_full_lv);
            // Gains exactly what is missing, so reaching the threshold is enough to level up and
            // no surplus carries over.
            Gain(_f.Profile.expNext - _f.Profile.expCurt);
        }

        Assert.Equal(140, _f.Profile.lv);
        Assert.True(_f.Profile.is_full_lv);
        // Levels 2 to 140, one window for each step.
        Assert.Equal(Enumerable.Range(2, 139), UIDLevelUp.Shown.Select(s => s.Lv));
        Assert.Equal(_f.Data.plyDataCtrl.plyInfoCfgDic["140"].coin, UIDLevelUp.Shown[^1].Coin);
        Assert.Empty(_f.Errors);
    }

    [Fact]
    public void At_the_full_level_the_surplus_stays_and_later_gains_change_nothing_and_say_nothing()
    {
        _f.Data.Init();
        var row139 = _f.Data.plyDataCtrl.plyInfoCfgDic["139"];
        // Seeds a profile one step below the full level, with 500 already earned so that the last
        // gain leaves a surplus.
        LocalDataManager.Instance.Save(new PlyInfoData { lv = 139, expCurt = 500, expNext = row139.exp }, "MainPlyInfo");
        _f.Restart();

        Gain(row139.exp);

        // On reaching level 140 the cost is not subtracted and expNext keeps the value of row 139,
        // since there is no further level to fill.
        Assert.Equal((140, true, 500 + row139.exp), (_f.Profile.lv, _f.Profile.is_full_lv, _f.Profile.expCurt));
        Assert.Equal(row139.exp, _f.Profile.expNext);
        // Drops the events of the last level-up, so the check below sees those of the later gain
        // alone.
        _f.Events.Clear();

        Gain(5000);

        Assert.Equal((140, 500 + row139.exp, row139.exp), (_f.Profile.lv, _f.Profile.expCurt, _f.Profile.expNext));
        Assert.Empty(_f.Events);
        Assert.Single(UIDLevelUp.Shown);
        Assert.True(_f.SavedProfile()!.is_full_lv);
    }

    [Fact]
    public void Without_a_row_for_the_level_the_gain_is_kept_without_a_level_up()
    {
        _f.SetTable("JsonConfig/PlayerInfo", "[]");
        _f.Data.Init();

        Gain(50);

        // expNext is 0 without a row, so 50 would pass a plain comparison; the missing row is what
        // prevents the level-up.
        Assert.Equal((1, 50, 0), (_f.Profile.lv, _f.Profile.expCurt, _f.Profile.expNext));
        Assert.Empty(UIDLevelUp.Shown);
        Assert.Contains("JsonConfig/PlayerInfo has no row for level 1.", _f.Errors);
    }
}
