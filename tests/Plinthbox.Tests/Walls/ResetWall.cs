using System.Reflection;
using System.Text.RegularExpressions;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Walls;

/// <summary>
/// Tests put the process back through <see cref="ProcessState.ResetForTests"/> alone, so that there is one
/// list of what a new process starts with. The wall forbids, outside the walls' own folder, every static
/// parameterless Reset… or Forget… member of a system type and every statement of the reset itself.
/// Types a test declares for its own probing are not system types and stay free.
/// </summary>
public static class ResetWall
{
    public const string WallsFolder = "tests/Plinthbox.Tests/Walls/";

    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly (string File, string Method)[] Resets =
    [
        ("src/Plinthbox/app/ProcessState.cs", "ResetForTests"),
        ("src/Plinthbox.Engine/Core/EngineProcessState.cs", "ResetForTests"),
    ];

    public static TokenWall Build(SourceTree tree)
    {
        var patterns = ResetMembers().Select(m => Tokens($"{m.Type}.{m.Member}()")).ToHashSet();
        foreach (var (file, method) in Resets)
            foreach (var statement in Statements(tree.Code(file), method)) patterns.Add(Tokens(statement));
        var pattern = new Regex(@"(?<!\w)(?:" + string.Join("|", patterns.Order(StringComparer.Ordinal)) + ")", RegexOptions.CultureInvariant);
        return new TokenWall("reset",
            $"tests put the process state back with {nameof(ProcessState)}.{nameof(ProcessState.ResetForTests)}() only, not member by member",
            pattern,
            path => path.StartsWith(WallsFolder, StringComparison.Ordinal));
    }

    /// <summary>Type and member of every static parameterless Reset… or Forget… method a system type has, inherited ones included.</summary>
    public static IEnumerable<(string Type, string Member)> ResetMembers()
    {
        var types = new[] { typeof(ProcessState).Assembly, typeof(EngineHost).Assembly }.SelectMany(a => a.GetTypes())
            .Where(t => !t.IsGenericTypeDefinition && Regex.IsMatch(t.Name, @"^\w+$"));
        foreach (var type in types)
            for (var owner = type; owner != null; owner = owner.BaseType)
                foreach (var method in owner.GetMethods(Statics))
                {
                    if (method.IsSpecialName || method.GetParameters().Length != 0) continue;
                    if (!method.Name.StartsWith("Reset", StringComparison.Ordinal) && !method.Name.StartsWith("Forget", StringComparison.Ordinal)) continue;
                    if (type == typeof(ProcessState) && method.Name == nameof(ProcessState.ResetForTests)) continue;
                    yield return (type.Name, method.Name);
                }
    }

    /// <summary>The statements of a method's block body, whitespace trimmed.</summary>
    public static IEnumerable<string> Statements(string code, string method)
    {
        var head = Regex.Match(code, @"\b" + Regex.Escape(method) + @"\s*\(\s*\)\s*\{");
        if (!head.Success) throw new InvalidOperationException($"No block body of {method}() found.");
        var start = head.Index + head.Length;
        var end = start;
        for (var depth = 1; depth > 0; end++)
        {
            if (end >= code.Length) throw new InvalidOperationException($"The body of {method}() does not close.");
            if (code[end] == '{') depth++;
            else if (code[end] == '}') depth--;
        }
        return code[start..(end - 1)].Split(';').Select(s => s.Trim()).Where(s => s.Length > 0);
    }

    /// <summary>A pattern for the code's tokens with any spacing between them.</summary>
    private static string Tokens(string code) =>
        string.Join(@"\s*", Regex.Matches(code, @"\w+|\S").Select(t => Regex.Escape(t.Value))) +
        (char.IsLetterOrDigit(code[^1]) ? @"(?!\w)" : "");
}
