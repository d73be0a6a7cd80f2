/*
 * Builds the update panel from ViewKit pieces, naming the title, content and buttons with the
 * constants UIDAppUpdate searches by, so a rename there carries through.
 */
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>The update panel's template: a panel with "_textTitle", "_textContent", "_btnDownload" and "_btnClose", carrying <see cref="UIDAppUpdate"/>.</summary>
public static class UIDAppUpdateView
{
    public static readonly Vector2 PanelSize = new(600f, 520f);

    public static SceneObject Build(SceneObject? parent)
    {
        var root = new SceneObject(nameof(UIDAppUpdate), parent, layout: true);
        root.Rect!.SizeDelta = PanelSize;
        var panel = ViewKit.Panel(root, "Panel", Vector2.Zero, PanelSize, shadow: true).Root;
        ViewKit.Label(panel, UIDAppUpdate.TEXT_TITLE, new Vector2(0, 190f), new Vector2(440f, 60f), "", TextSize.Title);
        ViewKit.Label(panel, UIDAppUpdate.TEXT_CONTENT, new Vector2(0, 40f), new Vector2(520f, 200f), "", TextSize.Body, Palette.TextSecondary);
        ViewKit.Button(panel, UIDAppUpdate.BTN_DOWNLOAD, new Vector2(0, -170f), new Vector2(320f, 96f), "UPDATE");
        // Half of 600 by 520, less 30, centres it at (270, 230); at 88 square it reaches 14 past
        // the panel's top and right edges.
        ViewKit.Button(panel, UIDAppUpdate.BTN_CLOSE, new Vector2(PanelSize.X / 2 - 30f, PanelSize.Y / 2 - 30f), new Vector2(88f, 88f), null,
            Glyph.Close, ButtonStyle.Neutral);
        // Added after the children, because its OnCreate looks them up by name and leaves a
        // missing one null.
        root.AddComponent<UIDAppUpdate>();
        return root;
    }
}
