using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// The four game scenes, registered with the host by their registry names. A game whose play
/// screen is not built yet plays in the "coming soon" scene, so entering it never fails.
/// </summary>
public static class GameScenes
{
    /// <summary>The builder of each game's scene; null for a game that builds the coming-soon panel.</summary>
    private static Action<Scene>? BuilderOf(GameName game) => game switch
    {
        GameName.NumRush => NRushGameScene.Build,
        GameName.NumMerge => NMergeGameScene.Build,
        GameName.NumTen => NTenGameScene.Build,
        GameName.NumPuzzle => NPuzGameScene.Build,
        _ => null,
    };

    /// <summary>Registers every game scene with the host.</summary>
    public static void Register(EngineHost host)
    {
        foreach (var row in GameCfgTable.Rows)
        {
            var game = row.Name;
            host.Scenes.Register(row.Scene, BuilderOf(game) ?? (scene => GameComingSoon.Build(scene, game)));
        }
    }

    /// <summary>True when the game has its own play screen.</summary>
    public static bool IsPlayable(GameName game) => BuilderOf(game) != null;
}
