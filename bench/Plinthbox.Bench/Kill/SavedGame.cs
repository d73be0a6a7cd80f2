namespace Plinthbox.Bench.Kill;

/// <summary>
/// What the harness reads from a game's saved record: whether a game is unfinished, the board as
/// one comparable text, the scores, a count that only grows over the player's life (blocks removed,
/// lines cleared), and what in it is not a state the game can be in.
/// </summary>
public sealed record SavedGame(bool Unfinished, string Board, int Score, int Best, long Lifetime, IReadOnlyList<string> Problems)
{
    /// <summary>What must hold from one kill to the next: the best score and the lifetime count never fall.</summary>
    public IEnumerable<string> ProblemsSince(SavedGame earlier)
    {
        if (Best < earlier.Best) yield return $"the best score fell from {earlier.Best} to {Best}";
        if (Lifetime < earlier.Lifetime) yield return $"the lifetime count fell from {earlier.Lifetime} to {Lifetime}";
    }
}
