namespace Plinthbox.Synth;

/// <summary>Equal-tempered pitches: MIDI note numbers and note names such as "C#4" (A4 = 440 Hz).</summary>
internal static class Pitch
{
    private static readonly int[] LetterClasses = { 9, 11, 0, 2, 4, 5, 7 };

    public static double Hz(double midi) => 440.0 * Math.Pow(2.0, (midi - 69.0) / 12.0);

    /// <summary>A letter A-G, any number of '#' or 'b', then the octave ("Bb3", "F#5").</summary>
    public static int Midi(string name)
    {
        if (name.Length < 2 || name[0] < 'A' || name[0] > 'G') throw new FormatException($"Not a note name: '{name}'.");
        var i = 1;
        var pitchClass = PitchClass(name, ref i);
        if (!int.TryParse(name.AsSpan(i), out var octave)) throw new FormatException($"Not a note name: '{name}'.");
        return (octave + 1) * 12 + pitchClass;
    }

    public static double Hz(string name) => Hz(Midi(name));

    /// <summary>Reads a letter and its accidentals from <paramref name="i"/> - 1 on, leaving <paramref name="i"/> after them.</summary>
    internal static int PitchClass(string text, ref int i)
    {
        var pc = LetterClasses[text[i - 1] - 'A'];
        for (; i < text.Length && (text[i] == '#' || text[i] == 'b'); i++) pc += text[i] == '#' ? 1 : -1;
        return pc;
    }
}
