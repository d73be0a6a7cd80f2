/*
 * Plants broken store files and checks what the store returns, what it logs and which files
 * remain. Damage leaves one kind of broken record and returns its text, the test loads the key,
 * and AssertOneErrorNamingTheKey checks the log. Loading is what moves a bad file to its .corrupt
 * name, so the content has to be captured before the load. Files are tied to a device id: one
 * written under the fixture's first device cannot be decoded under DeviceB.
 */
namespace Plinthbox.Tests.Storage;

/// <summary>A file the store cannot decode is logged once, kept aside and read as missing.</summary>
public sealed class StoreCorruptFileTests : IDisposable
{
    private const string Key = "MainPlyInfo";
    /// <summary>
    /// The file name the store gives Key, written out here so that a change in the naming fails the
    /// tests.
    /// </summary>
    private const string FileName = "TWFpblBseUluZm8=";

    private readonly StoreFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Each name must match a case in Damage, which throws on one it does not know.
    /// </summary>
    public static TheoryData<string> RecordDamages => new()
    {
        "another device", "not base64", "partial cipher block", "last cipher block cut off", "invalid json", "value of the wrong type",
        "not an object", "json null",
    };

    [Theory]
    [MemberData(nameof(RecordDamages))]
    public void DamagedRecordLoadsAsAbsentAndIsKeptAside(string damage)
    {
        var content = Damage(damage);

        Assert.Null(_f.Store.Load<SampleRecord>(Key));

        Assert.Equal([FileName + ".corrupt"], _f.FileNames());
        Assert.Equal(content, File.ReadAllText(Path.Combine(_f.Folder, FileName + ".corrupt")));
        AssertOneErrorNamingTheKey(Key, content);
    }

    [Fact]
    public void GameGoesOnSavingAfterADamagedRecord()
    {
        Damage("another device");
        Assert.Null(_f.Store.Load<SampleRecord>(Key));

        _f.Store.Save(new SampleRecord { lv = 12 }, Key);
        // Damage has already moved the store to DeviceB, so the new run stays on it; the record
        // saved above could not be decoded under the other device.
        _f.NewRun(StoreFixture.DeviceB);

        Assert.Equal(12, _f.Store.Load<SampleRecord>(Key)!.lv);
        Assert.Equal([FileName, FileName + ".corrupt"], _f.FileNames());
    }

    [Fact]
    public void AFileThatFailsToReadIsKeptAsideSoTheNextSaveCannotOverwriteIt()
    {
        // A link to a file whose reads fail with an I/O error stands for a failing disk.
        if (!OperatingSystem.IsLinux()) return;
        // Nothing has been saved yet in this test, so the folder has to be made before a link can
        // be put in it.
        Directory.CreateDirectory(_f.Folder);
        File.CreateSymbolicLink(_f.PathOf(Key), "/proc/self/mem");

        Assert.Null(_f.Store.Load<SampleRecord>(Key));
        _f.Store.Save(new SampleRecord { lv = 3 }, Key);

        Assert.Equal([FileName, FileName + ".corrupt"], _f.FileNames());
        // The link itself was renamed, not copied from its target, so it still points to the same
        // place.
        Assert.Equal("/proc/self/mem", new FileInfo(Path.Combine(_f.Folder, FileName + ".corrupt")).LinkTarget);
        Assert.Contains(_f.Errors, e => e.Contains($"\"{Key}\"") && e.Contains("could not be read"));
    }

    [Fact]
    public void DamagedListLoadsAsAbsent()
    {
        // The percent sign is not in the Base64 alphabet, so this fails at the first decoding
        // step.
        _f.WriteRaw("MainTaskInfo", "%%%");

        Assert.Null(_f.Store.Load<List<SampleNested>>("MainTaskInfo"));
        AssertOneErrorNamingTheKey("MainTaskInfo", "%%%");
    }

    /// <summary>
    /// Good text is an object with an array of keys, the -dict- separator, and an object with an
    /// array of as many values. In order, the cases have no values part, two keys for one value, no
    /// key for one value, a value that is not a number, a repeated key, a null key, and bare arrays
    /// without their objects.
    /// </summary>
    [Theory]
    [InlineData("{\"array\":[\"a\"]}")]
    [InlineData("{\"array\":[\"a\",\"b\"]}-dict-{\"array\":[1]}")]
    [InlineData("{\"array\":[]}-dict-{\"array\":[1]}")]
    [InlineData("{\"array\":[\"a\"]}-dict-{\"array\":[\"one\"]}")]
    [InlineData("{\"array\":[\"a\",\"a\"]}-dict-{\"array\":[1,2]}")]
    [InlineData("{\"array\":[null]}-dict-{\"array\":[1]}")]
    [InlineData("[\"a\"]-dict-[1]")]
    public void DictionaryTextOfTheWrongShapeLoadsEmpty(string text)
    {
        _f.WriteEncrypted("dict", text);

        Assert.Empty(_f.Store.LoadDictionary<string, int>("dict"));

        Assert.Contains(_f.PathOf("dict") + ".corrupt", Directory.GetFiles(_f.Folder));
        AssertOneErrorNamingTheKey("dict", text);
    }

