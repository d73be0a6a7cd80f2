using System.Text;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>Appends the text of every host log message to one file, each followed by "\r\n".</summary>
internal sealed class AppLogFile
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly object _gate = new();
    private bool _reporting;

    private AppLogFile(string path) => FilePath = path;

    /// <summary>How a previous file of the same name is removed; tests make it fail.</summary>
    internal static Action<string> DeleteFile { get; set; } = File.Delete;

    internal static void ResetDeleteFile() => DeleteFile = File.Delete;

    public string FilePath { get; }

    /// <summary>Starts the file afresh in <paramref name="folder"/> and subscribes to the host's log.</summary>
    public static AppLogFile Open(string folder, string fileName)
    {
        var path = Path.Combine(folder, fileName);
        try
        {
            Directory.CreateDirectory(folder);
            if (File.Exists(path)) DeleteFile(path);
        }
        catch (Exception ex)
        {
            // The log is a debugging aid: whatever goes wrong with it, start-up goes on.
            Logger.Error(string.Format("AppMain File.Exists Error {0}", ex.Message));
        }
        var file = new AppLogFile(path);
        Log.MessageReceived += file.OnMessage;
        return file;
    }

    public void Close() => Log.MessageReceived -= OnMessage;

    private void OnMessage(string message, string stackTrace, LogKind kind)
    {
        lock (_gate)
        {
            // The failure report below is itself a log message; it must not try the file again.
            if (_reporting) return;
            try
            {
                File.AppendAllText(FilePath, message + "\r\n", Utf8);
            }
            catch (Exception ex)
            {
                _reporting = true;
                try
                {
                    Log.Error(string.Format("AppMain logMessageReceived Error {0}", ex.Message));
                }
                finally
                {
                    _reporting = false;
                }
            }
        }
    }
}
