namespace Plinthbox.Engine.Tweening;

/// <summary>A tween that animates nothing: a pause, optionally running an action when it ends.</summary>
sealed class IntervalTween : Tween
{
    readonly float duration;
    readonly Action? action;

    internal IntervalTween(float duration, Action? action, bool managed)
        : base(Ease.OutQuad, managed)
    {
        this.duration = Math.Max(0f, duration);
        this.action = action;
    }

    private protected override float LoopDuration => duration;

    private protected override void Render(double from, double to, bool fire) { }

    private protected override void Completed() => action?.Invoke();
}
