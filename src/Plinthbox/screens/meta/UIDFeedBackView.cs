using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The feedback page's template: on "Background", five stars under "_starGrop" (each with its lit look
/// as first child), the coins "_textCoin", "_btnSubmit" and "_btnClose".
/// </summary>
public static class UIDFeedBackView
{
    public const string TITLE = "ENJOYING THE GAME?";
    public const string STARS = "Background/_starGrop";
    public const string COIN = "Background/_textCoin";
    public const string SUBMIT = "Background/_btnSubmit";
    public const string CLOSE = "Background/_btnClose";
    public const int STAR_COUNT = 5;

    public static readonly Vector2 PanelSize = new(640f, 620f);
    private const float StarSize = 100f;

    public static SceneObject Build(SceneObject? parent)
    {
        var root = new SceneObject(nameof(UIDFeedBack), parent, layout: true);
        root.Rect!.StretchToParent();
        ViewKit.Backdrop(root);
        var panel = ViewKit.Panel(root, "Background", Vector2.Zero, PanelSize, shadow: true).Root;
        ViewKit.Label(panel, "TxtTitle", new Vector2(0, 230f), new Vector2(400f, 64f), TITLE, TextSize.Title);
        ViewKit.Label(panel, "TxtAsk", new Vector2(0, 160f), new Vector2(520f, 50f), "Rate us and collect a reward", TextSize.Body,
            Palette.TextSecondary);
        var stars = ViewKit.Node(panel, "_starGrop", new Vector2(0, 50f), new Vector2(560f, StarSize + 12f));
        for (var i = 0; i < STAR_COUNT; i++)
        {
            var star = ViewKit.Node(stars, "star" + i, new Vector2((i - 2) * (StarSize + 8f), 0), new Vector2(StarSize));
            // The lit look is the first child; the dim one shows while it is off; a clear face on top takes the tap.
            ViewKit.Icon(star, "objSlt", Glyph.Star, Vector2.Zero, StarSize * 0.9f, Palette.CoinGold);
            ViewKit.Icon(star, "objNor", Glyph.Star, Vector2.Zero, StarSize * 0.9f, Palette.Neutral);
            var face = ViewKit.Shape(star, "Face", Vector2.Zero, new Vector2(StarSize), Color.Clear);
            face.RaycastTarget = true;
            star.AddComponent<ToolButtonHelp>().TargetImage = face;
        }
        ViewKit.Icon(panel, "_imgCoin", Glyph.Coin, new Vector2(-90f, -70f), 64f, Palette.CoinGold);
        ViewKit.Label(panel, "_textCoin", new Vector2(40f, -70f), new Vector2(180f, 70f), "", TextSize.Title, Palette.CoinGold, TextAlign.MiddleLeft);
        ViewKit.Button(panel, "_btnSubmit", new Vector2(0, -190f), new Vector2(360f, 110f), "SUBMIT", Glyph.Star);
        ViewKit.CloseCorner(panel, PanelSize);
        return root;
    }
}
