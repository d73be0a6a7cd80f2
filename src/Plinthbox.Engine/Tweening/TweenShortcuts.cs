/*
 * Builds tweens from two lambdas, one that reads a component's property and one that writes it,
 * then ties the tween to that component. ValueTween calls the getter when it captures its start,
 * not in its constructor, so a value tween sets off from wherever the property stands by then. The
 * setters write absolute values: when two tweens drive the same property, the last one to render
 * in a frame wins. The jump, punch and shake shortcuts pass the same kind of lambdas to their own
 * factories.
 */
using System.Numerics;

namespace Plinthbox.Engine.Tweening;

/// <summary>
/// Tweens for common component properties. Each targets the component it animates, so
/// <see cref="TweenManager.Kill"/> with that component stops them.
/// </summary>
public static class TweenShortcuts
{
    /// <summary>
    /// Drives Position, while DoLocalMove drives LocalPosition, so the end must be given in the
    /// matching space.
    /// </summary>
    public static ValueTween<Vector3> DoMove(this Transform transform, Vector3 end, float duration) =>
        Tween.To(() => transform.Position, v => transform.Position = v, end, duration).SetTarget(transform);

    public static ValueTween<Vector3> DoLocalMove(this Transform transform, Vector3 end, float duration) =>
        Tween.To(() => transform.LocalPosition, v => transform.LocalPosition = v, end, duration).SetTarget(transform);

    // Single-axis moves read and write the whole vector each frame so other axes stay free for other code.
    public static ValueTween<float> DoMoveX(this Transform transform, float end, float duration) =>
        Tween.To(() => transform.Position.X, v => transform.Position = transform.Position with { X = v }, end, duration)
            .SetTarget(transform);

    /// <summary>
    /// X and Z are read afresh at each write: with Position at (3, 5, 7), writing 8 gives (3, 8,
    /// 7), whatever X and Z were when the tween started.
    /// </summary>
    public static ValueTween<float> DoMoveY(this Transform transform, float end, float duration) =>
        Tween.To(() => transform.Position.Y, v => transform.Position = transform.Position with { Y = v }, end, duration)
            .SetTarget(transform);

    /// <summary>
    /// Only the local X is replaced, so this can run beside DoLocalMoveY on one transform, but not
    /// beside DoLocalMove, which writes all three axes.
    /// </summary>
    public static ValueTween<float> DoLocalMoveX(this Transform transform, float end, float duration) =>
        Tween.To(() => transform.LocalPosition.X,
                v => transform.LocalPosition = transform.LocalPosition with { X = v }, end, duration)
            .SetTarget(transform);

    public static ValueTween<float> DoLocalMoveY(this Transform transform, float end, float duration) =>
        Tween.To(() => transform.LocalPosition.Y,
                v => transform.LocalPosition = transform.LocalPosition with { Y = v }, end, duration)
            .SetTarget(transform);

    public static ValueTween<Vector3> DoScale(this Transform transform, Vector3 end, float duration) =>
        Tween.To(() => transform.LocalScale, v => transform.LocalScale = v, end, duration).SetTarget(transform);

    /// <summary>
    /// Spreads one number over the three axes: an end of 2 becomes (2, 2, 2). The start is still
    /// read per axis, so an uneven scale evens out on the way.
    /// </summary>
    public static ValueTween<Vector3> DoScale(this Transform transform, float end, float duration) =>
        transform.DoScale(new Vector3(end), duration);

    /// <summary>Turns to <paramref name="endDegrees"/> the literal way: 350 to 10 spins back through 180.</summary>
    public static ValueTween<float> DoRotateZ(this Transform transform, float endDegrees, float duration) =>
        Tween.To(() => transform.LocalRotationZ, v => transform.LocalRotationZ = v, endDegrees, duration)
            .SetTarget(transform);

    /// <summary>
    /// The setter replaces the whole local position, so a local move running on the same transform
    /// would fight with the jump over all axes.
    /// </summary>
    public static Tween DoLocalJump(this Transform transform, Vector3 end, float jumpPower, int numJumps, float duration) =>
        Tween.Jump(() => transform.LocalPosition, v => transform.LocalPosition = v, end, jumpPower, numJumps, duration)
            .SetTarget(transform);

