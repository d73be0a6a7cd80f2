/*
 * Builds one-shot sounds by summing tones, noise, bells and plucked strings into one mono sample
 * buffer. Each adding method turns its start time into a sample index, reserves room and mixes its
 * part over what is already there, then returns the builder for chaining. Call order matters for
 * Echo, which repeats only the parts added before it, and Build comes last to master a copy of the
 * used samples.
 */
using Plinthbox.Engine;

namespace Plinthbox.Synth;

/// <summary>
/// Lays out the parts of a one-shot sound on a timeline (times in seconds) and finishes it
/// into a clip. The buffer grows to fit whatever is added, so no part is cut short.
/// </summary>
internal sealed class EffectBuilder
{
    public const int Rate = 44100;
    private float[] _data = new float[Rate];
    /// <summary>
    /// Samples in use, the furthest end reserved so far; the array behind it is usually longer.
    /// </summary>
    private int _length;

    /// <summary>
    /// Rounds to the nearest sample, so 0.05 s becomes 2205.
    /// </summary>
    private static int At(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>
    /// Must run before a part is written: growing replaces the array, and writing past the old end
    /// would throw. An end inside the used length changes nothing.
    /// </summary>
    private void Reserve(int end)
    {
        if (end > _data.Length) Array.Resize(ref _data, Math.Max(end, _data.Length * 2));
        _length = Math.Max(_length, end);
    }

    public EffectBuilder Add(double at, in Tone tone)
    {
        var start = At(at);
        Reserve(start + (int)Math.Ceiling(tone.Length * Rate) + 1);
        ToneWriter.Add(_data, Rate, start, tone);
        return this;
    }

    public EffectBuilder Note(double at, string note, double gate, float amplitude, Envelope envelope, Wavetable table) =>
        Add(at, new Tone(Pitch.Hz(note), gate, amplitude, envelope, table));

    /// <summary>A struck note that dies away with the given time constant, optionally sliding in pitch.</summary>
    public EffectBuilder Strike(double at, double hz, double decay, float amplitude, Wavetable table, double glideToHz = 0, double glideTime = 0) =>
        Add(at, new Tone(hz, decay * 4, amplitude, Envelope.Struck(decay), table) { GlideToHz = glideToHz, GlideTime = glideTime });

    /// <summary>
    /// Has no pitch slide; the gate is four decay constants, by which time the level has fallen to
    /// about 2 percent.
    /// </summary>
    public EffectBuilder Strike(double at, string note, double decay, float amplitude, Wavetable table) =>
        Strike(at, Pitch.Hz(note), decay, amplitude, table);

    public EffectBuilder Noise(double at, double gate, float amplitude, Envelope envelope, NoiseSweep sweep)
    {
        var start = At(at);
        var env = new EnvelopeCursor(envelope, gate, Rate);
        Reserve(start + env.Total);
        var noise = new NoiseSource(sweep.Seed);
        var filter = new Svf(Rate, sweep.FromHz, sweep.Q);
        // Factor per sample that carries the cutoff from FromHz to ToHz over the whole part in
        // equal musical steps; both must be above zero.
        var glide = Math.Pow(sweep.ToHz / sweep.FromHz, 1.0 / Math.Max(1, env.Total));
        var cutoff = sweep.FromHz;
        for (var n = 0; n < env.Total; n++)
        {
            // Retunes on every eighth sample only, which spares the cost of new coefficients while
            // the cutoff barely moves.
            if ((n & 7) == 0) filter.Tune(cutoff, sweep.Q);
            var (low, band, high) = filter.Process(noise.Next());
            var x = sweep.Kind switch { FilterKind.Low => low, FilterKind.Band => band, _ => high };
            _data[start + n] += (float)(amplitude * env.Next()) * x;
            cutoff *= glide;
        }
        return this;
    }

    /// <summary>A two-operator FM bell: the modulation (brightness) dies away faster than the tone.</summary>
    public EffectBuilder Bell(double at, double hz, double decay, float amplitude, double ratio = 3.5, double index = 2.0)
    {
        var start = At(at);
        var env = new EnvelopeCursor(Envelope.Struck(decay, 0.001, 0.05), decay * 4, Rate);
        Reserve(start + env.Total);
        var sine = Wavetable.Sine;
        // The modulation decays with 0.4 of the tone's time constant, so the bell starts bright
        // and ends close to a plain sine.
        var indexMul = Math.Exp(-1.0 / (decay * 0.4 * Rate));
        var depth = index / (2 * Math.PI); // radians of phase deviation, in cycles
        var carrierStep = hz / Rate;
        var modulatorStep = carrierStep * ratio;
        double carrier = 0, modulator = 0;
        for (var n = 0; n < env.Total; n++)
        {
            var phase = carrier + depth * sine.At(modulator);
            // The modulator can push the phase below 0 or past 1; this brings it back into one
            // cycle.
            phase -= Math.Floor(phase);
            _data[start + n] += (float)(amplitude * env.Next()) * sine.At(phase);
            depth *= indexMul;
            carrier += carrierStep;
            if (carrier >= 1) carrier -= 1;
            modulator += modulatorStep;
            // One subtraction is enough only while the step stays below a cycle, that is, while hz
            // times ratio is under the sample rate.
            if (modulator >= 1) modulator -= 1;
        }
        return this;
    }

    /// <summary>A plucked string (Karplus-Strong): soft noise in a loop the length of one period.</summary>
    public EffectBuilder Pluck(double at, double hz, double seconds, float amplitude, uint seed, double damping = 0.996)
    {
        var start = At(at);
        var total = At(seconds);
        Reserve(start + total);
        // Whole samples only, so the pitch is approximate: 880 Hz gives 50 samples, which sounds
        // at 882 Hz. The minimum of 2 keeps two neighbours to average.
        var period = Math.Max(2, (int)Math.Round(Rate / hz));
        var line = new float[period];
        var noise = new NoiseSource(seed);
        var smooth = 0f;
        // Each value is averaged with the one before it, which softens the noise and so the attack
        // of the string.
        for (var i = 0; i < period; i++) line[i] = smooth = 0.5f * smooth + 0.5f * noise.Next();
        var fade = Math.Min(total, At(0.03));
        for (var n = 0; n < total; n++)
        {
            var i = n % period;
            var next = line[(i + 1) % period];
            var y = line[i];
            // Averaging neighbours dulls the string a little on each trip round the loop, and
            // damping below 1 makes it die away.
            line[i] = (float)(0.5 * (y + next) * damping);
            // Ramps the last 30 ms down, or the whole note if it is shorter, because the loop may
            // still be ringing when time runs out.
            var gain = n >= total - fade ? (float)(total - n) / fade : 1f;
            _data[start + n] += amplitude * y * gain;
        }
        return this;
    }

    /// <summary>An echo over everything so far; the sound grows by the echo's tail.</summary>
    public EffectBuilder Echo(double delay, float feedback, float mix)
    {
        var d = At(delay);
        // Repeats until the feedback falls to 1 percent: 0.25 gives 3.3, rounded up to 4. Feedback
        // must lie between 0 and 1.
        var repeats = (int)Math.Ceiling(Math.Log(0.01) / Math.Log(feedback));
        Reserve(_length + d * repeats);
        // Mastering.Echo works on a whole array, so it gets a copy without the spare capacity but
        // with the silent tail just reserved.
        var samples = _data.AsSpan(0, _length).ToArray();
        Mastering.Echo(samples, d, feedback, mix, circular: false);
        samples.CopyTo(_data, 0);
        return this;
    }

    public AudioClip Build(string name)
    {
        var samples = _data.AsSpan(0, _length).ToArray();
        // The offset goes first, since subtracting it after the fades would lift the ends off
        // zero; normalizing goes last because both earlier steps change the peak.
        Mastering.RemoveDc(samples);
        Mastering.FadeEdges(samples, Rate);
        Mastering.Normalize(samples);
        return new AudioClip(name, samples, Rate);
    }
}
