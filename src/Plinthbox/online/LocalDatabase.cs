using System.Text.Json;
using System.Text.Json.Nodes;

namespace Plinthbox;

/// <summary>
/// The desktop's realtime JSON database: every node written whole is one JSON document in a folder
/// of the data folder, its path turned into folders ("a/b/c" is "a/b/c.json"); a plain value
/// written at a child of such a node becomes a field of that document. Nothing leaves the machine.
/// A document that is not valid JSON is moved aside with one log line and reads as absent.
/// </summary>
public sealed class LocalDatabase
{
    public const string FOLDER = "cloud";
    private const string Extension = ".json";

    private readonly string _folder;

    public LocalDatabase(string dataPath) => _folder = Path.Combine(dataPath, FOLDER);

    public DatabaseReference RootReference => new(this, Array.Empty<string>());

    /// <summary>Reads the node: its own document, else a field of its parent's document, else nothing.</summary>
    internal bool TryRead(string[] path, out DatabaseSnapshot snapshot, out string error)
    {
        snapshot = new DatabaseSnapshot(null);
        if (!TryFile(path, out var file, out error)) return false;
        try
        {
            if (TryLoad(path, file, out var own)) snapshot = new DatabaseSnapshot(own?.ToJsonString() ?? "null");
            else if (path.Length > 1 && TryFile(path[..^1], out var parentFile, out _)
                     && TryLoad(path[..^1], parentFile, out var parent)
                     && parent is JsonObject fields && fields.TryGetPropertyValue(path[^1], out var field))
                snapshot = new DatabaseSnapshot(field?.ToJsonString() ?? "null");
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = ex.Message;
            return false;
        }
    }

    /// <summary>Writes raw JSON as the node's whole document.</summary>
    internal bool TryWriteRaw(string[] path, string rawJson, out string error)
    {
        if (!TryFile(path, out var file, out error)) return false;
        JsonNode? node;
        try
        {
            node = JsonNode.Parse(rawJson);
        }
        catch (JsonException ex)
        {
            error = "not valid JSON: " + ex.Message;
            return false;
        }
        return TrySave(file, node, out error);
    }

    /// <summary>Writes a plain value at the node, as a field of its parent's document.</summary>
    internal bool TryWriteValue(string[] path, object? value, out string error)
    {
        if (path.Length < 2)
        {
            error = "a value needs a parent node";
            return false;
        }
        var parentPath = path[..^1];
        if (!TryFile(parentPath, out var file, out error)) return false;
        try
        {
            if (!TryPlain(value, out var plain))
            {
                error = $"a {value?.GetType().Name ?? "null"} is not a plain value";
                return false;
            }
            TryLoad(parentPath, file, out var parent);
            var fields = parent as JsonObject ?? new JsonObject();
            fields[path[^1]] = plain;
            return TrySave(file, fields, out error);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = ex.Message;
            return false;
        }
    }

    /// <summary>Moves the node's document aside, saying why in one log line.</summary>
    internal void SetAside(string[] path, string why)
    {
        if (!TryFile(path, out var file, out _) || !File.Exists(file)) return;
        try
        {
            var aside = StoreFiles.MoveAside(file);
            Logger.Warning($"Cloud profile \"{string.Join('/', path)}\" {why}: set aside as \"{aside}\"; the defaults are used.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Logger.Error($"Cloud profile \"{string.Join('/', path)}\" {why} and could not be set aside: {ex.Message}");
        }
    }

    /// <summary>Loads a document; false when there is none (a broken one is set aside first).</summary>
    private bool TryLoad(string[] path, string file, out JsonNode? node)
    {
        node = null;
        if (!File.Exists(file)) return false;
        var text = File.ReadAllText(file);
        try
        {
            node = JsonNode.Parse(text);
            return true;
        }
        catch (JsonException)
        {
            SetAside(path, "is not valid JSON");
            return false;
        }
    }

    private static bool TryPlain(object? value, out JsonNode? node)
    {
        node = value switch
        {
            bool b => JsonValue.Create(b),
            int i => JsonValue.Create(i),
            long l => JsonValue.Create(l),
            double d => JsonValue.Create(d),
            string s => JsonValue.Create(s),
            _ => null,
        };
        return node != null || value == null;
    }

    private static bool TrySave(string file, JsonNode? node, out string error)
    {
        error = "";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            StoreFiles.WriteAtomically(file, node?.ToJsonString() ?? "null");
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = ex.Message;
            return false;
        }
    }

    /// <summary>The document file of a path; every part a plain name, so no path reaches outside the folder.</summary>
    private bool TryFile(string[] path, out string file, out string error)
    {
        file = "";
        error = "";
        if (path.Length == 0)
        {
            error = "the root has no document";
            return false;
        }
        foreach (var part in path)
        {
            if (!IsPlainName(part))
            {
                error = $"\"{part}\" is not a valid node name";
                return false;
            }
        }
        file = Path.Combine(_folder, Path.Combine(path) + Extension);
        return true;
    }

    private static bool IsPlainName(string part) =>
        part.Length is > 0 and <= 128 && part != "." && part != ".."
        && part.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.');
}
