namespace Plinthbox.Tests.Rush;

/// <summary>
/// Stands in for the play screen: launches as a tap on a column does, and answers each event the
/// way the screen does once its animation ends (a merge → Down, a drop → AutoDelete, moving the
/// coin up). It also checks every merge against the board as it was before, and adds up the points.
/// </summary>
public sealed class RushDriver
{
    private readonly NRushGameControl _rules;
    private readonly Queue<Action> _pending = new();
    private int[] _before = new int[RushBoard.CELLS];

    public RushDriver(NRushGameControl rules)
    {
        _rules = rules;
        rules.OnDeleteHandle += OnDelete;
        rules.OnDropHandle += OnDrop;
        rules.DoNullDeleteHandle += () => NullDeletes++;
        rules.DoCompMaxNumberHandle += number => Records.Add(number);
        rules.OnNewGameHandle += () =>
        {
            NewGames++;
            PointsRaised = 0;
        };
        rules.OnRandomCoinAction = () => Coins.Add((rules.CoinIndex, Phase));
    }

    /// <summary>Launches made during the guide, as the screen counts them.</summary>
    public int StepTimes { get; private set; }

    public List<(List<int> List, int Index, int Number)> Merges { get; } = new();
    public List<List<NRushDropData>> Drops { get; } = new();
    public List<int> Records { get; } = new();
    public List<(int Index, string Phase)> Coins { get; } = new();
    public int NullDeletes { get; private set; }
    public int NewGames { get; private set; }

    /// <summary>Chains that ended with no coin on the board and room for one.</summary>
    public int CoinChances { get; private set; }

    /// <summary>Points of every merge of this game while scoring was on, worked out from the board before the merge.</summary>
    public int PointsRaised { get; private set; }

    private string Phase { get; set; } = "";

    /// <summary>A tap on a column, then every animation played to its end. False when the launch was refused.</summary>
    public bool Launch(int idx)
    {
        _rules.IsStart = true;
        if (_rules.IsPuase || _rules.IsPlaying) return false;
        _rules.IsCanAddScore = true;
        var col = idx;
        var guideDone = false;
        if (!_rules.IsFinishGuide)
        {
            col = _rules.GuideLaunchColumn(StepTimes, idx);
            StepTimes++;
            guideDone = _rules.IsFinishGuide;
        }
        var row = _rules.GetMapEmptyPos(col);
        if (row < 0) return false;
        _rules.IsPlaying = true;
        _rules.CreateNewBirthNum();
        // Counted as the block leaves, before its flight ends, as the screen counts it.
        if (!guideDone && _rules.IsFinishGuide) NRushGameData.Instance.UpdateGameInfo(NRushInfoType.LaunchBlocksCount, 1);
        var index = _rules.GetIndex(row, col);
        Run("landing", () => _rules.Delete(index));
        if (index == _rules.CoinIndex)
        {
            GameMainData.Instance.UpdatePlyInfo(PlyInfoType.Coin, 1);
            _rules.CoinIndex = -1;
        }
        if (guideDone)
        {
            StepTimes = 0;
            _rules.GameStart();
        }
        Settle();
        return true;
    }

    /// <summary>A prop used on a block, as the screen applies it once its effect hits.</summary>
    public List<int> UseProp(int idx, int type)
    {
        _rules.CurPropId = type;
        _rules.IsPuase = true;
        var removed = _rules.GetPropRemovedNumList(idx, type);
        _rules.IsPlaying = true;
        Run("prop", _rules.Down);
        _rules.CurPropId = 0;
        _rules.IsPuase = false;
        Settle();
        return removed;
    }

    /// <summary>Merges whatever groups the board holds, as after a drop, once a test has drawn a board.</summary>
    public void Resolve()
    {
        _rules.IsCanAddScore = true;
        _rules.SaveMapBornNum();
        _rules.IsPlaying = true;
        Run("chain", _rules.AutoDelete);
        Settle();
    }

    private void Settle()
    {
        while (_pending.TryDequeue(out var next)) Run("chain", next);
    }

    private void Run(string phase, Action action)
    {
        Phase = phase;
        for (var i = 0; i < RushBoard.CELLS; i++) _before[i] = _rules.GetNumber(i);
        var couldTakeCoin = _rules.CoinIndex < 0 && Enumerable.Range(0, RushBoard.COLS).Any(c => _before[RushBoard.GetIndex(RushBoard.TOP_ROW, c)] == 0 || _before[c] == 0);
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
        _pending.Enqueue(_rules.Down);
    }

    private void OnDrop(List<NRushDropData> drops, List<NRushDropData> newList)
    {
        Assert.Empty(newList);
        Drops.Add(drops.ToList());
        RaiseCoin();
        _pending.Enqueue(_rules.AutoDelete);
    }

    /// <summary>A coin below the top row rises to the first empty cell of its column above it.</summary>
    private void RaiseCoin()
    {
        var coin = _rules.CoinIndex;
        if (coin < 0) return;
        int coinRow = _rules.GetRow(coin), col = _rules.GetCol(coin);
        for (var row = RushBoard.TOP_ROW; row > coinRow; row--)
        {
            if (_rules.GetNumber(row, col) != 0) continue;
            _rules.CoinIndex = _rules.GetIndex(row, col);
            return;
        }
    }
}
