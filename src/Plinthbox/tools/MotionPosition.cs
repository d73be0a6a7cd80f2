/*
 * Builds a move tween on the anchored or local position and hands it to MotionBase, which
 * configures it and leaves it paused until played.
 */
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Engine.Tweening;

namespace Plinthbox;

/// <summary>Moves the object's panel (anchored 3-D position) or its local position.</summary>
public class MotionPosition : MotionBase
{
    public TweenPosType tweenPosType;
    public Vector3 startPostion = Vector3.Zero;
    public Vector3 endPostion = Vector3.Zero;

    public override void OnCreateTween()
    {
        // Must run before the base call, which works on selfTween; it also kills the earlier
        // tween, so two never drive the same object.
        ReplaceTween(tweenPosType == TweenPosType.AnchorPos ? MoveAnchored() : MoveLocal());
        base.OnCreateTween();
    }

    private Tween? MoveAnchored()
    {
        var rect = RectTransform;
        if (rect == null)
        {
            Logger.Warning("MotionPosition RectTransform is Null ");
            return null;
        }
        // Each rebuild reads the position again, so a panel already moved to endPostion would get
        // a tween that goes nowhere.
        if (isAutoStartValue) startPostion = rect.AnchoredPosition3D;
        rect.AnchoredPosition3D = startPostion;
        return rect.DoAnchorPos3D(endPostion, duration);
    }

    private Tween MoveLocal()
    {
        if (isAutoStartValue) startPostion = Transform.LocalPosition;
        Transform.LocalPosition = startPostion;
        return Transform.DoLocalMove(endPostion, duration);
    }
}
