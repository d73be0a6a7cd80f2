using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// The process-wide event bus. Listeners of a key run synchronously in the order they were added;
/// a listener is the same when its delegate is equal (same method on the same object).
/// </summary>
public static class EventManager
{
    private static readonly Dictionary<EventKey, List<Action<EventMessageArgs?>>> Listeners = new();

    public static void AddEventListener(EventKey key, Action<EventMessageArgs?>? listener)
    {
        if (listener == null)
        {
            Log.Error($"AddEventListener({key}): no listener given; ignored.");
            return;
        }
        if (!Listeners.TryGetValue(key, out var list))
        {
            list = new List<Action<EventMessageArgs?>>();
            Listeners.Add(key, list);
        }
        if (!list.Contains(listener)) list.Add(listener);
    }

    public static void RemoveEventListener(EventKey key, Action<EventMessageArgs?> listener)
    {
        if (!Listeners.TryGetValue(key, out var list)) return;
        list.Remove(listener);
        if (list.Count == 0) Listeners.Remove(key);
    }

    /// <summary>
    /// Calls the key's listeners, then clears <paramref name="args"/>. A listener that throws ends the
    /// dispatch there: the exception reaches the caller and the payload is left as it was.
    /// </summary>
    public static void DispatchEvent(EventKey key, EventMessageArgs? args)
    {
        if (Listeners.TryGetValue(key, out var list))
        {
            // A snapshot, so listeners may add or remove listeners while being called.
            foreach (var listener in list.ToArray()) listener(args);
        }
        args?.Dispose();
    }

    /// <summary>Sends <paramref name="value"/> under the key's member name, e.g. "GAME_COIN_UPDATE".</summary>
    public static void DispatchEvent(EventKey key, object? value)
    {
        var args = new EventMessageArgs();
        args.AddOrReplace(key.ToString(), value);
        DispatchEvent(key, args);
    }

    internal static bool HasListeners(EventKey key) => Listeners.ContainsKey(key);

    /// <summary>No listeners, as at process start.</summary>
    internal static void Reset() => Listeners.Clear();
}
