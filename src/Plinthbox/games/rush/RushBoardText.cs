using System.Globalization;

namespace Plinthbox;

/// <summary>The saved text of a row of numbers: decimal values joined by single commas, no spaces.</summary>
public static class RushBoardText
{
    public static string Write(IEnumerable<int> values) => string.Join(',', values);

    /// <summary>Reads exactly <paramref name="count"/> non-negative values; otherwise false with the reason.</summary>
    public static bool TryRead(string text, int count, out int[] values, out string reason)
    {
        values = new int[count];
        var parts = text.Split(',');
        if (parts.Length != count)
        {
            reason = $"it holds {parts.Length} values instead of {count}";
            return false;
        }
        for (var i = 0; i < count; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out values[i]))
            {
                reason = $"value {i + 1} (\"{parts[i]}\") is not a whole number of 0 or more";
                return false;
            }
        }
        reason = "";
        return true;
    }
}
