/*
 * Lets two threads append to one journal file through separate AnalyticsJournal instances, then
 * parses the file back line by line. Each writer records an ascending counter under its own name,
 * so a lost, doubled or reordered line shows up per writer, while the interleaving of the two is
 * left free. The file sits in a uniquely named folder that Dispose deletes.
 */
using System.Text.Json;

namespace Plinthbox.Tests.Online;

public class JournalAppendTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "plinthbox-journal-tests-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void Two_writers_on_one_journal_lose_and_tear_no_line()
    {
        // A second copy of the game on the same data folder writes through its own journal.
        var path = Path.Combine(_folder, BackendConfig.ANALYTICS_FILE);
        var now = new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        const int perWriter = 1500;
        var writers = new[] { "first", "second" }.Select(who => new Thread(() =>
        {
            var journal = new AnalyticsJournal(path, () => now);
            for (var i = 0; i < perWriter; i++) journal.Append(who, AnalyticsConfig.SCORE_KEY, i);
        })).ToList();

        writers.ForEach(t => t.Start());
        writers.ForEach(t => t.Join());

        // A torn line would not be valid JSON and would fail here in Parse.
        var lines = File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        foreach (var who in new[] { "first", "second" })
        {
            var scores = lines.Where(l => l.GetProperty("name").GetString() == who)
                .Select(l => l.GetProperty("params").GetProperty("score").GetInt32());
            Assert.Equal(Enumerable.Range(0, perWriter), scores);
        }
        Assert.Equal(2 * perWriter, lines.Count);
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
        GC.SuppressFinalize(this);
    }
}
