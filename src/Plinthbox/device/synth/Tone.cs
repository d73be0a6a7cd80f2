namespace Plinthbox.Synth;

/// <summary>A pitched note held for <paramref name="Gate"/> seconds, then released.</summary>
internal readonly record struct Tone(double Hz, double Gate, float Amplitude, Envelope Envelope, Wavetable Table)
{
    /// <summary>Frequency the pitch slides to (exponentially) over <see cref="GlideTime"/>; 0 keeps it.</summary>
    public double GlideToHz { get; init; }

    public double GlideTime { get; init; }

    public double VibratoCents { get; init; }

    public double VibratoHz { get; init; } = 5;

    public double Length => Envelope.Length(Gate);
}
