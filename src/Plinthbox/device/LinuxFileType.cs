using System.Runtime.InteropServices;

namespace Plinthbox;

/// <summary>
/// Asks Linux what kind of entry a path names, following links, without opening it. .NET reports a
/// FIFO or a device as an ordinary file, and opening a FIFO blocks until someone writes to it.
/// </summary>
internal static class LinuxFileType
{
    public const int Fifo = 0x1000;
    public const int CharacterDevice = 0x2000;
    public const int Directory = 0x4000;
    public const int BlockDevice = 0x6000;
    public const int Regular = 0x8000;
    public const int SocketEntry = 0xC000;

    private const int TypeMask = 0xF000;
    private const int CurrentDirectory = -100;
    private const uint TypeField = 0x1;

    // struct statx has one layout on every architecture, unlike struct stat: stx_mode is the 16 bits at 28.
    private const int StatxSize = 256;
    private const int ModeOffset = 28;

    /// <summary>The type bits of the entry, or null off Linux, without statx, or when the path cannot be asked.</summary>
    public static int? Of(string path)
    {
        if (!OperatingSystem.IsLinux()) return null;
        var buffer = new byte[StatxSize];
        try
        {
            if (statx(CurrentDirectory, path, 0, TypeField, buffer) != 0) return null;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        return BitConverter.ToUInt16(buffer, ModeOffset) & TypeMask;
    }

    /// <summary>What the path names when it is not a regular file ("a FIFO", "a folder", …); null for a
    /// regular file or when the path cannot be asked (opening it then says why).</summary>
    public static string? NonRegularKind(string path) => Of(path) is { } type && type != Regular ? Describe(type) : null;

    public static string Describe(int type) => type switch
    {
        Fifo => "a FIFO",
        CharacterDevice => "a character device",
        Directory => "a folder",
        BlockDevice => "a block device",
        Regular => "a regular file",
        SocketEntry => "a socket",
        _ => "an entry of unknown kind",
    };

    [DllImport("libc")]
    private static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string pathname, int flags, uint mask, byte[] statxbuf);
}
