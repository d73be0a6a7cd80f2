using System.Text;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>Breaks text into lines that fit a width, at spaces where it can and inside a word where it must.</summary>
public static class TextWrap
{
    public static string Wrap(string? text, float width, float fontSize, ITextMeasurer measurer)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
            WrapParagraph(paragraph, width, fontSize, measurer, lines);
        return string.Join("\n", lines);
    }

    /// <summary>The number of lines <see cref="Wrap"/> gives.</summary>
    public static int LineCount(string wrapped) => wrapped.Length == 0 ? 0 : wrapped.Count(c => c == '\n') + 1;

    private static void WrapParagraph(string paragraph, float width, float fontSize, ITextMeasurer measurer, List<string> lines)
    {
        var line = new StringBuilder();
        foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            if (measurer.Measure(candidate, fontSize).X <= width)
            {
                line.Clear().Append(candidate);
                continue;
            }
            if (line.Length > 0) lines.Add(line.ToString());
            line.Clear();
            // A word wider than the line is cut where it no longer fits.
            var rest = word;
            while (measurer.Measure(rest, fontSize).X > width && rest.Length > 1)
            {
                var cut = 1;
                while (cut < rest.Length && measurer.Measure(rest[..(cut + 1)], fontSize).X <= width) cut++;
                lines.Add(rest[..cut]);
                rest = rest[cut..];
            }
            line.Append(rest);
        }
        lines.Add(line.ToString());
    }
}
