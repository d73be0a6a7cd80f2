/*
 * Finds declared type names and used identifiers in C# text with regular expressions instead of a
 * parser. NameWalls.Breaches first runs Declared over the given files to map names to folders,
 * then looks up what Mentioned yields. The input must have been through CodeText.Strip, since
 * braces and words in literals or comments would otherwise count.
 */
using System.Text.RegularExpressions;

namespace Plinthbox.Tests.Walls;

/// <summary>
/// The top-level type names a file declares and the names it mentions, read from stripped code. A
/// nested type is left out: other files can reach it only through its outer type's name.
/// </summary>
public static partial class CodeNames
{
    /// <summary>
    /// Words that can follow class or struct in a constraint: "where T : class where U : new()"
    /// would otherwise declare a type called "where".
    /// </summary>
    private static readonly HashSet<string> Keywords = ["where", "new", "class", "struct", "unmanaged", "notnull"];

    public static IEnumerable<string> Declared(string code)
    {
        var depth = TypeDepths(code);
        foreach (Match m in TypeDeclaration().Matches(code))
            if (depth[m.Index] == 0 && !Keywords.Contains(m.Groups[1].Value)) yield return m.Groups[1].Value;
        foreach (Match m in DelegateDeclaration().Matches(code))
            if (depth[m.Index] == 0) yield return m.Groups[1].Value;
    }

    /// <summary>How many braces other than a namespace's enclose each position.</summary>
    private static int[] TypeDepths(string code)
    {
        // One slot more than the text, so the position just past the end has a depth too.
        var depths = new int[code.Length + 1];
        var open = new Stack<bool>();
        var depth = 0;
        var statementStart = 0;
        for (var i = 0; i < code.Length; i++)
        {
            depths[i] = depth;
            switch (code[i])
            {
                case '{':
                    // Tests the text since the last brace or semicolon. "namespace A.B {" adds no
                    // depth, so its types still count as top-level; a file-scoped namespace opens
                    // no brace at all.
                    var isNamespace = NamespaceHead().IsMatch(code[statementStart..i]);
                    open.Push(isNamespace);
                    if (!isNamespace) depth++;
                    statementStart = i + 1;
                    break;
                case '}':
                    // The stack tells which kind of brace is closing; a stray closing brace with
                    // nothing open is ignored.
                    if (open.Count > 0 && !open.Pop()) depth--;
                    statementStart = i + 1;
                    break;
                case ';':
                    statementStart = i + 1;
                    break;
            }
        }
        depths[code.Length] = depth;
        return depths;
    }

    public static IEnumerable<(string Name, int Line)> Mentioned(string code)
    {
        var line = 1;
        var counted = 0;
        foreach (Match m in Identifier().Matches(code))
        {
            // Matches come in text order, so the newline count carries on from the previous match
            // instead of starting over.
            for (; counted < m.Index; counted++)
                if (code[counted] == '\n') line++;
            yield return (m.Value, line);
        }
    }

    [GeneratedRegex(@"\b(?:class|struct|interface|enum|record)\s+(?:class\s+|struct\s+)?(\w+)")]
    private static partial Regex TypeDeclaration();

    /// <summary>
    /// The return type is matched lazily and the name is the word before the parameter list:
    /// "delegate Task&lt;int&gt; Load&lt;T&gt;(" gives Load.
    /// </summary>
    [GeneratedRegex(@"\bdelegate\s+[\w<>\[\],.?\s]+?\s(\w+)\s*(?:<[^>]*>)?\s*\(")]
    private static partial Regex DelegateDeclaration();

    [GeneratedRegex(@"^\s*namespace\s+[\w.]+\s*$")]
    private static partial Regex NamespaceHead();

    /// <summary>
    /// The lookbehind skips letters inside numbers, such as the f of 1f, and names written with @.
    /// </summary>
    [GeneratedRegex(@"(?<![\w@])[A-Za-z_]\w*")]
    private static partial Regex Identifier();
}
