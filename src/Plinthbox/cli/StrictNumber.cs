using System.Buffers;
using System.Globalization;
using Plinthbox.Engine;

namespace Plinthbox.Cli;

/// <summary>
/// Number parsing that takes plain ASCII digits only. .NET's own parsers also take trailing NUL
/// characters ("12\0"), and for decimals the words NaN and Infinity.
/// </summary>
public static class StrictNumber
{
    [ProcessWide("a fixed set of characters")]
    private static readonly SearchValues<char> Digits = SearchValues.Create("0123456789");
    [ProcessWide("a fixed set of characters")]
    private static readonly SearchValues<char> DecimalChars = SearchValues.Create("0123456789.eE+-");

    /// <summary>Digits, with one leading sign when <paramref name="signed"/>; false when out of the int range.</summary>
    public static bool TryParseInt(string text, bool signed, out int value)
    {
        value = 0;
        var digits = signed && text.Length > 0 && text[0] is '-' or '+' ? text.AsSpan(1) : text.AsSpan();
        return !digits.IsEmpty && !digits.ContainsAnyExcept(Digits)
            && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>
    /// A decimal such as "2", "-0.5" or "1e3". One too large for a double comes back as an
    /// infinity, so that the caller's range check names it instead of calling it not a number.
    /// </summary>
    public static bool TryParseDouble(string text, out double value)
    {
        value = 0;
        return text.AsSpan().ContainsAny(Digits) && !text.AsSpan().ContainsAnyExcept(DecimalChars)
            && double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
    }
}
