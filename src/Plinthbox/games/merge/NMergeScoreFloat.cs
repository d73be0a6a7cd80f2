/*
 * Builds a short-lived score label under the given layer and hands its whole life to one tween
 * sequence, which pops, lifts and fades it, then destroys it.
 */
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Engine.Tweening;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>The "+n" that pops out of a merged cell, rises and fades.</summary>
public static class NMergeScoreFloat
{
    public const float FONT = 48f;
    public const float SHADOW_DROP = 4f;

    public static SceneObject Play(SceneObject layer, Vector2 world, int points, Color color)
    {
        var root = ViewKit.Node(layer, "ScoreFloat", Vector2.Zero, new Vector2(160, 70));
        // Replaces the zero anchored position given at creation, so it must run before the
        // anchored Y is read below as the start of the rise.
        root.Transform.Position = new Vector3(world, 0);
        var group = root.AddComponent<CanvasGroup>();
        var word = string.Format(System.Globalization.CultureInfo.InvariantCulture, "+{0}", points);
        // A dark copy a little below keeps the pale figure readable over the tiles it rises across.
        ViewKit.Label(root, "shadow", new Vector2(0, -SHADOW_DROP), new Vector2(160, 70), word, TextSize.Title, Palette.Board).FontSize = FONT;
        ViewKit.Label(root, "num", Vector2.Zero, new Vector2(160, 70), word, TextSize.Title, color).FontSize = FONT;
        var t = root.Transform;
        t.LocalScale = new Vector3(0.5f);
        var rect = root.Rect!;
        var y = rect.AnchoredPosition.Y;
        // Pop ends at 0.3 s and the hold at 0.6 s; the rise then runs to 1.6 s. Insert places the
        // fade at an absolute 0.6 s, so it overlaps the rise and ends at 1.1 s. Changing an
        // earlier duration shifts the rise but not the fade.
        Tween.Sequence()
            .Append(t.DoScale(1.2f, 0.2f))
            .Append(t.DoScale(1f, 0.1f))
            .AppendInterval(0.3f)
            .Append(Tween.To(() => rect.AnchoredPosition.Y, v => rect.AnchoredPosition = rect.AnchoredPosition with { Y = v }, y + 30f, 1f).SetEase(Ease.OutBack))
            .Insert(0.6f, Tween.To(() => group.Alpha, a => group.Alpha = a, 0f, 0.5f).SetEase(Ease.InCubic))
            .OnComplete(() => SceneObject.Destroy(root))
            .SetTarget(root.Transform);
        // Returned while still animating; the sequence destroys it on completion, so a caller
        // should not rely on it after that.
        return root;
    }
}
