using System.Security.Cryptography;

namespace Plinthbox.Tests.Storage;

/// <summary>
/// Whatever lies at a store file's path that the store never wrote is never read: it is logged once,
/// kept aside, read as missing, and the next save of the key lands.
/// </summary>
public sealed class StoreBadPathTests : IDisposable
{
    private const string Key = "NRushGameInfo";
    private const string DictKey = "plinthboxInt";

    private readonly StoreFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static readonly string[] PathKinds =
    [
        "folder", "link to a folder", "fifo", "link to a fifo", "link to a device", "dangling link", "link loop", "file over the cap",
    ];

    /// <summary>What the log line says for each kind of entry that is not a file, so the player's log tells what was found.</summary>
    private static readonly Dictionary<string, string> Reasons = new()
    {
        ["folder"] = "it is a folder",
        ["link to a folder"] = "it is a symbolic link to a folder",
        ["fifo"] = "it is a FIFO",
        ["link to a fifo"] = "it is a symbolic link to a FIFO",
        ["link to a device"] = "it is a symbolic link to a character device",
        ["dangling link"] = "it is a symbolic link to nothing",
        ["link loop"] = "it is a symbolic link that cannot be followed",
        ["file over the cap"] = $"a file of {LocalDataManager.MaxFileBytes + 1} bytes",
    };

    public static TheoryData<string> BadRecords => new(PathKinds.Concat([
        "{}", "{\"value\":null}", "{\"other\":{\"lv\":1}}", "{\"value\":[1,2]}", "[{\"lv\":1}]",
    ]));

    public static TheoryData<string> BadDictionaries => new(PathKinds.Concat([
        "{}", "{}-dict-{}", "{\"array\":[\"a\"]}-dict-{}", "{\"array\":null}-dict-{\"array\":null}", "[\"a\"]", "{\"value\":null}",
    ]));

    [Theory]
    [MemberData(nameof(BadRecords))]
    public void RecordPathIsLoggedOnceKeptAsideAndTheNextSaveLands(string bad)
    {
        if (!Plant(Key, bad)) return;
        var path = _f.PathOf(Key);
        var planted = Fingerprint(path);

        Assert.Null(WithinSeconds(() => _f.Store.Load<SampleRecord>(Key)));

        AssertKeptAside(Key, path, planted, bad);
        _f.Store.Save(new SampleRecord { lv = 9 }, Key);
        Assert.Equal(9, _f.Store.Load<SampleRecord>(Key)!.lv);
        Assert.Single(_f.Errors);
    }

    [Theory]
    [MemberData(nameof(BadDictionaries))]
    public void SettingsPathIsLoggedOnceKeptAsideAndTheNextChangeLands(string bad)
    {
        if (!Plant(DictKey, bad)) return;
        var path = _f.PathOf(DictKey);
        var planted = Fingerprint(path);

        Assert.True(WithinSeconds(() => _f.Store.GetBool("SOUND_KEY", true)));

        AssertKeptAside(DictKey, path, planted, bad);
        _f.Store.SetPreserveBool("SOUND_KEY", false);
        _f.NewRun();
        Assert.False(_f.Store.GetBool("SOUND_KEY", true));
        Assert.Empty(_f.Errors);
    }

    [Fact]
    public void ReadingInAFolderThatCannotBeCreatedIsMissingNotUnreadable()
    {
        // A file where the data folder's parent should be: the store's folder can never be made.
        File.WriteAllText(_f.DataPath, "");

        Assert.Null(_f.Store.Load<SampleRecord>(Key));
        Assert.Empty(_f.Store.LoadDictionary<string, int>("dict"));
        Assert.True(_f.Store.GetBool("SOUND_KEY", true));
        Assert.Equal("", _f.Store.ReadTextFile(Key));
        Assert.Empty(_f.Lines);
    }

    [Fact]
    public void ReadingAMissingFileCreatesNoFolder()
    {
        Assert.Null(_f.Store.Load<SampleRecord>(Key));

        Assert.False(Directory.Exists(_f.Folder));
    }

    [Fact]
    public void AnEmptyFileLoadsAsMissingAndStays()
    {
        _f.WriteRaw(Key, "");

        Assert.Null(_f.Store.Load<SampleRecord>(Key));

        Assert.Equal([CryptographyManager.instance.ToBase64(Key)], _f.EntryNames());
        Assert.Empty(_f.Lines);
    }

