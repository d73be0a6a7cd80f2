namespace Plinthbox;

/// <summary>File operations of the store that never leave a torn or lost file behind.</summary>
internal static class StoreFiles
{
    public const string TempSuffix = ".tmp";
    public const string CorruptSuffix = ".corrupt";

    /// <summary>Writes beside the file, flushes to disk, then renames over it: a crash leaves the old or the new content.</summary>
    public static void WriteAtomically(string path, string asciiText)
    {
        var temp = path + TempSuffix;
        var bytes = System.Text.Encoding.ASCII.GetBytes(asciiText);
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A half-written copy on a full disk only takes the room the next write needs.
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Renames the entry (a file, a link, a folder) to the first free "&lt;name&gt;.corrupt", ".corrupt1", …; returns the new name.</summary>
    public static string MoveAside(string path)
    {
        var target = FreeAsideName(path);
        if (Directory.Exists(path)) Directory.Move(path, target);
        else File.Move(path, target);
        return Path.GetFileName(target);
    }

    /// <summary>Copies the file to the first free "&lt;name&gt;.corrupt", ".corrupt1", … and leaves it in place; returns the copy's name.</summary>
    public static string CopyAside(string path)
    {
        var target = FreeAsideName(path);
        File.Copy(path, target, overwrite: false);
        return Path.GetFileName(target);
    }

    private static string FreeAsideName(string path)
    {
        var target = path + CorruptSuffix;
        // File.Exists is true for a broken link too, so no entry of any kind is taken over.
        for (var n = 1; File.Exists(target) || Directory.Exists(target); n++) target = path + CorruptSuffix + n;
        return target;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Left for the next write, which replaces it.
        }
    }
}
