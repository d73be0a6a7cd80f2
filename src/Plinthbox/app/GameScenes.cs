using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// The four game scenes, registered with the host by their registry names. A game whose play
/// screen is not built yet plays in the "coming soon" scene, so entering it never fails.
/// </summary>
public static class GameScenes
{
    /// <summary>The builder of each game's scene; a game missing here builds the coming-soon panel.</summary>
    private static readonly IReadOnlyDictionary<GameName, Action<Scene>> Builders = new Dictionary<GameName, Action<Scene>>
    {
    };

    /// <summary>Registers every game scene with the host.</summary>
    public static void Register(EngineHost host)
    {
        foreach (var row in GameCfgTable.Rows)
        {
            var game = row.Name;
            host.Scenes.Register(row.Scene, Builders.TryGetValue(game, out var build) ? build : scene => GameComingSoon.Build(scene, game));
        }
    }

    /// <summary>True when the game has its own play screen.</summary>
    public static bool IsPlayable(GameName game) => Builders.ContainsKey(game);
}
