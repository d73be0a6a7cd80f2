using Plinthbox.Engine;

namespace Plinthbox.Ads.Sim;

/// <summary>
/// The simulated SDK's main-thread executor. An action handed over from any thread runs on the
/// host's main thread on a later frame than the one it was handed over in, never inside the call.
/// The SDK's runtime drains it at the start of each of its frames.
/// </summary>
public static class SimMainThread
{
    private static readonly object Gate = new();
    private static readonly List<(int Frame, Action Action)> Queue = new();

    public static void Run(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var frame = EngineHost.Current?.Time.FrameCount ?? 0;
        lock (Gate) Queue.Add((frame, action));
    }

    internal static int PendingCount
    {
        get
        {
            lock (Gate) return Queue.Count;
        }
    }

    /// <summary>Runs every action handed over before <paramref name="frame"/>, in order; one that throws is logged and the rest still run.</summary>
    internal static void RunDue(int frame)
    {
        while (TakeDue(frame) is { } action)
        {
            try
            {
                action();
            }
            catch (Exception ex)
            {
                Log.Error($"[Ads sim] a main-thread action failed: {ex.GetType().Name}: {ex.Message}", ex.StackTrace);
            }
        }
    }

    private static Action? TakeDue(int frame)
    {
        lock (Gate)
        {
            if (Queue.Count == 0 || Queue[0].Frame >= frame) return null;
            var action = Queue[0].Action;
            Queue.RemoveAt(0);
            return action;
        }
    }

    internal static void ResetQueue()
    {
        lock (Gate) Queue.Clear();
    }
}
