/*
 * Pins down how note names and chord symbols turn into MIDI numbers and frequencies, and that
 * malformed ones throw FormatException.
 */
using Plinthbox.Synth;

namespace Plinthbox.Tests.DeviceServices;

public class SynthNotationTests
{
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("C#5", 73)]
    [InlineData("Bb3", 58)]
    [InlineData("C-1", 0)]
    public void Note_names_map_to_equal_tempered_midi_numbers(string name, int midi)
    {
        Assert.Equal(midi, Pitch.Midi(name));
        // A4, number 69, is 440 Hz and twelve steps double it: C4 is 440 * 2^(-9/12), about 261.63
        // Hz.
        Assert.Equal(440 * Math.Pow(2, (midi - 69) / 12.0), Pitch.Hz(name), 9);
    }

    [Theory]
    [InlineData("Cmaj7", 4, new[] { 60, 64, 67, 71 })]
    [InlineData("Am9", 4, new[] { 69, 72, 76, 79, 83 })]
    [InlineData("Bbmaj7", 3, new[] { 58, 62, 65, 69 })]
    [InlineData("F#", 2, new[] { 42, 46, 49 })]
    [InlineData("Gsus4", 3, new[] { 55, 60, 62 })]
    public void Chord_symbols_stack_their_intervals_on_the_root(string symbol, int octave, int[] notes)
    {
        // Notes climb from the root and may run past its octave: Am9 at 4 starts on 69 and adds 3,
        // 7, 10 and 14.
        Assert.Equal(notes, Chord.Parse(symbol).Notes(octave));
    }

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("Cq4")]
    public void A_bad_note_name_is_refused(string name)
    {
        Assert.Throws<FormatException>(() => Pitch.Midi(name));
    }

    [Theory]
    [InlineData("Cx")]
    [InlineData("Hm")]
    [InlineData("")]
    public void A_bad_chord_symbol_is_refused(string symbol)
    {
        Assert.Throws<FormatException>(() => Chord.Parse(symbol));
    }
}
