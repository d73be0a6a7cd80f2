namespace Plinthbox.Synth;

/// <summary>
/// A fixed pseudo-random sequence (xorshift) for noise in sounds. It is seeded per sound rather
/// than drawn from the game's random source, so that every run sounds the same and playing a
/// sound never shifts the game's random draws.
/// </summary>
internal struct NoiseSource
{
    private uint _state;

    public NoiseSource(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Uniform in [-1, 1).</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) * (2f / (1 << 24)) - 1f;
    }
}
