using System.Collections.Frozen;

namespace Plinthbox.Synth;

/// <summary>A chord from its symbol ("C", "Am7", "Fmaj7", "Gsus4", "Bbmaj9"): a root and intervals in semitones.</summary>
internal sealed class Chord
{
    private static readonly FrozenDictionary<string, int[]> Qualities = new Dictionary<string, int[]>
    {
        [""] = new[] { 0, 4, 7 },
        ["m"] = new[] { 0, 3, 7 },
        ["6"] = new[] { 0, 4, 7, 9 },
        ["7"] = new[] { 0, 4, 7, 10 },
        ["maj7"] = new[] { 0, 4, 7, 11 },
        ["m7"] = new[] { 0, 3, 7, 10 },
        ["sus2"] = new[] { 0, 2, 7 },
        ["sus4"] = new[] { 0, 5, 7 },
        ["add9"] = new[] { 0, 4, 7, 14 },
        ["maj9"] = new[] { 0, 4, 7, 11, 14 },
        ["m9"] = new[] { 0, 3, 7, 10, 14 },
    }.ToFrozenDictionary();

    private Chord(int root, int[] intervals)
    {
        Root = root;
        Intervals = intervals;
    }

    /// <summary>Pitch class of the root, 0 (C) to 11 (B).</summary>
    public int Root { get; }

    public IReadOnlyList<int> Intervals { get; }

    public static Chord Parse(string symbol)
    {
        if (symbol.Length == 0 || symbol[0] < 'A' || symbol[0] > 'G') throw new FormatException($"Not a chord: '{symbol}'.");
        var i = 1;
        var root = (Pitch.PitchClass(symbol, ref i) + 12) % 12;
        if (!Qualities.TryGetValue(symbol[i..], out var intervals)) throw new FormatException($"Unknown chord quality in '{symbol}'.");
        return new Chord(root, intervals);
    }

    /// <summary>MIDI note of the root in the given octave (C4 = 60).</summary>
    public int RootIn(int octave) => (octave + 1) * 12 + Root;

    /// <summary>The chord's notes stacked upward from its root in the given octave.</summary>
    public int[] Notes(int octave)
    {
        var root = RootIn(octave);
        return Intervals.Select(x => root + x).ToArray();
    }
}
