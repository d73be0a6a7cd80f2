/*
 * Builds a looping track from a style's text patterns by adding parts into one sample buffer.
 * Render sizes that buffer from the chord count, then for each bar lets the pad, bass, arpeggio
 * and optional shaker add their sound, and lays the melody over the whole length afterwards. The
 * pitched parts go through Track.Play, while the shaker writes its samples directly. Echo, DC
 * removal and normalising work on the finished mix, so they must follow the last part.
 */
using System.Globalization;
using Plinthbox.Engine;

namespace Plinthbox.Synth;

/// <summary>
/// Renders a <see cref="MusicStyle"/> into a looping clip. The track is a whole number of bars
/// and every note that rings past the end continues at the start (echo included), so the loop
/// point is as smooth as any other moment of the track.
/// </summary>
internal static class MusicSynth
{
    public const int Rate = 22050;
    private const int BeatsPerBar = 4;

    public static AudioClip Render(string name, MusicStyle style)
    {
        // Rounded to whole samples so that bars start exactly on the grid: 120 BPM gives 11025
        // samples per beat and 44100 per bar.
        var beat = (int)Math.Round(Rate * 60.0 / style.Bpm);
        var chords = style.Chords.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Chord.Parse).ToArray();
        var bar = beat * BeatsPerBar;
        var track = new Track(new float[chords.Length * bar], beat);

        for (var i = 0; i < chords.Length; i++)
        {
            var start = i * bar;
            PlayPad(track, start, chords[i], style.Pad);
            PlayBass(track, start, chords[i], style);
            PlayArpeggio(track, start, chords[i], style);
            // The bar number is the seed, so the noise differs from bar to bar yet repeats on
            // every render.
            if (style.Shaker > 0) PlayShaker(track, start, style.Shaker, (uint)(i + 1));
        }
        PlayMelody(track, style, chords.Length * BeatsPerBar);

        var samples = track.Samples;
        Mastering.Echo(samples, (int)(style.EchoBeats * beat), style.EchoFeedback, style.EchoMix, circular: true);
        Mastering.RemoveDc(samples);
        Mastering.Normalize(samples);
        return new AudioClip(name, samples, Rate);
    }

    private sealed record Track(float[] Samples, int Beat)
    {
        public double BeatSeconds => (double)Beat / Rate;

        public void Play(Instrument part, int start, int midi, double beats)
        {
            // The gate uses the rounded beat, keeping lengths in step with the grid: two beats at
            // 120 BPM with a Hold of 0.9 last 0.9 s before the release.
            var tone = new Tone(Pitch.Hz(midi), beats * BeatSeconds * part.Hold, part.Level, part.Envelope, part.Table) { VibratoCents = part.VibratoCents };
            if (part.DetuneCents == 0)
            {
                ToneWriter.Add(Samples, Rate, start, tone, wrap: true);
                return;
            }
            // Two copies sit half the detune above and below the pitch, 100 cents being one MIDI
            // step. Each plays at full level, so together they can reach twice a single tone's.
            var spread = part.DetuneCents / 2;
            ToneWriter.Add(Samples, Rate, start, tone with { Hz = Pitch.Hz(midi + spread / 100) }, wrap: true);
            ToneWriter.Add(Samples, Rate, start, tone with { Hz = Pitch.Hz(midi - spread / 100) }, wrap: true);
        }
    }

    private static void PlayPad(Track track, int start, Chord chord, Instrument pad)
    {
        foreach (var midi in chord.Notes(pad.Octave)) track.Play(pad, start, midi, BeatsPerBar);
    }

    private static void PlayBass(Track track, int start, Chord chord, MusicStyle style)
    {
        // Positions count in beats from the start of the bar, so "2.5:1" is one beat long and
        // starts halfway through the third.
        foreach (var (at, beats) in Timed(style.BassPattern))
            track.Play(style.Bass, start + (int)(at * track.Beat), chord.RootIn(style.Bass.Octave), beats);
    }

    private static void PlayArpeggio(Track track, int start, Chord chord, MusicStyle style)
    {
        var steps = style.ArpeggioPattern.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var notes = chord.Notes(style.Arpeggio.Octave);
        // The token count sets the speed, since the steps always fill one bar: 8 tokens last half
        // a beat each, 16 a quarter.
        var stepBeats = (double)BeatsPerBar / steps.Length;
        for (var s = 0; s < steps.Length; s++)
        {
            if (steps[s] == "-") continue;
            var index = int.Parse(steps[s], CultureInfo.InvariantCulture);
            // Indices past the chord's last note climb by octaves: with three notes, 4 plays the
            // second note 12 semitones up.
            var midi = notes[index % notes.Length] + 12 * (index / notes.Length);
            track.Play(style.Arpeggio, start + (int)Math.Round(s * stepBeats * track.Beat), midi, stepBeats);
        }
    }

    /// <summary>Soft high-passed noise ticks on the off-beat eighths.</summary>
    private static void PlayShaker(Track track, int start, float level, uint seed)
    {
        var noise = new NoiseSource(seed * 7919);
        var samples = track.Samples;
        // Per-sample factor that lets the tick fall to 1/e in 25 ms.
        var decay = Math.Exp(-1.0 / (0.025 * Rate));
        for (var eighth = 1; eighth < BeatsPerBar * 2; eighth += 2)
        {
            var at = start + eighth * track.Beat / 2;
            // Of the off-beats 1, 3, 5 and 7, the second and fourth sound at full level, the
            // others at 0.6.
            var env = level * (eighth % 4 == 3 ? 1.0 : 0.6);
            float previous = 0;
            for (var n = 0; n < (int)(0.12 * Rate); n++)
            {
                var x = noise.Next();
                // A 2 ms fade-in keeps the tick from starting with a click.
                var fade = Math.Min(1.0, n / (0.002 * Rate));
                // Subtracting the previous noise sample is the high-pass: slow changes cancel,
                // fast ones remain.
                samples[(at + n) % samples.Length] += (float)(env * fade) * (x - previous);
                previous = x;
                env *= decay;
            }
        }
    }

    private static void PlayMelody(Track track, MusicStyle style, int totalBeats)
    {
        // Kept in beats and rounded only per note, so rounding errors don't add up along the
        // melody.
        var at = 0.0;
        foreach (var token in style.Melody.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var colon = token.IndexOf(':');
            if (colon < 0) throw new FormatException($"Melody note '{token}' has no length.");
            var beats = double.Parse(token.AsSpan(colon + 1), CultureInfo.InvariantCulture);
            var note = token[..colon];
            if (note != "-") track.Play(style.Lead, (int)Math.Round(at * track.Beat), Pitch.Midi(note), beats);
            at += beats;
        }
        // The tolerance absorbs floating-point error from lengths such as thirds; four chords need
        // 16 beats, rests included.
        if (Math.Abs(at - totalBeats) > 1e-9) throw new FormatException($"The melody lasts {at} beats, the chords {totalBeats}.");
    }

    private static IEnumerable<(double At, double Beats)> Timed(string pattern)
    {
        foreach (var token in pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var colon = token.IndexOf(':');
            yield return (double.Parse(token.AsSpan(0, colon), CultureInfo.InvariantCulture), double.Parse(token.AsSpan(colon + 1), CultureInfo.InvariantCulture));
        }
    }
}
