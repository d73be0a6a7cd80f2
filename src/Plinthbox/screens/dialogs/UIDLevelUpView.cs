/*
 * Build stacks the title, a star with the level on it, the coin row and the confirm button on one
 * panel, and returns the stretched root that holds them. The level and coin texts are
 * placeholders, to be reached through the path constants, which must match the node names used
 * here.
 */
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The level-up page's template: "LEVEL UP!", the new level large in a star, the level's coins
/// ("_imgCoin" with "_textCoin") and "_btnOk".
/// </summary>
public static class UIDLevelUpView
{
    public const string TITLE = "LEVEL UP!";
    public const string LEVEL = "Background/_textLv";
    public const string COIN = "Background/_textCoin";
    /// <summary>
    /// One level deeper than the other paths, because this label is a child of the coin node and
    /// not of the panel.
    /// </summary>
    public const string COIN_AMOUNT = "Background/_imgCoin/_textAmount";
    public const string OK = "Background/_btnOk";

    public static readonly Vector2 PanelSize = new(620f, 760f);

    public static SceneObject Build(SceneObject? parent)
    {
        var root = new SceneObject(nameof(UIDLevelUp), parent, layout: true);
        root.Rect!.StretchToParent();
        ViewKit.Backdrop(root);
        var panel = ViewKit.Panel(root, "Background", Vector2.Zero, PanelSize, shadow: true).Root;
        ViewKit.Label(panel, "TxtTitle", new Vector2(0, 280f), new Vector2(460f, 80f), TITLE, TextSize.Title, Palette.CoinGold);
        ViewKit.Icon(panel, "Star", Glyph.Star, new Vector2(0, 110f), 240f, Palette.CoinGold);
        // Added after the star and set 10 units below its centre; the 150-wide box stays within
        // the 240-wide star.
        ViewKit.Label(panel, "_textLv", new Vector2(0, 100f), new Vector2(150f, 90f), "1", TextSize.Display, Palette.BackgroundTop);
        var coin = ViewKit.Node(panel, "_imgCoin", new Vector2(-90f, -70f), new Vector2(80f));
        ViewKit.Icon(coin, "Icon", Glyph.Coin, Vector2.Zero, 80f, Palette.CoinGold);
        // Inactive and zero-sized, so it shows nothing, yet COIN_AMOUNT still leads to a node.
        ViewKit.Label(coin, "_textAmount", Vector2.Zero, Vector2.Zero, "0", TextSize.Caption).Owner.SetActive(false);
        ViewKit.Label(panel, "_textCoin", new Vector2(70f, -70f), new Vector2(220f, 90f), "+0", TextSize.Title, Palette.CoinGold,
            TextAlign.MiddleLeft);
        ViewKit.Button(panel, "_btnOk", new Vector2(0, -275f), new Vector2(400f, 110f), "CLAIM", Glyph.Check);
        return root;
    }
}
