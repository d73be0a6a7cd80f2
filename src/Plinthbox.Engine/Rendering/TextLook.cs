namespace Plinthbox.Engine;

/// <summary>
/// What a text command draws beyond its own fields: the live component's settings at the time
/// the frame was taken, since a text command only points at its component.
/// </summary>
internal readonly struct TextLook
{
    private readonly string _value;
    private readonly float _fontSize;
    private readonly float _minFontSize;
    private readonly float _lineSpacing;
    private readonly bool _shrinkToFit;
    private readonly bool _richText;
    private readonly TextAlign _alignment;
    private readonly (Color Top, Color Bottom)? _gradient;

    private TextLook(Text text)
    {
        _value = text.Value;
        _fontSize = text.FontSize;
        _minFontSize = text.MinFontSize;
        _lineSpacing = text.LineSpacing;
        _shrinkToFit = text.ShrinkToFit;
        _richText = text.RichText;
        _alignment = text.Alignment;
        _gradient = text.Gradient;
    }

    public static TextLook Of(Text text) => new(text);

    public bool Matches(Text text) =>
        string.Equals(_value, text.Value, StringComparison.Ordinal)
        && _fontSize == text.FontSize
        && _minFontSize == text.MinFontSize
        && _lineSpacing == text.LineSpacing
        && _shrinkToFit == text.ShrinkToFit
        && _richText == text.RichText
        && _alignment == text.Alignment
        && SameGradient(_gradient, text.Gradient);

    private static bool SameGradient((Color Top, Color Bottom)? a, (Color Top, Color Bottom)? b) =>
        a is { } x ? b is { } y && x.Top == y.Top && x.Bottom == y.Bottom : b is null;
}
