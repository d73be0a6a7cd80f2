namespace Plinthbox;

/// <summary>What a tween component does with its tween while its object is switched off.</summary>
public enum TargetDisable
{
    DoNothing = 0,
    PauseTween = 1,
    RestartTweenWhenEnable = 2,
}
