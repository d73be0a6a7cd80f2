/*
 * Forwards each read to the current host's device info, looked up anew every time; without a host
 * it throws.
 */
namespace Plinthbox.Engine;

/// <summary>The running host's device facts.</summary>
public static class Device
{
    private static DeviceInfo Info => EngineHost.Current?.Device ?? throw new InvalidOperationException("No engine host is running.");

    public static string DataPath => Info.DataPath;
    public static string UniqueId => Info.UniqueId;
    public static bool HasFocus => Info.HasFocus;
}
