using Plinthbox.Engine;

namespace Plinthbox.Synth;

/// <summary>Short, quiet sounds of touching things: clicks, taps, pops and page turns.</summary>
internal static class InterfaceSounds
{
    public static AudioClip ButtonClick(string name) => new EffectBuilder()
        .Strike(0, 1900, 0.018, 0.6f, Timbres.Sine, glideToHz: 1300, glideTime: 0.03)
        .Noise(0, 0.004, 0.2f, Envelope.Struck(0.004, 0.0003, 0.003), new NoiseSweep(FilterKind.Band, 4200, 4200, 1.5, 11))
        .Build(name);

    /// <summary>A wooden tap, lower and rounder than the button click.</summary>
    public static AudioClip WoodTap(string name) => new EffectBuilder()
        .Strike(0, 760, 0.035, 0.7f, Timbres.Mallet, glideToHz: 610, glideTime: 0.02)
        .Noise(0, 0.006, 0.25f, Envelope.Struck(0.006, 0.0005, 0.004), new NoiseSweep(FilterKind.Low, 2200, 1200, 0.8, 12))
        .Build(name);

    public static AudioClip MenuBlip(string name) => new EffectBuilder()
        .Strike(0, "E6", 0.03, 0.5f, Timbres.Warm)
        .Strike(0.05, "A6", 0.04, 0.5f, Timbres.Warm)
        .Build(name);

    /// <summary>A soft thock, a piece set down on felt.</summary>
    public static AudioClip Placement(string name) => new EffectBuilder()
        .Strike(0, 330, 0.05, 0.8f, Timbres.Warm, glideToHz: 220, glideTime: 0.05)
        .Noise(0, 0.015, 0.3f, Envelope.Struck(0.012, 0.001, 0.01), new NoiseSweep(FilterKind.Low, 1400, 600, 0.7, 13))
        .Build(name);

    public static AudioClip BubblePop(string name) => new EffectBuilder()
        .Strike(0, 480, 0.035, 0.8f, Timbres.Sine, glideToHz: 1500, glideTime: 0.05)
        .Build(name);

    /// <summary>Three little pops going up, one for each offered piece.</summary>
    public static AudioClip Spawn(string name) => new EffectBuilder()
        .Strike(0.00, 700, 0.035, 0.6f, Timbres.Mallet, glideToHz: 820, glideTime: 0.03)
        .Strike(0.07, 880, 0.035, 0.6f, Timbres.Mallet, glideToHz: 1030, glideTime: 0.03)
        .Strike(0.14, 1100, 0.045, 0.6f, Timbres.Mallet, glideToHz: 1290, glideTime: 0.03)
        .Build(name);

    /// <summary>Paper swishing past: band noise falling.</summary>
    public static AudioClip PageFlipDown(string name) => new EffectBuilder()
        .Noise(0, 0.1, 0.9f, new Envelope(0.03, 0.08, 0.35, 0.07), new NoiseSweep(FilterKind.Band, 3200, 900, 0.9, 21))
        .Build(name);

    /// <summary>Paper swishing the other way, landing with a light tick.</summary>
    public static AudioClip PageFlipUp(string name) => new EffectBuilder()
        .Noise(0, 0.12, 0.9f, new Envelope(0.05, 0.1, 0.4, 0.05), new NoiseSweep(FilterKind.Band, 800, 3600, 0.9, 22))
        .Strike(0.15, 2400, 0.012, 0.35f, Timbres.Mallet)
        .Build(name);
}
