/*
 * Holds the written scores and instrument settings of the looping tracks, which SoundBank hands to
 * MusicSynth.Render when a track is first needed. Each track pairs eight chord symbols with a
 * melody of 32 beats, so both end together: at 84 beats a minute the hall's loop lasts about 22.9
 * seconds. A change to one string must keep that balance, and each symbol needs a quality in
 * Chord's table, or Chord.Parse throws. Tracks start from the shared pad and bass and override
 * single settings with a copy, leaving the shared instruments unchanged.
 */
namespace Plinthbox.Synth;

/// <summary>The five tracks: eight bars each, one mood per place.</summary>
internal static class MusicStyles
{
    /// <summary>
    /// Must stay above the tracks: static initializers run in textual order, so a track placed
    /// earlier would read null here. Hold is 1.0, so a chord is held for its full written length
    /// and its one-second release sounds under the next chord, hiding the change. The level is low
    /// because several chord tones sound at once, each of them doubled by the detune.
    /// </summary>
    private static readonly Instrument SoftPad = new(Timbres.Pad, new Envelope(0.6, 1.2, 0.7, 1.0), 0.06f, 3) { DetuneCents = 10, Hold = 1.0 };
    /// <summary>
    /// Starts in octave 2, one below the pad, where a C is MIDI note 36. Hold keeps its default of
    /// 0.9, so the hall's two-beat notes, 1.43 seconds long, are held for about 1.29 before the
    /// release. Rush and Ten shorten Hold to leave gaps between notes.
    /// </summary>
    private static readonly Instrument RoundBass = new(Timbres.Warm, new Envelope(0.015, 0.5, 0.5, 0.25), 0.32f, 2);

    /// <summary>The hall: warm and unhurried, electric-piano arpeggios under a flute-like tune.</summary>
    public static MusicStyle Hall { get; } = new(84,
        "Cmaj7 Am7 Fmaj7 G6 Cmaj7 Em7 Fmaj7 Gsus4",
        "E5:1.5 D5:0.5 C5:1 G4:1 A4:1.5 C5:0.5 E5:2 F5:1 E5:1 C5:1 A4:1 B4:1.5 D5:0.5 G5:2 " +
        "E5:1 G5:1 B5:1 G5:1 G5:1.5 E5:0.5 D5:1 B4:1 C5:1 A4:1 F5:1.5 E5:0.5 D5:3 -:1")
    {
        Pad = SoftPad,
        Bass = RoundBass,
        Arpeggio = new(Timbres.Warm, Envelope.Struck(0.5, 0.004, 0.25), 0.12f, 4),
        Lead = new(Timbres.Warm, new Envelope(0.05, 0.4, 0.6, 0.25), 0.22f, 5) { VibratoCents = 8 },
    };

    /// <summary>Rush: the liveliest, plucked eighths and a shaker pushing forward.</summary>
    public static MusicStyle Rush { get; } = new(100,
        "D A Bm G D A G A",
        "F#5:1 A5:1 F#5:0.5 E5:0.5 D5:1 E5:1 C#5:1 A4:1 E5:1 D5:1 F#5:1 B5:1.5 A5:0.5 G5:1 F#5:0.5 E5:0.5 D5:2 " +
        "A5:1 F#5:1 D5:1 F#5:1 E5:1.5 C#5:0.5 E5:1 A5:1 B5:1 G5:1 E5:1 D5:1 C#5:1 E5:1 A4:2")
    {
        Pad = SoftPad with { Level = 0.045f },
        Bass = RoundBass with { Hold = 0.6 },
        Arpeggio = new(Timbres.Bright, Envelope.Struck(0.16, 0.003, 0.05), 0.09f, 4),
        Lead = new(Timbres.Hollow, new Envelope(0.02, 0.3, 0.5, 0.15), 0.2f, 5),
        ArpeggioPattern = "0 1 2 3 2 1 0 1",
        BassPattern = "0:1 1.5:0.5 2:1 3:1",
        Shaker = 0.05f,
        EchoBeats = 0.5,
    };

