/*
 * Moves a tween's position through its delay and loops, and turns each move into render calls and
 * callbacks. Tick drives a tween by elapsed time: it uses up the delay, then runs Begin, MoveTo
 * and, on reaching an end, Finish. SeekNested instead takes an absolute time from a parent
 * sequence and handles completion itself, without auto-kill. Both paths share position, started
 * and completed, and both call Begin before rendering so that the start has been captured.
 */
namespace Plinthbox.Engine.Tweening;

// The clock: how a tween moves along its delay and looped timeline, on its own or inside a sequence.
public abstract partial class Tween
{
    internal void Tick(float delta)
    {
        if (killed || !playing || completed) return;
        if (!backwards && delayElapsed < delay)
        {
            delayElapsed += delta;
            if (delayElapsed < delay) return;
            // Only the overshoot reaches the timeline: a delay of 0.5 with 0.4 elapsed and a delta
            // of 0.3 leaves 0.2.
            delta = delayElapsed - delay;
            delayElapsed = delay;
        }
        Begin(true);
        MoveTo(backwards ? position - delta : position + delta);
    }

    /// <summary>Follows a parent sequence: <paramref name="local"/> is the parent's time minus this tween's placement.</summary>
    internal void SeekNested(double local, bool fire)
    {
        if (local < delay)
        {
            // Seeking back into the delay restores the start once; clearing started lets the next
            // entry run Begin again.
            if (started)
            {
                double from = position;
                position = 0;
                RenderStart(from);
                started = false;
            }
            completed = false;
            return;
        }

        bool justStarted = !started;
        if (justStarted) Begin(fire);
        double total = TotalDuration;
        double goal = Math.Min(local - delay, total);
        // The first entry renders even when goal equals position, as at time 0 or for a
        // zero-length tween.
        if (justStarted || goal != position)
        {
            double from = position;
            position = goal;
            Render(from, goal, fire);
            if (fire) onUpdate?.Invoke();
        }

        if (local - delay < total)
        {
            completed = false;
        }
        else if (!completed)
        {
            // The flag stops completion repeating while the parent stays past the end; a silent
            // seek sets it without callbacks.
            completed = true;
            if (fire)
            {
                Completed();
                onComplete?.Invoke();
            }
        }
    }

    /// <summary>Splits a timeline position into a loop index and the time inside that loop.</summary>
    private protected void Locate(double at, out int loop, out double local)
    {
        float length = LoopDuration;
        if (length <= 0f)
        {
            loop = 0;
            local = 0;
            return;
        }
        // The exact end belongs to the last loop: length 2 with 3 loops at 6 gives loop 2, local
        // 2, not loop 3, local 0.
        if (loops >= 0 && at >= (double)length * loops)
        {
            loop = loops - 1;
            local = length;
            return;
        }
        double index = Math.Floor(at / length);
        loop = index >= int.MaxValue ? int.MaxValue : (int)index;
        local = Math.Clamp(at - index * length, 0, length);
    }

    /// <summary>Progress through the loop containing <paramref name="at"/>, already mirrored on Yoyo return legs.</summary>
    private protected float LoopRatio(double at, out int loop)
    {
        Locate(at, out loop, out double local);
        float length = LoopDuration;
        float ratio = length <= 0f ? 1f : (float)(local / length);
        return IsReturnLeg(loop) ? 1f - ratio : ratio;
    }

    private protected bool IsReturnLeg(int loop) => loopType == LoopType.Yoyo && (loop & 1) == 1;

    private protected float ApplyEase(float ratio) =>
        easeCurve?.Evaluate(ratio) ?? EaseFunctions.Evaluate(ease, ratio);

    void Begin(bool fire)
    {
        // A replay keeps the first captured start, because ResetToStart clears started but not
        // captured.
        if (!captured)
        {
            captured = true;
            CaptureStart();
        }
        if (started) return;
        started = true;
        if (fire) onStart?.Invoke();
    }

    void MoveTo(double to)
    {
        double from = position;
        position = Math.Clamp(to, 0, TotalDuration);
        Render(from, position, true);
        onUpdate?.Invoke();
        // A callback may already have killed or completed the tween, so Finish must not run again.
        if (killed || completed) return;
        if (backwards ? position <= 0 : position >= TotalDuration) Finish();
    }

    void Finish()
    {
        completed = true;
        Completed();
        onComplete?.Invoke();
        // Completed is checked again because onComplete may have restarted the tween, which must
        // then stay alive.
        if (autoKill && completed && !killed) MarkKilled();
    }

    void ResetToStart(bool includeDelay)
    {
        double from = position;
        position = 0;
        delayElapsed = includeDelay ? 0f : delay;
        started = false;
        completed = false;
        if (captured) RenderStart(from);
    }
}
