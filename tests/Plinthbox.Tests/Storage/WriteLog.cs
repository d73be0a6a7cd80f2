namespace Plinthbox.Tests.Storage;

/// <summary>A store disk that writes as usual and lists the file name of every write in order.</summary>
internal sealed class WriteLog : StoreDisk
{
    public List<string> Files { get; } = new();

    public override void Write(string path, string asciiText)
    {
        Files.Add(Path.GetFileName(path));
        base.Write(path, asciiText);
    }

    /// <summary>How many writes went to the file of a store key.</summary>
    public int Of(string key) => Files.Count(f => f == CryptographyManager.instance.ToBase64(key));
}
