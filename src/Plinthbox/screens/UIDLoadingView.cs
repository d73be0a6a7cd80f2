using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The loading page's template: a dimmed screen that takes every touch, with a small panel holding
/// the message "Panel/TxtDesc" and a bar "Panel/Wait" that fills as the wait runs out.
/// </summary>
public static class UIDLoadingView
{
    public const string TEXT = "Panel/TxtDesc";
    public const string BAR = "Panel/Wait";

    public static readonly Vector2 PanelSize = new(420f, 200f);

    public static SceneObject Build(SceneObject? parent)
    {
        var root = new SceneObject(nameof(UIDLoading), parent, layout: true);
        root.Rect!.StretchToParent();
        ViewKit.Backdrop(root);
        var panel = ViewKit.Panel(root, "Panel", Vector2.Zero, PanelSize, shadow: true).Root;
        ViewKit.Label(panel, "TxtDesc", new Vector2(0, 30f), new Vector2(PanelSize.X - 60f, 70f), "", TextSize.Title);
        ViewKit.ProgressBar(panel, "Wait", new Vector2(0, -45f), new Vector2(PanelSize.X - 100f, 22f));
        return root;
    }
}
