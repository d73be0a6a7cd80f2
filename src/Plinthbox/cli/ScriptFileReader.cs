using System.Text;

namespace Plinthbox.Cli;

/// <summary>
/// Reads the lines of a script file, refusing before it opens anything that could block or
/// never end: a FIFO, a device, a directory, or a file larger than any script needs.
/// </summary>
public static class ScriptFileReader
{
    public const int MaxBytes = 1024 * 1024;

    public static IReadOnlyList<string> ReadLines(string path)
    {
        var bytes = ReadBytes(path);
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        var lines = new List<string>();
        while (reader.ReadLine() is { } line) lines.Add(line);
        return lines;
    }

    private static byte[] ReadBytes(string path)
    {
        if (path.Length == 0 || path.Contains('\0')) throw Refused(path, "not a valid file name");
        if (Directory.Exists(path)) throw Refused(path, "not a regular file (a folder)");
        if (LinuxFileType.NonRegularKind(path) is { } kind) throw Refused(path, $"not a regular file ({kind})");
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            // Read one byte past the limit: a length on disk can be wrong (files under /proc say 0).
            var buffer = new byte[MaxBytes + 1];
            var read = stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
            if (read > MaxBytes) throw Refused(path, $"too large (more than {MaxBytes} bytes)");
            return buffer[..read];
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw Refused(path, ex switch
            {
                FileNotFoundException or DirectoryNotFoundException => "file not found",
                UnauthorizedAccessException => "permission denied",
                PathTooLongException => "the path is too long",
                _ => $"cannot be read ({DisplayText.Escape(ex.Message)})",
            });
        }
    }

    private static ScriptException Refused(string path, string reason) => new($"script {DisplayText.Escape(path)}: {reason}");
}
