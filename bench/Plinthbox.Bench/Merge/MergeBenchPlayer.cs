namespace Plinthbox.Bench.Merge;

/// <summary>
/// Plays through the turn runner with animations that end at once: drops the first modifier on a
/// random cell and lets the move resolve; an ended game gets a new one.
/// </summary>
public sealed class MergeBenchPlayer
{
    private readonly NMergeGameControl _rules;
    private readonly MergeTurnRunner _runner;
    private readonly Random _random;

    public MergeBenchPlayer(NMergeGameControl rules, int seed)
    {
        _rules = rules;
        var view = new MergeInstantView(rules);
        rules.nMergeGameBehaviour = view;
        _runner = view.Runner;
        _random = new Random(seed);
    }

    /// <summary>One placement resolved to the end of its chain.</summary>
    public void PlaceOnce()
    {
        if (_rules.IsGameOver()) _rules.GameNew();
        _runner.Place(_random.Next(MergeBoard.COUNT));
    }

    /// <summary>A +1 on the preset board's corner, which merges nothing: the move is its save alone.</summary>
    public void PlaceWithoutMerge()
    {
        Array.Copy(MergeBoard.PreSet, _rules.Map, MergeBoard.COUNT);
        _rules.BornNumList[0] = 1;
        _runner.Place(0);
    }
}
