namespace Plinthbox;

/// <summary>Switches and file names of the backend services.</summary>
public static class BackendConfig
{
    /// <summary>Copied from the start-up component; off means no backend service starts.</summary>
    public static bool IsEnableBackend { get; internal set; }

    /// <summary>The analytics journal in the data folder: one JSON line per event.</summary>
    public const string ANALYTICS_FILE = "analytics.jsonl";

    /// <summary>The shipped remote-configuration defaults (a text resource).</summary>
    public const string REMOTE_CONFIG_DEFAULTS = "JsonConfig/RemoteConfig";

    /// <summary>An optional file in the data folder whose values stand for the fetched remote configuration.</summary>
    public const string REMOTE_CONFIG_FILE = "remote_config.json";

    /// <summary>The application's identifier; its last part names the game's node in the cloud profile.</summary>
    public const string APPLICATION_IDENTIFIER = "com.plinthbox.plinthbox";

    /// <summary>The identifier in use: the application's own, another in tests.</summary>
    public static string ApplicationIdentifier { get; internal set; } = APPLICATION_IDENTIFIER;

    internal static void Reset()
    {
        IsEnableBackend = false;
        ApplicationIdentifier = APPLICATION_IDENTIFIER;
        DatabaseControl.ResetGameName();
    }
}
