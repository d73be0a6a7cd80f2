namespace Plinthbox.Synth;

/// <summary>
/// A looping track written out: one chord per bar of four beats, a melody, and how the pad,
/// bass, arpeggio and lead play it.
/// </summary>
/// <param name="Chords">Chord symbols separated by spaces, one per bar.</param>
/// <param name="Melody">Notes as "name:beats" ("E5:1.5"), rests as "-:beats"; exactly four beats a bar.</param>
internal sealed record MusicStyle(int Bpm, string Chords, string Melody)
{
    public required Instrument Pad { get; init; }
    public required Instrument Bass { get; init; }
    public required Instrument Arpeggio { get; init; }
    public required Instrument Lead { get; init; }

    /// <summary>Chord-tone index for each arpeggio step of a bar ("-" rests); indices past the top go up an octave.</summary>
    public string ArpeggioPattern { get; init; } = "0 1 2 1 0 1 2 1";

    /// <summary>Bass notes on the root as "beat:beats" within a bar.</summary>
    public string BassPattern { get; init; } = "0:2 2:2";

    /// <summary>Level of a soft shaker on the off-beats; 0 for none.</summary>
    public float Shaker { get; init; }

    public double EchoBeats { get; init; } = 0.75;
    public float EchoFeedback { get; init; } = 0.3f;
    public float EchoMix { get; init; } = 0.22f;
}
