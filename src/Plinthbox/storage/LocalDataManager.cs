using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// The encrypted key-value store: every saved record and setting is one file in the data folder.
/// A file that cannot be decoded is logged, kept aside as "&lt;name&gt;.corrupt" and read as missing,
/// so a changed device id or a damaged file never stops the game.
/// </summary>
public sealed class LocalDataManager : SingletonBase<LocalDataManager>
{
    public const string DICTIONARY_DIVIDER = "-dict-";

    private const string _prefix = "plinthbox";
    private const string _KEY_DICT_INT = _prefix + "Int";
    private const string _KEY_DICT_FLOAT = _prefix + "Float";
    private const string _KEY_DICT_STR = _prefix + "Str";
    private const string BoolPrefix = "bool_";

    /// <summary>The disk the store writes to; tests swap in one whose writes fail.</summary>
    internal StoreDisk Disk { get; set; } = new();

    private Dictionary<string, int>? _dictInt;
    private Dictionary<string, float>? _dictFloat;
    private Dictionary<string, string>? _dictString;

    private Dictionary<string, int> DictInt => _dictInt ??= LoadDictionary<string, int>(_KEY_DICT_INT);
    private Dictionary<string, float> DictFloat => _dictFloat ??= LoadDictionary<string, float>(_KEY_DICT_FLOAT);
    private Dictionary<string, string> DictString => _dictString ??= LoadDictionary<string, string>(_KEY_DICT_STR);

    public void Save<T>(T data, string key)
    {
        if (TrySerialize(new WrapperPrimitive<T> { value = data }, key, out var text)) WriteFile(text, key);
    }

    /// <summary>The saved value, or the default of <typeparamref name="T"/> when the file is missing, empty or unreadable.</summary>
    public T? Load<T>(string key) => TryRead(key, ParseValue<T>, out var value) ? value : default;

    public void SaveDictionary<K, V>(Dictionary<K, V> dictionary, string key) where K : notnull
    {
        if (!TrySerialize(new Wrapper<K> { array = dictionary.Keys.ToArray() }, key, out var keys)) return;
        if (!TrySerialize(new Wrapper<V> { array = dictionary.Values.ToArray() }, key, out var values)) return;
        // The text is split at the first divider, so a key list holding it could never be read back.
        if (keys.Contains(DICTIONARY_DIVIDER, StringComparison.Ordinal))
        {
            Log.Error($"Store key \"{key}\" was not saved: a dictionary key contains \"{DICTIONARY_DIVIDER}\"; the old content stays.");
            return;
        }
        WriteFile(keys + DICTIONARY_DIVIDER + values, key);
    }

    /// <summary>The saved dictionary, or an empty one when the file is missing, empty or unreadable.</summary>
    public Dictionary<K, V> LoadDictionary<K, V>(string key) where K : notnull =>
        TryRead(key, ParseDictionary<K, V>, out var dictionary) ? dictionary : new Dictionary<K, V>();

    public int GetInt(string key, int defaultValue) => DictInt.TryGetValue(key, out var value) ? value : defaultValue;

    public float GetFloat(string key, float defaultValue) => DictFloat.TryGetValue(key, out var value) ? value : defaultValue;

    public string GetString(string key, string defaultValue) =>
        DictString.TryGetValue(key, out var value) && value != null ? value : defaultValue;

    public bool GetBool(string key, bool defaultValue) => GetInt(BoolPrefix + key, defaultValue ? 1 : 0) == 1;

    public void SetPreserveInt(string key, int value)
    {
        DictInt[key] = value;
        SaveDictionary(DictInt, _KEY_DICT_INT);
    }

    public void SetPreserveFloat(string key, float value)
    {
        DictFloat[key] = value;
        SaveDictionary(DictFloat, _KEY_DICT_FLOAT);
    }

    public void SetPreserveString(string key, string value)
    {
        DictString[key] = value;
        SaveDictionary(DictString, _KEY_DICT_STR);
    }

    public void SetPreserveBool(string key, bool value) => SetPreserveInt(BoolPrefix + key, value ? 1 : 0);

