using Plinthbox.Engine;

namespace Plinthbox.Synth;

/// <summary>
/// The chain notes: one mallet timbre stepping up the C major pentatonic from C4, so that a
/// growing chain climbs and any two notes sound well together.
/// </summary>
internal static class ScaleNotes
{
    public const int Count = 14;
    private static readonly int[] Steps = { 0, 2, 4, 7, 9 };

    /// <summary>The MIDI note of step 1 to <see cref="Count"/>.</summary>
    public static int Midi(int step)
    {
        if (step < 1 || step > Count) throw new ArgumentOutOfRangeException(nameof(step), step, "Scale steps run from 1 to 14.");
        var i = step - 1;
        return 60 + 12 * (i / Steps.Length) + Steps[i % Steps.Length];
    }

    public static AudioClip Note(string name, int step) => new EffectBuilder()
        .Strike(0, Pitch.Hz(Midi(step)), 0.28, 0.8f, Timbres.Mallet)
        .Build(name);
}
