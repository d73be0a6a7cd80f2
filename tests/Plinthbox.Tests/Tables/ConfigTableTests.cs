/*
 * Checks how the config tables turn JSON resources into rows, and what they log when a text is
 * empty, broken or missing. SetTable puts a text under a resource name, ReadRows parses it, and
 * IndexUnique fills a dictionary from rows already read. The theories share Messages, so each
 * table listed there meets each kind of bad or empty text. A null result means the table could not
 * be read, while an empty list is a valid table without rows.
 */
using Plinthbox.Engine;
using Plinthbox.Tests.Progression;

namespace Plinthbox.Tests.Tables;

public sealed class ConfigTableTests : IDisposable
{
    private readonly ProgressionFixture _f = new();

    public void Dispose() => _f.Dispose();

    public static TheoryData<string, string> Messages => new()
    {
        { "JsonConfig/PlayerInfo", "PlayerInfoCfg 玩家信息 配置内容为空" },
        { "JsonConfig/AchiveInfo", "AchiveInfo 成就信息 配置内容为空" },
        { "JsonConfig/TaskInfo", "TaskInfo 任务信息 配置内容为空" },
        { "JsonConfig/DailyInfo", "DAILY_DATA_CFG_PATH 配置内容为空" },
        { "JsonConfig/ShopInfo", "ShopInfo 商店信息 配置内容为空" },
        { "JsonConfig/FeedBackInfo", "FEEDBACK_DATA_CFG_PATH 配置内容为空" },
    };

    /// <summary>
    /// Casting to object lets tables with different row types share one return type, and ?. keeps a
    /// null result distinct from an empty list. The last arm takes any other name, which among
    /// Messages is only FeedBackInfo.
    /// </summary>
    private static List<object>? Read(string resource) => resource switch
    {
        "JsonConfig/PlayerInfo" => ConfigTables.PlayerInfo.ReadRows()?.Cast<object>().ToList(),
        "JsonConfig/AchiveInfo" => ConfigTables.AchiveInfo.ReadRows()?.Cast<object>().ToList(),
        "JsonConfig/TaskInfo" => ConfigTables.TaskInfo.ReadRows()?.Cast<object>().ToList(),
        "JsonConfig/DailyInfo" => ConfigTables.DailyInfo.ReadRows()?.Cast<object>().ToList(),
        "JsonConfig/ShopInfo" => ConfigTables.ShopInfo.ReadRows()?.Cast<object>().ToList(),
        _ => ConfigTables.FeedBackInfo.ReadRows()?.Cast<object>().ToList(),
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void An_empty_text_logs_the_table_message_and_gives_no_rows(string resource, string message)
    {
        // Whitespace alone counts as empty, so no parse error comes before the table's message.
        _f.SetTable(resource, " \n");

        Assert.Null(Read(resource));
        Assert.Equal([message], _f.Errors);
    }

    [Theory]
    [MemberData(nameof(Messages))]
    public void Text_that_is_not_a_json_list_logs_the_table_message_after_the_reason(string resource, string message)
    {
        // The text breaks off inside its first object, so the parser logs its reason first and the
        // table adds its own message second.
        _f.SetTable(resource, """[{"id":1,""");

        Assert.Null(Read(resource));
        Assert.Equal(2, _f.Errors.Count());
        Assert.StartsWith("EngineHelper.FromJson", _f.Errors.First());
        Assert.Equal(message, _f.Errors.Last());
    }

    [Theory]
    [MemberData(nameof(Messages))]
    public void An_empty_list_gives_no_rows_and_no_message(string resource, string message)
    {
        _f.SetTable(resource, "[]");

        Assert.Empty(Read(resource)!);
        Assert.DoesNotContain(message, _f.Errors);
        Assert.Empty(_f.Errors);
    }

    [Fact]
    public void A_missing_resource_reads_as_an_empty_one()
    {
        var empty = Directory.CreateTempSubdirectory("plinthbox-no-assets-");
        try
        {
            // Building the host is enough to make the tables look in the empty assets folder.
            _ = new HeadlessHost(new HostOptions { DataPath = _f.DataPath, DeviceId = ProgressionFixture.DeviceId, AssetsPath = empty.FullName });
            var lines = new List<string>();
            Log.MessageReceived += (message, _, _) => lines.Add(message);

            Assert.Null(ConfigTables.TaskInfo.ReadRows());
            Assert.Equal(["Resource 'JsonConfig/TaskInfo' not found.", "TaskInfo 任务信息 配置内容为空"], lines);
        }
        finally
        {
            empty.Delete(recursive: true);
        }
    }

    [Fact]
    public void Fields_match_by_exact_name_unknown_keys_are_ignored_and_missing_ones_keep_their_defaults()
    {
        // "Coin" differs from coin only in case, so coin stays 0. The null element gives no row,
        // which leaves exactly one.
        _f.SetTable("JsonConfig/AchiveInfo", """[{"id":4,"type":2,"Coin":50,"extra":[1,2],"title":"T"}, null]""");

        var row = Assert.Single(ConfigTables.AchiveInfo.ReadRows()!);

        Assert.Equal((4, 2, 0, 0, 0, "T", ""), (row.id, row.type, row.next, row.value, row.coin, row.title, row.desc));
        Assert.Empty(_f.Errors);
    }

    [Fact]
    public void Shop_rows_read_a_fractional_price_and_the_repeat_flag()
    {
        _f.SetTable("JsonConfig/ShopInfo", """[{"id":2,"type":2,"cost":0.99,"coin":100,"repeat":true,"desc":"Pile","good_id":"p.1"}]""");

        var row = Assert.Single(ConfigTables.ShopInfo.ReadRows()!);

        Assert.Equal((0.99f, true, "Pile", "p.1"), (row.cost, row.repeat, row.desc, row.good_id));
    }

    [Fact]
    public void Indexing_keys_rows_by_id_text_and_keeps_the_first_of_a_repeated_id()
    {
        var rows = new List<TaskInfoCfg> { new() { id = 7, coin = 1 }, new() { id = -2 }, new() { id = 7, coin = 2 } };
        var index = new Dictionary<string, TaskInfoCfg>();

        var kept = ConfigTables.TaskInfo.IndexUnique(rows, index);

        // The third row repeats id 7, so it is left out of both results: kept holds the first two
        // in their input order, and the index keeps coin 1, not 2.
        Assert.Equal([rows[0], rows[1]], kept);
        Assert.Equal(["-2", "7"], index.Keys.Order());
        Assert.Equal(1, index["7"].coin);
        Assert.Equal(["JsonConfig/TaskInfo: id 7 appears more than once; the first row is kept."], _f.Errors);
    }
}
