namespace Plinthbox;

/// <summary>Whether the Puzzle player may move: Run while playing, Stop once the game has ended until a revive or a new game.</summary>
public enum PlayStatus
{
    None = 0,
    Run = 1,
    Stop = 2,
}
