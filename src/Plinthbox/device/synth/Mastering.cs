namespace Plinthbox.Synth;

/// <summary>The last steps every sound goes through: no offset, soft edges, one peak level.</summary>
internal static class Mastering
{
    /// <summary>Peak level of every finished sound; the headroom keeps overlapping one-shots from clipping.</summary>
    public const float Peak = 0.8f;

    public static void RemoveDc(float[] samples)
    {
        if (samples.Length == 0) return;
        var sum = 0.0;
        foreach (var s in samples) sum += s;
        var mean = (float)(sum / samples.Length);
        for (var i = 0; i < samples.Length; i++) samples[i] -= mean;
    }

    /// <summary>Short fades at both ends so a one-shot starts and stops at silence.</summary>
    public static void FadeEdges(float[] samples, int rate, double seconds = 0.004)
    {
        var n = Math.Min(samples.Length / 2, (int)(seconds * rate));
        for (var i = 0; i < n; i++)
        {
            var g = (float)i / n;
            samples[i] *= g;
            samples[^(i + 1)] *= g;
        }
    }

    public static void Normalize(float[] samples, float peak = Peak)
    {
        var max = 0f;
        foreach (var s in samples) max = Math.Max(max, Math.Abs(s));
        if (max <= 0) return;
        var gain = peak / max;
        for (var i = 0; i < samples.Length; i++) samples[i] *= gain;
    }

    /// <summary>
    /// A feedback echo. Circular for loops: the tail of the track echoes into its head, and two
    /// passes bring the delay line to the state it has when the loop comes round.
    /// </summary>
    public static void Echo(float[] samples, int delay, float feedback, float mix, bool circular)
    {
        if (delay <= 0 || samples.Length <= delay) return;
        var line = new float[delay];
        var dry = (float[])samples.Clone();
        var passes = circular ? 2 : 1;
        var at = 0;
        for (var pass = 0; pass < passes; pass++)
        {
            for (var i = 0; i < dry.Length; i++)
            {
                var echoed = line[at];
                line[at] = dry[i] + echoed * feedback;
                if (++at == delay) at = 0;
                if (pass == passes - 1) samples[i] = dry[i] + echoed * mix;
            }
        }
    }
}
