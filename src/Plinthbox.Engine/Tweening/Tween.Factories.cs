using System.Numerics;

namespace Plinthbox.Engine.Tweening;

// Creation helpers. Every tween made here joins TweenManager.Current and plays from its next update.
public abstract partial class Tween
{
    /// <summary>
    /// Animates any value through <paramref name="lerp"/>. Incremental loops need a lerp that keeps going past
    /// t = 1 (say so with <paramref name="lerpExtrapolates"/>); otherwise they behave like Restart.
    /// </summary>
    public static ValueTween<T> To<T>(Func<T> getter, Action<T> setter, T end, float duration,
        Func<T, T, float, T> lerp, bool lerpExtrapolates = false) =>
        new(getter, setter, end, duration, lerp, lerpExtrapolates);

    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        new(getter, setter, end, duration, static (a, b, t) => a * (1f - t) + b * t, true);

    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        new(getter, setter, end, duration, static (a, b, t) => a * (1f - t) + b * t, true);

    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        new(getter, setter, end, duration, static (a, b, t) => a * (1f - t) + b * t, true);

    /// <summary>Runs <paramref name="callback"/> once <paramref name="seconds"/> have passed.</summary>
    public static Tween Delay(float seconds, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return new IntervalTween(seconds, callback, managed: true);
    }

    public static Sequence Sequence() => new();

    /// <summary>Moves to <paramref name="end"/> in <paramref name="numJumps"/> arcs rising <paramref name="jumpPower"/> along y.</summary>
    public static Tween Jump(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float jumpPower,
        int numJumps, float duration) =>
        new JumpTween(getter, setter, end, jumpPower, numJumps, duration);

    /// <summary>
    /// Swings around the start value towards <paramref name="punch"/>, <paramref name="vibrato"/> times over the
    /// duration, and comes to rest exactly on the start. <paramref name="elasticity"/> (0..1) scales the swings back.
    /// </summary>
    public static Tween Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration,
        int vibrato = 10, float elasticity = 1f) =>
        new PunchTween(getter, setter, punch, duration, vibrato, elasticity);

    /// <summary>
    /// Visits <paramref name="vibrato"/> random offsets of up to <paramref name="strength"/>, fading to the start.
    /// Each new direction turns back by 180 degrees give or take <paramref name="randomness"/> degrees.
    /// <paramref name="random01"/> returns values in [0, 1); the engine's random provider is used when omitted.
    /// </summary>
    public static Tween Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, float strength,
        int vibrato = 10, float randomness = 90f, Func<float>? random01 = null) =>
        new ShakeTween(getter, setter, duration, strength, vibrato, randomness, random01);
}
