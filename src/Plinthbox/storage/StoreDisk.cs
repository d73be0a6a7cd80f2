namespace Plinthbox;

/// <summary>
/// Where the store's writes land. The store calls it for every file it replaces, so a test can put
/// a disk in its place that fails a chosen write the way a full disk or a killed process would.
/// </summary>
internal class StoreDisk
{
    /// <summary>Replaces the file at <paramref name="path"/> with the text, or throws and leaves the old file.</summary>
    public virtual void Write(string path, string asciiText) => StoreFiles.WriteAtomically(path, asciiText);
}
