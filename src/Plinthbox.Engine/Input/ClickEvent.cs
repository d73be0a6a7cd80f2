namespace Plinthbox.Engine;

/// <summary>An ordered list of click handlers; a failing handler is logged and the rest still run.</summary>
public sealed class ClickEvent
{
    private readonly List<Action> _handlers = new();

    public int Count => _handlers.Count;

    public void AddListener(Action handler) => _handlers.Add(handler);

    public void RemoveListener(Action handler) => _handlers.Remove(handler);

    public void RemoveAllListeners() => _handlers.Clear();

    public void Invoke()
    {
        foreach (var h in _handlers.ToArray())
        {
            try
            {
                h();
            }
            catch (Exception ex)
            {
                Log.Error($"Click handler failed: {ex.GetType().Name}: {ex.Message}", ex.StackTrace);
            }
        }
    }
}
