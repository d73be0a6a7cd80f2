using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The free-prop offer's template: the title, a bubble holding one row per game (Ten, Rush, Puzzle,
/// Merge) of its three prop icons, of which the page shows one, "_btnAds", "_btnNoThanks" and "_btnClose".
/// </summary>
public static class UIDPropsView
{
    public const string TITLE = "FREE PROP";
    public const string BUBBLE = "Background/imgBubble";
    public const string ADS = "Background/_btnAds";
    public const string NO_THANKS = "Background/_btnNoThanks";
    public const string CLOSE = "Background/_btnClose";
    public const string HINT = "WATCH A VIDEO TO USE IT FOR FREE";

    /// <summary>Each game's props 1 to 3, in the games' order Ten, Rush, Puzzle, Merge.</summary>
    public static readonly Glyph[,] Icons =
    {
        { Glyph.Undo, Glyph.Restart, Glyph.Bomb },
        { Glyph.Hammer, Glyph.Star, Glyph.Bomb },
        { Glyph.Hammer, Glyph.Bulb, Glyph.Undo },
        { Glyph.Hammer, Glyph.Star, Glyph.Bomb },
    };

    public static readonly Vector2 PanelSize = new(620f, 660f);

    public static SceneObject Build(SceneObject? parent)
    {
        var root = new SceneObject(nameof(UIDProps), parent, layout: true);
        root.Rect!.StretchToParent();
        ViewKit.Backdrop(root);
        var panel = ViewKit.Panel(root, "Background", Vector2.Zero, PanelSize, shadow: true).Root;
        ViewKit.Label(panel, "TxtTitle", new Vector2(0, 255f), new Vector2(380f, 64f), TITLE, TextSize.Title);
        var bubble = ViewKit.Panel(panel, "imgBubble", new Vector2(0, 110f), new Vector2(200f), Palette.PanelRaised).Root;
        for (var game = 0; game < Icons.GetLength(0); game++)
        {
            var row = ViewKit.Stretch(bubble, ((GameName)(game + 1)).ToString());
            for (var prop = 0; prop < Icons.GetLength(1); prop++)
                ViewKit.Icon(row, (prop + 1).ToString(), Icons[game, prop], Vector2.Zero, 140f, Palette.Accent((GameName)(game + 1)));
        }
        ViewKit.Label(panel, "TxtHint", new Vector2(0, -40f), new Vector2(520f, 60f), HINT, TextSize.Body, Palette.TextSecondary);
        ViewKit.Button(panel, "_btnAds", new Vector2(0, -140f), new Vector2(440f, 110f), "USE FREE", Glyph.Video);
        ViewKit.Button(panel, "_btnNoThanks", new Vector2(0, -255f), new Vector2(320f, 88f), "NO THANKS", style: ButtonStyle.Neutral);
        ViewKit.CloseCorner(panel, PanelSize);
        return root;
    }
}
