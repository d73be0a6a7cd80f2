using System.Runtime.InteropServices;

namespace Plinthbox.Cli;

/// <summary>
/// What kind of file a path names on Linux, following links. .NET's file attributes call a FIFO
/// or a device "Normal", and opening a FIFO waits for a writer that may never come, so the
/// kind is read with statx, whose record has one layout on every architecture.
/// </summary>
public static class LinuxFileType
{
    private const int CurrentDirectory = -100;
    private const uint WantType = 0x1;
    private const int RecordSize = 256;
    private const int ModeOffset = 28;
    private const int TypeMask = 0xF000;

    /// <summary>
    /// "a FIFO", "a character device" and so on for anything but a regular file; null for a
    /// regular file, off Linux, or when the path cannot be examined (opening it then says why).
    /// </summary>
    public static string? NonRegularKind(string path)
    {
        if (!OperatingSystem.IsLinux()) return null;
        var record = new byte[RecordSize];
        try
        {
            if (statx(CurrentDirectory, path, 0, WantType, record) != 0) return null;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        return (BitConverter.ToUInt16(record, ModeOffset) & TypeMask) switch
        {
            0x8000 => null,
            0x1000 => "a FIFO",
            0x2000 => "a character device",
            0x4000 => "a directory",
            0x6000 => "a block device",
            0xC000 => "a socket",
            _ => "an unknown kind of file",
        };
    }

    [DllImport("libc")]
    private static extern int statx(int dirFd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] record);
}
