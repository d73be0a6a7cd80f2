/*
 * Builds the node tree that UIDAwardDaily registers in its constructor and then searches by path
 * in Awake. The day and coin texts start empty because the page's Refresh fills them from the
 * day's table row.
 */
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>The daily reward page's template: on "Background", the day "_textDay", the coins "_textCoin", "_btnOk" and "_btnClose".</summary>
public static class UIDAwardDailyView
{
    public const string TITLE = "DAILY REWARD";
    /// <summary>
    /// Each path repeats names given in Build, so a node and its path must be renamed together.
    /// </summary>
    public const string DAY = "Background/_textDay";
    public const string COIN = "Background/_textCoin";
    public const string OK = "Background/_btnOk";
    public const string CLOSE = "Background/_btnClose";

    public static readonly Vector2 PanelSize = new(600f, 600f);

    public static SceneObject Build(SceneObject? parent)
    {
        var root = new SceneObject(nameof(UIDAwardDaily), parent, layout: true);
        root.Rect!.StretchToParent();
        ViewKit.Backdrop(root);
        var panel = ViewKit.Panel(root, "Background", Vector2.Zero, PanelSize, shadow: true).Root;
        ViewKit.Label(panel, "TxtTitle", new Vector2(0, 225f), new Vector2(360f, 64f), TITLE, TextSize.Title);
        ViewKit.Label(panel, "_textDay", new Vector2(0, 140f), new Vector2(300f, 56f), "", TextSize.Heading, Palette.TitleTint);
        ViewKit.Icon(panel, "_imgCoin", Glyph.Coin, new Vector2(-130f, 20f), 120f, Palette.CoinGold);
        // The icon spans x -190 to -70 and this box -70 to 210, so the left-aligned amount starts
        // at the icon's edge.
        ViewKit.Label(panel, "_textCoin", new Vector2(70f, 20f), new Vector2(280f, 120f), "", TextSize.Display, Palette.CoinGold,
            TextAlign.MiddleLeft);
        ViewKit.Button(panel, "_btnOk", new Vector2(0, -170f), new Vector2(360f, 110f), "COLLECT", Glyph.Check, accent: Palette.Positive);
        // The page finds this button through CLOSE, so it must be named "_btnClose".
        ViewKit.CloseCorner(panel, PanelSize);
        return root;
    }
}
