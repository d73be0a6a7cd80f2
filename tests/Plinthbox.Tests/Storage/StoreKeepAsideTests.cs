/*
 * Exercises KeepAside, which preserves the stored bytes under a ".corrupt" name and logs one error
 * with the key and the reason. Each test prepares the key's entry through the store or the
 * fixture, calls KeepAside, then compares the folder's entries and the log. A folder found under
 * the key's name is moved instead of copied, and with no entry at all the call returns false and
 * leaves no trace.
 */
namespace Plinthbox.Tests.Storage;

/// <summary>A record the game refuses is copied aside before a new one replaces it; the file itself stays.</summary>
public sealed class StoreKeepAsideTests : IDisposable
{
    private const string Key = "NPuzGameInfo";
    private const string Reason = "its board breaks the rules";

    private readonly StoreFixture _f = new();

    public void Dispose() => _f.Dispose();

    private string FileName => CryptographyManager.instance.ToBase64(Key);

    [Fact]
    public void CopyHoldsTheSameBytesAndTheOriginalStillLoads()
    {
        _f.Store.Save(new SampleRecord { lv = 8, title = "refused board" }, Key);
        var bytes = File.ReadAllBytes(_f.PathOf(Key));

        Assert.True(_f.Store.KeepAside(Key, Reason));

        Assert.Equal([FileName, FileName + ".corrupt"], _f.FileNames());
        Assert.Equal(bytes, File.ReadAllBytes(_f.PathOf(Key) + ".corrupt"));
        Assert.Equal(8, _f.Store.Load<SampleRecord>(Key)!.lv);
        var error = Assert.Single(_f.Errors);
        Assert.Contains($"\"{Key}\"", error);
        Assert.Contains(Reason, error);
        Assert.Contains(FileName + ".corrupt", error);
    }

    [Fact]
    public void TheSaveAfterwardsReplacesOnlyTheFileAndEachCopyGetsTheNextFreeName()
    {
        _f.WriteRaw(Key, "damaged");
        // The failed load has already taken the plain ".corrupt" name for the damaged text, so the
        // copies made below start at ".corrupt1".
        Assert.Null(_f.Store.Load<SampleRecord>(Key));
        for (var lv = 1; lv <= 2; lv++)
        {
            _f.Store.Save(new SampleRecord { lv = lv }, Key);
            // Each pass copies the save just made: level 1 goes to ".corrupt1" and level 2 to
            // ".corrupt2".
            _f.Store.KeepAside(Key, Reason);
        }
        _f.Store.Save(new SampleRecord { lv = 3 }, Key);

        Assert.Equal([FileName, FileName + ".corrupt", FileName + ".corrupt1", FileName + ".corrupt2"], _f.FileNames());
        Assert.Equal("damaged", File.ReadAllText(_f.PathOf(Key) + ".corrupt"));
        Assert.Equal(1, LvOf(".corrupt1"));
        Assert.Equal(2, LvOf(".corrupt2"));
        Assert.Equal(3, _f.Store.Load<SampleRecord>(Key)!.lv);
    }

    [Fact]
    public void NothingToKeepIsNoCopyAndNoLine()
    {
        Assert.False(_f.Store.KeepAside(Key, Reason));

        Assert.Empty(_f.EntryNames());
        Assert.Empty(_f.Lines);
    }

    [Fact]
    public void AnEntryTheStoreNeverWroteIsMovedAsideInstead()
    {
        Directory.CreateDirectory(_f.PathOf(Key));

        Assert.True(_f.Store.KeepAside(Key, Reason));

        Assert.Equal([FileName + ".corrupt"], _f.EntryNames());
        Assert.True(Directory.Exists(_f.PathOf(Key) + ".corrupt"));
        Assert.Contains("it is a folder", Assert.Single(_f.Errors));
    }

    /// <summary>The level in a kept copy, read the way any tool would: the copy is a store file in its own right.</summary>
    private int LvOf(string suffix)
    {
        // The store finds a file only by its encoded key, so the copy is given the name of another
        // key. Overwriting lets one test call this twice.
        File.Copy(_f.PathOf(Key) + suffix, _f.PathOf("copy"), overwrite: true);
        return _f.Store.Load<SampleRecord>("copy")!.lv;
    }
}
