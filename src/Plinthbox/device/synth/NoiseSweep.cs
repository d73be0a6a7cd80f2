namespace Plinthbox.Synth;

/// <summary>Noise through a filter whose cutoff glides exponentially from one frequency to another.</summary>
internal readonly record struct NoiseSweep(FilterKind Kind, double FromHz, double ToHz, double Q, uint Seed);
