namespace Plinthbox.Engine;

public sealed record HostOptions
{
    /// <summary>The persistent data folder; the operating system's per-user folder when absent.</summary>
    public string? DataPath { get; init; }

    /// <summary>The folder of text resources; "assets" beside the program when absent.</summary>
    public string? AssetsPath { get; init; }

    /// <summary>Seeds the random provider; the clock when absent.</summary>
    public int? Seed { get; init; }

    /// <summary>Replaces the machine id (tests).</summary>
    public string? DeviceId { get; init; }

    public IAudioDevice? Audio { get; init; }

    public ITextMeasurer? TextMeasurer { get; init; }
}
