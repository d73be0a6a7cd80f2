namespace Plinthbox.Bench.Rush;

/// <summary>Plays the part of the play screen with no animation: launches, then answers each merge and drop at once.</summary>
public sealed class RushBenchPlayer
{
    private readonly NRushGameControl _rules;
    private readonly Queue<Action> _pending = new();
    private readonly Random _random;
    private readonly List<int> _open = new(RushBoard.COLS);

    public RushBenchPlayer(NRushGameControl rules, int seed)
    {
        _rules = rules;
        _random = new Random(seed);
        rules.OnDeleteHandle += (_, _) => _pending.Enqueue(rules.Down);
        rules.OnDropHandle += (_, _) => _pending.Enqueue(rules.AutoDelete);
    }

    /// <summary>One launch into a random open column, resolved to the end of its chain; a full board starts a new game.</summary>
    public void LaunchOnce()
    {
        _open.Clear();
        for (var col = 0; col < RushBoard.COLS; col++)
        {
            if (_rules.GetNumber(0, col) == 0) _open.Add(col);
        }
        if (_open.Count == 0)
        {
            _rules.GameNewNormal();
            return;
        }
        var column = _open[_random.Next(_open.Count)];
        _rules.IsCanAddScore = true;
        var row = _rules.GetMapEmptyPos(column);
        _rules.IsPlaying = true;
        _rules.CreateNewBirthNum();
        var index = _rules.GetIndex(row, column);
        _rules.Delete(index);
        if (index == _rules.CoinIndex) _rules.CoinIndex = -1;
        NRushGameData.Instance.UpdateGameInfo(NRushInfoType.LaunchBlocksCount, 1);
        while (_pending.TryDequeue(out var next)) next();
    }
}
