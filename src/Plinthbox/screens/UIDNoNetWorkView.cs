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
    public const string MESSAGE = "THE NETWORK IS NOT AVAILABLE. PLEASE CHECK YOUR CONNECTION AND TRY AGAIN.";

    public static readonly Vector2 PanelSize = new(600f, 460f);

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
        ViewKit.Label(panel, "TxtTitle", new Vector2(0, 160f), new Vector2(440f, 60f), TITLE, TextSize.Title);
        ViewKit.Label(panel, "TxtContent", new Vector2(0, 30f), new Vector2(500f, 150f), MESSAGE, TextSize.Body, Palette.TextSecondary);
        ViewKit.Button(panel, "_btnSetting", new Vector2(-130f, -150f), new Vector2(240f, 96f), "SETTINGS", Glyph.Gear, ButtonStyle.Neutral);
        ViewKit.Button(panel, "_btnOk", new Vector2(130f, -150f), new Vector2(240f, 96f), "OK");
        ViewKit.Button(panel, "_btnClose", new Vector2(PanelSize.X / 2 - 30f, PanelSize.Y / 2 - 30f), new Vector2(88f, 88f), null, Glyph.Close,
            ButtonStyle.Neutral);
        return root;
    }
}
