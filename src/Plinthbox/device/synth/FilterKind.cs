/*
 * Selects which filter output EffectBuilder.Noise mixes into the sound.
 */
namespace Plinthbox.Synth;

internal enum FilterKind
{
    Low,
    Band,
    High,
}
