/*
 * Pins the file format from both sides: a record saved by the store must decrypt with the platform
 * AES and with the OpenSSL command, and text encrypted by that command must load through the
 * store. The key is derived from the fixture's device id and not asked of the store, so a change
 * in the store's own derivation shows up here.
 */
using System.Text;

namespace Plinthbox.Tests.Storage;

/// <summary>Store files are plain AES-256-CBC under SHA-256 of the device id with a zero vector, readable by any tool.</summary>
public sealed class StoreInteropTests : IDisposable
{
    private const string Key = "MainPlyInfo";
    /// <summary>
    /// The exact text SaveSample must produce, with the enum as a number and whole floats without a
    /// decimal point.
    /// </summary>
    private const string Json = "{\"value\":{\"lv\":3,\"game_difficulty\":1,\"map_pos\":{\"x\":1.5,\"y\":-2},\"expCurt\":10,\"isNew\":true,\"tag\":\"等级\"}}";

    private readonly StoreFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static string KeyHex => Convert.ToHexString(StoreFixture.KeyOf(StoreFixture.DeviceA));

    private static string ZeroIvHex => new('0', 32);

    [Fact]
    public void FileDecryptsWithThePlatformAesAndAnIndependentKey()
    {
        SaveSample();

        Assert.Equal(Json, _f.DecryptFile(Key));
    }

    [OpenSslFact]
    public void FileDecryptsWithOpenSsl()
    {
        SaveSample();

        // -A makes the command take the Base64 as one long line.
        var plain = OpenSslCommand.Run(File.ReadAllText(_f.PathOf(Key)),
            "enc", "-d", "-aes-256-cbc", "-K", KeyHex, "-iv", ZeroIvHex, "-base64", "-A");

        Assert.Equal(Json, plain);
    }

    [OpenSslFact]
    public void FileMadeByOpenSslLoads()
    {
        var cipher = OpenSslCommand.Run(Json, "enc", "-aes-256-cbc", "-K", KeyHex, "-iv", ZeroIvHex, "-base64", "-A");
        _f.WriteRaw(Key, cipher);

        var loaded = _f.Store.Load<TinyRecord>(Key);

        Assert.NotNull(loaded);
        Assert.Equal((3, SampleKind.Easy, "等级"), (loaded.lv, loaded.game_difficulty, loaded.tag));
    }

    [Fact]
    public void DeviceIdAppearsInNoFile()
    {
        SaveSample();
        _f.Store.SetPreserveString("id", "x");

        // Looks for the id's raw bytes in the record file and the settings file alike.
        var secret = Encoding.UTF8.GetBytes(StoreFixture.DeviceA);
        foreach (var file in Directory.GetFiles(_f.Folder))
            Assert.Equal(-1, File.ReadAllBytes(file).AsSpan().IndexOf(secret));
    }

    private void SaveSample() => _f.Store.Save(new TinyRecord
    {
        lv = 3, game_difficulty = SampleKind.Easy, map_pos = new(1.5f, -2f), expCurt = 10f, isNew = true, tag = "等级",
    }, Key);
}
