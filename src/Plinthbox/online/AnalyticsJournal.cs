using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// The desktop's analytics transport: each event becomes one JSON line
/// {"time", "name", "params"} appended to a file. A line goes out in one write call on a file
/// opened for append, so it is never torn. A failed write is logged once and the event is lost;
/// the game never waits for or hears about delivery.
/// </summary>
public sealed class AnalyticsJournal
{
    [ProcessWide("fixed writer settings, never changed")]
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        // Event names stay readable rather than \u-escaped.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly ArrayBufferWriter<byte> _buffer = new(256);
    private readonly Func<DateTime> _utcNow;
    private bool _failureLogged;

    /// <param name="path">The journal file.</param>
    /// <param name="utcNow">The host's wall clock.</param>
    public AnalyticsJournal(string path, Func<DateTime> utcNow)
    {
        FilePath = path;
        _utcNow = utcNow;
    }

    public string FilePath { get; }

    /// <summary>Whether a write has failed (and been logged) in this run.</summary>
    public bool HasFailed => _failureLogged;

    /// <summary>Appends an event without parameters.</summary>
    public void Append(string name) => Write(name, null, 0);

    /// <summary>Appends an event with one named integer parameter.</summary>
    public void Append(string name, string paramName, int value) => Write(name, paramName, value);

    private void Write(string name, string? paramName, int value)
    {
        _buffer.ResetWrittenCount();
        using (var json = new Utf8JsonWriter(_buffer, WriterOptions))
        {
            json.WriteStartObject();
            json.WriteString("time", _utcNow().ToUniversalTime());
            json.WriteString("name", name);
            json.WriteStartObject("params");
            if (paramName != null) json.WriteNumber(paramName, value);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        _buffer.GetSpan(1)[0] = (byte)'\n';
        _buffer.Advance(1);

        try
        {
            try
            {
                AppendLine();
            }
            catch (DirectoryNotFoundException)
            {
                // The data folder is made on first use; a folder that cannot be made fails below.
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(FilePath))!);
                AppendLine();
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException)
        {
            if (_failureLogged) return;
            _failureLogged = true;
            Log.Error($"Analytics: cannot write \"{FilePath}\" ({ex.Message}); events are not recorded, the game goes on.");
        }
    }

    private void AppendLine() => AppendOnlyFile.Append(FilePath, _buffer.WrittenSpan);
}
