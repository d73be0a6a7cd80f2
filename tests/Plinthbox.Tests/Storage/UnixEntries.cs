/*
 * Wraps the C library's mkfifo and turns a nonzero result into an IOException with the errno.
 */
using System.Runtime.InteropServices;

namespace Plinthbox.Tests.Storage;

/// <summary>Makes the entries .NET has no call for.</summary>
internal static class UnixEntries
{
    public static void MakeFifo(string path)
    {
        // The mode is octal 666, which the process umask then narrows.
        if (mkfifo(path, 0x1B6) != 0) throw new IOException($"mkfifo failed with errno {Marshal.GetLastPInvokeError()}");
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string pathname, uint mode);
}
