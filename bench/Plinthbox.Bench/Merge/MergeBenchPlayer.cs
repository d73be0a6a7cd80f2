namespace Plinthbox.Bench.Merge;

/// <summary>
/// Plays the part of the play screen with no animation: drops the first modifier on a random cell,
/// then answers each merge, fall and heart at once; an ended game gets a new one.
/// </summary>
public sealed class MergeBenchPlayer
{
    private readonly NMergeGameControl _rules;
    private readonly Queue<Action> _pending = new();
    private readonly Random _random;

    public MergeBenchPlayer(NMergeGameControl rules, int seed)
    {
        _rules = rules;
        _random = new Random(seed);
        rules.OnDeleteHandle = (_, _) => _pending.Enqueue(() =>
        {
            rules.AddBornNum();
            rules.Down();
        });
        rules.OnDropHandle = (_, _) => _pending.Enqueue(() =>
        {
            rules.IsPlaying = false;
            rules.AutoDelete();
        });
        rules.OnUseHeartHandle = _ => _pending.Enqueue(() =>
        {
            rules.HeartIndex = -1;
            rules.AutoDelete();
        });
        rules.OnRefreshHandle = () => rules.InitBornRandomNum(false);
    }

    /// <summary>One placement resolved to the end of its chain.</summary>
    public void PlaceOnce()
    {
        if (_rules.IsGameOver()) _rules.GameNew();
        var cell = _random.Next(MergeBoard.COUNT);
        _rules.AddMapNumber(cell, _rules.GetBornNum());
        _rules.Delete(cell);
        while (_pending.TryDequeue(out var next)) next();
    }

    /// <summary>A +1 on the preset board's corner, which merges nothing: the move is its save alone.</summary>
    public void PlaceWithoutMerge()
    {
        Array.Copy(MergeBoard.PreSet, _rules.Map, MergeBoard.COUNT);
        _rules.BornNumList[0] = 1;
        _rules.AddMapNumber(0, _rules.GetBornNum());
        _rules.Delete(0);
    }
}
