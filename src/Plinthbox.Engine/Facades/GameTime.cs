/*
 * Forwards to the current host's clock, looked up on each access, so nothing is cached between
 * hosts; without a host it throws.
 */
namespace Plinthbox.Engine;

/// <summary>The running host's clock.</summary>
public static class GameTime
{
    private static FrameClock Clock => EngineHost.Current?.Time ?? throw new InvalidOperationException("No engine host is running.");

    public static float DeltaTime => Clock.DeltaTime;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static float Time => Clock.Time;
    public static float UnscaledTime => Clock.UnscaledTime;
    public static int FrameCount => Clock.FrameCount;
    public static DateTime UtcNow => Clock.UtcNow;
    public static DateTime Now => Clock.Now;

    /// <summary>
    /// The value lives in the host's clock, so setting it affects everyone reading that clock.
    /// </summary>
    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}
