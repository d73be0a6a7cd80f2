namespace Plinthbox;

/// <summary>What a read of the local database found at a path: nothing, or the raw JSON stored there.</summary>
public sealed record DatabaseSnapshot(string? RawJson)
{
    public bool Exists => RawJson != null;
}
