namespace Plinthbox;

/// <summary>A place in the local database, reached from the root one child at a time.</summary>
public sealed class DatabaseReference
{
    private readonly LocalDatabase _database;
    private readonly string[] _path;

    internal DatabaseReference(LocalDatabase database, string[] path)
    {
        _database = database;
        _path = path;
    }

    public string Path => string.Join('/', _path);

    public DatabaseReference Child(string name) => new(_database, [.. _path, name]);

    /// <summary>Reads the value here; false with the reason when the read failed.</summary>
    public bool TryGetValue(out DatabaseSnapshot snapshot, out string error) => _database.TryRead(_path, out snapshot, out error);

    public bool TrySetRawJson(string rawJson, out string error) => _database.TryWriteRaw(_path, rawJson, out error);

    public bool TrySetValue(object? value, out string error) => _database.TryWriteValue(_path, value, out error);

    /// <summary>Moves a document that cannot be used out of the way, with one log line.</summary>
    public void SetAside(string why) => _database.SetAside(_path, why);
}
