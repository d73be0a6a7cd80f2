namespace Plinthbox.Engine;

/// <summary>The one log of the process. Every message reaches the callback; the console echo is optional.</summary>
public static class Log
{
    private static readonly object Gate = new();

    /// <summary>Message text, stack trace (may be empty) and kind, in the order written.</summary>
    public static event Action<string, string, LogKind>? MessageReceived;

    public static bool EchoToConsole { get; set; }

    public static void Info(string message) => Write(message, "", LogKind.Info);

    public static void Warning(string message) => Write(message, "", LogKind.Warning);

    public static void Error(string message, string? stackTrace = null) => Write(message, stackTrace ?? "", LogKind.Error);

    public static void Write(string message, string stackTrace, LogKind kind)
    {
        Action<string, string, LogKind>? handlers;
        lock (Gate)
        {
            handlers = MessageReceived;
            if (EchoToConsole)
            {
                var writer = kind == LogKind.Error ? Console.Error : Console.Out;
                writer.WriteLine(kind == LogKind.Info ? message : $"[{kind}] {message}");
            }
        }
        handlers?.Invoke(message, stackTrace, kind);
    }

    /// <summary>Drops every callback; a new host starts with a clean log.</summary>
    internal static void ResetListeners()
    {
        lock (Gate) MessageReceived = null;
    }

    /// <summary>No callbacks and no console echo, as at process start.</summary>
    internal static void Reset()
    {
        lock (Gate)
        {
            MessageReceived = null;
            EchoToConsole = false;
        }
    }
}
