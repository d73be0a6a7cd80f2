namespace Plinthbox;

/// <summary>
/// The operating system's own report of whether a network link is up: on Linux, any interface
/// but the loopback whose state is "up" (or "unknown" with a carrier). Nothing is sent anywhere.
/// Where the system keeps no such report, the link counts as up: the game's services are local.
/// </summary>
public static class OsNetworkState
{
    private const string InterfacesFolder = "/sys/class/net";

    public static bool IsLinkUp() => IsLinkUp(InterfacesFolder);

    internal static bool IsLinkUp(string interfacesFolder)
    {
        try
        {
            if (!Directory.Exists(interfacesFolder)) return true;
            // Each interface is an entry, usually a symbolic link to its device's folder.
            foreach (var folder in Directory.EnumerateFileSystemEntries(interfacesFolder))
            {
                if (Path.GetFileName(folder) == "lo") continue;
                var state = ReadTrimmed(Path.Combine(folder, "operstate"));
                if (state == "up" || (state == "unknown" && ReadTrimmed(Path.Combine(folder, "carrier")) == "1")) return true;
            }
            return false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Logger.Warning($"[Platform] the system's network report could not be read ({ex.Message}); counting the network as up.");
            return true;
        }
    }

    private static string? ReadTrimmed(string file)
    {
        try
        {
            return File.Exists(file) ? File.ReadAllText(file).Trim() : null;
        }
        catch (IOException)
        {
            // A device without a carrier refuses the read of "carrier".
            return null;
        }
    }
}
