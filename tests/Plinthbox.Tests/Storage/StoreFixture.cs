using System.Security.Cryptography;
using System.Text;
using Plinthbox.Engine;
using Plinthbox.Tests.Notices;

namespace Plinthbox.Tests.Storage;

/// <summary>A store over a fresh data folder, with every log line kept and an independent view of its files.</summary>
public sealed class StoreFixture : IDisposable
{
    public const string DeviceA = "test-device-A";
    public const string DeviceB = "test-device-B";

    public StoreFixture()
    {
        DataPath = Path.Combine(Path.GetTempPath(), "plinthbox-store-" + Guid.NewGuid().ToString("N"));
        NewRun(DeviceA);
    }

    public string DataPath { get; }

    public HeadlessHost Host { get; private set; } = null!;

    /// <summary>The top tips shown so far, after letting the waiting ones show.</summary>
    public IReadOnlyList<string> ShownTips() => TopTipWatch.ShownAfterAll(Host);

    public string Folder => Path.Combine(DataPath, "plinthboxData");

    public LocalDataManager Store => LocalDataManager.Instance;

    public List<(LogKind Kind, string Message)> Lines { get; } = new();

    public IEnumerable<string> Errors => Lines.Where(l => l.Kind == LogKind.Error).Select(l => l.Message);

    /// <summary>A restart of the game over the same folder, optionally on another device.</summary>
    public void NewRun(string deviceId = DeviceA)
    {
        ProcessState.ResetForTests();
        Host = new HeadlessHost(new HostOptions { DataPath = DataPath, DeviceId = deviceId });
        Lines.Clear();
        Log.MessageReceived += (message, _, kind) => Lines.Add((kind, message));
    }

    /// <summary>The file of a store key, named the way any Base64 tool would name it.</summary>
    public string PathOf(string key) =>
        Path.Combine(Folder, Convert.ToBase64String(Encoding.UTF8.GetBytes(key)).Replace('/', '-'));

    public static byte[] KeyOf(string deviceId) => SHA256.HashData(Encoding.UTF8.GetBytes(deviceId));

    /// <summary>Decrypts a store file with the platform's AES directly, not through the store.</summary>
    public string DecryptFile(string key, string deviceId = DeviceA)
    {
        using var aes = Aes.Create();
        aes.Key = KeyOf(deviceId);
        var cipher = Convert.FromBase64String(File.ReadAllText(PathOf(key)));
        return Encoding.UTF8.GetString(aes.DecryptCbc(cipher, new byte[16], PaddingMode.PKCS7));
    }

    /// <summary>Writes a file in the store's format with the platform's AES directly.</summary>
    public void WriteEncrypted(string key, string text, string deviceId = DeviceA)
    {
        using var aes = Aes.Create();
        aes.Key = KeyOf(deviceId);
        var cipher = aes.EncryptCbc(Encoding.UTF8.GetBytes(text), new byte[16], PaddingMode.PKCS7);
        WriteRaw(key, Convert.ToBase64String(cipher));
    }

    public void WriteRaw(string key, string content)
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllText(PathOf(key), content);
    }

    public string[] FileNames() =>
        Directory.Exists(Folder) ? Directory.GetFiles(Folder).Select(Path.GetFileName).OfType<string>().Order().ToArray() : [];

    /// <summary>Every entry of the folder: files, folders, links, FIFOs.</summary>
    public string[] EntryNames() =>
        Directory.Exists(Folder) ? Directory.GetFileSystemEntries(Folder).Select(Path.GetFileName).OfType<string>().Order().ToArray() : [];

    public void Dispose()
    {
        ProcessState.ResetForTests();
        if (Directory.Exists(DataPath)) Directory.Delete(DataPath, recursive: true);
        // Some tests put a file where the data folder should be.
        else File.Delete(DataPath);
    }
}