    [Fact]
    public void DamagedSettingsReadTheirDefaultsAndTheNextChangeStartsAFreshFile()
    {
        _f.Store.SetPreserveBool("VIBRATE_KEY", false);
        _f.NewRun(StoreFixture.DeviceB);

        // The stored value was false, so true can only be the default passed in.
        Assert.True(_f.Store.GetBool("VIBRATE_KEY", true));
        _f.Store.SetPreserveBool("SOUND_KEY", false);

        // Booleans are kept in the integer settings as 0 or 1 under a bool_ prefix. The old
        // VIBRATE_KEY entry is absent, so nothing was carried over from the damaged file.
        Assert.Equal("{\"array\":[\"bool_SOUND_KEY\"]}-dict-{\"array\":[0]}", _f.DecryptFile("plinthboxInt", StoreFixture.DeviceB));
        Assert.Single(_f.Errors);
    }

    [Fact]
    public void EachFurtherDamagedFileGetsTheNextFreeNumber()
    {
        // Each load moves the file away, which frees its name for the next round. The first copy
        // gets no number and the next two get 1 and 2, so no earlier copy is overwritten.
        for (var i = 0; i < 3; i++)
        {
            _f.WriteRaw(Key, "damaged " + i);
            Assert.Null(_f.Store.Load<SampleRecord>(Key));
        }

        Assert.Equal([FileName + ".corrupt", FileName + ".corrupt1", FileName + ".corrupt2"], _f.FileNames());
        Assert.Equal("damaged 2", File.ReadAllText(Path.Combine(_f.Folder, FileName + ".corrupt2")));
    }

    [Fact]
    public void ReadingTheTextDirectlyReportsTheFailureToTheCaller()
    {
        _f.WriteRaw(Key, "%%%");

        // Unlike Load, this call lets the exception through and leaves the file where it is.
        Assert.Throws<FormatException>(() => _f.Store.ReadTextFile(Key));
        Assert.Equal([FileName], _f.FileNames());
    }

    /// <summary>Leaves a damaged file under the key and returns its content.</summary>
    private string Damage(string damage)
    {
        // The long title makes the encrypted text span several blocks, so whole blocks remain when
        // the last one is cut off.
        var record = new SampleRecord { lv = 5, title = "a title long enough for several cipher blocks" };
        switch (damage)
        {
            case "another device":
                _f.Store.Save(record, Key);
                _f.NewRun(StoreFixture.DeviceB);
                break;
            case "not base64":
                _f.WriteRaw(Key, "this is *not* Base64!");
                break;
            case "partial cipher block":
                // Valid Base64, but 20 bytes are one 16-byte cipher block and 4 bytes over, so it
                // cannot be decrypted.
                _f.WriteRaw(Key, Convert.ToBase64String(new byte[20]));
                break;
            case "last cipher block cut off":
                _f.Store.Save(record, Key);
                var cipher = Convert.FromBase64String(File.ReadAllText(_f.PathOf(Key)));
                // Dropping exactly 16 bytes keeps the length a multiple of the block size, so the
                // length alone does not give the damage away.
                _f.WriteRaw(Key, Convert.ToBase64String(cipher[..^16]));
                break;
            case "invalid json":
                // From here on the text is properly encrypted, so decryption succeeds and the
                // failure comes from the JSON.
                _f.WriteEncrypted(Key, "{\"value\":{\"lv\":");
                break;
            case "value of the wrong type":
                _f.WriteEncrypted(Key, "{\"value\":{\"lv\":\"five\"}}");
                break;
            case "not an object":
                _f.WriteEncrypted(Key, "[1,2]");
                break;
            case "json null":
                // This is valid JSON, but it holds no record, and it must count as damage and not
                // as a missing file.
                _f.WriteEncrypted(Key, "null");
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(damage), damage, null);
        }
        return File.ReadAllText(_f.PathOf(Key));
    }

    private void AssertOneErrorNamingTheKey(string key, string content)
    {
        var error = Assert.Single(_f.Errors);
        Assert.Contains($"\"{key}\"", error);
        // The log line may name the key, but must not carry the file's content or either device
        // id.
        Assert.DoesNotContain(content, error);
        Assert.DoesNotContain(StoreFixture.DeviceA, error);
        Assert.DoesNotContain(StoreFixture.DeviceB, error);
    }
}