    /// <summary>
    /// Works on LocalPosition, so the punch vector is in the parent's space and follows a parent
    /// that moves meanwhile.
    /// </summary>
    public static Tween DoPunchPosition(this Transform transform, Vector3 punch, float duration,
        int vibrato = 10, float elasticity = 1f) =>
        Tween.Punch(() => transform.LocalPosition, v => transform.LocalPosition = v, punch, duration, vibrato, elasticity)
            .SetTarget(transform);

    public static Tween DoPunchScale(this Transform transform, Vector3 punch, float duration,
        int vibrato = 10, float elasticity = 1f) =>
        Tween.Punch(() => transform.LocalScale, v => transform.LocalScale = v, punch, duration, vibrato, elasticity)
            .SetTarget(transform);

    /// <summary>
    /// A null random01 is handed on as it is; pass a function to control the numbers the shake
    /// draws.
    /// </summary>
    public static Tween DoShakePosition(this Transform transform, float duration, float strength,
        int vibrato = 10, float randomness = 90f, Func<float>? random01 = null) =>
        Tween.Shake(() => transform.LocalPosition, v => transform.LocalPosition = v, duration, strength, vibrato,
                randomness, random01)
            .SetTarget(transform);

    public static Tween DoShakeScale(this Transform transform, float duration, float strength,
        int vibrato = 10, float randomness = 90f, Func<float>? random01 = null) =>
        Tween.Shake(() => transform.LocalScale, v => transform.LocalScale = v, duration, strength, vibrato,
                randomness, random01)
            .SetTarget(transform);

    /// <summary>
    /// Writes only the two-component anchored position; DoAnchorPos3D is the one that takes a Z as
    /// well.
    /// </summary>
    public static ValueTween<Vector2> DoAnchorPos(this RectTransform rect, Vector2 end, float duration) =>
        Tween.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, end, duration).SetTarget(rect);

    public static ValueTween<Vector3> DoAnchorPos3D(this RectTransform rect, Vector3 end, float duration) =>
        Tween.To(() => rect.AnchoredPosition3D, v => rect.AnchoredPosition3D = v, end, duration).SetTarget(rect);

    public static ValueTween<Vector2> DoSizeDelta(this RectTransform rect, Vector2 end, float duration) =>
        Tween.To(() => rect.SizeDelta, v => rect.SizeDelta = v, end, duration).SetTarget(rect);

    /// <summary>Animates the colour of an <see cref="Image"/>, <see cref="Text"/> or any other graphic.</summary>
    public static ValueTween<Color> DoColor(this Graphic graphic, Color end, float duration) =>
        Tween.To(() => graphic.Color, v => graphic.Color = v, end, duration, LerpColor, lerpExtrapolates: true)
            .SetTarget(graphic);

    /// <summary>Animates alpha alone, leaving the colour channels to whoever else sets them.</summary>
    public static ValueTween<float> DoFade(this Graphic graphic, float endAlpha, float duration) =>
        Tween.To(() => graphic.Color.A, v => graphic.Color = graphic.Color with { A = v }, endAlpha, duration)
            .SetTarget(graphic);

    /// <summary>
    /// CanvasGroup.Alpha clamps to 0 to 1 on every write, so an end of 1.5 shows as 1 from the
    /// moment the tween passes 1, before its duration is up.
    /// </summary>
    public static ValueTween<float> DoFade(this CanvasGroup group, float endAlpha, float duration) =>
        Tween.To(() => group.Alpha, v => group.Alpha = v, endAlpha, duration).SetTarget(group);

    // Weighted per channel so t = 1 lands exactly on the end colour, which Color.Lerp does not promise.
    static Color LerpColor(Color a, Color b, float t)
    {
        // The weights add up to 1 for any t, also past 1, which is what lets DoColor declare that
        // it extrapolates. With a channel going from 0.2 to 0.6, t = 1.5 gives 0.2 * -0.5 + 0.6 *
        // 1.5 = 0.8.
        float s = 1f - t;
        return new Color(a.R * s + b.R * t, a.G * s + b.G * t, a.B * s + b.B * t, a.A * s + b.A * t);
    }
}
