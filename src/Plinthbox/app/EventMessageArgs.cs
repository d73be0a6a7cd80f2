using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>The payload of one dispatch: values by text key. The bus clears it once every listener has run.</summary>
public sealed class EventMessageArgs : IDisposable
{
    public readonly Dictionary<string, object?> messages = new();

    public object? this[string key]
    {
        get => Get(key);
        set => AddOrReplace(key, value);
    }

    public void AddOrReplace(string key, object? value) => messages[key] = value;

    public object? Get(string key) => messages.TryGetValue(key, out var value) ? value : null;

    /// <summary>The value as <typeparamref name="T"/>; the default when missing, and also when of another type (logged).</summary>
    public T? Get<T>(string key)
    {
        if (!messages.TryGetValue(key, out var value) || value == null) return default;
        try
        {
            return (T)value;
        }
        catch (InvalidCastException ex)
        {
            Log.Error($"EventMessageArgs.Get<{typeof(T).Name}>(\"{key}\"): {ex.Message}");
            return default;
        }
    }

    public void Dispose() => messages.Clear();
}
