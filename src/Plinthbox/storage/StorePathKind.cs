namespace Plinthbox;

/// <summary>What the store finds at a file's path before it opens it.</summary>
internal enum StorePathKind
{
    /// <summary>Nothing is there: the key loads as missing.</summary>
    Missing,

    /// <summary>A regular file within the size cap, safe to open and read whole.</summary>
    File,

    /// <summary>Something the store never wrote (a folder, a FIFO, a device, a broken link, a huge file): never opened.</summary>
    Refused,
}
