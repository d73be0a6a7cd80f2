/*
 * Checks that a store write replaces its file whole and leaves no other file behind. Each test
 * writes through the fixture's store, then loads the key again or decrypts the file itself. A .tmp
 * file planted beside the real one stands for a write that was cut short.
 */
namespace Plinthbox.Tests.Storage;

public sealed class StoreAtomicWriteTests : IDisposable
{
    private const string Key = "NTenGameInfo";

    private readonly StoreFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void LeftoverTemporaryFileIsNeverReadAndIsGoneAfterTheNextWrite()
    {
        _f.Store.Save(new SampleRecord { lv = 3 }, Key);
        var temp = _f.PathOf(Key) + ".tmp";
        File.WriteAllText(temp, "half-written garbage");
        _f.NewRun();

        Assert.Equal(3, _f.Store.Load<SampleRecord>(Key)!.lv);
        Assert.Empty(_f.Errors);

        _f.Store.Save(new SampleRecord { lv = 4 }, Key);
        Assert.False(File.Exists(temp));
        Assert.Equal(4, _f.Store.Load<SampleRecord>(Key)!.lv);
    }

    [Fact]
    public void WriteReplacesTheOldContentWhole()
    {
        // The first record is far longer than the second, so any tail of it left in the file would
        // show in the exact text compared below.
        _f.Store.Save(new TinyRecord { tag = new string('x', 5000) }, Key);
        _f.Store.Save(new TinyRecord { lv = 2 }, Key);

        Assert.Equal(
            "{\"value\":{\"lv\":2,\"game_difficulty\":0,\"map_pos\":{\"x\":0,\"y\":0},\"expCurt\":0,\"isNew\":false,\"tag\":\"\"}}",
            _f.DecryptFile(Key));
        Assert.Equal([CryptographyManager.instance.ToBase64(Key)], _f.FileNames());
    }

    [Fact]
    public void FolderIsRecreatedWhenItGoesMissingBetweenWrites()
    {
        _f.Store.SetPreserveInt("coins", 1);
        Directory.Delete(_f.Folder, recursive: true);

        _f.Store.SetPreserveInt("coins", 2);

        Assert.Equal("{\"array\":[\"coins\"]}-dict-{\"array\":[2]}", _f.DecryptFile("plinthboxInt"));
    }
}
