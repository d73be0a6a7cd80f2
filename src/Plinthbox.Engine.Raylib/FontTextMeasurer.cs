/*
 * Adds up advances in ems, line by line, and applies the font size only to the final totals.
 */
using System.Numerics;

namespace Plinthbox.Engine.RaylibBackend;

/// <summary>Measures plain text with the bundled font's own advances: the widest line, one em per line.</summary>
public sealed class FontTextMeasurer : ITextMeasurer
{
    private readonly IGlyphMetrics _metrics;

    public FontTextMeasurer(IGlyphMetrics metrics) => _metrics = metrics;

    public Vector2 Measure(string text, float fontSize)
    {
        var widest = 0f;
        var line = 0f;
        var lines = 1;
        foreach (var c in text)
        {
            if (c == '\n')
            {
                widest = MathF.Max(widest, line);
                line = 0f;
                lines++;
                continue;
            }
            if (c == '\r') continue;
            // Substitutes first, so a full-width "Ａ" advances by the width of "A".
            line += _metrics.Advance(c == '\t' ? ' ' : FontCharacters.Drawn(c));
        }
        // The last line has no newline to close it, so it is compared here; empty text at size 20
        // gives 0 by 20.
        return new Vector2(MathF.Max(widest, line) * fontSize, lines * fontSize);
    }
}
