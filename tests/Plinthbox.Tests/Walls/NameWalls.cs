namespace Plinthbox.Tests.Walls;

/// <summary>
/// Walls between folders of the system: storage mentions no type declared only under games/ or
/// screens/, and a game mentions no type declared only under another game's folder, but for the
/// path finder beside Rush, which Merge shares.
/// </summary>
public static class NameWalls
{
    public const string Games = "src/Plinthbox/games/";
    public const string Screens = "src/Plinthbox/screens/";
    public const string Storage = "src/Plinthbox/storage/";

    /// <summary>The path finder beside Rush: the finder, its list sort, and the group-route planner both block games call.</summary>
    public static readonly IReadOnlySet<string> PathFinder = new HashSet<string>
    {
        "AStar", "GridSys", "Node", "AVec2", "PathRDM", "GridRMD", "DiagonalMovement", "HeuristicType",
        "IntroListSort", "RushRoutes",
    };

    /// <summary>"games/rush" for a file of that game, "games" beside the games, "screens", "storage", or "" elsewhere.</summary>
    public static string AreaOf(string path)
    {
        if (path.StartsWith(Games, StringComparison.Ordinal))
        {
            var rest = path[Games.Length..];
            var slash = rest.IndexOf('/');
            return slash < 0 ? "games" : "games/" + rest[..slash];
        }
        if (path.StartsWith(Screens, StringComparison.Ordinal)) return "screens";
        if (path.StartsWith(Storage, StringComparison.Ordinal)) return "storage";
        return "";
    }

    /// <summary>The breaches in the given files (path relative to the root, stripped code), as "path:line: name — rule".</summary>
    public static IEnumerable<string> Breaches(IReadOnlyDictionary<string, string> codeByPath)
    {
        var areasOf = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        foreach (var (path, code) in codeByPath)
            foreach (var name in CodeNames.Declared(code))
            {
                if (!areasOf.TryGetValue(name, out var areas)) areasOf[name] = areas = new HashSet<string>(StringComparer.Ordinal);
                areas.Add(AreaOf(path));
            }

        foreach (var (path, code) in codeByPath.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            var area = AreaOf(path);
            if (area != "storage" && !area.StartsWith("games/", StringComparison.Ordinal)) continue;
            foreach (var (name, line) in CodeNames.Mentioned(code))
            {
                if (!areasOf.TryGetValue(name, out var areas)) continue;
                var rule = area == "storage" ? StorageRule(areas) : GameRule(area, name, areas);
                if (rule != null) yield return $"{path}:{line}: {name} — {rule}";
            }
        }
    }

    private static string? StorageRule(HashSet<string> declaredIn) =>
        declaredIn.All(a => a == "screens" || a.StartsWith("games", StringComparison.Ordinal))
            ? $"storage knows no game or screen ({DeclaredUnder(declaredIn)})"
            : null;

    private static string? GameRule(string game, string typeName, HashSet<string> declaredIn)
    {
        if (declaredIn.Contains(game) || !declaredIn.All(a => a.StartsWith("games/", StringComparison.Ordinal))) return null;
        if (game == "games/merge" && PathFinder.Contains(typeName) && declaredIn.SetEquals(["games/rush"])) return null;
        return $"games do not reach into each other ({DeclaredUnder(declaredIn)})";
    }

    private static string DeclaredUnder(HashSet<string> areas) => "declared under " + string.Join(", ", areas.Order(StringComparer.Ordinal));
}
