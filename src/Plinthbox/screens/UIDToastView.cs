using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The toast's template: a full-screen page that takes no touches, with one dark rounded strip
/// "Strip" and its text "Strip/TxtToast", sized to the text.
/// </summary>
public static class UIDToastView
{
    public const string STRIP = "Strip";
    public const string TEXT = "Strip/TxtToast";

    public const float MaxWidth = 640f;
    public const float MinWidth = 200f;
    public const float Pad = 36f;
    public const float LineHeight = 40f;

    /// <summary>From the screen's centre: low on the screen, clear of the banner strip.</summary>
    public static readonly float BottomY = -RectTransform.DesignSize.Y / 2 + 260f;

    private static readonly Color StripColor = Palette.Track.WithAlpha(0.92f);

    public static SceneObject Build(SceneObject? parent)
    {
        var root = new SceneObject(nameof(UIDToast), parent, layout: true);
        root.Rect!.StretchToParent();
        var strip = ViewKit.Node(root, STRIP, new Vector2(0, BottomY), new Vector2(MinWidth, LineHeight + Pad));
        strip.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        // Rounded at the first size: the roundness is kept as a share of the shorter side, and the strip is never lower.
        ViewKit.Shape(strip, "Back", Vector2.Zero, new Vector2(MinWidth, LineHeight + Pad), StripColor, radius: 28f).Owner.Rect!.StretchToParent();
        var text = ViewKit.Label(strip, "TxtToast", Vector2.Zero, new Vector2(MinWidth - Pad, LineHeight), "", TextSize.Body);
        text.Owner.Rect!.StretchToParent();
        return root;
    }

    /// <summary>Puts the text in, broken into lines up to the widest toast, and sizes and places the strip around it.</summary>
    public static void Fit(RectTransform strip, Text text, string content, bool isCenter)
    {
        var measurer = EngineHost.Current?.TextMeasurer ?? new EstimatingTextMeasurer();
        var wrapped = TextWrap.Wrap(content, MaxWidth - 2 * Pad, TypeScale.Body, measurer);
        var widest = wrapped.Split('\n').Max(line => measurer.Measure(line, TypeScale.Body).X);
        var lines = TextWrap.LineCount(wrapped);
        text.FontSize = TypeScale.Body;
        text.Value = wrapped;
        strip.SizeDelta = new Vector2(Math.Clamp(widest + 2 * Pad, MinWidth, MaxWidth), lines * LineHeight + Pad);
        strip.AnchoredPosition = new Vector2(0, isCenter ? 0f : BottomY);
    }
}
