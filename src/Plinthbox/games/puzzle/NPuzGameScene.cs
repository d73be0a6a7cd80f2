using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// Builds the Puzzle scene: the background, the screen rectangle with the board (rules, touch
/// source and play screen on it; the plate, the lines over the dots, the guide hand and the hammer
/// inside it), the combo labels, and the menu "NPuzGameUIMeun" beside the board.
/// </summary>
public static class NPuzGameScene
{
    public const string SCENE = "GameNumPuzzle";
    /// <summary>Shown over the board with the guide hand.</summary>
    public const string GUIDE_TIP = "Drag from dot to dot as the hand shows";
    /// <summary>The screen rectangle leaves the banner's strip at the bottom of the window free.</summary>
    public static readonly Vector2 ScreenRectSize = new(720f, 1180f);
    public static readonly Vector2 ScreenRectPosition = new(0f, 50f);
    /// <summary>
    /// The combo label's centre in the screen rectangle: over the board's top row, low enough that
    /// its pill, with the rise at the end of its show, keeps clear of the score above the board.
    /// </summary>
    public const float COMBO_Y = 250f;
    public static readonly Vector2 ComboSize = new(520f, 130f);
    /// <summary>How far the combo label rises at the end of its show.</summary>
    public const float COMBO_RISE = 24f;

    public static void Build(Scene scene)
    {
        var canvas = Canvas.CreateRoot("GameCanvas_NumPuzzle");
        ViewKit.Background(canvas);
        var screen = NPuzLayout.Place(canvas, "ScreenRect", ScreenRectPosition, ScreenRectSize);
        var board = NPuzLayout.Place(screen, "Board", new Vector2(PuzzleGeometry.BoardPosition.X, PuzzleGeometry.BoardPosition.Y), new Vector2(691f, 806f));
        var plate = ViewKit.Panel(board, "Plate", Vector2.Zero, new Vector2(700f, 820f), Palette.Board, radius: 36f).Root;
        // New dots come in from above the board and leave over its top: only the plate shows them
        // (the play screen sizes the mask to the plate).
        var dots = ViewKit.Stretch(board, "Dots");
        dots.AddComponent<RectMask>();
        var lines = ViewKit.Stretch(board, "Lines");
        var hand = BuildHand(board);
        var tip = ViewKit.Label(screen, "GuideTip", new Vector2(0, 275f), new Vector2(640f, 50f), GUIDE_TIP, TextSize.Heading,
            Palette.TextSecondary);
        tip.Owner.SetActive(false);
        var hammer = BuildHammer(board);
        var combos = BuildCombos(screen);
        var menu = NPuzMenuView.Build(canvas);

        var rules = board.AddComponent<NPuzGameControl>();
        var touch = board.AddComponent<TouchBase>();
        rules.touchBase = touch;
        touch.RegistTouchFunc(rules.OnTouched);
        var view = board.AddComponent<NPuzPlayScreen>();
        view.Bind(rules, screen.Rect!, plate, dots, lines);
        view.BindEffects(combos[0], combos[1], combos[2], hand, hammer);
        view.guideTip = tip.Owner;
        view.menu = menu.AddComponent<NPuzGameUIMeun>();
        view.menu.BindRules(rules);
        if (AppConfig.IsGreatMoment)
        {
            combos[2].Rect!.AnchoredPosition = Vector2.Zero;
            combos[2].Transform.LocalScale = GameMainConfig.VIDEO_MODEL_EFF_SCALE;
            if (combos[2].GetComponent<ClipAnimator>() is { } animator) animator.SetSpeed(ComboClip, 0.5f);
        }
        if (LaunchOptions.Autoplay) board.AddComponent<NPuzAutoplay>();
    }

    /// <summary>
    /// BuildCombos names the clip with this and Build sets the speed by it, so both must use the
    /// same name.
    /// </summary>
    private const string ComboClip = "combo";

