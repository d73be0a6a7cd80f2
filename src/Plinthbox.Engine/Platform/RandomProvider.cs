namespace Plinthbox.Engine;

/// <summary>The one random source of the game, seeded by the host (from the clock unless told a seed).</summary>
public static class RandomProvider
{
    private static Random _random = new(0);

    public static int Seed { get; private set; }

    /// <summary>The state before any host seeded it.</summary>
    internal static void Reset() => InitState(0);

    public static void InitState(int seed)
    {
        Seed = seed;
        _random = new Random(seed);
    }

    /// <summary>An int in [minInclusive, maxExclusive); the lower bound when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    /// <summary>A float in [0, 1).</summary>
    public static float Value => (float)_random.NextDouble();

    public static double NextDouble() => _random.NextDouble();
}
