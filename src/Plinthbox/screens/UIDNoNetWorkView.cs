using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The no-network page's template: a dimmed screen with a panel holding a title, the notice,
/// "_btnSetting" and "_btnOk" side by side, and "_btnClose" in the corner.
/// </summary>
public static class UIDNoNetWorkView
{
    public const string TITLE = "NO NETWORK";
    public const string MESSAGE = "THE NETWORK IS NOT AVAILABLE.\nPLEASE CHECK YOUR CONNECTION\nAND TRY AGAIN.";

    public static readonly Vector2 PanelSize = new(600f, 560f);

    /// <summary>
    /// Does nothing when no host is running or the name already has a template, so constructing the
    /// page again does not register it twice.
    /// </summary>
    public static void EnsureRegistered()
    {
        if (EngineHost.Current is { } host && !host.Resources.HasTemplate(nameof(UIDNoNetWork)))
            host.Resources.RegisterTemplate(nameof(UIDNoNetWork), Build);
    }

    public static SceneObject Build(SceneObject? parent)
    {
        var root = new SceneObject(nameof(UIDNoNetWork), parent, layout: true);
        root.Rect!.StretchToParent();
        ViewKit.Backdrop(root);
        var panel = ViewKit.Panel(root, "Panel", Vector2.Zero, PanelSize, shadow: true).Root;
        // Narrow enough to keep a clear gap before the corner X.
        ViewKit.Label(panel, "TxtTitle", new Vector2(0, 190f), new Vector2(340f, 64f), TITLE, TextSize.Title);
        Signal(panel, new Vector2(0, 105f));
        ViewKit.Label(panel, "TxtContent", new Vector2(0, -20f), new Vector2(500f, 130f), MESSAGE, TextSize.Body, Palette.TextSecondary);
        ViewKit.Button(panel, "_btnSetting", new Vector2(-130f, -170f), new Vector2(240f, 96f), "SETTINGS", style: ButtonStyle.Neutral);
        ViewKit.Button(panel, "_btnOk", new Vector2(130f, -170f), new Vector2(240f, 96f), "OK");
        ViewKit.CloseCorner(panel, PanelSize);
        return root;
    }

    /// <summary>A signal mark gone grey, a dot inside two rings, struck through in red.</summary>
    private static void Signal(SceneObject panel, Vector2 position)
    {
        var mark = ViewKit.Node(panel, "Signal", position, new Vector2(72f));
        // All three shapes share the mark's centre; sides of 72, 44 and 16 put each outer edge 14
        // units inside the one before.
        Grey(mark, "Outer", ShapeKind.Ring, 72f);
        Grey(mark, "Inner", ShapeKind.Ring, 44f);
        Grey(mark, "Dot", ShapeKind.Circle, 16f);
        ViewKit.Shape(mark, "Strike", Vector2.Zero, new Vector2(40f), Palette.Negative, ShapeKind.Cross);
    }

    private static void Grey(SceneObject mark, string name, ShapeKind shape, float side)
    {
        // UIImageGray turns on Grey in its constructor, so the Primary colour set below is drawn
        // desaturated, while the strike, a plain shape, keeps its red.
        var image = ViewKit.Node(mark, name, Vector2.Zero, new Vector2(side)).AddComponent<UIImageGray>();
        image.Shape = shape;
        image.Color = Palette.Primary;
        image.RaycastTarget = false;
    }
}
