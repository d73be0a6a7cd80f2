/*
 * Builds the tree in which UIDProgress finds its bar and percentage through the two path
 * constants, whose parts must equal the names passed in Build.
 */
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>The scene-loading page's template: a dimmed screen with a panel holding the bar "Panel/_imgFill" and the percentage "Panel/_txtProgress".</summary>
public static class UIDProgressView
{
    public const string FILL = "Panel/_imgFill";
    public const string TEXT = "Panel/_txtProgress";

    public static readonly Vector2 PanelSize = new(480f, 180f);

    public static SceneObject Build(SceneObject? parent)
    {
        var root = new SceneObject(nameof(UIDProgress), parent, layout: true);
        root.Rect!.StretchToParent();
        ViewKit.Backdrop(root);
        var panel = ViewKit.Panel(root, "Panel", Vector2.Zero, PanelSize, shadow: true).Root;
        // Starting at "0%" gives the page a text to keep if its first Refresh comes without a
        // percentage.
        ViewKit.Label(panel, "_txtProgress", new Vector2(0, 30f), new Vector2(PanelSize.X - 80f, 60f), "0%", TextSize.Title);
        ViewKit.ProgressBar(panel, "_imgFill", new Vector2(0, -40f), new Vector2(PanelSize.X - 100f, 26f));
        return root;
    }
}