    /// <summary>Merge: relaxed and glassy, bell-like lead over a slow pad.</summary>
    public static MusicStyle Merge { get; } = new(90,
        "Fmaj7 Dm7 Bbmaj7 C Fmaj7 Am7 Bbmaj7 Csus4",
        "A4:1 C5:1 E5:2 F5:1 E5:0.5 D5:0.5 A4:2 D5:1 F5:1 A5:1.5 G5:0.5 G5:2 E5:1 C5:1 " +
        "C5:1 F5:1 A5:1 G5:1 E5:1.5 G5:0.5 E5:1 C5:1 D5:1 F5:1 D5:1 Bb4:1 C5:3 -:1")
    {
        Pad = SoftPad,
        Bass = RoundBass with { Level = 0.28f },
        Arpeggio = new(Timbres.Glass, Envelope.Struck(0.35, 0.003, 0.2), 0.08f, 4),
        Lead = new(Timbres.Glass, Envelope.Struck(0.6, 0.004, 0.3), 0.26f, 5),
        ArpeggioPattern = "0 2 1 3 0 2 1 3",
        BassPattern = "0:3 3:1",
    };

    /// <summary>Puzzle: dreamy A minor, marimba arpeggios and long pad chords.</summary>
    public static MusicStyle Puzzle { get; } = new(80,
        "Am9 Fmaj7 Cmaj7 G Am9 Fmaj7 Dm7 Esus4",
        "E5:2 C5:1 B4:1 A4:2 C5:1 E5:1 G5:1.5 E5:0.5 D5:1 C5:1 B4:2 D5:2 " +
        "C5:1 E5:1 A5:1.5 G5:0.5 F5:1 E5:1 C5:2 D5:1 F5:1 A5:1 F5:1 E5:3 -:1")
    {
        Pad = SoftPad with { Envelope = new Envelope(0.9, 1.5, 0.75, 1.4) },
        Bass = RoundBass with { Level = 0.26f },
        Arpeggio = new(Timbres.Mallet, Envelope.Struck(0.25, 0.002, 0.1), 0.12f, 4),
        Lead = new(Timbres.Sine, new Envelope(0.08, 0.5, 0.6, 0.35), 0.2f, 5) { VibratoCents = 6 },
        ArpeggioPattern = "0 2 4 2 1 3 1 2",
        BassPattern = "0:4",
        EchoBeats = 1.5,
        EchoFeedback = 0.35f,
        EchoMix = 0.28f,
    };

    /// <summary>Ten: bright and cheerful G major, a music box over a bouncing bass.</summary>
    public static MusicStyle Ten { get; } = new(96,
        "G Em C D G Em Am7 D",
        "B4:0.5 D5:0.5 G5:1 F#5:0.5 G5:0.5 D5:1 E5:1 G5:1 B5:1 G5:1 E5:1 C5:0.5 E5:0.5 G5:2 F#5:1 A5:1 D5:2 " +
        "G5:0.5 A5:0.5 B5:1 A5:0.5 G5:0.5 D5:1 E5:1.5 F#5:0.5 G5:1 B4:1 C5:1 E5:1 A5:1 G5:1 D5:2 F#5:1 -:1")
    {
        Pad = SoftPad with { Level = 0.045f },
        Bass = RoundBass with { Hold = 0.5 },
        Arpeggio = new(Timbres.Hollow, Envelope.Struck(0.2, 0.003, 0.08), 0.08f, 4),
        Lead = new(Timbres.Mallet, Envelope.Struck(0.45, 0.003, 0.2), 0.3f, 5),
        ArpeggioPattern = "0 - 1 2 - 1 2 1",
        BassPattern = "0:1 1:1 2:1 3:1",
        Shaker = 0.035f,
        EchoBeats = 0.75,
    };
}
