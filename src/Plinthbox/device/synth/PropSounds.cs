using Plinthbox.Engine;

namespace Plinthbox.Synth;

/// <summary>The props: a soft boom, a hammer's knock, a magic sparkle, hint bells, refresh and clean.</summary>
internal static class PropSounds
{
    /// <summary>A low, rounded boom; the noise is filtered dark so it thumps rather than crackles.</summary>
    public static AudioClip Bomb(string name) => new EffectBuilder()
        .Add(0, new Tone(110, 0.3, 0.9f, new Envelope(0.004, 0.22, 0, 0.2), Timbres.Sine) { GlideToHz = 38, GlideTime = 0.4 })
        .Noise(0, 0.25, 0.55f, Envelope.Struck(0.12, 0.002, 0.1), new NoiseSweep(FilterKind.Low, 2400, 180, 0.7, 51))
        .Noise(0.04, 0.4, 0.3f, new Envelope(0.05, 0.25, 0, 0.15), new NoiseSweep(FilterKind.Low, 320, 120, 0.8, 52))
        .Build(name);

    /// <summary>A thud with a short metallic ring.</summary>
    public static AudioClip Hammer(string name) => new EffectBuilder()
        .Strike(0, 170, 0.07, 0.9f, Timbres.Warm, glideToHz: 70, glideTime: 0.08)
        .Bell(0.004, 820, 0.12, 0.35f, ratio: 2.76, index: 1.5)
        .Noise(0, 0.01, 0.3f, Envelope.Struck(0.01, 0.0005, 0.005), new NoiseSweep(FilterKind.Band, 3000, 2500, 1.2, 53))
        .Build(name);

    /// <summary>Bells running up a high pentatonic scale over a faint shimmer.</summary>
    public static AudioClip Star(string name)
    {
        var b = new EffectBuilder();
        string[] run = { "C6", "D6", "E6", "G6", "A6", "C7", "D7", "E7" };
        for (var i = 0; i < run.Length; i++) b.Bell(i * 0.045, Pitch.Hz(run[i]), 0.22, 0.3f, ratio: 3, index: 1.5);
        b.Noise(0, 0.4, 0.06f, new Envelope(0.1, 0.2, 0.5, 0.2), new NoiseSweep(FilterKind.High, 6000, 9000, 0.7, 54));
        return b.Echo(0.09, 0.3f, 0.25f).Build(name);
    }

    /// <summary>A soft "ding-dong" up a fifth.</summary>
    public static AudioClip Tips(string name) => new EffectBuilder()
        .Strike(0, "A5", 0.3, 0.5f, Timbres.Warm)
        .Strike(0.18, "E6", 0.4, 0.45f, Timbres.Warm)
        .Build(name);

    /// <summary>Refresh: a wobbling swirl that rises and lands on a clear note.</summary>
    public static AudioClip Refresh(string name) => new EffectBuilder()
        .Add(0, new Tone(400, 0.32, 0.45f, new Envelope(0.05, 0.2, 0.6, 0.12), Timbres.Sine) { GlideToHz = 1200, GlideTime = 0.32, VibratoCents = 60, VibratoHz = 12 })
        .Noise(0, 0.3, 0.25f, new Envelope(0.08, 0.2, 0.5, 0.1), new NoiseSweep(FilterKind.Band, 500, 3000, 1.0, 55))
        .Strike(0.38, "C6", 0.15, 0.45f, Timbres.Glass)
        .Build(name);

    /// <summary>Clean: a bright swish falling through a descending sparkle.</summary>
    public static AudioClip Clean(string name)
    {
        var b = new EffectBuilder()
            .Noise(0, 0.28, 0.35f, new Envelope(0.03, 0.15, 0.4, 0.15), new NoiseSweep(FilterKind.High, 8000, 1500, 0.8, 56));
        string[] run = { "E7", "C7", "G6", "E6" };
        for (var i = 0; i < run.Length; i++) b.Bell(0.05 + i * 0.06, Pitch.Hz(run[i]), 0.2, 0.3f, ratio: 2, index: 1.2);
        return b.Echo(0.1, 0.25f, 0.2f).Build(name);
    }
}
