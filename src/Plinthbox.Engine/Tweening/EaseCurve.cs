namespace Plinthbox.Engine.Tweening;

/// <summary>A custom ease made of (time, value) keys joined by straight lines.</summary>
/// <remarks>Immutable so one instance can be shared by any number of tweens.</remarks>
public sealed class EaseCurve
{
    readonly float[] times;
    readonly float[] values;

    /// <summary>The identity curve from (0, 0) to (1, 1).</summary>
    public static EaseCurve Linear { get; } = new((0f, 0f), (1f, 1f));

    /// <summary>Builds a curve; keys may be given in any order and are sorted by time.</summary>
    public EaseCurve(params (float Time, float Value)[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));

        var sorted = keys.OrderBy(k => k.Time).ToArray();
        times = new float[sorted.Length];
        values = new float[sorted.Length];
        for (int i = 0; i < sorted.Length; i++)
        {
            if (!float.IsFinite(sorted[i].Time) || !float.IsFinite(sorted[i].Value))
                throw new ArgumentException("Curve keys must be finite.", nameof(keys));
            times[i] = sorted[i].Time;
            values[i] = sorted[i].Value;
        }
    }

    /// <summary>Number of keys.</summary>
    public int KeyCount => times.Length;

    /// <summary>Value at <paramref name="t"/>; outside the keyed range the nearest end key holds.</summary>
    public float Evaluate(float t)
    {
        int last = times.Length - 1;
        if (t <= times[0]) return values[0];
        if (t >= times[last]) return values[last];

        int index = Array.BinarySearch(times, t);
        if (index >= 0) return values[index];

        int hi = ~index;
        int lo = hi - 1;
        float u = (t - times[lo]) / (times[hi] - times[lo]);
        return values[lo] + (values[hi] - values[lo]) * u;
    }
}