    /// <summary>Encrypts the text and replaces the key's file with it; a failed write is logged and keeps the old file.</summary>
    public void WriteFile(string text, string key)
    {
        try
        {
            var path = FilePath(key);
            Disk.Write(path, CryptographyManager.instance.EncryptString(text, Device.UniqueId));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Store key \"{key}\" could not be written; the old content stays: {ex.Message}");
        }
    }

    /// <summary>
    /// Copies the key's file to the first free "&lt;name&gt;.corrupt", ".corrupt1", … beside it and logs
    /// one line, so that a record a game refuses is never saved over without a copy.
    /// </summary>
    public void KeepAside(string key, string reason)
    {
        string outcome;
        try
        {
            var path = FilePath(key);
            if (File.Exists(path))
            {
                var target = path + StoreFiles.CorruptSuffix;
                for (var n = 1; File.Exists(target); n++) target = path + StoreFiles.CorruptSuffix + n;
                File.Copy(path, target);
                outcome = "copied to " + Path.GetFileName(target);
            }
            else outcome = "it has no file to copy";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            outcome = "it could not be copied (" + ex.Message + ")";
        }
        Log.Error($"Store key \"{key}\" is kept aside before it is saved over ({reason}); {outcome}.");
    }

    /// <summary>The decrypted text of the key's file, or "" when it is missing or empty.
    /// Throws when the file is not Base64 or was not encrypted under this device's id.</summary>
    public string ReadTextFile(string key)
    {
        var path = FilePath(key);
        if (!File.Exists(path)) return "";
        var content = File.ReadAllText(path, Encoding.ASCII);
        return content.Length == 0 ? "" : CryptographyManager.instance.DecryptString(content, Device.UniqueId);
    }

    private static string FilePath(string key)
    {
        var folder = Path.Combine(Device.DataPath, _prefix + "Data");
        Directory.CreateDirectory(folder);
        return Path.Combine(folder, CryptographyManager.instance.ToBase64(key));
    }

    private static bool TrySerialize<T>(T value, string key, out string text)
    {
        try
        {
            text = JsonSerializer.Serialize(value, StoreJson.Options);
            return true;
        }
        catch (ArgumentException)
        {
            // The JSON writer refuses these; keeping the old file beats writing one that cannot be read back.
            Log.Error($"Store key \"{key}\" was not saved: it holds a value JSON cannot carry (a NaN or infinite float); the old content stays.");
            text = "";
            return false;
        }
    }

    private bool TryRead<T>(string key, Func<string, T> parse, out T value)
    {
        value = default!;
        try
        {
            var text = ReadTextFile(key);
            if (text.Length == 0) return false;
            value = parse(text);
            return true;
        }
        catch (Exception ex) when (Unreadable(ex) is { } reason)
        {
            SetAside(key, reason);
            return false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Kept aside like a damaged file, so that the next save cannot overwrite a file that may be fine.
            SetAside(key, "it could not be read: " + ex.Message);
            return false;
        }
    }

    private static string? Unreadable(Exception ex) => ex switch
    {
        FormatException => "its text is not Base64",
        CryptographicException or DecoderFallbackException => "it does not decrypt with this device's key",
        JsonException => "its JSON does not fit the value",
        InvalidDataException => ex.Message,
        _ => null,
    };

    private static void SetAside(string key, string reason)
    {
        string outcome;
        try
        {
            outcome = "kept aside as " + StoreFiles.MoveAside(FilePath(key));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            outcome = "could not be moved aside (" + ex.Message + ")";
        }
        Log.Error($"Store key \"{key}\" is unreadable ({reason}); {outcome}; loading it as missing.");
    }

    private static T ParseValue<T>(string text) =>
        JsonSerializer.Deserialize<WrapperPrimitive<T>>(text, StoreJson.Options) is { } wrapper
            ? wrapper.value
            : throw new InvalidDataException("it is not a value record");

    private static Dictionary<K, V> ParseDictionary<K, V>(string text) where K : notnull
    {
        var divider = text.IndexOf(DICTIONARY_DIVIDER, StringComparison.Ordinal);
        if (divider < 0) throw new InvalidDataException($"it has no \"{DICTIONARY_DIVIDER}\" divider");
        var keys = ParseList<K>(text[..divider]);
        var values = ParseList<V>(text[(divider + DICTIONARY_DIVIDER.Length)..]);
        if (keys.Length != values.Length) throw new InvalidDataException("its key and value lists differ in length");
        var dictionary = new Dictionary<K, V>(keys.Length);
        for (var i = 0; i < keys.Length; i++)
        {
            if (keys[i] is null || !dictionary.TryAdd(keys[i], values[i]))
                throw new InvalidDataException("its key list holds an empty or repeated key");
        }
        return dictionary;
    }

    private static T[] ParseList<T>(string json) =>
        JsonSerializer.Deserialize<Wrapper<T>>(json, StoreJson.Options)?.array
            ?? throw new InvalidDataException("a list in it is not a list record");
}
