namespace Plinthbox.Synth;

/// <summary>One part of a track: its waveform, envelope, level and the octave its chord tones start in (the lead plays the melody as written).</summary>
internal sealed record Instrument(Wavetable Table, Envelope Envelope, float Level, int Octave)
{
    /// <summary>Plays each note twice, this many cents apart, for a slow chorus.</summary>
    public double DetuneCents { get; init; }

    public double VibratoCents { get; init; }

    /// <summary>Fraction of a note's written length that it is held before its release.</summary>
    public double Hold { get; init; } = 0.9;
}
