namespace Plinthbox;

/// <summary>
/// Looks at what lies at a store file's path without opening it, so that a folder, a FIFO, a device,
/// a broken link or a huge file is refused instead of blocking start-up or filling memory.
/// </summary>
internal static class StorePath
{
    public static StorePathKind Examine(string path, long maxBytes, out string refusal)
    {
        refusal = "";
        var entry = new FileInfo(path);
        var via = "";
        // The attribute comes with the entry's first look; the link target costs a call of its own.
        if (entry.Attributes.HasFlag(FileAttributes.ReparsePoint) && entry.LinkTarget != null)
        {
            try
            {
                entry = new FileInfo(entry.ResolveLinkTarget(returnFinalTarget: true)!.FullName);
            }
            catch (IOException ex)
            {
                refusal = "it is a symbolic link that cannot be followed: " + ex.Message;
                return StorePathKind.Refused;
            }
            via = "a symbolic link to ";
        }

        // A FileInfo does not exist for a folder.
        if (!entry.Exists)
        {
            if (Directory.Exists(entry.FullName)) refusal = "it is " + via + "a folder";
            else if (via.Length > 0) refusal = "it is a symbolic link to nothing";
            else return StorePathKind.Missing;
            return StorePathKind.Refused;
        }
        if (entry.Length > maxBytes)
        {
            refusal = $"it is {via}a file of {entry.Length} bytes, more than the {maxBytes} a store file may have";
            return StorePathKind.Refused;
        }

        var type = LinuxFileType.Of(entry.FullName);
        if (type is { } known && known != LinuxFileType.Regular)
        {
            refusal = "it is " + via + LinuxFileType.Describe(known);
            return StorePathKind.Refused;
        }
        // Where the type cannot be asked, an empty entry stays unopened: it holds nothing, and a FIFO or
        // a device also reports zero bytes.
        return type is null && entry.Length == 0 ? StorePathKind.Missing : StorePathKind.File;
    }
}
