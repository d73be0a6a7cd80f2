using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// One shipped configuration table: a JSON array of rows in a text resource, read into records
/// and indexed by the id's decimal text.
/// </summary>
public sealed class ConfigTable<T> where T : class
{
    private readonly Func<T, int> _idOf;

    public ConfigTable(string resource, string emptyMessage, Func<T, int> idOf)
    {
        Resource = resource;
        EmptyMessage = emptyMessage;
        _idOf = idOf;
    }

    public string Resource { get; }

    /// <summary>Logged when the text is missing, empty or not a JSON array of rows.</summary>
    public string EmptyMessage { get; }

    /// <summary>The rows in table order; none, after the table's message, when there is no usable text.</summary>
    public List<T>? ReadRows()
    {
        var text = Resources.LoadText(Resource);
        var rows = string.IsNullOrWhiteSpace(text) ? null : EngineHelper.FromJson<List<T?>>(text);
        if (rows == null)
        {
            Log.Error(EmptyMessage);
            return null;
        }
        rows.RemoveAll(row => row == null);
        return rows!;
    }

    public string IdKey(T row) => ConfigTables.IdKey(_idOf(row));

    /// <summary>
    /// Adds every row under its id text and returns the rows added, in table order. A repeated id
    /// is logged and its later row skipped, so one broken row never stops the game.
    /// </summary>
    public List<T> IndexUnique(IEnumerable<T> rows, Dictionary<string, T> index)
    {
        var kept = new List<T>();
        foreach (var row in rows)
        {
            var key = IdKey(row);
            if (index.TryAdd(key, row)) kept.Add(row);
            else Log.Error($"{Resource}: id {key} appears more than once; the first row is kept.");
        }
        return kept;
    }
}
