using Plinthbox.Engine;
using Plinthbox.Engine.Tweening;

namespace Plinthbox;

/// <summary>The template values every tween component carries; the view templates set them.</summary>
public abstract class MotionComponent : Component
{
    public Action? onTweenStart;
    public Action? onTweenComplete;
    public Action? onTweenUpdate;

    /// <summary>Plays as soon as the object is first enabled.</summary>
    public bool isStartRun;
    public float duration = 2f;
    public float delay;

    /// <summary>Stopping jumps to the end value instead of freezing where it is.</summary>
    public bool isKillComplete;
    public bool isLoop;
    public LoopType loopType = LoopType.Restart;
    public int loopCount = 1;
    public bool isCustomAniCurve;
    public EaseCurve animationCurve = EaseCurve.Linear;
    public Ease tweenEase = Ease.Linear;
    public bool isIgnoreTimeScale;
    public TargetDisable targetDisable = TargetDisable.RestartTweenWhenEnable;

    /// <summary>Reads the start value from the object instead of the template.</summary>
    public bool isAutoStartValue = true;
}
