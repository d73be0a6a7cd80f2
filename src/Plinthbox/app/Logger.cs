using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>The system's logger: writes to the host's log while its one switch is on.</summary>
public static class Logger
{
    /// <summary>On until start-up sets it, so that nothing logged before then (or in tests) is lost.</summary>
    public static bool IsEnabled { get; internal set; } = true;

    public static void Info(string message)
    {
        if (IsEnabled) Log.Info(message);
    }

    public static void Warning(string message)
    {
        if (IsEnabled) Log.Warning(message);
    }

    public static void Error(string message)
    {
        if (IsEnabled) Log.Error(message);
    }
}
