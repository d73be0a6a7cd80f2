namespace Plinthbox.Engine.Tweening;

/// <summary>
/// A timed animation. Top-level tweens are advanced by the <see cref="TweenManager"/> they were created under;
/// a tween placed in a <see cref="Sequence"/> is driven by it and ignores its own control calls.
/// Times are in seconds and exclude the start delay unless stated otherwise.
/// </summary>
public abstract partial class Tween
{
    internal float delay;
    internal Ease ease;
    internal EaseCurve? easeCurve;
    internal int loops = 1;
    internal LoopType loopType;
    internal bool ignoreTimeScale;
    internal bool autoKill = true;
    internal object? target;
    internal object? id;
    internal Action? onStart;
    internal Action? onUpdate;
    internal Action? onComplete;
    internal Action? onKill;

    internal TweenManager? manager;
    internal Sequence? parent;
    internal double placement;
    internal double placementEnd;

    // Position on the looped timeline; double so endless loops keep their precision.
    double position;
    float delayElapsed;
    bool captured;
    bool started;
    bool playing = true;
    bool backwards;
    bool completed;
    bool killed;

    private protected Tween(Ease defaultEase, bool managed)
    {
        ease = defaultEase;
        if (managed) TweenManager.Current.Add(this);
    }

    /// <summary>The object this tween animates, used by <see cref="TweenManager.Kill"/>.</summary>
    public object? Target => target;

    /// <summary>Free-form tag set with <see cref="TweenSettings.SetId{T}"/>.</summary>
    public object? Id => id;

    private protected abstract float LoopDuration { get; }

    /// <summary>Shows the tween at <paramref name="to"/>; <paramref name="from"/> is where it was shown last.</summary>
    private protected abstract void Render(double from, double to, bool fire);

    /// <summary>Reads whatever the tween starts from; called once, when it first leaves its delay.</summary>
    private protected virtual void CaptureStart() { }

    /// <summary>Puts the tween back to its start without firing anything.</summary>
    private protected virtual void RenderStart(double from) => Render(from, 0, false);

    /// <summary>Runs just before OnComplete, for behaviour built into the tween type.</summary>
    private protected virtual void Completed() { }

    private protected virtual void KillChildren() { }

    internal virtual bool Involves(object candidate) => ReferenceEquals(target, candidate);

    bool Controllable => !killed && parent == null;

    // A zero-length tween has nothing to loop over, so it finishes on its first update whatever its loop count.
    double TotalDuration
    {
        get
        {
            float loop = LoopDuration;
            if (loop <= 0f) return 0;
            return loops < 0 ? double.PositiveInfinity : (double)loop * loops;
        }
    }

    public bool IsActive() => !killed;

    public bool IsPlaying() => !killed && playing && !completed;

    public bool IsComplete() => completed;

    public bool IsBackwards() => backwards;

    /// <summary>Length without the delay; infinite for endless loops unless <paramref name="includeLoops"/> is false.</summary>
    public float Duration(bool includeLoops = true) => includeLoops ? (float)TotalDuration : LoopDuration;

    public float Elapsed(bool includeLoops = true)
    {
        if (includeLoops) return (float)position;
        Locate(position, out _, out double local);
        return (float)local;
    }

    public float ElapsedPercentage(bool includeLoops = true)
    {
        double total = TotalDuration;
        if (total <= 0) return completed ? 1f : 0f;
        if (includeLoops && !double.IsPositiveInfinity(total)) return (float)(position / total);
        Locate(position, out _, out double local);
        return (float)(local / LoopDuration);
    }

    public int CompletedLoops()
    {
        double total = TotalDuration;
        if (total <= 0) return completed ? 1 : 0;
        if (position >= total) return loops;
        Locate(position, out int loop, out _);
        return loop;
    }

    public void Pause()
    {
        if (Controllable) playing = false;
    }

    public void Play()
    {
        if (Controllable) playing = true;
    }

    public void TogglePause()
    {
        if (Controllable) playing = !playing;
    }

    public void PlayForward() => SetDirection(false);

    /// <summary>Plays towards the start; reaching it completes the tween.</summary>
    public void PlayBackwards() => SetDirection(true);

    public void Restart(bool includeDelay = true)
    {
        if (!Controllable) return;
        ResetToStart(includeDelay);
        backwards = false;
        playing = true;
    }

    /// <summary>Returns to the start, delay included, and pauses.</summary>
    public void Rewind()
    {
        if (!Controllable) return;
        ResetToStart(true);
        backwards = false;
        playing = false;
    }

    /// <summary>Jumps to <paramref name="time"/> on the looped timeline; landing on the end completes the tween.</summary>
    public void Goto(float time, bool andPlay = false)
    {
        if (!Controllable) return;
        delayElapsed = delay;
        completed = false;
        playing = andPlay;
        Begin(true);
        MoveTo(time);
    }

    /// <summary>Jumps to the end and completes. Endless tweens stop at the end of their current loop.</summary>
    public void Complete()
    {
        if (!Controllable || completed) return;
        double end = TotalDuration;
        if (double.IsPositiveInfinity(end))
        {
            Locate(position, out int loop, out _);
            end = ((double)loop + 1) * LoopDuration;
        }
        delayElapsed = delay;
        Begin(true);
        double from = position;
        position = end;
        Render(from, end, true);
        if (!killed && !completed) Finish();
    }

    /// <summary>Stops the tween for good; with <paramref name="complete"/> it first jumps to the end and fires OnComplete.</summary>
    public void Kill(bool complete = false)
    {
        if (!Controllable) return;
        if (complete) Complete();
        if (!killed) MarkKilled();
    }

    internal void MarkKilled()
    {
        killed = true;
        playing = false;
        manager?.Release(this);
        KillChildren();
        onKill?.Invoke();
    }

    void SetDirection(bool towardsStart)
    {
        if (!Controllable) return;
        backwards = towardsStart;
        playing = true;
        if (completed && (towardsStart ? position > 0 : position < TotalDuration)) completed = false;
    }
}
