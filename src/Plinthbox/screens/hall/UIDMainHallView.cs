using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The hall's template: the four game cards "_btnNumTen", "_btnNumRush", "_btnNumPuzzle" and "_btnNumMerge"
/// (each with "_textName" and "_textRecord") under "ScrollView/Viewport/Content", and the bottom bar
/// "AdaptBottom/Bottom" with "_btnAchive", "_btnTask" and "_btnShop". Each bottom button shakes through its
/// "_objAni", whose first child on the achievement and task buttons is the red point.
/// </summary>
public static class UIDMainHallView
{
    public const string CONTENT = "ScrollView/Viewport/Content";
    public const string BOTTOM = "AdaptBottom/Bottom";
    public const string TEXT_NAME = "_textName";
    public const string TEXT_RECORD = "_textRecord";
    public const string OBJ_ANI = "_objAni";
    public const string BTN_ACHIVE = "_btnAchive";
    public const string BTN_TASK = "_btnTask";
    public const string BTN_SHOP = "_btnShop";
    public const string SHOW_CLIP = "game_main_panel_show";

    /// <summary>The bar's height over the bottom edge while a banner may still show beneath it.</summary>
    public static readonly Vector2 BarWithBanner = new(0f, 0f);
    public static readonly Vector2 BarSize = new(660f, 150f);
    public static readonly Vector2 BottomButtonSize = new(190f, 124f);
    public const float CardPitch = 212f;
    public const float FirstCardY = 330f;

    /// <summary>The game card's name for <paramref name="game"/>.</summary>
    public static string ButtonName(GameName game) => "_btn" + game;

    public static SceneObject Build(SceneObject? parent)
    {
        var root = new SceneObject(nameof(UIDMainHall), parent, layout: true);
        root.Rect!.StretchToParent();
        ViewKit.Background(root);

        var content = ViewKit.Stretch(ViewKit.Stretch(ViewKit.Stretch(root, "ScrollView"), "Viewport"), "Content");
        var animator = content.AddComponent<ClipAnimator>();
        animator.AddClip(AnimationClip.Pop(SHOW_CLIP, 0.3f, 1.04f));
        var rows = GameCfgTable.Rows;
        var titles = new List<Text>(rows.Count);
        for (var i = 0; i < rows.Count; i++)
        {
            var card = GameCard.Build(content, ButtonName(rows[i].Name), rows[i].Name, rows[i].Title, "", new Vector2(0, FirstCardY - i * CardPitch),
                titleName: TEXT_NAME, lineName: TEXT_RECORD);
            card.Line.RichText = true;
            titles.Add(card.Title);
        }
        // The names stand one above the other: a long one shrinking alone would look like a lesser game.
        ViewKit.OneSize(titles);

        var adapt = ViewKit.Stretch(root, "AdaptBottom");
        adapt.AddComponent(new ToolScreenAdapt { adaptDir = AdaptDir.Bottom });
        var bottom = ViewKit.Node(adapt, "Bottom", BarWithBanner, BarSize);
        bottom.Rect!.AnchorMin = bottom.Rect.AnchorMax = new Vector2(0.5f, 0f);
        bottom.Rect.Pivot = new Vector2(0.5f, 0f);
        BottomButton(bottom, BTN_ACHIVE, -230f, Glyph.Trophy, "AWARDS", redPoint: true);
        BottomButton(bottom, BTN_TASK, 0f, Glyph.TaskList, "TASKS", redPoint: true);
        BottomButton(bottom, BTN_SHOP, 230f, Glyph.Coin, "SHOP", redPoint: false);
        return root;
    }

    private static void BottomButton(SceneObject bar, string name, float x, Glyph glyph, string label, bool redPoint)
    {
        var panel = ViewKit.Panel(bar, name, new Vector2(x, BarSize.Y / 2), BottomButtonSize, Palette.PanelRaised, shadow: true);
        ViewKit.Pressable(panel);
        var ani = ViewKit.Node(panel.Root, OBJ_ANI, Vector2.Zero, BottomButtonSize);
        if (redPoint) ViewKit.Badge(ani, "_objRed", new Vector2(BottomButtonSize.X / 2 - 18f, BottomButtonSize.Y / 2 - 18f)).Shown = false;
        ViewKit.Icon(ani, "Icon", glyph, new Vector2(0, 16f), 56f, Palette.CoinGold);
        ViewKit.Label(ani, "Label", new Vector2(0, -38f), new Vector2(170f, 36f), label, TextSize.Caption, Palette.TextSecondary);
        ani.AddComponent<ClipAnimator>().AddClip(GiftClip());
    }

    /// <summary>The attention wobble, looped until stopped; one per button, since a clip carries its own events.</summary>
    public static AnimationClip GiftClip() => new(UIDMainHall.ANI_NAME, 1f, static (t, pose, time) =>
    {
        // A short tilt back and forth, then a rest, so that the button does not buzz for the whole turn.
        var u = Math.Clamp(time / 0.6f, 0f, 1f);
        var angle = u >= 1f ? 0f : 12f * (1f - u) * MathF.Sin(u * 4f * 2f * MathF.PI);
        t.LocalRotationZ = pose.RotationZ + angle;
    }) { Loop = true };
}
