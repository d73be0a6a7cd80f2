namespace Plinthbox;

/// <summary>Switches of the backend services, set at start-up.</summary>
public static class BackendConfig
{
    public static bool IsEnableBackend { get; internal set; }

    internal static void Reset() => IsEnableBackend = false;
}
