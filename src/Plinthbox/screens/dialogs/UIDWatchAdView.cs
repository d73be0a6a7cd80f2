using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The watch-a-video-for-coins page's template: the title, the coins large beside a coin,
/// "_textDesc", "_btnAds" as the main action, "_btnNoThanks" under it and "_btnClose".
/// </summary>
public static class UIDWatchAdView
{
    public const string TITLE = "FREE COINS";
    public const string COIN_NUM = "Background/_textCoin";
    public const string DESC = "Background/_textDesc";
    public const string ADS = "Background/_btnAds";
    public const string NO_THANKS = "Background/_btnNoThanks";
    public const string CLOSE = "Background/_btnClose";

    public static readonly Vector2 PanelSize = new(620f, 620f);

    public static SceneObject Build(SceneObject? parent)
    {
        var root = new SceneObject(nameof(UIDWatchAd), parent, layout: true);
        root.Rect!.StretchToParent();
        ViewKit.Backdrop(root);
        var panel = ViewKit.Panel(root, "Background", Vector2.Zero, PanelSize, shadow: true).Root;
        ViewKit.Label(panel, "TxtTitle", new Vector2(0, 235f), new Vector2(380f, 64f), TITLE, TextSize.Title);
        ViewKit.Icon(panel, "_imgCoin", Glyph.Coin, new Vector2(-150f, 130f), 110f, Palette.CoinGold);
        ViewKit.Label(panel, "_textCoin", new Vector2(60f, 130f), new Vector2(300f, 120f), "0", TextSize.Display, Palette.CoinGold,
            TextAlign.MiddleLeft);
        ViewKit.Label(panel, "_textDesc", new Vector2(0, 40f), new Vector2(520f, 80f), "", TextSize.Body, Palette.TextSecondary);
        ViewKit.Button(panel, "_btnAds", new Vector2(0, -50f), new Vector2(440f, 110f), "WATCH", Glyph.Video);
        ViewKit.Button(panel, "_btnNoThanks", new Vector2(0, -165f), new Vector2(320f, 88f), "NO THANKS", style: ButtonStyle.Neutral);
        ViewKit.CloseCorner(panel, PanelSize);
        return root;
    }
}
