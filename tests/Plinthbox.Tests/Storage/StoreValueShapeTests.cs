/*
 * Draws the line between values the store writes and texts it must refuse. Values pairs a save
 * with a check, and its names become the cases of the first theory, so a new entry there is tested
 * without further code. Those values must survive a restart with their file untouched and nothing
 * logged. Handwritten texts of another shape must load as null or zero and leave only a ".corrupt"
 * entry.
 */
namespace Plinthbox.Tests.Storage;

/// <summary>
/// A text is refused by what the store itself writes: a null or default value it saved loads back as
/// saved and stays, while a shape it never writes is kept aside.
/// </summary>
public sealed class StoreValueShapeTests : IDisposable
{
    private const string Key = "value";

    private readonly StoreFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>Each value the store may be handed, saved and then checked as it loads back.</summary>
    private static readonly Dictionary<string, (Action<LocalDataManager> Save, Action<LocalDataManager> Check)> Values = new()
    {
        ["null text"] = (s => s.Save<string?>(null, Key), s => Assert.Null(s.Load<string?>(Key))),
        ["empty text"] = (s => s.Save("", Key), s => Assert.Equal("", s.Load<string>(Key))),
        ["null number"] = (s => s.Save<int?>(null, Key), s => Assert.Null(s.Load<int?>(Key))),
        ["zero"] = (s => s.Save(0, Key), s => Assert.Equal(0, s.Load<int>(Key))),
        ["record of defaults"] = (s => s.Save(new TinyRecord(), Key), s =>
        {
            var loaded = s.Load<TinyRecord>(Key);
            Assert.NotNull(loaded);
            Assert.Equal((0, false, ""), (loaded.lv, loaded.isNew, loaded.tag));
        }),
        ["empty list"] = (s => s.Save(new List<int>(), Key), s => Assert.Equal([], s.Load<List<int>>(Key)!)),
        ["empty dictionary"] = (s => s.SaveDictionary(new Dictionary<string, int>(), Key), s => Assert.Empty(s.LoadDictionary<string, int>(Key))),
        ["dictionary with a null text"] = (s => s.SaveDictionary(new Dictionary<string, string?> { ["k"] = null }, Key),
            s => Assert.Equal([new KeyValuePair<string, string?>("k", null)], s.LoadDictionary<string, string?>(Key))),
    };

    /// <summary>
    /// The theory receives only the names and looks the delegates up again.
    /// </summary>
    public static TheoryData<string> SavedValues => new(Values.Keys);

    [Theory]
    [MemberData(nameof(SavedValues))]
    public void NullOrDefaultValueSavedByTheStoreLoadsAsSavedAndStays(string saved)
    {
        Values[saved].Save(_f.Store);
        _f.NewRun();

        Values[saved].Check(_f.Store);

        // The exact list also proves that no ".corrupt" entry appeared beside the file.
        Assert.Equal([CryptographyManager.instance.ToBase64(Key)], _f.EntryNames());
        Assert.Empty(_f.Errors);
    }

    [Fact]
    public void ARecordOrListIsNeverSavedAsNullAndTheOldOneStays()
    {
        _f.Store.Save(new SampleRecord { lv = 6 }, "record");
        _f.Store.Save(new List<int> { 1 }, "list");

        // Records and lists are refused at the save, unlike a null text or a null int?, which are
        // accepted. That is why a null found in a list's file counts as a shape the store never
        // wrote.
        _f.Store.Save<SampleRecord?>(null, "record");
        _f.Store.Save<List<int>?>(null, "list");

        Assert.Equal(6, _f.Store.Load<SampleRecord>("record")!.lv);
        Assert.Equal([1], _f.Store.Load<List<int>>("list"));
        Assert.Equal(2, _f.Errors.Count(e => e.Contains("never saved as null")));
        Assert.Equal(2, _f.Errors.Count());
    }

    /// <summary>
    /// Whether a text is refused depends on the type asked for: a null value is wrong for int and
    /// for a list. A text without the "value" member is wrong even for int? and string, which may
    /// be null.
    /// </summary>
    [Theory]
    [InlineData("{}", "number")]
    [InlineData("{\"value\":null}", "number")]
    [InlineData("{\"other\":3}", "nullable number")]
    [InlineData("{}", "text")]
    [InlineData("{\"value\":null}", "list")]
    public void AShapeTheStoreNeverWritesIsKeptAside(string text, string type)
    {
        _f.WriteEncrypted(Key, text);

        switch (type)
        {
            case "number":
                // The caller gets the same 0 as for an absent file, so only the log and the kept
                // entry tell the two apart.
                Assert.Equal(0, _f.Store.Load<int>(Key));
                break;
            case "nullable number":
                Assert.Null(_f.Store.Load<int?>(Key));
                break;
            case "text":
                Assert.Null(_f.Store.Load<string?>(Key));
                break;
            case "list":
                Assert.Null(_f.Store.Load<List<int>>(Key));
                break;
        }

        Assert.Equal([CryptographyManager.instance.ToBase64(Key) + ".corrupt"], _f.EntryNames());
        Assert.Contains($"\"{Key}\"", Assert.Single(_f.Errors));
    }
}
