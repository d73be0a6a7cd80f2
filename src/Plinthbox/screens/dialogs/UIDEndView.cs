/*
 * Build makes a root stretched over its parent, lays a backdrop and a centred panel on it, and
 * returns the root with placeholder scores. UIDEnd hands Build to NoticeTemplates, then finds the
 * nodes through the path constants and fills them in.
 */
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The end page's template: the title, this game's score large with the best below it, Continue
/// as the wide primary button, Home under it and the corner close.
/// </summary>
public static class UIDEndView
{
    public const string TITLE = "GAME OVER";
    /// <summary>
    /// Paths start below the root: the panel's node name, then the child's. Renaming a node in
    /// Build means changing its path too, or the lookup in UIDEnd.Awake no longer matches.
    /// </summary>
    public const string TEXT_CURT = "Background/_textCurtScore";
    public const string TEXT_BEST = "Background/_textBestScore";
    public const string IMG_BEST = "Background/_imgBest";
    public const string BTN_CONTINUE = "Background/_btnContinue";
    public const string BTN_HOME = "Background/_btnHome";
    /// <summary>
    /// Relies on the name CloseCorner gives its button by default, since Build passes none.
    /// </summary>
    public const string BTN_CLOSE = "Background/_btnClose";

    public static readonly Vector2 PanelSize = new(620f, 720f);

    public static SceneObject Build(SceneObject? parent)
    {
        var root = new SceneObject(nameof(UIDEnd), parent, layout: true);
        root.Rect!.StretchToParent();
        ViewKit.Backdrop(root);
        var panel = ViewKit.Panel(root, "Background", Vector2.Zero, PanelSize, shadow: true).Root;
        ViewKit.Label(panel, "_textTitle", new Vector2(0, 280f), new Vector2(400f, 70f), TITLE, TextSize.Title, Palette.TitleTint);
        ViewKit.Label(panel, "_textCaption", new Vector2(0, 190f), new Vector2(420f, 44f), "SCORE", TextSize.Caption, Palette.TextSecondary);
        ViewKit.Label(panel, "_textCurtScore", new Vector2(0, 110f), new Vector2(520f, 110f), "0", TextSize.Display);
        // The 48-wide trophy ends at x -86 and the left-aligned text box starts at -80; UIDEnd
        // centres the pair again once the score is known.
        ViewKit.Icon(panel, "_imgBest", Glyph.Trophy, new Vector2(-110f, 20f), 48f, Palette.CoinGold);
        ViewKit.Label(panel, "_textBestScore", new Vector2(40f, 20f), new Vector2(240f, 52f), "0", TextSize.Heading, Palette.CoinGold,
            TextAlign.MiddleLeft);
        ViewKit.Button(panel, "_btnContinue", new Vector2(0, -115f), new Vector2(500f, 110f), "PLAY AGAIN", Glyph.Restart);
        ViewKit.Button(panel, "_btnHome", new Vector2(0, -250f), new Vector2(500f, 96f), "HOME", Glyph.Home, ButtonStyle.Neutral);
        ViewKit.CloseCorner(panel, PanelSize);
        return root;
    }
}
