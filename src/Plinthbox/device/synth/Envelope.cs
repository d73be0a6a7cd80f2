namespace Plinthbox.Synth;

/// <summary>
/// Attack to full level, exponential decay toward the sustain level while held, then a release
/// that reaches exactly zero with zero slope, so no note ends in a click.
/// </summary>
/// <param name="Attack">Seconds from silence to full level.</param>
/// <param name="Decay">Time constant in seconds of the fall toward <paramref name="Sustain"/>.</param>
/// <param name="Sustain">Level held while the note is down, 0 for struck sounds.</param>
/// <param name="Release">Seconds from letting go to silence.</param>
internal readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>A struck sound: quick attack, decay only, short release at the end of the gate.</summary>
    public static Envelope Struck(double decay, double attack = 0.002, double release = 0.03) => new(attack, decay, 0, release);

    public double Length(double gate) => gate + Release;
}
