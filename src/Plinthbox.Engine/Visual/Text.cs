namespace Plinthbox.Engine;

/// <summary>
/// Text in the bundled font over its rectangle. Lines break at '\n', and with <see cref="Wrap"/>
/// also at the last space that keeps a line within the rectangle's width; a line still too wide
/// shrinks the whole text down to <see cref="MinFontSize"/>.
/// </summary>
public sealed class Text : Graphic
{
    private string _value = "";
    private IReadOnlyList<TextRun>? _runs;
    private bool _richText = true;

    public Text() => RaycastTarget = false;

    public string Value
    {
        get => _value;
        set
        {
            value ??= "";
            if (value == _value) return;
            _value = value;
            _runs = null;
        }
    }

    public float FontSize { get; set; } = 36f;

    public float MinFontSize { get; set; } = 10f;

    public bool ShrinkToFit { get; set; } = true;

    public TextAlign Alignment { get; set; } = TextAlign.MiddleCenter;

    /// <summary>Breaks lines at spaces to keep within the width before any shrinking.</summary>
    public bool Wrap { get; set; }

    public bool RichText
    {
        get => _richText;
        set
        {
            if (_richText == value) return;
            _richText = value;
            _runs = null;
        }
    }

    /// <summary>Two-colour vertical gradient: top and bottom colours, multiplied by the text colour.</summary>
    public (Color Top, Color Bottom)? Gradient { get; set; }

    /// <summary>Extra space between lines as a fraction of the font size.</summary>
    public float LineSpacing { get; set; } = 0.15f;

    public IReadOnlyList<TextRun> Runs =>
        _runs ??= RichText ? Engine.RichText.Parse(_value) : new[] { new TextRun(_value, null) };

    protected internal override void CopySettingsTo(Component target, TreeCopy tree)
    {
        base.CopySettingsTo(target, tree);
        var t = (Text)target;
        t.Value = Value;
        t.FontSize = FontSize;
        t.MinFontSize = MinFontSize;
        t.ShrinkToFit = ShrinkToFit;
        t.Alignment = Alignment;
        t.Wrap = Wrap;
        t.RichText = RichText;
        t.Gradient = Gradient;
        t.LineSpacing = LineSpacing;
    }
}
