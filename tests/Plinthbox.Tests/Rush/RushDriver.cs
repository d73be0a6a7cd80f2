namespace Plinthbox.Tests.Rush;

/// <summary>
/// Plays Rush through the turn runner with every animation finished at once, and watches what
/// the rules report: it checks every merge against the board as it was before the step, adds up
/// the points, and records drops, records, coins and new games.
/// </summary>
public sealed class RushDriver
{
    private readonly NRushGameControl _rules;
    private readonly int[] _before = new int[RushBoard.CELLS];

    public RushDriver(NRushGameControl rules)
    {
        _rules = rules;
        Runner = new RushTurnRunner(rules, new WatchingView(this));
        rules.OnDeleteHandle += OnDelete;
        rules.OnDropHandle += (drops, newList) =>
        {
            Assert.Empty(newList);
            Drops.Add(drops.ToList());
        };
        rules.DoNullDeleteHandle += () => NullDeletes++;
        rules.DoCompMaxNumberHandle += number => Records.Add(number);
        rules.OnNewGameHandle += () =>
        {
            NewGames++;
            PointsRaised = 0;
        };
    }

    public RushTurnRunner Runner { get; }

    /// <summary>Launches made during the guide, as the screen counts them.</summary>
    public int StepTimes => Runner.StepTimes;

    public List<(List<int> List, int Index, int Number)> Merges { get; } = new();
    public List<List<NRushDropData>> Drops { get; } = new();
    public List<int> Records { get; } = new();
    public List<(int Index, string Phase)> Coins { get; } = new();
    public List<ComboType> Combos { get; } = new();
    public int NullDeletes { get; private set; }
    public int NewGames { get; private set; }

    /// <summary>Chains that ended with no coin on the board and room for one.</summary>
    public int CoinChances { get; private set; }

    /// <summary>Points of every merge of this game while scoring was on, worked out from the board before the merge.</summary>
    public int PointsRaised { get; private set; }

    private string Phase { get; set; } = "";

    /// <summary>A tap on a column, then every animation played to its end. False when the launch was refused.</summary>
    public bool Launch(int idx) => Runner.Launch(idx);

    /// <summary>A prop used on a block, as the screen applies it once its effect hits; the cells it took.</summary>
    public List<int> UseProp(int idx, int type)
    {
        PropCells.Clear();
        _rules.IsPuase = true;
        Runner.ApplyProp(idx, type);
        return PropCells.ToList();
    }

    private List<int> PropCells { get; } = new();

    /// <summary>Merges whatever groups the board holds, as after a drop, once a test has drawn a board.</summary>
    public void Resolve()
    {
        _rules.IsCanAddScore = true;
        _rules.SaveMapBornNum();
        _rules.IsPlaying = true;
        Runner.Later(() => Step("chain", _rules.AutoDelete));
        Runner.RunPending();
    }

    /// <summary>Runs one step of the turn with the board before it remembered, and counts where a chain could have placed a coin.</summary>
    private void Step(string phase, Action action)
    {
        Phase = phase;
        for (var i = 0; i < RushBoard.CELLS; i++) _before[i] = _rules.GetNumber(i);
        var couldTakeCoin = _rules.CoinIndex < 0 && Enumerable.Range(0, RushBoard.COLS)
            .Any(c => _before[RushBoard.GetIndex(RushBoard.TOP_ROW, c)] == 0 || _before[c] == 0);
        action();
        if (phase == "chain" && !_rules.IsPlaying && couldTakeCoin) CoinChances++;
    }

    private void OnDelete(List<int> list, int index)
    {
        Merges.Add((list.ToList(), index, _rules.GetNumber(index)));
        var number = _before[index];
        Assert.Contains(index, list);
        Assert.All(list, cell => Assert.Equal(number, _before[cell]));
        Assert.Equal(number << ((list.Count + 1) / 2), _rules.GetNumber(index));
        Assert.All(list.Where(cell => cell != index), cell => Assert.Equal(0, _rules.GetNumber(cell)));
        if (_rules.IsFinishGuide && _rules.IsCanAddScore)
            PointsRaised += list.Where(cell => cell != index).Sum(cell => (int)Math.Log2(_before[cell]));
    }

    /// <summary>The instant view with each step's board remembered before it runs.</summary>
    private sealed class WatchingView(RushDriver driver) : RushInstantView
    {
        public override void Fly(int index, int number, Action landed)
        {
            // The board before the landing merge is the board with the landed block on it.
            base.Fly(index, number, () => driver.Step("landing", landed));
        }

        public override void Merge(List<PathRDM> routes, int index, int merged, ComboType combo, Action done)
        {
            driver.Combos.Add(combo);
            base.Merge(routes, index, merged, combo, () => driver.Step("merge", done));
        }

        public override void Drop(List<NRushDropData> drops, Action done) => base.Drop(drops, () => driver.Step("chain", done));

        public override void PlayProp(int type, int index, Action hit) => base.PlayProp(type, index, () => driver.Step("prop", hit));

        public override void Remove(List<int> cells)
        {
            if (driver.Phase == "prop") driver.PropCells.AddRange(cells);
        }

        public override void ShowCoin(int index, bool moving)
        {
            if (index >= 0 && !moving) driver.Coins.Add((index, driver.Phase));
        }
    }
}
