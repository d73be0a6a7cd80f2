/*
 * Builds the node tree behind the last-game offer. UIDLastGame registers Build as its template in
 * its constructor, and its Awake then finds the parts through the path constants kept here. The
 * name label starts empty and the accent is left to the page, because OnShow fills in both for the
 * game being offered.
 */
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The last-game offer's template: a short question, the game's mark and name in its accent,
/// "_btnOk" as the one main action, "_btnCancel" under it and the corner "_btnClose".
/// </summary>
public static class UIDLastGameView
{
    public const string QUESTION = "CONTINUE YOUR LAST GAME?";
    /// <summary>
    /// Paths start below the page root, so a node renamed in Build needs its path changed too, or
    /// the lookup in Awake misses it.
    /// </summary>
    public const string TEXT_NAME = "Background/_textName";
    public const string IMG_ICON = "Background/_imgIcon";
    public const string BTN_OK = "Background/_btnOk";
    public const string BTN_CANCEL = "Background/_btnCancel";
    public const string BTN_CLOSE = "Background/_btnClose";

    public static readonly Vector2 PanelSize = new(620f, 600f);

    public static SceneObject Build(SceneObject? parent)
    {
        var root = new SceneObject(nameof(UIDLastGame), parent, layout: true);
        root.Rect!.StretchToParent();
        ViewKit.Backdrop(root);
        var panel = ViewKit.Panel(root, "Background", Vector2.Zero, PanelSize, shadow: true).Root;
        ViewKit.Label(panel, "_textHint", new Vector2(0, 215f), new Vector2(360f, 50f), QUESTION, TextSize.Caption, Palette.TextSecondary);
        ViewKit.Icon(panel, "_imgIcon", Glyph.Play, new Vector2(0, 115f), 130f);
        ViewKit.Label(panel, "_textName", new Vector2(0, 5f), new Vector2(520f, 76f), "", TextSize.Title);
        ViewKit.Button(panel, "_btnOk", new Vector2(0, -105f), new Vector2(440f, 110f), "PLAY", Glyph.Play);
        // The lower edge is at -220 - 44 = -264, which leaves 36 units above the panel's edge at
        // -300.
        ViewKit.Button(panel, "_btnCancel", new Vector2(0, -220f), new Vector2(320f, 88f), "NOT NOW", style: ButtonStyle.Neutral);
        ViewKit.CloseCorner(panel, PanelSize);
        return root;
    }
}
