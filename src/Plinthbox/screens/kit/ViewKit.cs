using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Kit;

/// <summary>
/// The builders every screen is made of. Each one adds a named child to a layout parent, centred
/// on <c>position</c> from the parent's centre, with its parts as named children that screens can
/// look up; decoration never takes touches, only faces of things that can be pressed do. Corner
/// radii are in layout units, so that a large panel is no rounder than a small one.
/// </summary>
public static class ViewKit
{
    public const float MinButtonHeight = 88f;
    public const float CornerRadius = 32f;
    public const float ButtonRoundness = 0.3f;
    public const float RowRadius = 24f;
    public const float ShadowDrop = 8f;
    public const float IconSize = 64f;

    /// <summary>An empty layout object.</summary>
    public static SceneObject Node(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var o = new SceneObject(name, parent);
        o.Rect!.AnchoredPosition = position;
        o.Rect.SizeDelta = size;
        return o;
    }

    /// <summary>An empty layout object that fills its parent, shifted by <paramref name="offset"/>.</summary>
    public static SceneObject Stretch(SceneObject parent, string name, Vector2 offset = default)
    {
        var o = new SceneObject(name, parent);
        o.Rect!.StretchToParent();
        o.Rect.AnchoredPosition = offset;
        return o;
    }

    /// <summary>A plain shape that takes no touches.</summary>
    public static Image Shape(SceneObject parent, string name, Vector2 position, Vector2 size, Color color,
        ShapeKind shape = ShapeKind.RoundedRectangle, float radius = CornerRadius) =>
        Paint(Node(parent, name, position, size), color, shape, Roundness(radius, size));

    /// <summary>The screen's background: the dark gradient from top to bottom, filling the parent.</summary>
    public static Image Background(SceneObject parent, string name = "Background")
    {
        var image = Paint(Stretch(parent, name), Palette.BackgroundTop, ShapeKind.Rectangle, 0f);
        image.GradientBottom = Palette.BackgroundBottom;
        return image;
    }

    /// <summary>
    /// A rounded panel. Its root holds the content; under it lie "Face" and, when asked, "Shadow",
    /// the same shape a little lower and darker.
    /// </summary>
    public static KitPanel Panel(SceneObject parent, string name, Vector2 position, Vector2 size, Color? color = null,
        bool shadow = false, float radius = CornerRadius)
    {
        var root = Node(parent, name, position, size);
        var roundness = Roundness(radius, size);
        var shade = shadow ? Paint(Stretch(root, "Shadow", new Vector2(0, -ShadowDrop)), Palette.Shadow, ShapeKind.RoundedRectangle, roundness) : null;
        var face = Paint(Stretch(root, "Face"), color ?? Palette.Panel, ShapeKind.RoundedRectangle, roundness);
        return new KitPanel(root, face, shade);
    }

    /// <summary>Text at a size of the type scale; it shrinks to fit its rectangle.</summary>
    public static Text Label(SceneObject parent, string name, Vector2 position, Vector2 size, string value,
        TextSize textSize = TextSize.Body, Color? color = null, TextAlign alignment = TextAlign.MiddleCenter) =>
        Write(Node(parent, name, position, size), value, TypeScale.Of(textSize), color ?? Palette.TextPrimary, alignment);

    /// <summary>
    /// A button at least <see cref="MinButtonHeight"/> tall, with a label, an icon or both. It
    /// shrinks and darkens while held and clicks with the click sound. Parts: "Shadow", "Face",
    /// "Icon", "Label".
    /// </summary>
    public static KitButton Button(SceneObject parent, string name, Vector2 position, Vector2 size, string? label,
        Glyph? icon = null, ButtonStyle style = ButtonStyle.Accent, Color? accent = null, Action? onClick = null)
    {
        size.Y = Math.Max(size.Y, MinButtonHeight);
        var panel = Panel(parent, name, position, size, shadow: true, radius: ButtonRoundness * size.Y);
        var pressable = Pressable(panel, onClick);
        var content = style == ButtonStyle.Accent ? Palette.TextOnAccent : Palette.TextPrimary;
        var face = style == ButtonStyle.Accent ? accent ?? Palette.Primary : Palette.Neutral;
        var pad = size.Y * 0.3f;
        var iconSize = Math.Clamp(size.Y * 0.55f, 48f, 96f);
        KitIcon? glyph = null;
        if (icon is { } g)
        {
            var x = label == null ? 0f : -size.X / 2 + pad + iconSize / 2;
            glyph = Icon(panel.Root, "Icon", g, new Vector2(x, 0), iconSize, content);
        }
        Text? text = null;
        if (label != null)
        {
            var left = glyph == null ? -size.X / 2 + pad : -size.X / 2 + pad + iconSize + pad / 2;
            var right = size.X / 2 - pad;
            text = Write(Node(panel.Root, "Label", new Vector2((left + right) / 2, 0), new Vector2(right - left, size.Y * 0.7f)),
                label, Math.Min(TypeScale.Heading, size.Y * 0.45f), content, TextAlign.MiddleCenter);
        }
        var button = panel.Root.AddComponent<KitButton>();
        button.Bind(pressable, panel.Face, text, glyph, face, content);
        return button;
    }

