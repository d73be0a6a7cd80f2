using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// A switch that makes every Ten animation end at once, so that a move with its clearing passes
/// and spawn runs inside one call (tests, benchmarks). It holds for the host it was set on only.
/// </summary>
public static class NTenMotion
{
    private static EngineHost? _instantHost;

    public static bool Instant => _instantHost != null && _instantHost == EngineHost.Current;

    public static void SetInstant(bool instant) => _instantHost = instant ? EngineHost.Current : null;
}
