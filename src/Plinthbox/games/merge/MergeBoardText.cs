using System.Globalization;
using System.Text;

namespace Plinthbox;

/// <summary>
/// The saved forms of the Merge board and queue: decimal values joined by single commas, the
/// board's 25 cells by index (row 0 first), the queue's 5 slots from slot 0.
/// </summary>
public static class MergeBoardText
{
    public static string FormatMap(int[,] map)
    {
        var text = new StringBuilder(MergeBoard.COUNT * 3);
        for (var index = 0; index < MergeBoard.COUNT; index++)
        {
            if (index > 0) text.Append(',');
            text.Append(MergeBoard.Get(map, index).ToString(CultureInfo.InvariantCulture));
        }
        return text.ToString();
    }

    public static string FormatBorn(IReadOnlyList<int> born) =>
        string.Join(",", born.Select(n => n.ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// Reads a board of 25 numbers of 0 or more into <paramref name="map"/> (0 is a cell emptied by a
    /// move that was saved before its fall); on failure the reason, and the map untouched.
    /// </summary>
    public static bool TryParseMap(string text, int[,] map, out string error)
    {
        var parts = text.Split(',');
        if (parts.Length != MergeBoard.COUNT)
        {
            error = $"{parts.Length} values where the board has {MergeBoard.COUNT}";
            return false;
        }
        var cells = new int[MergeBoard.COUNT];
        for (var i = 0; i < parts.Length; i++)
        {
            if (!TryNumber(parts[i], out cells[i]) || cells[i] < 0)
            {
                error = $"cell {i} is \"{parts[i]}\", not a number of 0 or more";
                return false;
            }
        }
        for (var i = 0; i < cells.Length; i++) MergeBoard.Set(map, i, cells[i]);
        error = "";
        return true;
    }

    /// <summary>
    /// Reads up to the slots' count of values into <paramref name="born"/> (the rest left 0); values
    /// beyond are not read. Fails, leaving the slots untouched, on a value that is not a number or an
    /// empty slot before a filled one.
    /// </summary>
    public static bool TryParseBorn(string text, List<int> born, out string error)
    {
        var values = new int[born.Count];
        if (text.Length > 0)
        {
            var parts = text.Split(',');
            for (var i = 0; i < Math.Min(parts.Length, born.Count); i++)
            {
                if (!TryNumber(parts[i], out values[i]))
                {
                    error = $"slot {i} is \"{parts[i]}\", not a number";
                    return false;
                }
                if (i > 0 && values[i] != 0 && values[i - 1] == 0)
                {
                    error = $"slot {i} follows an empty slot";
                    return false;
                }
            }
        }
        for (var i = 0; i < values.Length; i++) born[i] = values[i];
        error = "";
        return true;
    }

    private static bool TryNumber(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