    [Fact]
    public void ALinkToAGoodStoreFileIsReadThrough()
    {
        if (!OperatingSystem.IsLinux()) return;
        _f.Store.Save(new SampleRecord { lv = 4 }, "elsewhere");
        File.CreateSymbolicLink(_f.PathOf(Key), _f.PathOf("elsewhere"));

        Assert.Equal(4, _f.Store.Load<SampleRecord>(Key)!.lv);
        Assert.Empty(_f.Errors);
    }

    [Fact]
    public void AFileJustUnderTheCapIsRead()
    {
        // Base64 of nothing the store wrote, so it is read, fails to decode and is kept aside as damaged, not as huge.
        Directory.CreateDirectory(_f.Folder);
        using (var stream = new FileStream(_f.PathOf(Key), FileMode.Create)) stream.SetLength(LocalDataManager.MaxFileBytes);

        Assert.Null(_f.Store.Load<SampleRecord>(Key));

        var error = Assert.Single(_f.Errors);
        Assert.DoesNotContain("bytes, more than", error);
    }

    /// <summary>Puts the bad entry at the key's path; false where this system cannot make it.</summary>
    private bool Plant(string key, string bad)
    {
        Directory.CreateDirectory(_f.Folder);
        var path = _f.PathOf(key);
        var linux = OperatingSystem.IsLinux();
        switch (bad)
        {
            case "folder":
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside"), "kept");
                return true;
            case "link to a folder":
                Directory.CreateDirectory(Path.Combine(_f.DataPath, "elsewhere"));
                if (linux) File.CreateSymbolicLink(path, Path.Combine(_f.DataPath, "elsewhere"));
                return linux;
            case "fifo":
                if (linux) UnixEntries.MakeFifo(path);
                return linux;
            case "link to a fifo":
                if (!linux) return false;
                UnixEntries.MakeFifo(Path.Combine(_f.DataPath, "fifo"));
                File.CreateSymbolicLink(path, Path.Combine(_f.DataPath, "fifo"));
                return true;
            case "link to a device":
                if (linux) File.CreateSymbolicLink(path, "/dev/zero");
                return linux;
            case "dangling link":
                if (linux) File.CreateSymbolicLink(path, Path.Combine(_f.DataPath, "nothing"));
                return linux;
            case "link loop":
                if (!linux) return false;
                File.CreateSymbolicLink(path, path + "-loop");
                File.CreateSymbolicLink(path + "-loop", path);
                return true;
            case "file over the cap":
                // Sparse: the size is there without the disk space.
                using (var stream = new FileStream(path, FileMode.Create)) stream.SetLength(LocalDataManager.MaxFileBytes + 1);
                return true;
            default:
                _f.WriteEncrypted(key, bad);
                return true;
        }
    }

    private void AssertKeptAside(string key, string path, string planted, string bad)
    {
        var aside = path + ".corrupt";
        Assert.False(File.Exists(path) || Directory.Exists(path), "the bad entry is still in the way");
        Assert.Equal(planted, Fingerprint(aside));
        var error = Assert.Single(_f.Errors);
        Assert.Contains($"\"{key}\"", error);
        Assert.Contains(Path.GetFileName(aside), error);
        if (Reasons.TryGetValue(bad, out var reason)) Assert.Contains(reason, error);
    }

    /// <summary>What the entry is, without ever opening one that could block or never end.</summary>
    private static string Fingerprint(string path)
    {
        var entry = new FileInfo(path);
        if (entry.LinkTarget is { } target) return "link to " + target;
        if (Directory.Exists(path)) return "folder holding " + string.Join(",", Directory.GetFileSystemEntries(path).Select(Path.GetFileName));
        if (!entry.Exists) return "nothing";
        if (entry.Length is 0 or > 1_000_000) return entry.Length + " bytes";
        return Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path)));
    }

    /// <summary>Runs a load that could hang on a FIFO, so that a hang fails this test instead of stopping the suite.</summary>
    private static T WithinSeconds<T>(Func<T> load)
    {
        var task = Task.Run(load);
        Assert.True(task.Wait(TimeSpan.FromSeconds(10)), "the load did not finish");
        return task.Result;
    }
}
