using System.Numerics;

namespace Plinthbox.Engine.Tweening;

/// <summary>
/// Jitters a value through random offsets in the XY plane (the engine is 2D), shrinking to nothing at the end.
/// The offsets are drawn once, when the tween is created, so a seeded random source replays identically.
/// </summary>
sealed class ShakeTween : Vector3EffectTween
{
    // Waypoints between the implicit zero offsets at both ends.
    readonly Vector2[] offsets;

    internal ShakeTween(Func<Vector3> getter, Action<Vector3> setter, float duration, float strength,
        int vibrato, float randomness, Func<float>? random01)
        : base(getter, setter, duration)
    {
        random01 ??= static () => RandomProvider.Value;
        offsets = new Vector2[Math.Max(1, vibrato)];
        float spread = Math.Clamp(randomness, 0f, 180f) * MathF.PI / 180f;
        float angle = random01() * 2f * MathF.PI;
        for (int i = 0; i < offsets.Length; i++)
        {
            if (i > 0) angle += MathF.PI + (random01() * 2f - 1f) * spread;
            float fade = 1f - (float)i / (offsets.Length + 1);
            offsets[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (strength * fade);
        }
    }

    private protected override Vector3 Evaluate(float ratio, float eased, int loop)
    {
        float t = Math.Clamp(eased, 0f, 1f);
        if (t >= 1f) return Start;
        int segments = offsets.Length + 1;
        float scaled = t * segments;
        int segment = Math.Min((int)scaled, segments - 1);
        float u = scaled - segment;
        Vector2 a = segment == 0 ? Vector2.Zero : offsets[segment - 1];
        Vector2 b = segment == segments - 1 ? Vector2.Zero : offsets[segment];
        Vector2 offset = a + (b - a) * u;
        return Start + new Vector3(offset.X, offset.Y, 0f);
    }
}
