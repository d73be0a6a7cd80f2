/*
 * Scans the text once, gathering plain characters and keeping open colours on a stack. Each
 * accepted tag first flushes the gathered characters as a run in the colour on top, then changes
 * the stack. StripTags joins the runs of the same parse, so both agree on what counts as a tag.
 */
namespace Plinthbox.Engine;

/// <summary>
/// Splits text on the colour tag &lt;color=#RRGGBB&gt;…&lt;/color&gt; (nesting allowed). A tag that
/// does not parse is kept as plain text, so nothing the player should read disappears.
/// </summary>
public static class RichText
{
    private const string Open = "<color=";
    private const string Close = "</color>";

    public static List<TextRun> Parse(string text)
    {
        var runs = new List<TextRun>();
        var stack = new Stack<Color>();
        var plain = new System.Text.StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            if (string.CompareOrdinal(text, i, Open, 0, Open.Length) == 0)
            {
                var end = text.IndexOf('>', i);
                // A missing '>' gives -1 and must fail before the slice. On failure only the '<'
                // is appended below, and scanning resumes right after it.
                if (end > 0 && Color.TryParseHex(text.AsSpan(i + Open.Length, end - i - Open.Length).Trim('"'), out var c))
                {
                    Flush(runs, plain, stack);
                    stack.Push(c);
                    i = end + 1;
                    continue;
                }
            }
            else if (stack.Count > 0 && string.CompareOrdinal(text, i, Close, 0, Close.Length) == 0)
            {
                // Flushing before the pop keeps the enclosed text in its own colour.
                Flush(runs, plain, stack);
                stack.Pop();
                i += Close.Length;
                continue;
            }
            plain.Append(text[i++]);
        }
        Flush(runs, plain, stack);
        return runs;
    }

    private static void Flush(List<TextRun> runs, System.Text.StringBuilder plain, Stack<Color> stack)
    {
        // Adjacent tags leave no empty run, and empty text gives an empty list.
        if (plain.Length == 0) return;
        runs.Add(new TextRun(plain.ToString(), stack.Count > 0 ? stack.Peek() : null));
        plain.Clear();
    }

    public static string StripTags(string text)
    {
        var sb = new System.Text.StringBuilder();
        foreach (var r in Parse(text)) sb.Append(r.Text);
        return sb.ToString();
    }
}
