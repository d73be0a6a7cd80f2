/*
 * Exercises EngineHelper's JSON writing and reading with lists, records, null and broken text. The
 * round-trip tests compare the exact text first and then the object read back, so a change in
 * field order or spacing fails them too.
 */
using Plinthbox.Engine;

namespace Plinthbox.Tests.Tools;

public class EngineHelperJsonTests
{
    public sealed class Row
    {
        /// <summary>
        /// The field names are the JSON keys, so renaming one breaks the expected texts.
        /// </summary>
        public int id;
        public string name = "";
        public List<int> nums = new();
    }

    [Fact]
    public void A_list_is_written_as_a_bare_array_and_read_back()
    {
        var json = EngineHelper.ToJson(new List<int> { 2, 4, 8 });

        Assert.Equal("[2,4,8]", json);
        Assert.Equal(new List<int> { 2, 4, 8 }, EngineHelper.FromJson<List<int>>(json));
    }

    [Fact]
    public void A_list_of_records_keeps_their_fields()
    {
        // The braces after nums add to the list made by the field's initialiser. The second row
        // leaves it empty, which must be written as [] and not left out.
        var rows = new List<Row> { new() { id = 1, name = "a", nums = { 3 } }, new() { id = 2, name = "b" } };

        var json = EngineHelper.ToJson(rows);
        var back = EngineHelper.FromJson<List<Row>>(json)!;

        Assert.Equal("[{\"id\":1,\"name\":\"a\",\"nums\":[3]},{\"id\":2,\"name\":\"b\",\"nums\":[]}]", json);
        // Counts stand in for the lists, because a tuple would compare List instances by
        // reference.
        Assert.Equal([(1, "a", 1), (2, "b", 0)], back.Select(r => (r.id, r.name, r.nums.Count)));
    }

    [Fact]
    public void A_record_is_written_with_its_fields_and_read_back()
    {
        var json = EngineHelper.ToJson(new Row { id = 7, name = "seven", nums = { 1, 2 } });
        var back = EngineHelper.FromJson<Row>(json)!;

        Assert.Equal("{\"id\":7,\"name\":\"seven\",\"nums\":[1,2]}", json);
        Assert.Equal((7, "seven"), (back.id, back.name));
        Assert.Equal([1, 2], back.nums);
    }

    [Fact]
    public void Null_is_written_as_null_and_null_text_reads_as_absent()
    {
        Assert.Equal("null", EngineHelper.ToJson<Row?>(null));
        Assert.Equal("null", EngineHelper.ToJson<List<int>?>(null));
        Assert.Null(EngineHelper.FromJson<Row>("null"));
        Assert.Null(EngineHelper.FromJson<List<Row>>("null"));
    }

    [Theory]
    [InlineData("{\"id\":")]
    [InlineData("[1,2")]
    public void Broken_text_logs_one_error_and_reads_as_absent(string text)
    {
        // The host is built before the parsing so that its log listener catches both errors, one
        // from each call below.
        var lines = new ToolHost().Lines;

        Assert.Null(EngineHelper.FromJson<Row>(text));
        Assert.Null(EngineHelper.FromJson<List<int>>(text));
        Assert.Equal(2, lines.Count(l => l.Kind == LogKind.Error));
    }
}
