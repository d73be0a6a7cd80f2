namespace Plinthbox;

/// <summary>
/// What the turn runner asks of whatever shows a Rush turn. Each step that takes time gets the
/// continuation to call when its animation ends; a view without animations hands it back to the
/// runner at once (<see cref="RushTurnRunner.Later"/>).
/// </summary>
public interface IRushTurnView
{
    /// <summary>The waiting block flies from the column's launcher slot to the landing cell.</summary>
    void Fly(int index, int number, Action landed);

    /// <summary>The launcher shows its next number.</summary>
    void ShowLauncher(int number);

    /// <summary>The landed block is the board's now.</summary>
    void Landed(int index);

    /// <summary>A group slides into its merge cell along the routes (longest first).</summary>
    void Merge(List<PathRDM> routes, int index, int merged, ComboType combo, Action done);

    /// <summary>Blocks close up toward the top.</summary>
    void Drop(List<NRushDropData> drops, Action done);

    /// <summary>The landed block merged nothing; the guide moves on.</summary>
    void NullDelete();

    /// <summary>A merge made a new record number.</summary>
    void NewRecord(int number);

    /// <summary>The coin is shown at <see cref="NRushGameControl.CoinIndex"/>, moved there or hidden (−1).</summary>
    void ShowCoin(int index, bool moving);

    /// <summary>The blocks of these cells go, with their removal effect; cells without a block are passed over.</summary>
    void Remove(List<int> cells);

    /// <summary>A prop's effect at a cell; <paramref name="hit"/> runs when it strikes.</summary>
    void PlayProp(int type, int index, Action hit);

    /// <summary>Runs <paramref name="then"/> after <paramref name="seconds"/> of game time.</summary>
    void Wait(float seconds, Action then);

    /// <summary>The board has been set up anew (new game, end of the guide): rebuild every view.</summary>
    void Rebuild();

    /// <summary>The board reached the end line.</summary>
    void GameOver();
}
