using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The coin offers' shared template: a title, the coins large beside a coin, a line of text, the
/// video button, "no thanks" and the corner close, on a panel named "Background" over a backdrop.
/// The buttons keep their place on the screen; the panel reaches higher so that the text has room above
/// them, and ends a margin under "no thanks". Below that is the backdrop, which takes a tap and does nothing.
/// </summary>
internal static class CoinOfferView
{
    /// <summary>The coin beside the amount, under the page's root.</summary>
    public const string COIN_ICON = "Background/_imgCoin";

    public static readonly Vector2 PanelSize = new(620f, 610f);

    /// <summary>The panel's centre over the screen's: content placed at y sits at y + PanelY on the page.</summary>
    public const float PanelY = 45f;

    /// <summary>Builds the offer and gives back its panel, for a page to add its own buttons to.</summary>
    public static SceneObject Build(SceneObject? parent, string pageName, string title, string textName, string adsLabel, out SceneObject root)
    {
        root = new SceneObject(pageName, parent, layout: true);
        root.Rect!.StretchToParent();
        ViewKit.Backdrop(root);
        var panel = ViewKit.Panel(root, "Background", new Vector2(0, PanelY), PanelSize, shadow: true).Root;
        ViewKit.Label(panel, "TxtTitle", new Vector2(0, 275f - PanelY), new Vector2(380f, 64f), title, TextSize.Title);
        ViewKit.Icon(panel, "_imgCoin", Glyph.Coin, new Vector2(-150f, 165f - PanelY), 110f, Palette.CoinGold);
        ViewKit.Label(panel, "_textCoin", new Vector2(60f, 165f - PanelY), new Vector2(300f, 120f), "0", TextSize.Display, Palette.CoinGold,
            TextAlign.MiddleLeft);
        ViewKit.Label(panel, textName, new Vector2(0, 70f - PanelY), new Vector2(520f, 84f), "", TextSize.Body, Palette.TextSecondary);
        ViewKit.Button(panel, "_btnAds", new Vector2(0, -50f - PanelY), new Vector2(440f, 110f), adsLabel, Glyph.Video);
        ViewKit.Button(panel, "_btnNoThanks", new Vector2(0, -165f - PanelY), new Vector2(320f, 88f), "NO THANKS", style: ButtonStyle.Neutral);
        ViewKit.CloseCorner(panel, PanelSize);
        return panel;
    }
}
