namespace Plinthbox.Synth;

/// <summary>The waveforms the sounds are made of, all soft: few harmonics, falling quickly.</summary>
internal static class Timbres
{
    public static Wavetable Sine => Wavetable.Sine;

    /// <summary>Warm and round: a sine with a little body.</summary>
    public static Wavetable Warm { get; } = new(1, 0.3, 0.1, 0.04);

    /// <summary>Hollow, like a soft square wave.</summary>
    public static Wavetable Hollow { get; } = new(1, 0, 0.22, 0, 0.08, 0, 0.03);

    /// <summary>Reedy, like a filtered saw; used where a sound should be bright.</summary>
    public static Wavetable Bright { get; } = new(1, 0.5, 0.33, 0.22, 0.14, 0.09, 0.05, 0.03);

    /// <summary>Struck wood or metal bar: the fundamental and its fourth harmonic.</summary>
    public static Wavetable Mallet { get; } = new(1, 0.08, 0, 0.3, 0, 0, 0, 0, 0, 0.05);

    /// <summary>Glassy: fundamental, octave and twelfth.</summary>
    public static Wavetable Glass { get; } = new(1, 0.4, 0.25, 0, 0, 0.1);

    /// <summary>A pad with a gentle saw-like slope.</summary>
    public static Wavetable Pad { get; } = new(1, 0.45, 0.22, 0.12, 0.06, 0.03);
}
