namespace Plinthbox;

/// <summary>Where a Ten game stands.</summary>
public enum GameState
{
    Menu = 0,
    Game = 1,
    GameOver = 2,
    Shop = 3,
}
