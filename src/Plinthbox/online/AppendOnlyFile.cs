using System.Runtime.InteropServices;

namespace Plinthbox;

/// <summary>
/// Appends a whole record to a file in one write call. On Linux the file is opened with the
/// system's append flag, so each write lands at the end as one piece even with other writers on
/// the same file (a second copy of the game, a tail reader); a FIFO or device in its place fails
/// at once instead of blocking. Elsewhere .NET's append mode is used.
/// </summary>
internal static class AppendOnlyFile
{
    // Linux open flags, the same on every architecture .NET runs on there.
    private const int O_WRONLY = 0x1;
    private const int O_CREAT = 0x40;
    private const int O_APPEND = 0x400;
    private const int O_NONBLOCK = 0x800;
    private const int O_CLOEXEC = 0x80000;
    private const int Mode0644 = 0x1A4;

    /// <summary>Writes <paramref name="record"/> at the end of the file, creating it; throws <see cref="IOException"/> when it cannot.</summary>
    public static void Append(string path, ReadOnlySpan<byte> record)
    {
        if (!OperatingSystem.IsLinux())
        {
            AppendPortable(path, record);
            return;
        }
        try
        {
            AppendLinux(path, record);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            AppendPortable(path, record);
        }
    }

    private static void AppendPortable(string path, ReadOnlySpan<byte> record)
    {
        // Without a buffer of its own the stream hands the record on in one write.
        using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        stream.Write(record);
    }

    private static void AppendLinux(string path, ReadOnlySpan<byte> record)
    {
        var fd = open(path, O_WRONLY | O_CREAT | O_APPEND | O_NONBLOCK | O_CLOEXEC, Mode0644);
        if (fd < 0) throw Failure("open", Marshal.GetLastPInvokeError());
        try
        {
            var written = write(fd, ref MemoryMarshal.GetReference(record), (nuint)record.Length);
            if (written < 0) throw Failure("write", Marshal.GetLastPInvokeError());
            if (written != record.Length) throw new IOException($"write: only {written} of {record.Length} bytes were written");
        }
        finally
        {
            close(fd);
        }
    }

    private static IOException Failure(string call, int errno) =>
        errno == 2 // ENOENT: the folder is missing
            ? new DirectoryNotFoundException($"{call}: {Marshal.GetPInvokeErrorMessage(errno)}")
            : new IOException($"{call}: {Marshal.GetPInvokeErrorMessage(errno)}");

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string pathname, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern nint write(int fd, ref byte buf, nuint count);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
