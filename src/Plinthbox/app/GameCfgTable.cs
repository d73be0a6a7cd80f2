using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>The games of the hall in the order the hall lists them; the hall controller builds its registry from it.</summary>
public static class GameCfgTable
{
    public static IReadOnlyList<(GameName Name, int IconIndex, string Title, string Scene)> Rows { get; } = new[]
    {
        (GameName.NumRush, 0, "NUMERAL STORM", "GameNumRush"),
        (GameName.NumPuzzle, 1, "CHAIN TRACE 2248", "GameNumPuzzle"),
        (GameName.NumMerge, 2, "BLENDO", "GameNumMerge"),
        (GameName.NumTen, 3, "SUM TO TEN", "GameNumTen"),
    };

    /// <summary>Builds the entries with the given icons (index = the row's icon number).</summary>
    public static List<(GameName Name, GameCfgInfo Info)> Build(IReadOnlyList<Sprite?> icons)
    {
        var list = new List<(GameName, GameCfgInfo)>(Rows.Count);
        foreach (var (name, icon, title, scene) in Rows)
            list.Add((name, new GameCfgInfo(icon < icons.Count ? icons[icon] : null, title, scene)));
        return list;
    }
}
