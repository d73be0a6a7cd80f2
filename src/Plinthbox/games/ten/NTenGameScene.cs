using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// Builds the Ten play screen: the background with the mask under the pieces, the board, the menu
/// (scores, exit, props), the combo labels, the new-best banner and the tutorial's visuals.
/// </summary>
public static class NTenGameScene
{
    public const string SCENE_NAME = "GameNumTen";
    public const int MENU_ORDER = 5;
    public const int TUTORIAL_ORDER = 6;
    public static readonly Vector2 PROPS_AT = new(0f, -580f);
    public const float PROP_GAP = 236f;
    public static readonly Vector2 PROP_SIZE = new(216f, 104f);
    /// <summary>The score row, just under the hall's top bar, which stays above the games.</summary>
    public const float TOP_Y = 448f;
    /// <summary>The current score stands over the board's middle, between the pause button and the best score.</summary>
    public static readonly float SCORE_X = NTenBoardBuilder.GRID_ANCHOR.X * 100f;
    public static readonly Vector2 HIGH_SIZE = new(176f, 72f);
    /// <summary>The best score's right edge lines up with the hall bar's gear button above it.</summary>
    public const float HIGH_RIGHT = 344f;
    public static readonly Vector2 COIN_TAG_SIZE = new(104f, 40f);
    public static readonly Vector2 VIDEO_TAG_SIZE = new(64f, 40f);
    public const float GUIDE_TOP_BAND = 240f;

    public static void Build(Scene scene)
    {
        var bg = Canvas.CreateRoot("NTenBg", -10);
        ViewKit.Background(bg);
        var mask = ViewKit.Shape(bg, "_mask", Vector2.Zero, new Vector2(960f, 800f), Palette.Panel.WithAlpha(0.55f), radius: 80f);
        // The mask is decoration, so it must not catch pointer input meant for the board.
        mask.RaycastTarget = false;

        var manager = NTenBoardBuilder.Build();
        manager.runsGameFlow = true;
        manager.canvasBg = bg;
        manager.point3D = NTenBoardBuilder.GRID_ANCHOR;

        var menuRoot = Canvas.CreateRoot("NTenMenu", MENU_ORDER);
        var menu = BuildMenu(menuRoot);
        manager.nTenGameUIMenu = menu;
        var accent = Palette.Accent(GameName.NumTen);
        manager.effGood = BuildCombo(menuRoot, "_effGood", "Good!", Palette.Positive);
        manager.effGreat = BuildCombo(menuRoot, "_effGreat", "Great!", Palette.Primary);
        manager.effPerfect = BuildCombo(menuRoot, "_effPerfect", "Perfect!", accent);
        manager.nTenGameHigh = BuildHigh(menuRoot, accent);

        var tutorialRoot = Canvas.CreateRoot("NTenTutorial", TUTORIAL_ORDER);
        // Both manager members are taken as set here, so the board builder must have filled them
        // before this call.
        NTenTutorialView.Build(tutorialRoot, manager.tutorialManager!, manager.tetrimoSpawner!);

        menuRoot.AddComponent<NTenGameKeys>();
        if (LaunchOptions.Autoplay) manager.Owner.AddComponent<NTenAutoplayer>();
    }

    private static NTenGameUIMenu BuildMenu(SceneObject root)
    {
        var accent = Palette.Accent(GameName.NumTen);
        ViewKit.PauseCorner(root, NTenGameUIMenu.BTN_EXIT);
        var curt = ViewKit.Label(root, NTenGameUIMenu.TEXT_SCORE_CURT, new Vector2(SCORE_X, TOP_Y), new Vector2(300f, 80f), "0", TextSize.Display, accent);
        curt.Owner.GetOrAddComponent<TweenScrollNum>();
        var high = ViewKit.Panel(root, "_textScoreHigh", new Vector2(HIGH_RIGHT - HIGH_SIZE.X / 2f, TOP_Y), HIGH_SIZE, Palette.Panel, radius: 36f);
        ViewKit.Icon(high.Root, "Icon", Glyph.Trophy, new Vector2(-56f, 0f), 44f, accent);
        ViewKit.Label(high.Root, "_text", new Vector2(22f, 0f), new Vector2(110f, 56f), "0", TextSize.Heading, Palette.TextPrimary);

        var group = Box(root, NTenGameUIMenu.PROPS_GROUP, PROPS_AT, new Vector2(720f, 140f));
        var labels = new[]
        {
            BuildProp(group, NTenGameUIMenu.BTN_UNDO, -PROP_GAP, "Undo", Glyph.Undo, withPrice: false, accent),
            BuildProp(group, NTenGameUIMenu.BTN_CREATE, 0f, "Refresh", Glyph.Restart, withPrice: true, accent),
            BuildProp(group, NTenGameUIMenu.BTN_CLEAR, PROP_GAP, "Clean", Glyph.Bomb, withPrice: true, accent),
        };
        ViewKit.OneSize(labels);
        Box(group, NTenGameUIMenu.GUIDE_POINT, new Vector2(-PROP_GAP, 40f), Vector2.Zero);

        // The guide dims the menu's two bands, so that the board and the pieces keep the eye; the top
        // band ends above the column sums, which the guide talks about.
        var guide = Box(root, "_guideBg", Vector2.Zero, RectTransform.DesignSize);
        var band = GUIDE_TOP_BAND;
        var half = RectTransform.DesignSize / 2f;
        ViewKit.Shape(guide, "Top", new Vector2(0f, half.Y - band / 2f), new Vector2(half.X * 2f, band), Palette.Backdrop, ShapeKind.Rectangle, 0f);
        ViewKit.Shape(guide, "Bottom", new Vector2(0f, -half.Y + 70f), new Vector2(half.X * 2f, 140f), Palette.Backdrop, ShapeKind.Rectangle, 0f);
        guide.SetActive(false);
        var menu = root.AddComponent<NTenGameUIMenu>();
        menu.guideObj = guide;
        return menu;
    }

