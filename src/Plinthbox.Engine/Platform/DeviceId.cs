/*
 * Finds an id for the device by trying sources in order. Resolve takes the first machine id file
 * with any text in it; failing that, FromDataFolder reads the id kept in the data folder, or makes
 * and stores one. IO and access errors do not reach the caller: they move the search on, at last
 * to the machine name.
 */
namespace Plinthbox.Engine;

internal static class DeviceId
{
    private static readonly string[] MachineIdFiles = { "/etc/machine-id", "/var/lib/dbus/machine-id" };
    private const string FallbackFile = "device-id";

    public static string Resolve(string dataPath)
    {
        foreach (var file in MachineIdFiles)
        {
            try
            {
                if (!File.Exists(file)) continue;
                var id = File.ReadAllText(file).Trim();
                if (id.Length > 0) return id;
            }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
        return FromDataFolder(dataPath);
    }

    private static string FromDataFolder(string dataPath)
    {
        var path = System.IO.Path.Combine(dataPath, FallbackFile);
        try
        {
            if (File.Exists(path))
            {
                var id = File.ReadAllText(path).Trim();
                // A blank file counts as missing and is overwritten below.
                if (id.Length > 0) return id;
            }
            Directory.CreateDirectory(dataPath);
            var made = Guid.NewGuid().ToString("N");
            File.WriteAllText(path, made);
            return made;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Device id could not be kept in the data folder: {ex.Message}");
            // The name is not written to the file, so a later call tries the folder again.
            return Environment.MachineName;
        }
    }
}
