/*
 * Build returns a stretched root whose panel holds the texts and buttons that UIDPause looks up by
 * path in Awake. The template carries no behaviour: UIDPause attaches the click handlers and
 * writes the caption and score each time it shows a game.
 */
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The pause page's template: a panel with the title, the score large, Continue as the wide primary
/// button, Try again and Home side by side, the guide below and the corner close.
/// </summary>
public static class UIDPauseView
{
    public const string TITLE = "PAUSED";
    public const string TEXT_CAPTION = "Background/_textCaption";
    public const string TEXT_SCORE = "Background/_textScore";
    public const string BTN_CONTINUE = "Background/_btnContinue";
    public const string BTN_TRY_AGAIN = "Background/_btnTryAgain";
    public const string BTN_HOME = "Background/_btnHome";
    public const string BTN_GUIDE = "Background/_btnGuide";
    /// <summary>
    /// No name is passed to CloseCorner in Build, so this path depends on its default button name.
    /// </summary>
    public const string BTN_CLOSE = "Background/_btnClose";

    public static readonly Vector2 PanelSize = new(620f, 760f);

    public static SceneObject Build(SceneObject? parent)
    {
        var root = new SceneObject(nameof(UIDPause), parent, layout: true);
        root.Rect!.StretchToParent();
        ViewKit.Backdrop(root);
        var panel = ViewKit.Panel(root, "Background", Vector2.Zero, PanelSize, shadow: true).Root;
        ViewKit.Label(panel, "_textTitle", new Vector2(0, 300f), new Vector2(400f, 70f), TITLE, TextSize.Title, Palette.TitleTint);
        // Left empty because UIDPause.OnShow chooses the word: SCORE for NumTen, BEST for the
        // other games.
        ViewKit.Label(panel, "_textCaption", new Vector2(0, 205f), new Vector2(420f, 44f), "", TextSize.Caption, Palette.TextSecondary);
        ViewKit.Label(panel, "_textScore", new Vector2(0, 125f), new Vector2(520f, 110f), "0", TextSize.Display);
        ViewKit.Button(panel, "_btnContinue", new Vector2(0, -5f), new Vector2(500f, 110f), "CONTINUE", Glyph.Play);
        // Two 240-wide buttons centred at -130 and 130 cover -250 to -10 and 10 to 250, so the
        // pair lines up with the 500-wide buttons above and below, with a gap of 20 between them.
        ViewKit.Button(panel, "_btnTryAgain", new Vector2(-130f, -140f), new Vector2(240f, 96f), "RETRY", Glyph.Restart, ButtonStyle.Neutral);
        ViewKit.Button(panel, "_btnHome", new Vector2(130f, -140f), new Vector2(240f, 96f), "HOME", Glyph.Home, ButtonStyle.Neutral);
        ViewKit.Button(panel, "_btnGuide", new Vector2(0, -265f), new Vector2(500f, 96f), "HOW TO PLAY", Glyph.Bulb, ButtonStyle.Neutral);
        ViewKit.CloseCorner(panel, PanelSize);
        return root;
    }
}
