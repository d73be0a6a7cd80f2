namespace Plinthbox.Engine;

/// <summary>Scaled and unscaled frame time, time since start and the frame count.</summary>
public sealed class FrameClock
{
    private float _timeScale = 1f;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float Time { get; private set; }
    public float UnscaledTime { get; private set; }
    public int FrameCount { get; private set; }

    /// <summary>Multiplies scaled time; 0 pauses everything that runs on game time.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = Math.Max(0f, value);
    }

    /// <summary>The operating system's clock: the one place the process reads it.</summary>
    public static DateTime SystemUtcNow => DateTime.UtcNow;

    /// <summary>The wall clock the game reads "now" from; tests replace it.</summary>
    public Func<DateTime> UtcNowSource { get; set; } = static () => SystemUtcNow;

    public DateTime UtcNow => UtcNowSource();

    public DateTime Now => UtcNow.ToLocalTime();

    internal void Advance(float unscaledDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * _timeScale;
        UnscaledTime += unscaledDelta;
        Time += DeltaTime;
    }
}
