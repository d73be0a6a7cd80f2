namespace Plinthbox.Tests.Storage;

/// <summary>
/// A store disk whose chosen writes fail the way a full disk fails: the write throws and the old
/// file stays. Failing every write from the n-th on stands for the process killed before it.
/// </summary>
internal sealed class FailingDisk : StoreDisk
{
    public const string NoSpace = "No space left on device";

    /// <summary>Writes tried so far, counted from 1, failed ones included.</summary>
    public int Writes { get; private set; }

    /// <summary>Which writes fail, by their number; none by default.</summary>
    public Func<int, bool> Fails { get; set; } = _ => false;

    /// <summary>Fails write <paramref name="n"/> and every write after it.</summary>
    public void FailFrom(int n) => Fails = w => w >= n;

    /// <summary>What a failing write throws, given the file's path; a full disk by default.</summary>
    public Func<string, Exception> Error { get; set; } = _ => new IOException(NoSpace);

    public void Heal() => Fails = _ => false;

    public override void Write(string path, string asciiText)
    {
        Writes++;
        if (Fails(Writes)) throw Error(path);
        base.Write(path, asciiText);
    }

    /// <summary>Puts a fresh failing disk under the running store and returns it.</summary>
    public static FailingDisk Install()
    {
        var disk = new FailingDisk();
        LocalDataManager.Instance.Disk = disk;
        return disk;
    }
}
