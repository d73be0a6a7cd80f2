using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The double-reward page's template: a panel with the title, the doubled coins large beside a coin,
/// the content text, "_btnAds" or "_btnFree" in the same place, "_btnNoThanks" under it and "_btnClose". The
/// lower part is left bare: a second tap on the level-up confirm, which opens this page, lands on nothing.
/// </summary>
public static class UIDAwardDoubleView
{
    public const string TITLE = "DOUBLE REWARD";
    public const string COIN_NUM = "Background/_textCoin";
    public const string CONTENT = "Background/_textContent";
    public const string ADS = "Background/_btnAds";
    public const string FREE = "Background/_btnFree";
    public const string NO_THANKS = "Background/_btnNoThanks";
    public const string CLOSE = "Background/_btnClose";

    public static readonly Vector2 PanelSize = new(620f, 620f);

    public static SceneObject Build(SceneObject? parent)
    {
        var root = new SceneObject(nameof(UIDAwardDouble), parent, layout: true);
        root.Rect!.StretchToParent();
        ViewKit.Backdrop(root);
        var panel = ViewKit.Panel(root, "Background", Vector2.Zero, PanelSize, shadow: true).Root;
        ViewKit.Label(panel, "TxtTitle", new Vector2(0, 235f), new Vector2(380f, 64f), TITLE, TextSize.Title);
        ViewKit.Icon(panel, "_imgCoin", Glyph.Coin, new Vector2(-150f, 130f), 110f, Palette.CoinGold);
        ViewKit.Label(panel, "_textCoin", new Vector2(60f, 130f), new Vector2(300f, 120f), "0", TextSize.Display, Palette.CoinGold,
            TextAlign.MiddleLeft);
        ViewKit.Label(panel, "_textContent", new Vector2(0, 40f), new Vector2(520f, 80f), "", TextSize.Body, Palette.TextSecondary);
        ViewKit.Button(panel, "_btnAds", new Vector2(0, -50f), new Vector2(440f, 110f), "GET x2", Glyph.Video);
        ViewKit.Button(panel, "_btnFree", new Vector2(0, -50f), new Vector2(440f, 110f), "GET x2", Glyph.Coin);
        ViewKit.Button(panel, "_btnNoThanks", new Vector2(0, -165f), new Vector2(320f, 88f), "NO THANKS", style: ButtonStyle.Neutral);
        ViewKit.CloseCorner(panel, PanelSize);
        return root;
    }
}
