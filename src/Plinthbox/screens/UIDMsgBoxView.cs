using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The message box's template: a centred panel with the text in its upper part, the corner close
/// and one row of buttons along its bottom. Every button set is built; the page shows the ones of
/// its type.
/// </summary>
public static class UIDMsgBoxView
{
    public const string PANEL = "Panel";
    public const string CONTENT = "Panel/_txtContent";
    public const string CANCEL = "Panel/_btnCancel";
    public const string SURE_NOR = "Panel/_btnSureNor";
    public const string SURE_BIG = "Panel/_btnSureBig";
    public const string SURE_MID = "Panel/_btnSureMid";
    public const string CLOSE = "Panel/_btnClose";

    public const string ConfirmLabel = "OK";
    public const string CancelLabel = "Cancel";

    public static readonly Vector2 PanelSize = new(620, 500);
    public static readonly Vector2 ContentSize = new(500, 210);
    private static readonly Vector2 ContentAt = new(0, 35);
    private const float RowY = -165f;

    public static SceneObject Build(SceneObject? parent)
    {
        var root = new SceneObject(nameof(UIDMsgBox), parent, layout: true);
        root.Rect!.StretchToParent();
        var panel = ViewKit.Panel(root, PANEL, Vector2.Zero, PanelSize, shadow: true).Root;
        ViewKit.Label(panel, "_txtContent", ContentAt, ContentSize, "", TextSize.Body, Palette.TextPrimary);
        ViewKit.Button(panel, "_btnCancel", new Vector2(-150, RowY), new Vector2(230, 96), CancelLabel, style: ButtonStyle.Neutral);
        ViewKit.Button(panel, "_btnSureNor", new Vector2(150, RowY), new Vector2(230, 96), ConfirmLabel);
        ViewKit.Button(panel, "_btnSureBig", new Vector2(115, RowY), new Vector2(300, 112), ConfirmLabel);
        ViewKit.Button(panel, "_btnSureMid", new Vector2(0, RowY), new Vector2(300, 96), ConfirmLabel);
        ViewKit.CloseCorner(panel, PanelSize);
        return root;
    }

    /// <summary>Puts the text in, broken into lines across the text area and made smaller when it has too many lines.</summary>
    public static void SetContent(Text text, string? content)
    {
        var measurer = EngineHost.Current?.TextMeasurer ?? new EstimatingTextMeasurer();
        var width = text.Owner.Rect!.Size.X;
        var height = text.Owner.Rect.Size.Y;
        var size = TypeScale.Body;
        string wrapped;
        while (true)
        {
            wrapped = TextWrap.Wrap(content, width, size, measurer);
            var tall = TextWrap.LineCount(wrapped) * size * (1f + text.LineSpacing);
            if (tall <= height || size <= text.MinFontSize) break;
            size -= 2f;
        }
        text.FontSize = size;
        text.Value = wrapped;
    }
}
