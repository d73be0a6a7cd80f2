using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The alert dialog's template: a dimmed screen with a panel holding the title, the message and
/// a row of the negative and the positive button.
/// </summary>
public static class UIDAlertDialogView
{
    public const string TITLE = "Panel/TxtTitle";
    public const string MESSAGE = "Panel/TxtMessage";
    public const string POSITIVE = "Panel/_btnPositive";
    public const string NEGATIVE = "Panel/_btnNegative";
    public const string DefaultPositive = "OK";

    public static readonly Vector2 PanelSize = new(620f, 480f);
    private static readonly Vector2 ButtonSize = new(240f, 96f);
    private const float RowY = -155f;

    public static SceneObject Build(SceneObject? parent)
    {
        var root = new SceneObject(nameof(UIDAlertDialog), parent, layout: true);
        root.Rect!.StretchToParent();
        ViewKit.Backdrop(root);
        var panel = ViewKit.Panel(root, "Panel", Vector2.Zero, PanelSize, shadow: true).Root;
        ViewKit.Label(panel, "TxtTitle", new Vector2(0, 170f), new Vector2(540f, 60f), "", TextSize.Heading);
        ViewKit.Label(panel, "TxtMessage", new Vector2(0, 20f), new Vector2(540f, 200f), "", TextSize.Body, Palette.TextSecondary);
        ViewKit.Button(panel, "_btnNegative", new Vector2(-135f, RowY), ButtonSize, "", style: ButtonStyle.Neutral);
        ViewKit.Button(panel, "_btnPositive", new Vector2(135f, RowY), ButtonSize, "");
        return root;
    }

    /// <summary>Names the buttons, leaves out one without a name and centres a lone button.</summary>
    public static void Arrange(KitButton positive, string positiveName, KitButton negative, string negativeName)
    {
        Name(positive, positiveName);
        Name(negative, negativeName);
        var both = positiveName.Length > 0 && negativeName.Length > 0;
        positive.RectTransform!.AnchoredPosition = new Vector2(both ? 135f : 0f, RowY);
        negative.RectTransform!.AnchoredPosition = new Vector2(both ? -135f : 0f, RowY);
    }

    private static void Name(KitButton button, string name)
    {
        button.Owner.SetActive(name.Length > 0);
        if (button.Label != null) button.Label.Value = name;
    }
}
