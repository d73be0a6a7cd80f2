using System.Text;
using System.Text.Json;
using Plinthbox.Engine;

namespace Plinthbox.Bench.Kill;

/// <summary>
/// Reads a data folder's store files the way the game would, without touching them: every file must
/// decrypt under this device's id and hold JSON; a ".corrupt" file means the game found one that did not.
/// </summary>
public sealed class SaveFolder
{
    private readonly string _folder;
    private readonly string _deviceId;

    public SaveFolder(string dataDir)
    {
        _folder = Path.Combine(dataDir, "plinthboxData");
        _deviceId = new DeviceInfo(dataDir, null).UniqueId;
    }

    /// <summary>One line per file that does not decode, or that the game has set aside; empty when all is well.</summary>
    public List<string> Problems()
    {
        var problems = new List<string>();
        if (!Directory.Exists(_folder)) return problems;
        foreach (var path in Directory.EnumerateFiles(_folder).Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileName(path);
            if (name.EndsWith(StoreFiles.TempSuffix, StringComparison.Ordinal)) continue;
            if (name.Contains(StoreFiles.CorruptSuffix, StringComparison.Ordinal))
            {
                problems.Add($"{KeyOf(name)}: set aside by the game as {name}");
                continue;
            }
            try
            {
                CheckJson(Decrypt(File.ReadAllText(path, Encoding.ASCII)));
            }
            catch (Exception ex) when (ex is FormatException or System.Security.Cryptography.CryptographicException
                                           or DecoderFallbackException or JsonException)
            {
                problems.Add($"{KeyOf(name)}: does not decode ({ex.GetType().Name}: {ex.Message})");
            }
        }
        return problems;
    }

    /// <summary>The temporary files beside the store files, each with its last write; the game never reads them.</summary>
    public HashSet<(string Name, DateTime Written)> Temps() =>
        Directory.Exists(_folder)
            ? Directory.EnumerateFiles(_folder, "*" + StoreFiles.TempSuffix).Select(p => (Path.GetFileName(p), File.GetLastWriteTimeUtc(p))).ToHashSet()
            : [];

    /// <summary>The decoded record of a key, or null when there is no file for it.</summary>
    public T? Load<T>(string key) where T : class
    {
        var path = Path.Combine(_folder, CryptographyManager.instance.ToBase64(key));
        if (!File.Exists(path)) return null;
        var text = Decrypt(File.ReadAllText(path, Encoding.ASCII));
        return JsonSerializer.Deserialize<WrapperPrimitive<T>>(text, StoreJson.Options)?.value;
    }

    private string Decrypt(string content) => CryptographyManager.instance.DecryptString(content, _deviceId);

    /// <summary>A value record is one JSON document; a dictionary is two joined by the divider.</summary>
    private static void CheckJson(string text)
    {
        foreach (var part in text.Split(LocalDataManager.DICTIONARY_DIVIDER))
            using (JsonDocument.Parse(part)) { }
    }

    private static string KeyOf(string fileName)
    {
        var baseName = fileName.Split('.')[0];
        try
        {
            return "\"" + Encoding.UTF8.GetString(Convert.FromBase64String(baseName.Replace('-', '/'))) + "\"";
        }
        catch (FormatException)
        {
            return fileName;
        }
    }
}
