namespace Plinthbox.Tests.DeviceServices;

/// <summary>Measurements of a sound's samples.</summary>
internal static class Signal
{
    public static double Rms(ReadOnlySpan<float> s)
    {
        var sum = 0.0;
        foreach (var x in s) sum += x * x;
        return Math.Sqrt(sum / s.Length);
    }

    public static double Mean(ReadOnlySpan<float> s)
    {
        var sum = 0.0;
        foreach (var x in s) sum += x;
        return sum / s.Length;
    }

    public static float Peak(ReadOnlySpan<float> s)
    {
        var peak = 0f;
        foreach (var x in s) peak = Math.Max(peak, Math.Abs(x));
        return peak;
    }

    /// <summary>Sign changes per second over the whole sound: higher for higher or brighter sounds.</summary>
    public static double ZeroCrossingRate(float[] s, int rate)
    {
        var crossings = 0;
        for (var i = 1; i < s.Length; i++)
            if ((s[i - 1] < 0) != (s[i] < 0)) crossings++;
        return crossings * (double)rate / s.Length;
    }

    /// <summary>
    /// The fundamental from the autocorrelation of a window just after the attack: the shortest
    /// lag whose peak comes near the strongest (longer lags repeat it at multiples of the
    /// period), refined between lags by a parabola.
    /// </summary>
    public static double PitchHz(float[] s, int rate, double minHz = 80, double maxHz = 3000)
    {
        var from = rate / 100;
        var window = Math.Min(4096, s.Length - from - (int)(rate / minHz) - 2);
        var minLag = (int)(rate / maxHz);
        var maxLag = (int)(rate / minHz);
        var r = new double[maxLag + 2];
        for (var lag = minLag - 1; lag <= maxLag + 1; lag++)
        {
            double sum = 0;
            for (var i = 0; i < window; i++) sum += s[from + i] * s[from + i + lag];
            r[lag] = sum;
        }
        var strongest = r.Skip(minLag).Take(maxLag - minLag + 1).Max();
        var best = minLag;
        while (best < maxLag && !(r[best] >= 0.9 * strongest && r[best] >= r[best - 1] && r[best] >= r[best + 1])) best++;
        var (a, b, c) = (r[best - 1], r[best], r[best + 1]);
        var shift = 0.5 * (a - c) / (a - 2 * b + c);
        return rate / (best + shift);
    }
}
