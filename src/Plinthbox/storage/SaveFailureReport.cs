using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// Tells of failing saves once per cause, not once per write, and once when saving works again. A
/// cause is the kind of failure (its type and message, the file's name taken out), not the key.
/// Saving works again when a key that failed is written: other keys landing meanwhile prove nothing
/// when only one key's file is in trouble (a folder in its way), and telling the player each time
/// would flood them.
/// </summary>
internal sealed class SaveFailureReport
{
    private readonly HashSet<string> _causes = new(StringComparer.Ordinal);
    private readonly HashSet<string> _failedKeys = new(StringComparer.Ordinal);

    /// <summary>Notes a failed write and logs it when its cause is new since saving last worked.
    /// True when saving had worked until now.</summary>
    public bool Failed(string key, string path, Exception ex)
    {
        var wasWorking = _failedKeys.Count == 0;
        _failedKeys.Add(key);
        if (_causes.Add(CauseOf(ex, path)))
        {
            Log.Error($"Progress cannot be saved: store key \"{key}\" could not be written and keeps its old content ({ex.Message}). " +
                "Further writes failing this way are not logged until saving works again.");
        }
        return wasWorking;
    }

    /// <summary>Notes a write that landed; true, with one log line, when it ends a run of failures.</summary>
    public bool Landed(string key)
    {
        if (_failedKeys.Count == 0 || !_failedKeys.Contains(key)) return false;
        _failedKeys.Clear();
        _causes.Clear();
        Log.Info($"Saving works again: store key \"{key}\" was written.");
        return true;
    }

    private static string CauseOf(Exception ex, string path) =>
        ex.GetType().FullName + ": " + ex.Message.Replace(Path.GetFileName(path), "*", StringComparison.Ordinal);
}
