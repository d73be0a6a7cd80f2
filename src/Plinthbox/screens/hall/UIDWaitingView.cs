using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>The waiting page's template: a dimmed screen that takes every touch, with a turning "Spinner" in its middle.</summary>
public static class UIDWaitingView
{
    public const string SPINNER = "Spinner";

    public static SceneObject Build(SceneObject? parent)
    {
        var root = new SceneObject(nameof(UIDWaiting), parent, layout: true);
        root.Rect!.StretchToParent();
        ViewKit.Backdrop(root);
        ViewKit.Icon(root, SPINNER, Glyph.Restart, Vector2.Zero, 120f, Palette.TextPrimary);
        return root;
    }
}
