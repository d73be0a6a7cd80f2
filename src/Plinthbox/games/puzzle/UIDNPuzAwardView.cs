/*
 * Builds the object tree of the award page and holds the paths by which UIDNPuzAward finds its
 * parts. The page's constructor hands Build to NoticeTemplates; its Awake then looks the parts up,
 * starts the light turning and attaches the button's click handler, and its Refresh writes the
 * number, tile colour and coin text.
 */
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The award page's template: on the panel "Background", the title, the light "_light" turning
/// behind the dot "_dot" with its number "_textNum", the coins "_textCoin" and "_btnReward".
/// </summary>
public static class UIDNPuzAwardView
{
    public const string TITLE = "NEW NUMBER!";
    /// <summary>
    /// These paths repeat the object names and nesting given in Build, so a part renamed or moved
    /// there needs its path changed too, or Awake's lookup misses it.
    /// </summary>
    public const string DOT = "Background/_dot";
    public const string NUM = "Background/_dot/_textNum";
    public const string COIN = "Background/_textCoin";
    public const string REWARD = "Background/_btnReward";
    public const string LIGHT = "Background/_light";

    public static readonly Vector2 PanelSize = new(600f, 680f);

    public static SceneObject Build(SceneObject? parent)
    {
        var root = new SceneObject(nameof(UIDNPuzAward), parent, layout: true);
        root.Rect!.StretchToParent();
        ViewKit.Backdrop(root);
        var accent = Palette.Accent(GameName.NumPuzzle);
        var panel = ViewKit.Panel(root, "Background", Vector2.Zero, PanelSize, shadow: true).Root;
        var title = ViewKit.Label(panel, "TxtTitle", new Vector2(0, 270f), new Vector2(500f, 70f), TITLE, TextSize.Title, accent);
        title.Gradient = (Palette.TextPrimary, Palette.TitleTint);
        // A sibling of the dot on the same centre, so turning it leaves the dot and its number
        // upright.
        var light = NPuzLayout.Place(panel, "_light", new Vector2(0, 70f), new Vector2(340f));
        for (var i = 0; i < 4; i++)
        {
            var ray = ViewKit.Shape(light, "Ray" + i, Vector2.Zero, new Vector2(340f, 54f), Palette.StarPale.WithAlpha(0.22f),
                ShapeKind.Diamond, 0f);
            // Each diamond reaches out both ways from the centre, so four at 0, 45, 90 and 135
            // degrees give eight evenly spaced points.
            ray.Transform.LocalRotationZ = i * 45f;
        }
        // Level 4 goes with the "32" below: 2^(4+1) = 32.
        var dot = ViewKit.Shape(panel, "_dot", new Vector2(0, 70f), new Vector2(200f), NPuzTileColors.Of(4), ShapeKind.RoundedRectangle, 44f);
        var num = ViewKit.Label(dot.Owner, "_textNum", new Vector2(0, 2f), new Vector2(170f, 110f), "32", TextSize.Display, Palette.TileText);
        num.FontSize = 92f;
        // The coin and "+ 50" side by side, the pair centred on the panel.
        ViewKit.Icon(panel, "_imgCoin", Glyph.Coin, new Vector2(-80f, -130f), 72f, Palette.CoinGold);
        ViewKit.Label(panel, "_textCoin", new Vector2(70f, -130f), new Vector2(180f, 80f), "+ 50", TextSize.Title, Palette.CoinGold,
            TextAlign.MiddleLeft);
        ViewKit.Button(panel, "_btnReward", new Vector2(0, -250f), new Vector2(400f, 110f), "CLAIM", Glyph.Coin, accent: accent);
        return root;
    }
}
