using Plinthbox.Engine;

namespace Plinthbox.Synth;

/// <summary>
/// The combo calls: each grade climbs higher, with more notes and a brighter tone than the one
/// below it, so the player hears the grade without reading it.
/// </summary>
internal static class ComboSounds
{
    public static AudioClip Good(string name) => Call(name, new[] { "G4", "C5" }, Timbres.Warm, sparkle: 0);

    public static AudioClip Great(string name) => Call(name, new[] { "C5", "E5", "G5" }, Timbres.Glass, sparkle: 0.12f);

    public static AudioClip Perfect(string name) => Call(name, new[] { "E5", "G5", "C6", "E6" }, Timbres.Bright, sparkle: 0.25f);

    private static AudioClip Call(string name, string[] notes, Wavetable table, float sparkle)
    {
        var b = new EffectBuilder();
        var step = new Envelope(0.006, 0.1, 0.5, 0.04);
        for (var i = 0; i < notes.Length - 1; i++) b.Note(i * 0.08, notes[i], 0.06, 0.5f, step, table);
        var last = (notes.Length - 1) * 0.08;
        b.Add(last, new Tone(Pitch.Hz(notes[^1]), 0.3, 0.6f, new Envelope(0.008, 0.25, 0.5, 0.2), table) { VibratoCents = 10 });
        if (sparkle > 0) b.Bell(last, Pitch.Hz(notes[^1]) * 2, 0.25, sparkle, ratio: 3, index: 2);
        return b.Echo(0.1, 0.25f, 0.2f).Build(name);
    }
}
