using System.Text.RegularExpressions;

namespace Plinthbox.Tests.Walls;

/// <summary>A kind of code that only the files it names may contain; every other file that has it breaches the wall.</summary>
public sealed record TokenWall(string Name, string Rule, Regex Pattern, Func<string, bool> MayUse)
{
    /// <summary>One line per match, "path:line: text — rule", over code already stripped of comments and literals.</summary>
    public IEnumerable<string> Breaches(string path, string code)
    {
        if (MayUse(path)) yield break;
        foreach (Match m in Pattern.Matches(code))
            yield return $"{path}:{LineOf(code, m.Index)}: {m.Value.Trim()} — {Rule}";
    }

    public static int LineOf(string text, int index)
    {
        var line = 1;
        for (var i = 0; i < index; i++)
            if (text[i] == '\n') line++;
        return line;
    }
}
