/*
 * Checks the player, achievement, task, daily, shop and feedback tables for counts, id order, type
 * ranges and growing rewards. Each test gets its table through Rows, which fails first if the
 * table can't be read or an error was collected, so the later assertions work on real rows.
 * Neighbouring rows are compared by zipping the list with itself shifted by one. xUnit makes a new
 * instance for each test, so a ProgressionFixture serves one test and is then disposed.
 */
using Plinthbox.Tests.Progression;

namespace Plinthbox.Tests.Tables;

/// <summary>The rules the readers rely on, checked on the tables the game ships.</summary>
public sealed class ShippedTablesTests : IDisposable
{
    // A Rush game scores about 500 to 3000 points in 5 to 10 minutes, and experience is twice
    // the points: roughly 600 experience a minute.
    private const int ExpPerMinute = 600;

    private readonly ProgressionFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Errors are looked at after the read, so a table that yields rows but also reports a problem
    /// still fails.
    /// </summary>
    private List<T> Rows<T>(ConfigTable<T> table) where T : class
    {
        var rows = table.ReadRows();
        Assert.NotNull(rows);
        Assert.Empty(_f.Errors);
        return rows;
    }

    [Fact]
    public void The_player_table_has_every_level_to_the_full_level_with_experience_rising()
    {
        var rows = Rows(ConfigTables.PlayerInfo);

        Assert.All(rows, r => Assert.Equal(r.lv, r.id));
        // Comparing with the whole range catches a gap, a duplicate, a wrong order and a missing
        // last level in one step.
        Assert.Equal(Enumerable.Range(1, GameMainConfig.PLY_DATA_FULL_LV), rows.Select(r => r.lv));
        Assert.All(rows.Zip(rows.Skip(1)), p => Assert.True(p.Second.exp > p.First.exp, $"level {p.Second.lv}"));
        // Coins may stay level from one row to the next, while experience must strictly rise.
        Assert.All(rows.Zip(rows.Skip(1)), p => Assert.True(p.Second.coin >= p.First.coin, $"level {p.Second.lv}"));
        Assert.All(rows, r => Assert.True(r.coin > 0));
        // At 600 a minute, the first level must ask for 600 to 3000 experience.
        Assert.InRange(rows[0].exp / (double)ExpPerMinute, 1, 5);
        // The last row but one is measured: 60 to 300 minutes is 36000 to 180000 experience. The
        // full level's own row only has to exceed it.
        Assert.InRange(rows[^2].exp / (double)ExpPerMinute, 60, 300);
    }

    [Fact]
    public void Achievements_are_forty_rising_chains_covering_all_six_kinds()
    {
        var rows = Rows(ConfigTables.AchiveInfo);

        Assert.Equal(GameMainConfig.ACHIVE_DATA_COUNT, rows.Count);
        Assert.Equal(rows.Count, rows.Select(r => r.id).Distinct().Count());
        // Achievement types run from 0 to 5, unlike task types, which run from 1 to 6.
        Assert.Equal(Enumerable.Range(0, 6), rows.Select(r => r.type).Distinct().Order());
        // The rows of one type form a chain, taken in id order. Targets must rise strictly along
        // it, and next must be non-zero up to the last link, where 0 ends the chain.
        foreach (var chain in rows.GroupBy(r => r.type).Select(g => g.OrderBy(r => r.id).ToList()))
        {
            Assert.All(chain.Zip(chain.Skip(1)), p => Assert.True(p.Second.value > p.First.value, $"id {p.Second.id}"));
            Assert.All(chain.SkipLast(1), r => Assert.NotEqual(0, r.next));
            Assert.Equal(0, chain[^1].next);
            Assert.InRange(chain.Count, 2, 8);
        }
        Assert.All(rows, r => Assert.True(r.value > 0 && r.coin > 0 && r.title.Length > 0 && r.desc.Length > 0, $"id {r.id}"));
    }

    [Fact]
    public void Tasks_are_twelve_in_display_order_covering_all_six_kinds()
    {
        var rows = Rows(ConfigTables.TaskInfo);

        // The ids are compared in table order without sorting, so a moved row fails even if the
        // set of ids is complete.
        Assert.Equal(Enumerable.Range(1, GameMainConfig.TASK_DATA_COUNT), rows.Select(r => r.id));
        Assert.Equal(Enumerable.Range(1, 6), rows.Select(r => r.type).Distinct().Order());
        Assert.All(rows, r => Assert.True(r.value > 0 && r.coin > 0 && r.desc.Length > 0, $"id {r.id}"));
    }

    [Fact]
    public void The_daily_table_has_days_zero_to_six_with_rewards_growing()
    {
        var rows = Rows(ConfigTables.DailyInfo);

        // Day ids start at 0, so the last one is DAILY_DATA_COUNT - 1.
        Assert.Equal(Enumerable.Range(0, GameMainConfig.DAILY_DATA_COUNT), rows.Select(r => r.id));
        Assert.True(rows[0].coin > 0);
        // With the first reward above zero, strict growth also proves that the later ones are
        // positive.
        Assert.All(rows.Zip(rows.Skip(1)), p => Assert.True(p.Second.coin > p.First.coin, $"day {p.Second.id}"));
        Assert.All(rows, r => Assert.NotEmpty(r.desc));
    }

    [Fact]
    public void The_shop_has_seven_offers_of_all_five_types_with_store_ids_where_sold()
    {
        var rows = Rows(ConfigTables.ShopInfo);

        Assert.Equal(Enumerable.Range(1, GameMainConfig.SHOP_DATA_COUNT), rows.Select(r => r.id));
        Assert.Equal(Enumerable.Range(1, 5), rows.Select(r => r.type).Distinct().Order());
        Assert.All(rows.Where(r => r.type == 1), r => Assert.Equal((0f, ""), (r.cost, r.good_id)));
        // Offers of a type other than 1 need a price and a store id, and no two may share that id.
        var sold = rows.Where(r => r.type != 1).ToList();
        Assert.All(sold, r => Assert.True(r.cost > 0 && r.good_id.Length > 0, $"id {r.id}"));
        Assert.Equal(sold.Count, sold.Select(r => r.good_id).Distinct().Count());
        Assert.All(rows, r => Assert.True(r.coin > 0 && r.desc.Length > 0, $"id {r.id}"));
    }

    [Fact]
    public void Feedback_has_five_stars_in_id_order()
    {
        var rows = Rows(ConfigTables.FeedBackInfo);

        Assert.Equal(5, rows.Count);
        // Sorted ids with duplicates kept must equal the unique ids in table order. Ids 2, 1 fail
        // on order, and 1, 2, 2 fail because the right side is shorter.
        Assert.Equal(rows.Select(r => r.id).Order(), rows.Select(r => r.id).Distinct());
        Assert.All(rows, r => Assert.True(r.coin >= 0 && r.desc.Length > 0, $"id {r.id}"));
    }
}
