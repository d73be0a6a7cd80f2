namespace Plinthbox.Engine.Tweening;

/// <summary>Animates a value of type <typeparamref name="T"/> from what its getter reads at start to a fixed end.</summary>
public sealed class ValueTween<T> : Tween
{
    readonly Func<T> getter;
    readonly Action<T> setter;
    readonly Func<T, T, float, T> lerp;
    readonly bool lerpExtrapolates;
    readonly float duration;
    readonly T end;
    T start = default!;

    internal ValueTween(Func<T> getter, Action<T> setter, T end, float duration,
        Func<T, T, float, T> lerp, bool lerpExtrapolates)
        : base(Ease.OutQuad, managed: true)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        ArgumentNullException.ThrowIfNull(lerp);
        this.getter = getter;
        this.setter = setter;
        this.lerp = lerp;
        this.lerpExtrapolates = lerpExtrapolates;
        this.duration = Math.Max(0f, duration);
        this.end = end;
    }

    /// <summary>The value read when the tween started; default until then.</summary>
    public T StartValue => start;

    public T EndValue => end;

    private protected override float LoopDuration => duration;

    private protected override void CaptureStart() => start = getter();

    private protected override void Render(double from, double to, bool fire)
    {
        float eased = ApplyEase(LoopRatio(to, out int loop));
        // Incremental loops stretch the lerp past 1 (loop 2 runs over [2, 3]), which only works if it extrapolates.
        if (loopType == LoopType.Incremental && lerpExtrapolates) eased += loop;
        setter(lerp(start, end, eased));
    }
}
