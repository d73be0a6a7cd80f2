namespace Plinthbox;

/// <summary>
/// What the command line asked of the game itself (not of the host): a game to enter once the hall
/// is ready, and whether the games play themselves.
/// </summary>
public static class LaunchOptions
{
    /// <summary>The game to enter on Easy once the hall is ready; None for none.</summary>
    public static GameName OpenGame { get; set; }

    /// <summary>The games play themselves with legal moves.</summary>
    public static bool Autoplay { get; set; }

    internal static void Reset()
    {
        OpenGame = GameName.None;
        Autoplay = false;
    }
}
