using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The floating messages' template: a full-screen page that takes no touches, holding the hidden
/// "MsgTemplate", a dark rounded strip with a white label, a little below the middle of the screen.
/// </summary>
public static class UIDFloatingMsgView
{
    public const string TEMPLATE = "Messages/MsgTemplate";
    public const string LABEL = "_Msg";
    public const string BACKGROUND = "Background";

    /// <summary>Where new messages appear, from the screen's centre.</summary>
    public static readonly Vector2 StartAt = new(0, -120);

    public const float StripHeight = 68f;

    /// <summary>The room left between a full-width label and its background's ends.</summary>
    public const float LabelInset = 40f;

    private static readonly Color StripColor = Palette.Panel.WithAlpha(0.94f);

    public static SceneObject Build(SceneObject? parent)
    {
        var root = new SceneObject(nameof(UIDFloatingMsg), parent, layout: true);
        root.Rect!.StretchToParent();
        var messages = ViewKit.Node(root, "Messages", StartAt, Vector2.Zero);
        var template = ViewKit.Node(messages, "MsgTemplate", Vector2.Zero, new Vector2(UIDFloatingMsg.MSG_WIDTH_MAX, StripHeight));
        template.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        ViewKit.Shape(template, BACKGROUND, Vector2.Zero, new Vector2(UIDFloatingMsg.MSG_WIDTH_MIN, StripHeight), StripColor,
            radius: StripHeight / 2);
        ViewKit.Label(template, LABEL, Vector2.Zero, new Vector2(UIDFloatingMsg.MSG_WIDTH_MAX - LabelInset, StripHeight * 0.7f), "",
            TextSize.Body, Palette.TextPrimary);
        template.SetActive(false);
        return root;
    }
}
