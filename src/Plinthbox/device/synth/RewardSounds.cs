using Plinthbox.Engine;

namespace Plinthbox.Synth;

/// <summary>Coins, level-ups, records and the start and end of a game: little tunes in major keys.</summary>
internal static class RewardSounds
{
    /// <summary>Two quick notes a fourth apart with a sparkle on top.</summary>
    public static AudioClip Coin(string name) => new EffectBuilder()
        .Strike(0, "B5", 0.04, 0.55f, Timbres.Hollow)
        .Strike(0.07, "E6", 0.16, 0.6f, Timbres.Hollow)
        .Bell(0.08, Pitch.Hz("E7"), 0.12, 0.18f, ratio: 2, index: 1)
        .Bell(0.13, Pitch.Hz("B7"), 0.09, 0.1f, ratio: 2, index: 0.8)
        .Echo(0.09, 0.25f, 0.2f)
        .Build(name);

    /// <summary>An arpeggio up the major chord that blooms into the chord itself.</summary>
    public static AudioClip LevelUp(string name)
    {
        var b = new EffectBuilder();
        string[] run = { "C5", "E5", "G5", "C6", "E6" };
        for (var i = 0; i < run.Length; i++) b.Strike(i * 0.07, run[i], 0.22, 0.5f, Timbres.Glass);
        foreach (var note in new[] { "C6", "E6", "G6" }) b.Bell(0.36, Pitch.Hz(note), 0.45, 0.22f, ratio: 3, index: 1.2);
        return b.Echo(0.12, 0.3f, 0.25f).Build(name);
    }

    /// <summary>A rising fifth: the "ta-da" of a new largest number.</summary>
    public static AudioClip NewNumber(string name) => new EffectBuilder()
        .Strike(0, "G5", 0.1, 0.6f, Timbres.Warm)
        .Add(0.1, new Tone(Pitch.Hz("D6"), 0.25, 0.6f, new Envelope(0.01, 0.3, 0.4, 0.2), Timbres.Warm) { VibratoCents = 12 })
        .Bell(0.12, Pitch.Hz("B6"), 0.3, 0.2f, ratio: 2, index: 1.5)
        .Echo(0.11, 0.28f, 0.22f)
        .Build(name);

    /// <summary>Bells climbing an A major chord, for a chain that reaches a new highest number.</summary>
    public static AudioClip PuzzleNewLevel(string name)
    {
        var b = new EffectBuilder();
        string[] run = { "A5", "C#6", "E6", "A6" };
        for (var i = 0; i < run.Length; i++) b.Bell(i * 0.06, Pitch.Hz(run[i]), 0.32, 0.4f, ratio: 3.5, index: 1.6);
        return b.Echo(0.1, 0.3f, 0.25f).Build(name);
    }

    /// <summary>A short fanfare: three notes up, then a held top note over the chord.</summary>
    public static AudioClip HighScore(string name)
    {
        var b = new EffectBuilder();
        var step = new Envelope(0.008, 0.12, 0.5, 0.04);
        string[] run = { "C5", "E5", "G5" };
        for (var i = 0; i < run.Length; i++) b.Note(i * 0.1, run[i], 0.07, 0.45f, step, Timbres.Bright);
        b.Add(0.3, new Tone(Pitch.Hz("C6"), 0.45, 0.5f, new Envelope(0.01, 0.3, 0.6, 0.3), Timbres.Bright) { VibratoCents = 10 });
        foreach (var note in new[] { "E5", "G5" }) b.Note(0.3, note, 0.45, 0.22f, new Envelope(0.02, 0.4, 0.5, 0.3), Timbres.Warm);
        return b.Echo(0.13, 0.3f, 0.22f).Build(name);
    }

    /// <summary>A bright G major run finished by a trill.</summary>
    public static AudioClip Win(string name)
    {
        var b = new EffectBuilder();
        string[] run = { "G5", "B5", "D6", "G6" };
        for (var i = 0; i < run.Length; i++) b.Strike(i * 0.08, run[i], 0.12, 0.5f, Timbres.Mallet);
        for (var i = 0; i < 6; i++) b.Strike(0.36 + i * 0.05, i % 2 == 0 ? "A6" : "G6", 0.06, 0.35f, Timbres.Mallet);
        b.Bell(0.66, Pitch.Hz("G6"), 0.4, 0.3f, ratio: 2, index: 1.2);
        return b.Echo(0.12, 0.28f, 0.2f).Build(name);
    }

    public static AudioClip GameStart(string name)
    {
        var b = new EffectBuilder();
        string[] run = { "C5", "G5", "C6" };
        for (var i = 0; i < run.Length; i++) b.Strike(i * 0.08, run[i], 0.14 + i * 0.06, 0.55f, Timbres.Warm);
        return b.Echo(0.1, 0.3f, 0.25f).Build(name);
    }

    /// <summary>A gentle falling motif that settles low, never harsh.</summary>
    public static AudioClip GameOver(string name)
    {
        var b = new EffectBuilder();
        var sung = new Envelope(0.02, 0.3, 0.5, 0.18);
        string[] fall = { "G4", "E4", "C4" };
        for (var i = 0; i < fall.Length; i++) b.Note(i * 0.26, fall[i], 0.2, 0.5f, sung, Timbres.Hollow);
        b.Add(0.78, new Tone(Pitch.Hz("G3"), 0.5, 0.5f, new Envelope(0.03, 0.5, 0.5, 0.4), Timbres.Hollow) { VibratoCents = 8, VibratoHz = 4 });
        b.Note(0.78, "C3", 0.5, 0.25f, new Envelope(0.05, 0.5, 0.5, 0.4), Timbres.Warm);
        return b.Echo(0.16, 0.25f, 0.2f).Build(name);
    }
}
