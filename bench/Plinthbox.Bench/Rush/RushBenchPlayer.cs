namespace Plinthbox.Bench.Rush;

/// <summary>Plays Rush through the turn runner with every animation finished at once: random open columns, a new game on a full board.</summary>
public sealed class RushBenchPlayer
{
    private readonly NRushGameControl _rules;
    private readonly RushTurnRunner _runner;
    private readonly Random _random;
    private readonly List<int> _open = new(RushBoard.COLS);

    public RushBenchPlayer(NRushGameControl rules, int seed)
    {
        _rules = rules;
        _runner = new RushTurnRunner(rules, new RushInstantView());
        _random = new Random(seed);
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
        _runner.Launch(_open[_random.Next(_open.Count)]);
    }
}
