using System.Text.Json;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// Three remotely configurable values with local defaults. On the desktop the defaults are the
/// shipped resource and the "fetched" values come from an optional file in the data folder; keys
/// that file leaves out keep their defaults. A file that cannot be read or parsed is a failed
/// fetch: its message goes to the caller and the values are not in force; so is a fetch while the
/// network is reported gone.
/// </summary>
public sealed class RemoteConfigControl
{
    public const string GAME_VERSION = "game_version";
    public const string BOOL_GAME_LINK = "bool_game_link";
    public const string TEST_JSON_KEY = "test_json_key";

    private readonly string _overridePath;
    private RemoteValues _values = RemoteValues.Builtin;

    /// <param name="overridePath">The file standing for the remote side; it need not exist.</param>
    public RemoteConfigControl(string overridePath) => _overridePath = overridePath;

    /// <summary>Sets the defaults, then fetches; the callback hears the empty text when values are in force, else why not.</summary>
    public void Init(Action<string> callback)
    {
        var shipped = Resources.LoadText(BackendConfig.REMOTE_CONFIG_DEFAULTS);
        if (shipped == null)
        {
            callback(string.Format("远程设置默认值错误: {0}", "no shipped defaults"));
            return;
        }
        if (!RemoteValues.TryRead(shipped, RemoteValues.Builtin, out var defaults, out var error))
        {
            callback(string.Format("远程设置默认值错误: {0}", error));
            return;
        }
        _values = defaults;

        // The remote side is reached over the network, which the desktop's plug-in may report gone.
        if (DesktopActivityTool.Offline)
        {
            callback(string.Format("远程遍历数据错误: {0}", "the network is unavailable"));
            return;
        }
        if (!File.Exists(_overridePath))
        {
            callback("");
            return;
        }
        string text;
        try
        {
            text = File.ReadAllText(_overridePath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            callback(string.Format("远程遍历数据错误: {0}", ex.Message));
            return;
        }
        if (!RemoteValues.TryRead(text, defaults, out var fetched, out error))
        {
            callback(string.Format("远程遍历数据错误: {0}: {1}", BackendConfig.REMOTE_CONFIG_FILE, error));
            return;
        }
        _values = fetched;
        callback("");
    }

    /// <summary>"game_version", kept as a 64-bit value and narrowed here.</summary>
    public int GetGameVersion() => unchecked((int)_values.GameVersion);

    public bool GetBoolGameVideoLink() => _values.BoolGameLink;

    public string GetTestJsonValue() => _values.TestJson;

    /// <summary>The three values; each key read with its own type.</summary>
    private readonly record struct RemoteValues(long GameVersion, bool BoolGameLink, string TestJson)
    {
        public static RemoteValues Builtin => new(0, false, "{}");

        public static bool TryRead(string text, RemoteValues under, out RemoteValues values, out string error)
        {
            values = under;
            error = "";
            try
            {
                using var doc = JsonDocument.Parse(text);
                if (doc.RootElement.ValueKind != JsonValueKind.Object)
                {
                    error = "not a JSON object";
                    return false;
                }
                foreach (var entry in doc.RootElement.EnumerateObject())
                {
                    var v = entry.Value;
                    switch (entry.Name)
                    {
                        case GAME_VERSION when v.ValueKind == JsonValueKind.Number && v.TryGetInt64(out var n):
                            values = values with { GameVersion = n };
                            break;
                        case BOOL_GAME_LINK when v.ValueKind is JsonValueKind.True or JsonValueKind.False:
                            values = values with { BoolGameLink = v.GetBoolean() };
                            break;
                        case TEST_JSON_KEY when v.ValueKind == JsonValueKind.String:
                            values = values with { TestJson = v.GetString()! };
                            break;
                        case GAME_VERSION or BOOL_GAME_LINK or TEST_JSON_KEY:
                            error = $"\"{entry.Name}\" has the wrong type ({v.ValueKind})";
                            values = under;
                            return false;
                    }
                }
                return true;
            }
            catch (JsonException ex)
            {
                error = "not valid JSON: " + ex.Message;
                return false;
            }
        }
    }
}