    /// <summary>A dialog's close button, inside the panel's top right corner, the same on every dialog.</summary>
    public static KitButton CloseCorner(SceneObject panel, Vector2 panelSize, string name = "_btnClose") =>
        Button(panel, name, new Vector2(panelSize.X / 2 - 60f, panelSize.Y / 2 - 60f), new Vector2(MinButtonHeight), null,
            Glyph.Close, ButtonStyle.Neutral);

    /// <summary>
    /// Where every play screen's pause button sits, in canvas units from the centre: under the top
    /// bar, lined up with the level badge's left edge, so that it does not move between games.
    /// </summary>
    public static readonly Vector2 PauseCornerAt = new(-291f, 448f);

    /// <summary>A play screen's pause button at <see cref="PauseCornerAt"/>; <paramref name="parentAt"/> is where the parent's centre sits.</summary>
    public static KitButton PauseCorner(SceneObject parent, string name, Vector2 parentAt = default) =>
        Button(parent, name, PauseCornerAt - parentAt, new Vector2(MinButtonHeight), null, Glyph.Pause, ButtonStyle.Neutral);

    /// <summary>Makes a panel a button: its face takes the touch and darkens while held; a click sounds.</summary>
    public static ToolButtonHelp Pressable(KitPanel panel, Action? onClick = null)
    {
        panel.Face.RaycastTarget = true;
        var button = panel.Root.AddComponent<ToolButtonHelp>();
        button.TargetImage = panel.Face;
        if (onClick != null) button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>One of our glyphs, <paramref name="size"/> units square.</summary>
    public static KitIcon Icon(SceneObject parent, string name, Glyph glyph, Vector2 position, float size = IconSize, Color? color = null)
    {
        var icon = Node(parent, name, position, new Vector2(size)).AddComponent<KitIcon>();
        icon.Color = color ?? Palette.TextPrimary;
        icon.Glyph = glyph;
        return icon;
    }

    /// <summary>The full-screen dim behind a dialog; it takes every touch that misses the dialog.</summary>
    public static Image Backdrop(SceneObject parent, string name = "Backdrop")
    {
        var image = Paint(Stretch(parent, name), Palette.Backdrop, ShapeKind.Rectangle, 0f);
        image.RaycastTarget = true;
        return image;
    }

    /// <summary>
    /// A list row: "Face", then "Icon" (if any), "Title", "Subtitle" (if any) on the left and an
    /// empty "Slot" on the right, as tall as the row and 1.6 times as wide.
    /// </summary>
    public static KitListRow ListRow(SceneObject parent, string name, Vector2 position, Vector2 size, string title,
        string? subtitle = null, Glyph? icon = null)
    {
        var panel = Panel(parent, name, position, size, Palette.Row, radius: RowRadius);
        const float pad = 24f;
        var left = -size.X / 2 + pad;
        KitIcon? glyph = null;
        if (icon is { } g)
        {
            var iconSize = Math.Clamp(size.Y * 0.5f, 40f, 72f);
            glyph = Icon(panel.Root, "Icon", g, new Vector2(left + iconSize / 2, 0), iconSize);
            left += iconSize + pad;
        }
        var slotWidth = size.Y * 1.6f;
        var slot = Node(panel.Root, "Slot", new Vector2(size.X / 2 - pad - slotWidth / 2, 0), new Vector2(slotWidth, size.Y));
        var right = size.X / 2 - 2 * pad - slotWidth;
        var width = Math.Max(0f, right - left);
        var x = left + width / 2;
        var titleY = subtitle == null ? 0f : size.Y * 0.16f;
        var titleText = Label(panel.Root, "Title", new Vector2(x, titleY), new Vector2(width, size.Y * 0.4f), title,
            TextSize.Body, Palette.TextPrimary, TextAlign.MiddleLeft);
        Text? subtitleText = null;
        if (subtitle != null)
            subtitleText = Label(panel.Root, "Subtitle", new Vector2(x, -size.Y * 0.2f), new Vector2(width, size.Y * 0.3f), subtitle,
                TextSize.Caption, Palette.TextSecondary, TextAlign.MiddleLeft);
        return new KitListRow(panel.Root, panel.Face, glyph, titleText, subtitleText, slot);
    }

    /// <summary>A progress bar: "Track", "Fill" and, when <paramref name="label"/> is given, "Label" over both.</summary>
    public static KitProgressBar ProgressBar(SceneObject parent, string name, Vector2 position, Vector2 size, float amount = 0f,
        Color? fill = null, string? label = null)
    {
        var root = Node(parent, name, position, size);
        var track = Paint(Stretch(root, "Track"), Palette.Track, ShapeKind.RoundedRectangle, 0.5f);
        var bar = Paint(Stretch(root, "Fill"), fill ?? Palette.Primary, ShapeKind.RoundedRectangle, 0.5f);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillOrigin = 0;
        Text? text = null;
        if (label != null)
        {
            text = Write(Stretch(root, "Label"), label, Math.Min(TypeScale.Body, size.Y * 0.7f), Palette.TextPrimary, TextAlign.MiddleCenter);
        }
        var progress = root.AddComponent<KitProgressBar>();
        progress.Bind(track, bar, text, amount);
        return progress;
    }

    /// <summary>The red point: "Rim", "Dot" and "Count"; a count of 0 shows the plain dot.</summary>
    public static KitBadge Badge(SceneObject parent, string name, Vector2 position, int count = 0)
    {
        var root = Node(parent, name, position, new Vector2(KitBadge.DotSize));
        var rim = Paint(Node(root, "Rim", Vector2.Zero, Vector2.Zero), Palette.BackgroundTop, ShapeKind.RoundedRectangle, 0.5f);
        var dot = Paint(Node(root, "Dot", Vector2.Zero, Vector2.Zero), Palette.Negative, ShapeKind.RoundedRectangle, 0.5f);
        var text = Write(Node(root, "Count", Vector2.Zero, Vector2.Zero), "", TypeScale.Caption, Palette.TextOnAccent, TextAlign.MiddleCenter);
        var badge = root.AddComponent<KitBadge>();
        badge.Bind(rim, dot, text, count);
        return badge;
    }

    /// <summary>What measures text: the running host's (the bundled font in the window), or an estimate without one.</summary>
    public static ITextMeasurer Measurer => EngineHost.Current?.TextMeasurer ?? new EstimatingTextMeasurer();

    /// <summary>
    /// The largest size, at most <paramref name="size"/>, at which every one of <paramref name="values"/>
    /// fits the text's rectangle on one line, and not below the text's minimum.
    /// </summary>
    public static float SizeFitting(Text text, IEnumerable<string> values, float size)
    {
        var measurer = Measurer;
        var room = text.Owner.Rect!.Size.X;
        var fit = size;
        foreach (var value in values)
        {
            var width = measurer.Measure(value, size).X;
            if (width > room && width > 0f) fit = Math.Min(fit, Math.Max(text.MinFontSize, size * room / width));
        }
        return fit;
    }

    /// <summary>
    /// Gives texts that stand side by side one size: the largest at which each of them fits its
    /// rectangle, so that a longer word does not come out smaller than its neighbours.
    /// </summary>
    public static void OneSize(IReadOnlyList<Text> texts)
    {
        if (texts.Count == 0) return;
        var size = texts.Max(t => t.FontSize);
        foreach (var text in texts) size = Math.Min(size, SizeFitting(text, [text.Value], text.FontSize));
        foreach (var text in texts) text.FontSize = size;
    }

    /// <summary>
    /// Puts an icon and the left-aligned number beside it so that the pair, as wide as the number
    /// now reads, is centred where the icon's and the label's parent centres it. Call it after each
    /// change of the number: a short one would otherwise sit off to one side.
    /// </summary>
    public static void CentreWithIcon(SceneObject icon, Text label, float gap = 12f)
    {
        var iconRect = icon.Rect!;
        var labelRect = label.Owner.Rect!;
        var room = labelRect.SizeDelta.X;
        var width = Math.Min(room, Measurer.Measure(label.Value, label.FontSize).X);
        var iconWidth = iconRect.SizeDelta.X;
        var left = -(iconWidth + gap + width) / 2;
        iconRect.AnchoredPosition = new Vector2(left + iconWidth / 2, iconRect.AnchoredPosition.Y);
        labelRect.AnchoredPosition = new Vector2(left + iconWidth + gap + room / 2, labelRect.AnchoredPosition.Y);
    }

    /// <summary>A radius in units as the image's fraction of the shorter side, at most a full half.</summary>
    private static float Roundness(float radius, Vector2 size)
    {
        var side = MathF.Min(size.X, size.Y);
        return side <= 0f ? 0f : Math.Clamp(radius / side, 0f, 0.5f);
    }

    private static Image Paint(SceneObject o, Color color, ShapeKind shape, float roundness)
    {
        var image = o.AddComponent<Image>();
        image.Color = color;
        image.Shape = shape;
        image.CornerRadius = roundness;
        image.RaycastTarget = false;
        return image;
    }

    private static Text Write(SceneObject o, string value, float fontSize, Color color, TextAlign alignment)
    {
        var text = o.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        return text;
    }
}
