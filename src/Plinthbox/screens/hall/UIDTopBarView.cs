using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The top bar's template: along the top edge, the level badge "_plyLv" (level "_textLv", experience
/// "_textExp" over the bar "_imageFill"), the coin box "_plyCoin" (the flying coins' parent "CoinParent"
/// and "Content" with "_imgIcon", the rolling "_textCoins" and "_btnAdd") and "_btnSetting".
/// Also the flying coin's own template.
/// </summary>
public static class UIDTopBarView
{
    public const string LEVEL = "_plyLv/_textLv";
    public const string EXP = "_plyLv/_textExp";
    public const string FILL = "_plyLv/_imageFill";
    public const string COIN_PARENT = "_plyCoin/CoinParent";
    public const string COIN_ICON = "_plyCoin/Content/_imgIcon";
    public const string COINS = "_plyCoin/Content/_textCoins";
    public const string ADD = "_plyCoin/Content/_btnAdd";
    public const string SETTING = "_btnSetting";
    public const string DEBUG = "_plyLv/_btnDebug";

    public const float BarHeight = 96f;
    public static readonly float BarY = RectTransform.DesignSize.Y / 2 - 30f - BarHeight / 2;
    public static readonly Vector2 LevelSize = new(250f, BarHeight);
    public static readonly Vector2 CoinSize = new(260f, BarHeight);
    public const float CoinFlightSize = 44f;

    public static SceneObject Build(SceneObject? parent)
    {
        var root = new SceneObject(nameof(UIDTopBar), parent, layout: true);
        root.Rect!.StretchToParent();

        var lv = ViewKit.Panel(root, "_plyLv", new Vector2(-210f, BarY), LevelSize, Palette.PanelRaised, shadow: true).Root;
        ViewKit.Icon(lv, "Star", Glyph.Star, new Vector2(-LevelSize.X / 2 + 48f, 0), 84f, Palette.CoinGold);
        ViewKit.Label(lv, "_textLv", new Vector2(-LevelSize.X / 2 + 48f, -2f), new Vector2(48f, 40f), "1", TextSize.Body, Palette.BackgroundTop);
        ViewKit.ProgressBar(lv, "_imageFill", new Vector2(44f, -14f), new Vector2(140f, 26f), 0f, Palette.Positive);
        // The whole badge is the developer's button; the page hides it outside debug builds.
        var debug = ViewKit.Panel(lv, "_btnDebug", Vector2.Zero, LevelSize, Palette.Shadow with { A = 0 });
        ViewKit.Pressable(debug);
        ViewKit.Label(lv, "_textExp", new Vector2(44f, 20f), new Vector2(140f, 30f), "0/0", TextSize.Caption, Palette.TextSecondary);

        var coin = ViewKit.Panel(root, "_plyCoin", new Vector2(90f, BarY), CoinSize, Palette.PanelRaised, shadow: true).Root;
        var content = ViewKit.Stretch(coin, "Content");
        const float iconSize = 60f, gap = 6f;
        var iconX = -CoinSize.X / 2 + 44f;
        var addX = CoinSize.X / 2 - 44f;
        var addWidth = ViewKit.MinButtonHeight * 0.8f;
        ViewKit.Icon(content, "_imgIcon", Glyph.Coin, new Vector2(iconX, 0), iconSize, Palette.CoinGold);
        // The count keeps to the room between the coin and the plus, and shrinks there as it grows.
        var left = iconX + iconSize / 2 + gap;
        var right = addX - addWidth / 2 - gap;
        var coins = ViewKit.Label(content, "_textCoins", new Vector2((left + right) / 2, 0), new Vector2(right - left, 50f), "0", TextSize.Heading,
            Palette.CoinGold);
        coins.Owner.AddComponent<TweenScrollNum>();
        ViewKit.Button(content, "_btnAdd", new Vector2(addX, 0), new Vector2(addWidth), null, Glyph.Plus);
        // Last, so that the coins fly over the box.
        ViewKit.Node(coin, "CoinParent", Vector2.Zero, Vector2.Zero);

        var setting = ViewKit.Button(root, "_btnSetting", new Vector2(300f, BarY), new Vector2(ViewKit.MinButtonHeight), null, Glyph.Gear, ButtonStyle.Neutral);

        // The bar hangs from the top edge, which steps below a notch.
        foreach (var item in new[] { lv, coin, setting.Owner }) PinToTop(item.Rect!);
        root.AddComponent(new ToolScreenAdapt { adaptDir = AdaptDir.Top });
        return root;
    }

    /// <summary>Anchors an item to its parent's top edge without moving it.</summary>
    private static void PinToTop(RectTransform rect)
    {
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.AnchoredPosition -= new Vector2(0, RectTransform.DesignSize.Y / 2);
    }

    /// <summary>One flying coin.</summary>
    public static SceneObject BuildCoin(SceneObject? parent)
    {
        var root = new SceneObject("eff_gem", parent, layout: true);
        root.Rect!.SizeDelta = new Vector2(CoinFlightSize);
        ViewKit.Icon(root, "Icon", Glyph.Coin, Vector2.Zero, CoinFlightSize, Palette.CoinGold);
        return root;
    }
}
