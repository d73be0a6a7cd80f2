namespace Plinthbox.Synth;

/// <summary>Adds notes into a sample buffer.</summary>
internal static class ToneWriter
{
    private const double CentToRatio = 0.000577622650466621; // ln 2 / 1200

    /// <summary>
    /// Mixes the tone in from <paramref name="start"/>. With <paramref name="wrap"/> the part
    /// past the end continues at the beginning, which is how a looping track stays seamless.
    /// </summary>
    public static void Add(float[] buffer, int rate, int start, in Tone tone, bool wrap = false)
    {
        if (buffer.Length == 0) return;
        var env = new EnvelopeCursor(tone.Envelope, tone.Gate, rate);
        var total = wrap ? env.Total : Math.Min(env.Total, buffer.Length - start);
        var hz = tone.Hz;
        var glideN = tone.GlideToHz > 0 ? Math.Max(1, (int)(tone.GlideTime * rate)) : 0;
        var glideMul = glideN > 0 ? Math.Pow(tone.GlideToHz / tone.Hz, 1.0 / glideN) : 1.0;
        var vibrato = tone.VibratoCents * CentToRatio;
        var lfoStep = tone.VibratoHz / rate;
        var table = tone.Table;
        var amplitude = tone.Amplitude;

        double phase = 0, lfo = 0;
        var index = start % buffer.Length;
        for (var n = 0; n < total; n++)
        {
            buffer[index] += (float)(amplitude * env.Next()) * table.At(phase);
            if (++index == buffer.Length) index = 0;

            var step = hz / rate;
            if (vibrato != 0)
            {
                step *= 1 + vibrato * Wavetable.Sine.At(lfo);
                lfo += lfoStep;
                if (lfo >= 1) lfo -= 1;
            }
            phase += step;
            if (phase >= 1) phase -= 1;
            if (n < glideN) hz *= glideMul;
        }
    }
}
