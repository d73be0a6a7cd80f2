/*
 * Builds a tween on the panel size or the local scale, each with its own start and end values, and
 * passes it to MotionBase for the shared settings. Only the size path can yield null, when there
 * is no RectTransform.
 */
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Engine.Tweening;

namespace Plinthbox;

/// <summary>Grows the object's panel size or its local scale.</summary>
public class MotionScale : MotionBase
{
    public TweenScaleType tweenScaleType;
    public Vector3 startScale = Vector3.One;
    public Vector3 endScale = Vector3.One;
    public Vector2 startSizeDelta = Vector2.Zero;
    public Vector2 endSizeDelta = Vector2.Zero;

    public override void OnCreateTween()
    {
        ReplaceTween(tweenScaleType == TweenScaleType.SizeDelta ? Resize() : Rescale());
        base.OnCreateTween();
    }

    private Tween? Resize()
    {
        var rect = RectTransform;
        if (rect == null)
        {
            // Shares the position component's message: both need the panel.
            Logger.Warning("MotionPosition RectTransform is Null ");
            return null;
        }
        // Replaces the template's start size with the current one; the assignment below then
        // changes nothing.
        if (isAutoStartValue) startSizeDelta = rect.SizeDelta;
        rect.SizeDelta = startSizeDelta;
        return rect.DoSizeDelta(endSizeDelta, duration);
    }

    private Tween Rescale()
    {
        if (isAutoStartValue) startScale = Transform.LocalScale;
        // Without isAutoStartValue the object jumps to startScale here, when the tween is built,
        // not when it plays.
        Transform.LocalScale = startScale;
        return Transform.DoScale(endScale, duration);
    }
}
