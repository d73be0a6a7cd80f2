using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The coin offers' shared template: a title, the coins large beside a coin, a line of text, the
/// video button, "no thanks" and the corner close, on a panel named "Background" over a backdrop.
/// The buttons keep their place; the panel reaches higher so that the text has room above them.
/// </summary>
internal static class CoinOfferView
{
    public static readonly Vector2 PanelSize = new(620f, 700f);

    /// <summary>Builds the offer and gives back its panel, for a page to add its own buttons to.</summary>
    public static SceneObject Build(SceneObject? parent, string pageName, string title, string textName, string adsLabel, out SceneObject root)
    {
        root = new SceneObject(pageName, parent, layout: true);
        root.Rect!.StretchToParent();
        ViewKit.Backdrop(root);
        var panel = ViewKit.Panel(root, "Background", Vector2.Zero, PanelSize, shadow: true).Root;
        ViewKit.Label(panel, "TxtTitle", new Vector2(0, 275f), new Vector2(380f, 64f), title, TextSize.Title);
        ViewKit.Icon(panel, "_imgCoin", Glyph.Coin, new Vector2(-150f, 165f), 110f, Palette.CoinGold);
        ViewKit.Label(panel, "_textCoin", new Vector2(60f, 165f), new Vector2(300f, 120f), "0", TextSize.Display, Palette.CoinGold,
            TextAlign.MiddleLeft);
        ViewKit.Label(panel, textName, new Vector2(0, 70f), new Vector2(520f, 84f), "", TextSize.Body, Palette.TextSecondary);
        ViewKit.Button(panel, "_btnAds", new Vector2(0, -50f), new Vector2(440f, 110f), adsLabel, Glyph.Video);
        ViewKit.Button(panel, "_btnNoThanks", new Vector2(0, -165f), new Vector2(320f, 88f), "NO THANKS", style: ButtonStyle.Neutral);
        ViewKit.CloseCorner(panel, PanelSize);
        return panel;
    }
}
