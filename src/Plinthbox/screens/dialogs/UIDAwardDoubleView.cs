using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The double-reward page's template: a panel with the title, the doubled coins large beside a coin,
/// the content text, "_btnAds" or "_btnFree" in the same place, "_btnNoThanks" under it and "_btnClose". Nothing
/// stands below "no thanks": a second tap on the level-up confirm, which opens this page, lands on nothing.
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

    public static SceneObject Build(SceneObject? parent)
    {
        var panel = CoinOfferView.Build(parent, nameof(UIDAwardDouble), TITLE, "_textContent", "GET x2", out var root);
        ViewKit.Button(panel, "_btnFree", new Vector2(0, -50f - CoinOfferView.PanelY), new Vector2(440f, 110f), "GET x2", Glyph.Coin);
        return root;
    }
}
