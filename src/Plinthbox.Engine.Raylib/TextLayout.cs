namespace Plinthbox.Engine.RaylibBackend;

/// <summary>
/// Places the characters of a text in its rectangle: lines break at '\n' (and, when the style
/// wraps, at the last space that keeps a line within the width at the asked size), the font shrinks (not
/// below the minimum) until the widest line fits, and the block is aligned at one of nine
/// positions. Each line box is one em tall with the capitals centred in it, so digits sit in the
/// middle of a tile.
/// </summary>
public sealed class TextLayout
{
    private LaidGlyph[] _glyphs = new LaidGlyph[32];
    private float[] _lineWidths = new float[4];

    public int Count { get; private set; }

    public ReadOnlySpan<LaidGlyph> Glyphs => _glyphs.AsSpan(0, Count);

    /// <summary>The font size actually used, after shrinking.</summary>
    public float FontSize { get; private set; }

    public int LineCount { get; private set; }

    /// <summary>Width of the widest line at the size used.</summary>
    public float Width { get; private set; }

    public void Build(IReadOnlyList<TextRun> runs, TextStyle style, float rectWidth, float rectHeight, IGlyphMetrics metrics)
    {
        Count = 0;
        LineCount = 1;
        _lineWidths[0] = 0f;
        var line = 0;
        var wrapAt = style.Wrap && style.FontSize > 0f ? rectWidth / style.FontSize : float.PositiveInfinity;
        var lastSpace = -1;
        // First pass: pen positions in ems per line.
        for (var r = 0; r < runs.Count; r++)
        {
            var text = runs[r].Text;
            for (var i = 0; i < text.Length; i++)
            {
                var c = (int)text[i];
                if (c == '\n')
                {
                    line = NewLine();
                    lastSpace = -1;
                    continue;
                }
                if (c == '\r') continue;
                if (c == '\t') c = ' ';
                if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                    c = char.ConvertToUtf32(text[i], text[++i]);
                c = FontCharacters.Drawn(c);
                if (c == ' ' && _lineWidths[line] > 0f) lastSpace = Count;
                Append(new LaidGlyph(c, _lineWidths[line], 0f, 0f, line, r));
                _lineWidths[line] += metrics.Advance(c);
                if (c != ' ' && lastSpace >= 0 && _lineWidths[line] > wrapAt)
                {
                    line = BreakAfter(lastSpace, line);
                    lastSpace = -1;
                }
            }
        }

        var widest = 0f;
        for (var l = 0; l < LineCount; l++) widest = MathF.Max(widest, _lineWidths[l]);
        var size = style.FontSize;
        if (style.ShrinkToFit && widest * size > rectWidth && widest > 0f)
            size = MathF.Min(size, MathF.Max(style.MinFontSize, rectWidth / widest));
        FontSize = size;
        Width = widest * size;

        var lineAdvance = size * (1f + style.LineSpacing);
        var blockHeight = size + (LineCount - 1) * lineAdvance;
        var top = Vertical(style.Alignment) switch
        {
            0 => 0f,
            1 => (rectHeight - blockHeight) / 2,
            _ => rectHeight - blockHeight,
        };
        var baselineInBox = size * (1f + metrics.CapHeight) / 2;
        var horizontal = Horizontal(style.Alignment);
        for (var g = 0; g < Count; g++)
        {
            var glyph = _glyphs[g];
            var l = glyph.Line;
            var lineWidth = _lineWidths[l] * size;
            var left = horizontal switch
            {
                0 => 0f,
                1 => (rectWidth - lineWidth) / 2,
                _ => rectWidth - lineWidth,
            };
            var lineTop = top + l * lineAdvance;
            _glyphs[g] = glyph with { X = left + glyph.X * size, Baseline = lineTop + baselineInBox, LineTop = lineTop };
        }
    }

    /// <summary>Moves the glyphs after the space at <paramref name="space"/> onto a new line; the space ends the old one unseen.</summary>
    private int BreakAfter(int space, int line)
    {
        var shift = _glyphs[space + 1].X;
        var rest = _lineWidths[line] - shift;
        _lineWidths[line] = _glyphs[space].X;
        var next = NewLine();
        for (var g = space + 1; g < Count; g++) _glyphs[g] = _glyphs[g] with { X = _glyphs[g].X - shift, Line = next };
        _lineWidths[next] = rest;
        return next;
    }

    private int NewLine()
    {
        if (LineCount == _lineWidths.Length) Array.Resize(ref _lineWidths, _lineWidths.Length * 2);
        _lineWidths[LineCount] = 0f;
        return LineCount++;
    }

    private void Append(in LaidGlyph glyph)
    {
        if (Count == _glyphs.Length) Array.Resize(ref _glyphs, _glyphs.Length * 2);
        _glyphs[Count++] = glyph;
    }

    /// <summary>0 upper, 1 middle, 2 lower.</summary>
    private static int Vertical(TextAlign a) => (int)a / 3;

    /// <summary>0 left, 1 centre, 2 right.</summary>
    private static int Horizontal(TextAlign a) => (int)a % 3;
}
