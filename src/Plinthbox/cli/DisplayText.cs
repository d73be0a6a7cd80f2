using System.Globalization;
using System.Text;

namespace Plinthbox.Cli;

/// <summary>
/// Shows a value the user gave inside a one-line message: control and invisible characters and
/// lone surrogates escaped, so nothing reaches the terminal raw, and a very long value cut short.
/// </summary>
public static class DisplayText
{
    /// <summary>Values up to this many characters are shown whole.</summary>
    public const int LongestShown = 120;

    /// <summary>How much of a longer value is shown before its length.</summary>
    public const int PrefixShown = 40;

    /// <summary>The value escaped and cut, in single quotes.</summary>
    public static string Quote(string value) => $"'{Escape(value)}'";

    /// <summary>
    /// The value with every character below 0x20 and 0x7f as \xNN, other control, format and
    /// separator characters and lone surrogates as \uXXXX; past <see cref="LongestShown"/>
    /// characters, only the first <see cref="PrefixShown"/> followed by "… (N characters)".
    /// </summary>
    public static string Escape(string value)
    {
        var cut = value.Length > LongestShown;
        var shown = cut ? value.AsSpan(0, PrefixEnd(value)) : value.AsSpan();
        var text = new StringBuilder(shown.Length + 16);
        for (var i = 0; i < shown.Length; i++)
        {
            var c = shown[i];
            if (char.IsHighSurrogate(c) && i + 1 < shown.Length && char.IsLowSurrogate(shown[i + 1]))
            {
                AppendPair(text, c, shown[++i]);
                continue;
            }
            if (c < 0x20 || c == 0x7f)
                text.Append(CultureInfo.InvariantCulture, $"\\x{(int)c:x2}");
            else if (char.IsSurrogate(c) || IsHidden(CharUnicodeInfo.GetUnicodeCategory(c)))
                text.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}");
            else
                text.Append(c);
        }
        if (cut) text.Append(CultureInfo.InvariantCulture, $"… ({value.Length} characters)");
        return text.ToString();
    }

    // A cut between the halves of a pair would leave a lone surrogate behind.
    private static int PrefixEnd(string value) =>
        char.IsHighSurrogate(value[PrefixShown - 1]) && char.IsLowSurrogate(value[PrefixShown]) ? PrefixShown + 1 : PrefixShown;

    private static void AppendPair(StringBuilder text, char high, char low)
    {
        if (IsHidden(CharUnicodeInfo.GetUnicodeCategory(char.ConvertToUtf32(high, low))))
            text.Append(CultureInfo.InvariantCulture, $"\\u{(int)high:x4}\\u{(int)low:x4}");
        else
            text.Append(high).Append(low);
    }

    // Characters that move the cursor, reorder the line or show nothing: a terminal or log
    // viewer would act on them instead of showing them.
    private static bool IsHidden(UnicodeCategory category) => category is UnicodeCategory.Control
        or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;
}
