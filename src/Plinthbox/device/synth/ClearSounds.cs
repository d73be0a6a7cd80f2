using Plinthbox.Engine;

namespace Plinthbox.Synth;

/// <summary>Numbers leaving the board: each game's removal has its own colour.</summary>
internal static class ClearSounds
{
    /// <summary>Merge: a bubble that pops into a small bell.</summary>
    public static AudioClip BubbleChime(string name) => new EffectBuilder()
        .Strike(0, 500, 0.06, 0.6f, Timbres.Warm, glideToHz: 1400, glideTime: 0.06)
        .Bell(0.05, Pitch.Hz("C7"), 0.15, 0.3f, ratio: 2, index: 1.2)
        .Echo(0.08, 0.2f, 0.18f)
        .Build(name);

    /// <summary>Rush: a whoosh upward that lands on two glassy notes.</summary>
    public static AudioClip WhooshChime(string name) => new EffectBuilder()
        .Noise(0, 0.12, 0.5f, new Envelope(0.06, 0.08, 0.3, 0.05), new NoiseSweep(FilterKind.Band, 600, 4000, 1.2, 31))
        .Strike(0.1, "E6", 0.18, 0.5f, Timbres.Glass)
        .Strike(0.16, "B6", 0.2, 0.4f, Timbres.Glass)
        .Build(name);

    /// <summary>Merge, by the board's own rules: a G major triad struck almost together.</summary>
    public static AudioClip Triad(string name) => new EffectBuilder()
        .Strike(0.00, "G5", 0.3, 0.4f, Timbres.Glass)
        .Strike(0.02, "B5", 0.3, 0.35f, Timbres.Glass)
        .Strike(0.04, "D6", 0.3, 0.35f, Timbres.Glass)
        .Echo(0.11, 0.25f, 0.2f)
        .Build(name);

    /// <summary>Ten: a plucked string and its fifth.</summary>
    public static AudioClip Pluck(string name) => new EffectBuilder()
        .Pluck(0, Pitch.Hz("A5"), 0.4, 0.7f, 41)
        .Pluck(0.05, Pitch.Hz("E6"), 0.35, 0.45f, 42)
        .Build(name);
}
