using System.Numerics;

namespace Plinthbox.Engine.Tweening;

/// <summary>Base for effects that move a <see cref="Vector3"/> along a computed path from its start value.</summary>
abstract class Vector3EffectTween : Tween
{
    readonly Func<Vector3> getter;
    readonly Action<Vector3> setter;
    readonly float duration;

    private protected Vector3EffectTween(Func<Vector3> getter, Action<Vector3> setter, float duration)
        : base(Ease.OutQuad, managed: true)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        this.getter = getter;
        this.setter = setter;
        this.duration = Math.Max(0f, duration);
    }

    private protected Vector3 Start { get; private set; }

    private protected override float LoopDuration => duration;

    private protected override void CaptureStart() => Start = getter();

    private protected override void Render(double from, double to, bool fire)
    {
        float ratio = LoopRatio(to, out int loop);
        setter(Evaluate(ratio, ApplyEase(ratio), loop));
    }

    /// <summary>Value at linear progress <paramref name="ratio"/> whose eased form is <paramref name="eased"/>.</summary>
    private protected abstract Vector3 Evaluate(float ratio, float eased, int loop);

    // Written as a weighted sum so t = 0 and t = 1 give exactly a and b.
    private protected static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a * (1f - t) + b * t;
}