    private static SceneObject BuildHand(SceneObject board)
    {
        var hand = NPuzLayout.Place(board, "GuideHand", Vector2.Zero, new Vector2(96f));
        ViewKit.Shape(hand, "Ring", Vector2.Zero, new Vector2(96f), Palette.TextPrimary.WithAlpha(0.7f), ShapeKind.Ring);
        ViewKit.Shape(hand, "Tip", Vector2.Zero, new Vector2(56f), Palette.TextPrimary.WithAlpha(0.55f), ShapeKind.Circle);
        hand.SetActive(false);
        return hand;
    }

    private static SceneObject BuildHammer(SceneObject board)
    {
        var root = NPuzLayout.Place(board, "PropHammer", Vector2.Zero, new Vector2(160f));
        var head = NPuzLayout.Place(root, "SkeletonHammer", new Vector2(30f, 40f), new Vector2(150f));
        ViewKit.Icon(head, "Icon", Glyph.Hammer, Vector2.Zero, 150f, Palette.CoinGold);
        var swing = head.AddComponent<ClipAnimator>();
        // Raised, then down onto the dot at half a second, then a little bounce.
        swing.AddClip(new AnimationClip(NPuzPlayScreen.HAMMER_CLIP, 0.8f, (t, pose, time) =>
        {
            // Three straight pieces that meet at their ends: 0 to 40 degrees by 0.4 s, down to -35
            // by 0.5 s, back to 0 at 0.8 s. At 0.45 s the angle is 40 - 75 * 0.5 = 2.5. Changing
            // one end value means changing its neighbour too, or the hammer jumps.
            var angle = time < 0.4f ? 40f * (time / 0.4f)
                : time < 0.5f ? 40f - 75f * ((time - 0.4f) / 0.1f)
                : -35f + 35f * ((time - 0.5f) / 0.3f);
            t.LocalRotationZ = pose.RotationZ + angle;
        }));
        var sparks = NPuzLayout.Place(root, "UIParticle", Vector2.Zero, new Vector2(160f)).AddComponent<ParticleBurst>();
        sparks.Count = 24;
        sparks.Shape = ShapeKind.Star;
        sparks.Colors = [Palette.CoinGold, Palette.StarPale, Color.White];
        // Switched off apart from the root, so that showing the hammer does not by itself show the
        // sparks.
        sparks.Owner.SetActive(false);
        root.SetActive(false);
        return root;
    }

    private static SceneObject[] BuildCombos(SceneObject screen)
    {
        var labels = new[] { ("ComboGood", "GOOD!", Palette.Positive), ("ComboGreat", "GREAT!", Palette.Primary),
            ("ComboPerfect", "PERFECT!", Palette.Accent(GameName.NumPuzzle)) };
        var result = new SceneObject[3];
        for (var i = 0; i < 3; i++)
        {
            var (name, text, tint) = labels[i];
            var pill = ViewKit.Panel(screen, name, new Vector2(0, COMBO_Y), ComboSize, Palette.Backdrop, radius: 65f);
            var label = ViewKit.Label(pill.Root, "Text", Vector2.Zero, new Vector2(480f, 110f), text, TextSize.Display);
            label.Gradient = (Palette.TextPrimary, Color.Lerp(tint, Palette.TextPrimary, 0.25f));
            var o = pill.Root;
            var animator = o.AddComponent<ClipAnimator>();
            var clip = new AnimationClip(ComboClip, 1.0f, (t, pose, time) =>
            {
                var s = time < 0.2f ? 1.25f * (time / 0.2f) : time < 0.3f ? 1.25f - 0.25f * ((time - 0.2f) / 0.1f) : 1f;
                t.LocalScale = pose.Scale * s;
                t.LocalPosition = pose.Position + new Vector3(0, time > 0.6f ? (time - 0.6f) / 0.4f * COMBO_RISE : 0f, 0);
            });
            // Back to its place before it hides: a clip that just ends keeps its last pose, and the next
            // show would start from the risen one, a little higher every time.
            clip.AddEvent(1.0f, () =>
            {
                animator.Stop();
                o.SetActive(false);
            });
            animator.AddClip(clip);
            animator.DefaultClip = clip;
            animator.PlayOnEnable = true;
            o.SetActive(false);
            result[i] = o;
        }
        return result;
    }
}