    /// <summary>A prop's button; gives back its label. The icon keeps near the left edge, so that the label has the room of a word.</summary>
    private static Text BuildProp(SceneObject group, string name, float x, string label, Glyph glyph, bool withPrice, Color accent)
    {
        var button = ViewKit.Button(group, name, new Vector2(x, 0f), PROP_SIZE, label, glyph, ButtonStyle.Neutral);
        const float edge = 16f, icon = 50f, gap = 8f;
        var iconRect = button.Icon!.Owner.Rect!;
        iconRect.AnchoredPosition = new Vector2(-PROP_SIZE.X / 2 + edge + icon / 2, 0f);
        iconRect.SizeDelta = new Vector2(icon);
        var left = -PROP_SIZE.X / 2 + edge + icon + gap;
        var right = PROP_SIZE.X / 2 - edge;
        var text = button.Label!;
        text.Owner.Rect!.AnchoredPosition = new Vector2((left + right) / 2, 0f);
        text.Owner.Rect.SizeDelta = new Vector2(right - left, PROP_SIZE.Y * 0.7f);
        var animator = button.Owner.AddComponent<ClipAnimator>();
        var shake = AnimationClip.Shake(NTenGameUIMenu.GIFT_CLIP, 0.6f, 8f, 5);
        animator.AddClip(new AnimationClip(shake.Name, shake.Length, shake.Sample) { Loop = true });
        if (!withPrice) return text;
        // The price and the video mark ride on the button's top edge, their right ends on its right end, inside the screen.
        var tagY = PROP_SIZE.Y / 2f + 2f;
        var coin = ViewKit.Panel(button.Owner, NTenGameUIMenu.TEXT_COIN, new Vector2(PROP_SIZE.X / 2f - COIN_TAG_SIZE.X / 2f, tagY), COIN_TAG_SIZE, Palette.PanelRaised, radius: 20f);
        ViewKit.Icon(coin.Root, "Icon", Glyph.Coin, new Vector2(-30f, 0f), 28f, Palette.CoinGold);
        ViewKit.Label(coin.Root, "Label", new Vector2(14f, 0f), new Vector2(64f, 34f), "300", TextSize.Caption, Palette.TextPrimary);
        var video = ViewKit.Panel(button.Owner, NTenGameUIMenu.OBJ_VIDEO, new Vector2(PROP_SIZE.X / 2f - VIDEO_TAG_SIZE.X / 2f, tagY), VIDEO_TAG_SIZE, accent, radius: 20f);
        ViewKit.Icon(video.Root, "Icon", Glyph.Video, Vector2.Zero, 30f, Palette.TextOnAccent);
        return text;
    }

    private static NTenComboLabel BuildCombo(SceneObject root, string name, string text, Color color)
    {
        var label = ViewKit.Label(root, name, new Vector2(-35f, 50f), new Vector2(520f, 140f), text, TextSize.Display, color);
        label.FontSize *= 1.5f;
        var combo = label.Owner.AddComponent<NTenComboLabel>();
        // Hidden from the start; the manager holds the returned component, so it can reach the
        // label without searching for an inactive object.
        label.Owner.SetActive(false);
        return combo;
    }

    private static NTenGameHigh BuildHigh(SceneObject root, Color accent)
    {
        var panel = ViewKit.Panel(root, "NTenGameHigh", new Vector2(SCORE_X, 250f), new Vector2(460f, 150f), Palette.PanelRaised, shadow: true);
        ViewKit.Label(panel.Root, "Title", new Vector2(0f, 36f), new Vector2(400f, 50f), "NEW BEST", TextSize.Heading, accent);
        ViewKit.Label(panel.Root, NTenGameHigh.TEXT_SCORE, new Vector2(0f, -24f), new Vector2(400f, 64f), "0", TextSize.Title, Palette.TextPrimary);
        var high = panel.Root.AddComponent<NTenGameHigh>();
        panel.Root.SetActive(false);
        return high;
    }

    /// <summary>An empty layout object centred on <paramref name="position"/>.</summary>
    internal static SceneObject Box(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var o = new SceneObject(name, parent);
        o.Rect!.AnchoredPosition = position;
        o.Rect.SizeDelta = size;
        return o;
    }
}
