using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The difficulty page's template: the game's title, the guide entry, then one row per difficulty
/// with its record and a check mark on the saved one, and the corner exit.
/// </summary>
public static class UIDDifficultView
{
    public const string TEXT_TITLE = "Background/_textTitle";
    public const string BTN_GUIDE = "Background/_btnGuide";
    public const string BTN_EASY = "Background/_btnEasy";
    public const string BTN_HARD = "Background/_btnHard";
    public const string BTN_EXIT = "Background/_btnExit";
    public const string MARK = "Slot/_imgSelect";
    public const string RECORD = "Subtitle";

    public static readonly Vector2 PanelSize = new(660f, 720f);
    private static readonly Vector2 RowSize = new(580f, 120f);

    public static SceneObject Build(SceneObject? parent)
    {
        var root = new SceneObject(nameof(UIDDifficult), parent, layout: true);
        root.Rect!.StretchToParent();
        ViewKit.Backdrop(root);
        var panel = ViewKit.Panel(root, "Background", Vector2.Zero, PanelSize, shadow: true).Root;
        ViewKit.Label(panel, "_textTitle", new Vector2(0, 270f), new Vector2(400f, 70f), "", TextSize.Title);
        ViewKit.Label(panel, "_textHint", new Vector2(0, 195f), new Vector2(460f, 44f), "CHOOSE A MODE", TextSize.Caption, Palette.TextSecondary);
        Row(panel, "_btnEasy", new Vector2(0, 80f), "EASY", Glyph.Star);
        Row(panel, "_btnHard", new Vector2(0, -65f), "HARD", Glyph.Trophy);
        ViewKit.Button(panel, "_btnGuide", new Vector2(0, -240f), new Vector2(580f, 96f), "HOW TO PLAY", Glyph.Bulb, ButtonStyle.Neutral);
        ViewKit.CloseCorner(panel, PanelSize, "_btnExit");
        return root;
    }

    /// <summary>A pressable row: the mode's name, its record below it and the check mark on the right.</summary>
    private static void Row(SceneObject panel, string name, Vector2 position, string title, Glyph icon)
    {
        var row = ViewKit.ListRow(panel, name, position, RowSize, title, "", icon);
        row.Subtitle!.RichText = true;
        row.Title.FontSize = TypeScale.Heading;
        ViewKit.Pressable(new KitPanel(row.Root, row.Face, null));
        ViewKit.Icon(row.Slot, "_imgSelect", Glyph.Check, Vector2.Zero, 64f, Palette.Positive);
    }
}
