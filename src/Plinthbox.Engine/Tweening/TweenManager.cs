namespace Plinthbox.Engine.Tweening;

/// <summary>
/// Owns and advances every live top-level tween. Tweens inside a sequence are the sequence's business
/// and are not counted or searched separately, though <see cref="Kill"/> looks through sequences for targets.
/// </summary>
public sealed class TweenManager
{
    static TweenManager? current;

    readonly List<Tween> tweens = new();
    // Tweens created mid-update wait here so the running pass neither sees them nor has its list changed.
    readonly List<Tween> pending = new();
    readonly Dictionary<object, Func<bool>> holds = new(ReferenceEqualityComparer.Instance);
    bool updating;
    int activeCount;

    /// <summary>The manager new tweens join. The host sets one; otherwise a default is made on first use.</summary>
    public static TweenManager Current
    {
        get => current ??= new TweenManager();
        set => current = value;
    }

    /// <summary>Receives a message when a tween throws and is killed; nothing is reported while unset.</summary>
    public static Action<string>? ErrorSink { get; set; }

    /// <summary>No manager and no sink, as before any host made them.</summary>
    internal static void Reset()
    {
        current = null;
        ErrorSink = null;
    }

    public int ActiveCount => activeCount;

    /// <summary>
    /// While <paramref name="held"/> says so, the top-level tweens that target <paramref name="target"/>
    /// stand where they are instead of advancing (a guide's pointing hand under the pause page).
    /// One hold per target; a second call replaces it, <see cref="Release"/> ends it.
    /// </summary>
    public void HoldWhile(object target, Func<bool> held)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(held);
        holds[target] = held;
    }

    public void Release(object target) => holds.Remove(target);

    /// <summary>Advances each tween once; those set to ignore time scale get <paramref name="unscaledDelta"/>.</summary>
    public void Update(float scaledDelta, float unscaledDelta)
    {
        if (updating) return;
        updating = true;
        try
        {
            int count = tweens.Count;
            for (int i = 0; i < count; i++)
            {
                Tween tween = tweens[i];
                if (tween.manager != this) continue;
                try
                {
                    if (holds.Count > 0 && tween.target is { } target && holds.TryGetValue(target, out var held) && held()) continue;
                    tween.Tick(tween.ignoreTimeScale ? unscaledDelta : scaledDelta);
                }
                catch (Exception error)
                {
                    Fail(tween, error);
                }
            }
        }
        finally
        {
            updating = false;
            Compact();
        }
    }

    /// <summary>Kills every tween, returning how many; with <paramref name="complete"/> each first jumps to its end.</summary>
    public int KillAll(bool complete = false) => KillIn(tweens, null, complete) + KillIn(pending, null, complete);

    /// <summary>Kills every tween targeting <paramref name="target"/>, including sequences holding such a tween.</summary>
    public int Kill(object target, bool complete = false)
    {
        if (target == null) return 0;
        return KillIn(tweens, target, complete) + KillIn(pending, target, complete);
    }

    /// <summary>True while some live tween (or sequence) targets <paramref name="target"/>.</summary>
    public bool IsTweening(object target)
    {
        if (target == null) return false;
        return AnyInvolves(tweens, target) || AnyInvolves(pending, target);
    }

    internal void Add(Tween tween)
    {
        tween.manager = this;
        activeCount++;
        (updating ? pending : tweens).Add(tween);
    }

    // Removal is lazy: the entry is dropped by the next Compact, so killing mid-update never shifts the list.
    internal void Release(Tween tween)
    {
        if (tween.manager != this) return;
        tween.manager = null;
        activeCount--;
    }

    int KillIn(List<Tween> list, object? target, bool complete)
    {
        int killed = 0;
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            Tween tween = list[i];
            if (tween.manager != this || (target != null && !tween.Involves(target))) continue;
            killed++;
            try
            {
                tween.Kill(complete);
            }
            catch (Exception error)
            {
                Fail(tween, error);
            }
        }
        return killed;
    }

    bool AnyInvolves(List<Tween> list, object target)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].manager == this && list[i].Involves(target)) return true;
        }
        return false;
    }

    void Compact()
    {
        int kept = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            if (tweens[i].manager == this) tweens[kept++] = tweens[i];
        }
        tweens.RemoveRange(kept, tweens.Count - kept);
        for (int i = 0; i < pending.Count; i++)
        {
            if (pending[i].manager == this) tweens.Add(pending[i]);
        }
        pending.Clear();
    }

    static void Fail(Tween tween, Exception error)
    {
        ErrorSink?.Invoke($"Tween on {tween.Target ?? "no target"} threw and was killed: {error}");
        if (!tween.IsActive()) return;
        try
        {
            tween.MarkKilled();
        }
        catch (Exception inner)
        {
            ErrorSink?.Invoke($"Tween on {tween.Target ?? "no target"} threw while being killed: {inner}");
        }
    }
}
