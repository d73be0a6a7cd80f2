/*
 * Builds the object tree of the settings panel. Build lays out the stretched root, backdrop,
 * panel, title and close button, then calls Row once for sound and once for vibration. Row puts a
 * track into the row's slot and gives it an off face and an on face, both handed to one Toggle. No
 * setting is read or saved here; the path constants name where the switches sit in the finished
 * tree.
 */
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The settings page's template: on "Background", the rows with the toggles "_togSound" and
/// "_togVibration", each a switch whose "_objNor" shows while off and "_objSlt" while on, and "_btnClose".
/// </summary>
public static class UIDSettingView
{
    public const string TITLE = "SETTINGS";
    /// <summary>
    /// The segments repeat names that Build and Row pass while building, so a renamed row or toggle
    /// needs its path changed too.
    /// </summary>
    public const string SOUND = "Background/RowSound/Slot/_togSound";
    public const string VIBRATION = "Background/RowVibration/Slot/_togVibration";
    public const string NOR = "_objNor";
    public const string SLT = "_objSlt";
    public const string CLOSE = "Background/_btnClose";

    public static readonly Vector2 PanelSize = new(600f, 500f);
    private static readonly Vector2 RowSize = new(520f, 120f);
    private static readonly Vector2 SwitchSize = new(150f, 88f);

    public static SceneObject Build(SceneObject? parent)
    {
        var root = new SceneObject(nameof(UIDSetting), parent, layout: true);
        root.Rect!.StretchToParent();
        ViewKit.Backdrop(root);
        var panel = ViewKit.Panel(root, "Background", Vector2.Zero, PanelSize, shadow: true).Root;
        ViewKit.Label(panel, "TxtTitle", new Vector2(0, PanelSize.Y / 2 - 60f), new Vector2(340f, 64f), TITLE, TextSize.Title);
        ViewKit.CloseCorner(panel, PanelSize);
        // The centres lie 150 apart and a row is 120 high, which leaves a gap of 30 between the
        // two.
        Row(panel, "RowSound", "_togSound", "Sound", Glyph.SoundOn, new Vector2(0, 40f));
        Row(panel, "RowVibration", "_togVibration", "Vibration", Glyph.Vibration, new Vector2(0, -110f));
        return root;
    }

    private static void Row(SceneObject panel, string rowName, string toggleName, string title, Glyph glyph, Vector2 position)
    {
        var row = ViewKit.ListRow(panel, rowName, position, RowSize, title, icon: glyph);
        var body = ViewKit.Panel(row.Slot, toggleName, Vector2.Zero, SwitchSize, Palette.Track, radius: SwitchSize.Y / 2);
        body.Face.RaycastTarget = true;
        var toggle = body.Root.AddComponent<Toggle>();
        toggle.TargetImage = body.Face;
        var off = ViewKit.Stretch(body.Root, NOR);
        // For the 150-wide switch the centre is -75 + 40 = -35, so the 64-wide knob spans -67 to
        // -3 and stays 8 from the left edge; the on knob mirrors it at +35.
        ViewKit.Shape(off, "Knob", new Vector2(-SwitchSize.X / 2 + 40f, 0), new Vector2(64f), Palette.Neutral, radius: 32f);
        ViewKit.Label(off, "Text", new Vector2(24f, 0), new Vector2(70f, 40f), "OFF", TextSize.Caption, Palette.TextSecondary);
        var on = ViewKit.Stretch(body.Root, SLT);
        ViewKit.Shape(on, "Fill", Vector2.Zero, SwitchSize, Palette.Positive, radius: SwitchSize.Y / 2);
        ViewKit.Label(on, "Text", new Vector2(-24f, 0), new Vector2(70f, 40f), "ON", TextSize.Caption, Palette.TextOnAccent);
        ViewKit.Shape(on, "Knob", new Vector2(SwitchSize.X / 2 - 40f, 0), new Vector2(64f), Palette.TextPrimary, radius: 32f);
        toggle.OffGraphic = off;
        toggle.OnGraphic = on;
    }
}
