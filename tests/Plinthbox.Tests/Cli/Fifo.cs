/*
 * Calls mkfifo from the C library and turns a non-zero result into an IOException with the error
 * number.
 */
using System.Runtime.InteropServices;

namespace Plinthbox.Tests.Cli;

/// <summary>Makes a named pipe, which .NET has no call for.</summary>
internal static class Fifo
{
    /// <summary>
    /// Octal 600: read and write for the owner alone.
    /// </summary>
    private const uint OwnerReadWrite = 0x180;

    public static void Create(string path)
    {
        if (mkfifo(path, OwnerReadWrite) != 0)
            throw new IOException($"mkfifo failed with error {Marshal.GetLastPInvokeError()}");
    }

    /// <summary>
    /// SetLastError keeps the errno that Create reports.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
