namespace Plinthbox.Engine.Tweening;

/// <summary>
/// Plays other tweens on a shared timeline. Added tweens belong to the sequence: they leave their manager,
/// ignore their own control calls and die with it. Its length is the end of the last thing placed in it.
/// </summary>
/// <remarks>
/// Sequences default to <see cref="Ease.Linear"/>: an ease on the sequence warps the timing of every child,
/// which is rarely wanted by default. Incremental loops behave like Restart, since a timeline has no delta to add.
/// Placed callbacks and child OnStart/OnComplete fire while time moves forward through them.
/// </remarks>
public sealed class Sequence : Tween
{
    readonly List<Tween> children = new();
    double duration;
    double lastAppendAt;

    internal Sequence() : base(Ease.Linear, managed: true) { }

    private protected override float LoopDuration => (float)duration;

    /// <summary>Places <paramref name="tween"/> at the current end.</summary>
    public Sequence Append(Tween tween)
    {
        Adopt(tween);
        lastAppendAt = duration;
        Place(tween, duration);
        return this;
    }

    /// <summary>Places <paramref name="tween"/> at the start of the last appended or prepended tween.</summary>
    public Sequence Join(Tween tween)
    {
        Adopt(tween);
        Place(tween, lastAppendAt);
        return this;
    }

    public Sequence Insert(float atTime, Tween tween)
    {
        Adopt(tween);
        Place(tween, Math.Max(0f, atTime));
        return this;
    }

    /// <summary>Moves everything later by the length of <paramref name="tween"/> and places it at the start.</summary>
    public Sequence Prepend(Tween tween)
    {
        Adopt(tween);
        Shift(Span(tween));
        lastAppendAt = 0;
        Place(tween, 0);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        duration += Math.Max(0f, seconds);
        return this;
    }

    public Sequence PrependInterval(float seconds)
    {
        Shift(Math.Max(0f, seconds));
        return this;
    }

    public Sequence AppendCallback(Action callback) => PlaceCallback(duration, callback);

    public Sequence InsertCallback(float atTime, Action callback) => PlaceCallback(Math.Max(0f, atTime), callback);

    internal override bool Involves(object candidate)
    {
        if (base.Involves(candidate)) return true;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].Involves(candidate)) return true;
        }
        return false;
    }

    private protected override void KillChildren()
    {
        for (int i = 0; i < children.Count; i++) children[i].MarkKilled();
    }

    private protected override void RenderStart(double from) => Sweep(double.NegativeInfinity, false, false);

    private protected override void Render(double from, double to, bool fire)
    {
        if (duration <= 0)
        {
            Sweep(0, true, fire);
            return;
        }

        Locate(from, out int fromLoop, out double fromLocal);
        Locate(to, out int toLoop, out double toLocal);
        if (fromLoop == toLoop)
        {
            SweepLoop(fromLoop, fromLocal, toLocal, fire);
            return;
        }

        double length = LoopDuration;
        if (toLoop > fromLoop)
        {
            SweepLoop(fromLoop, fromLocal, length, fire);
            for (int loop = fromLoop + 1; loop <= toLoop && IsActive(); loop++)
            {
                // Yoyo turns around smoothly; every other loop type snaps back to the beginning.
                if (loopType != LoopType.Yoyo) Sweep(double.NegativeInfinity, false, false);
                SweepLoop(loop, 0, loop == toLoop ? toLocal : length, fire);
            }
        }
        else
        {
            SweepLoop(fromLoop, fromLocal, 0, fire);
            for (int loop = fromLoop - 1; loop >= toLoop && IsActive(); loop--)
            {
                if (loopType != LoopType.Yoyo) Sweep(double.PositiveInfinity, true, false);
                SweepLoop(loop, length, loop == toLoop ? toLocal : 0, fire);
            }
        }
    }

    void SweepLoop(int loop, double fromLocal, double toLocal, bool fire)
    {
        double start = ContentTime(loop, fromLocal);
        double end = ContentTime(loop, toLocal);
        Sweep(end, end >= start, fire);
    }

    double ContentTime(int loop, double local)
    {
        float ratio = (float)(local / LoopDuration);
        if (IsReturnLeg(loop)) ratio = 1f - ratio;
        return duration * ApplyEase(ratio);
    }

    // Children are kept ordered by placement so that, moving forward, a tween that ends before the next one
    // starts has written its end value before the next reads its start; moving backward the order flips.
    void Sweep(double time, bool forward, bool fire)
    {
        int count = children.Count;
        for (int n = 0; n < count && IsActive(); n++)
        {
            Tween child = children[forward ? n : count - 1 - n];
            // The comparison with the stored end keeps float rounding from leaving a child just short of it.
            double local = time >= child.placementEnd ? double.PositiveInfinity : time - child.placement;
            child.SeekNested(local, fire);
        }
    }

    void Adopt(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (!tween.IsActive()) throw new ArgumentException("A killed tween cannot be added to a sequence.", nameof(tween));
        if (tween.parent != null) throw new ArgumentException("The tween already belongs to a sequence.", nameof(tween));
        for (Tween? ancestor = this; ancestor != null; ancestor = ancestor.parent)
        {
            if (ReferenceEquals(ancestor, tween))
                throw new ArgumentException("A sequence cannot contain itself.", nameof(tween));
        }
        if (float.IsPositiveInfinity(tween.Duration()))
            throw new ArgumentException("Endless tweens cannot be placed in a sequence.", nameof(tween));
        tween.manager?.Release(tween);
        tween.parent = this;
    }

    Sequence PlaceCallback(double at, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Place(new IntervalTween(0f, callback, managed: false) { parent = this }, at);
        return this;
    }

    static double Span(Tween tween) => (double)tween.delay + tween.Duration();

    void Place(Tween tween, double at)
    {
        tween.placement = at;
        tween.placementEnd = at + Span(tween);
        int index = children.Count;
        while (index > 0 && children[index - 1].placement > at) index--;
        children.Insert(index, tween);
        duration = Math.Max(duration, tween.placementEnd);
    }

    void Shift(double seconds)
    {
        for (int i = 0; i < children.Count; i++)
        {
            children[i].placement += seconds;
            children[i].placementEnd += seconds;
        }
        lastAppendAt += seconds;
        duration += seconds;
    }
}
