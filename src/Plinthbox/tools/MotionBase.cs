using Plinthbox.Engine;
using Plinthbox.Engine.Tweening;

namespace Plinthbox;

/// <summary>
/// Builds one tween from the template values and drives it through the object's life. The tween
/// stays alive after it completes so that it can be played again, backwards or restarted.
/// </summary>
public abstract class MotionBase : MotionComponent
{
    protected Tween? selfTween;
    protected bool _isInit;
    protected bool _hasPlayed;

    protected override void OnEnable()
    {
        if (!_isInit)
        {
            OnCreateTween();
            if (_isInit && isStartRun) OnPlayForward();
            return;
        }
        if (!_hasPlayed) return;
        switch (targetDisable)
        {
            case TargetDisable.RestartTweenWhenEnable:
                if (selfTween is { } alive && alive.IsActive())
                {
                    alive.Restart();
                    return;
                }
                OnResetStatus();
                OnCreateTween();
                if (_isInit && isStartRun) OnPlayForward();
                break;
            case TargetDisable.PauseTween:
                if (selfTween is { } paused && paused.IsActive() && !paused.IsComplete()) paused.Play();
                break;
        }
    }

    protected override void OnDisable()
    {
        if (!_hasPlayed || targetDisable == TargetDisable.DoNothing) return;
        if (selfTween is { } t && t.IsPlaying()) t.Pause();
    }

    protected override void OnDestroy()
    {
        selfTween?.Kill();
        selfTween = null;
    }

    /// <summary>
    /// Applies the shared settings to the tween the concrete component has just made; a concrete
    /// component builds its own tween first and then calls this.
    /// </summary>
    public virtual void OnCreateTween()
    {
        if (selfTween == null)
        {
            Logger.Error("MotionBase selfTween is null");
            return;
        }
        selfTween.SetTarget(Transform);
        if (delay > 0) selfTween.SetDelay(delay);
        if (isLoop)
        {
            if (loopCount <= 0) Logger.Error("MotionBase loopCount is 0");
            else selfTween.SetLoops(loopCount, loopType);
        }
        if (isCustomAniCurve) selfTween.SetEase(animationCurve);
        else selfTween.SetEase(tweenEase);
        selfTween.SetAutoKill(false);
        if (isIgnoreTimeScale) selfTween.SetUpdate(true);
        if (onTweenStart != null) selfTween.OnStart(onTweenStart);
        if (onTweenUpdate != null) selfTween.OnUpdate(onTweenUpdate);
        if (onTweenComplete != null) selfTween.OnComplete(onTweenComplete);
        // Built tweens wait for an explicit play.
        selfTween.Pause();
        _isInit = true;
    }

    public virtual void OnResetStatus()
    {
        _isInit = false;
        _hasPlayed = false;
    }

    public virtual void OnPlayForward()
    {
        _hasPlayed = true;
        selfTween?.PlayForward();
    }

    public virtual void OnPlayReverse()
    {
        if (selfTween is { } t && t.IsActive()) t.PlayBackwards();
    }

    public virtual void OnPause()
    {
        if (selfTween is { } t && t.IsPlaying()) t.TogglePause();
    }

    public virtual void OnStop()
    {
        if (selfTween is { } t && t.IsActive()) t.Kill(isKillComplete);
    }

    public virtual void OnPlayRestart() => selfTween?.Restart(true);

    /// <summary>Puts a newly made tween in place, killing one built earlier.</summary>
    protected void ReplaceTween(Tween? tween)
    {
        if (selfTween != null && selfTween != tween) selfTween.Kill();
        selfTween = tween;
    }
}
