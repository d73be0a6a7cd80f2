/*
 * Builds a fade tween for the canvas group or image, then lets MotionBase configure and pause it.
 * If the component is missing, a null tween reaches the base, which logs an error and leaves
 * _isInit unset.
 */
using Plinthbox.Engine;
using Plinthbox.Engine.Tweening;

namespace Plinthbox;

/// <summary>Fades the object's canvas group or its image.</summary>
public class MotionAlpha : MotionBase
{
    public TweenAlphaType tweenAlphaType = TweenAlphaType.Image;
    public float startAlpha;
    public float endAlpha = 1f;

    public override void OnCreateTween()
    {
        ReplaceTween(tweenAlphaType == TweenAlphaType.CanvasGroup ? FadeGroup() : FadeImage());
        base.OnCreateTween();
    }

    private Tween? FadeGroup()
    {
        var group = GetComponent<CanvasGroup>();
        if (group == null)
        {
            Logger.Warning("MotionAlpha CanvasGroup is Null ");
            return null;
        }
        // With isAutoStartValue the template's startAlpha is overwritten: a group at 0.3 fades
        // from 0.3 to endAlpha.
        if (isAutoStartValue) startAlpha = group.Alpha;
        group.Alpha = startAlpha;
        return group.DoFade(endAlpha, duration);
    }

    private Tween? FadeImage()
    {
        var image = GetComponent<Image>();
        if (image == null)
        {
            Logger.Warning("MotionAlpha Image is Null ");
            return null;
        }
        if (isAutoStartValue) startAlpha = image.Color.A;
        // Applied at once, so the image already shows the start alpha while the tween waits
        // paused.
        image.Color = image.Color.WithAlpha(startAlpha);
        return image.DoFade(endAlpha, duration);
    }
}
