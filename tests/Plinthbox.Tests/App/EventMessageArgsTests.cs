/*
 * Checks EventMessageArgs as a bag of named values. Typed reads never throw here: a missing entry
 * or a stored null gives the default silently, while a value of another type gives the default and
 * logs an error.
 */
using Plinthbox.Engine;

namespace Plinthbox.Tests.App;

public class EventMessageArgsTests : AppTestHost
{
    [Fact]
    public void Entries_are_set_replaced_and_read_through_every_accessor()
    {
        var args = new EventMessageArgs();
        args.AddOrReplace("a", 1);
        args["a"] = 2;
        args["b"] = "two";

        Assert.Equal(2, args.Get("a"));
        Assert.Equal("two", args["b"]);
        Assert.Null(args.Get("missing"));
        // Three writes leave two entries, because the indexer replaced "a" and did not add to it.
        Assert.Equal(2, args.messages.Count);

        args.Dispose();
        Assert.Empty(args.messages);
    }

    [Fact]
    public void Missing_entries_and_absent_values_read_as_the_default_without_a_log_line()
    {
        var args = new EventMessageArgs();
        // The key exists but holds null, which has to read like a missing key and not like a wrong
        // type.
        args["absent"] = null;

        Assert.Equal(0, args.Get<int>("missing"));
        Assert.False(args.Get<bool>("absent"));
        Assert.Null(args.Get<string>("missing"));
        Assert.Empty(Messages);
    }

    /// <summary>
    /// Each row holds the stored value, the read and the expected default. The read is a delegate
    /// because Get's type argument has to be fixed at compile time. 2.5f read as int gives 0, not
    /// 2, so numbers are not converted.
    /// </summary>
    public static TheoryData<object, Func<EventMessageArgs, object?>, object?> WrongTypes => new()
    {
        { "text", a => a.Get<int>("v"), 0 },
        { 2.5f, a => a.Get<int>("v"), 0 },
        { 25, a => a.Get<string>("v"), null },
    };

    [Theory]
    [MemberData(nameof(WrongTypes))]
    public void A_value_of_another_type_is_logged_and_reads_as_the_default(object stored, Func<EventMessageArgs, object?> read, object? expected)
    {
        var args = new EventMessageArgs();
        args["v"] = stored;

        Assert.Equal(expected, read(args));
        // One wrong read may log one line, and that line has to name the key in quotes.
        var error = Assert.Single(Messages);
        Assert.Equal(LogKind.Error, error.Kind);
        Assert.Contains("\"v\"", error.Text);
    }

    [Fact]
    public void A_value_of_the_asked_type_comes_back_as_stored()
    {
        var args = new EventMessageArgs();
        var effect = CameraEffType.Fireworks;
        args["eff"] = effect;
        args["on"] = true;

        Assert.Equal(CameraEffType.Fireworks, args.Get<CameraEffType>("eff"));
        Assert.True(args.Get<bool>("on"));
        Assert.Empty(Messages);
    }
}
