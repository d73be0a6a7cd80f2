namespace Plinthbox.Engine;

/// <summary>
/// An ordered list of handlers told a new value; a failing handler is logged and the rest still
/// run. Raising it allocates nothing, so a list may raise it every frame while it scrolls.
/// </summary>
public sealed class ValueChangedEvent<T>
{
    private Action<T>[] _handlers = [];

    public int Count => _handlers.Length;

    // Handlers are kept in an array replaced on every change, so a handler that adds or removes
    // another while the event runs leaves the running pass as it was.
    public void AddListener(Action<T> handler) => _handlers = [.. _handlers, handler];

    public void RemoveListener(Action<T> handler)
    {
        var i = Array.IndexOf(_handlers, handler);
        if (i >= 0) _handlers = [.. _handlers.AsSpan(0, i), .. _handlers.AsSpan(i + 1)];
    }

    public void RemoveAllListeners() => _handlers = [];

    public void Invoke(T value)
    {
        foreach (var h in _handlers)
        {
            try
            {
                h(value);
            }
            catch (Exception ex)
            {
                Log.Error($"Value handler failed: {ex.GetType().Name}: {ex.Message}", ex.StackTrace);
            }
        }
    }
}
