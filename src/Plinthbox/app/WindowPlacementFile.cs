using System.Globalization;
using System.Text.Json;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// The window's size and position between runs: "window.json" in the data folder. A missing file is
/// the first run; a bad one is one log line and the window opens where it would the first time.
/// </summary>
public static class WindowPlacementFile
{
    public const string FILE_NAME = "window.json";

    // No screen is this big; a larger figure is a damaged file.
    private const int Limit = 100_000;

    public static WindowPlacement? Load(string dataDir)
    {
        var path = Path.Combine(dataDir, FILE_NAME);
        try
        {
            if (!File.Exists(path)) return null;
            var info = new FileInfo(path);
            if (info.Length > 4096) throw new InvalidDataException("the file is too large");
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("expected an object");
            var placement = new WindowPlacement(Read(root, "x", -Limit), Read(root, "y", -Limit), Read(root, "width", 1), Read(root, "height", 1));
            return placement;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            Logger.Warning($"{FILE_NAME}: {ex.Message}; the window opens at its usual place.");
            return null;
        }
    }

    public static void Save(string dataDir, WindowPlacement placement)
    {
        var text = string.Create(CultureInfo.InvariantCulture,
            $"{{\"x\": {placement.X}, \"y\": {placement.Y}, \"width\": {placement.Width}, \"height\": {placement.Height}}}\n");
        try
        {
            Directory.CreateDirectory(dataDir);
            StoreFiles.WriteAtomically(Path.Combine(dataDir, FILE_NAME), text);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Logger.Warning($"{FILE_NAME}: could not save the window's place: {ex.Message}");
        }
    }

    private static int Read(JsonElement root, string name, int min)
    {
        if (!root.TryGetProperty(name, out var value) || value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var n))
            throw new InvalidDataException($"\"{name}\" must be a whole number");
        if (n < min || n > Limit) throw new InvalidDataException($"\"{name}\" must be within {min}..{Limit}, not {n}");
        return n;
    }
}
