namespace Plinthbox;

// Stand-in for the Ten game flow, holding only what the in-game dialogs call; the game flow
// replaces this file.
public sealed partial class NTenGameManager
{
    /// <summary>The board takes touches; cleared while the pause page covers it.</summary>
    public bool isCanClick = true;

    /// <summary>Stand-in: the revive that frees the grid comes with the game flow; until then the game goes on.</summary>
    public void GameRevive()
    {
        gameState = GameState.Game;
        Logger.Info("NTenGameManager (stand-in): revive asked for; the grid is not cleared until the game flow is built.");
    }

    /// <summary>Stand-in: a new game starts with the game flow; until then the board is left as it is.</summary>
    public void GameNew()
    {
        gameState = GameState.Game;
        Logger.Info("NTenGameManager (stand-in): new game asked for; the board is not rebuilt until the game flow is built.");
    }
}
