using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// The whole Rush turn, written once: a launch (start flag, pause and busy checks, scoring flag,
/// the guide's columns, landing cell, next launcher number), then merge, coin pick-up, closing
/// up, chain and counters as the rules report them, with the board's descent, its push-backs, the
/// saved board position and the end test. The play screen drives it with its animations; tests,
/// benchmarks and headless play drive it with <see cref="RushInstantView"/>.
/// </summary>
public sealed class RushTurnRunner : IDisposable
{
    /// <summary>The board position is saved after this much descent time.</summary>
    private const float SAVE_POS_SECONDS = 1f;
    private const float REVIVE_BACK_DELAY = 0.5f;
    private const float PROP_DOWN_DELAY = 0.5f;

    private readonly NRushGameControl _rules;
    private readonly IRushTurnView _view;
    private readonly Queue<Action> _later = new();
    private bool _draining;
    /// <summary>Counts the boards set up; a continuation belongs to the board it was made on.</summary>
    private int _board;
    private float _totalTime;

    public RushTurnRunner(NRushGameControl rules, IRushTurnView view)
    {
        _rules = rules;
        _view = view;
        if (view is RushInstantView instant) instant.runner = this;
        rules.OnDeleteHandle += OnDelete;
        rules.OnDropHandle += OnDrop;
        rules.DoNullDeleteHandle += OnNullDelete;
        rules.DoCompMaxNumberHandle += OnPlayNewNumber;
        rules.OnNewGameHandle += OnNewGame;
        rules.OnRandomCoinAction = OnRandomCoin;
        rules.OnRefreshAction = OnRefreshMap;
        Init();
    }

    public NRushGameControl Rules => _rules;

    public RushDescent Descent { get; } = new();

    /// <summary>Launches made during the guide (0 to 4).</summary>
    public int StepTimes { get; private set; }

    /// <summary>Merges since the last launch.</summary>
    public int ComboTimes { get; private set; }

    /// <summary>The descent runs: started, not paused, not over, guide complete, no push-back, scoring on.</summary>
    public bool CanMoveDrop => _rules.IsStart && !_rules.IsPuase && !_rules.IsGameOver && _rules.IsFinishGuide
                               && !Descent.isBack && _rules.IsCanAddScore;

    private static NRushGameData Data => NRushGameData.Instance;

    /// <summary>The rating of a chain's n-th merge: the second is Good, the third Great, from the fourth Perfect.</summary>
    public static ComboType ComboOf(int comboTimes) => comboTimes switch
    {
        <= 1 => ComboType.None,
        2 => ComboType.Good,
        3 => ComboType.Great,
        _ => ComboType.Perfect,
    };

    /// <summary>At every board set-up: the guide count, the descent speed and the saved board position.</summary>
    public void Init()
    {
        StepTimes = 0;
        ComboTimes = 0;
        _totalTime = 0f;
        var info = Data.GameInfo;
        Descent.SetDifficulty(info.game_difficulty);
        Descent.Place(_rules.IsFinishGuide ? MathF.Min(0f, info.map_pos.Y) : 0f);
    }

    /// <summary>
    /// A tap on a column (or a release over a launcher slot). False when nothing was launched:
    /// paused, a move resolving, the game over, or a full column.
    /// </summary>
    public bool Launch(int idx)
    {
        if (idx < 0 || idx >= RushBoard.COLS || _rules.IsGameOver) return false;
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
        ComboTimes = 0;
        var row = _rules.GetMapEmptyPos(col);
        if (row < 0) return false;
        _rules.IsPlaying = true;
        var index = RushBoard.GetIndex(row, col);
        var number = _rules.GetNumber(index);
        _rules.CreateNewBirthNum();
        _view.ShowLauncher(_rules.GetMiddleBirthNumber());
        // Counted as the block leaves; the guide's launches are not.
        if (!guideDone && _rules.IsFinishGuide) Data.UpdateGameInfo(NRushInfoType.LaunchBlocksCount, 1);
        _view.Fly(index, number, Current(() => OnLanded(index, guideDone)));
        RunPending();
        return true;
    }

    private void OnLanded(int index, bool guideDone)
    {
        _view.Landed(index);
        MapBack(MapBackType.Normal);
        _rules.Delete(index);
        if (index == _rules.CoinIndex)
        {
            GameMainData.Instance.UpdatePlyInfo(PlyInfoType.Coin, 1);
            _rules.CoinIndex = -1;
            _view.ShowCoin(-1, false);
        }
        if (guideDone) RestartBoard();
    }

    /// <summary>The board as a new scene start sets it up: the saved one, or a fresh one.</summary>
    public void RestartBoard()
    {
        AbandonMove();
        _rules.GameStart();
        Init();
        _view.Rebuild();
    }

    private void OnDelete(List<int> list, int index)
    {
        var routes = _rules.FindPath(list, index);
        ComboTimes++;
        if (_rules.IsFinishGuide && routes.Count > 0) Data.UpdateGameInfo(NRushInfoType.RemoveBlocksCount, routes.Count);
        _view.Merge(routes, index, _rules.GetNumber(index), ComboOf(ComboTimes), Current(() =>
        {
            MapBack(MapBackType.Delete);
            _rules.Down();
        }));
        RunPending();
    }

    private void OnDrop(List<NRushDropData> drops, List<NRushDropData> newList)
    {
        RaiseCoin();
        _rules.IsPlaying = true;
        _view.Drop(drops, Current(_rules.AutoDelete));
        RunPending();
    }

    /// <summary>A coin below the top row rises to the first empty cell of its column above it.</summary>
    private void RaiseCoin()
    {
        var coin = _rules.CoinIndex;
        if (coin < 0) return;
        int coinRow = RushBoard.GetRow(coin), col = RushBoard.GetCol(coin);
        for (var row = RushBoard.TOP_ROW; row > coinRow; row--)
        {
            if (_rules.GetNumber(row, col) != 0) continue;
            _rules.CoinIndex = RushBoard.GetIndex(row, col);
            _view.ShowCoin(_rules.CoinIndex, true);
            return;
        }
    }

    private void OnNullDelete() => _view.NullDelete();

    private void OnPlayNewNumber(int number) => _view.NewRecord(number);

    private void OnRandomCoin() => _view.ShowCoin(_rules.CoinIndex, false);

    private void OnNewGame()
    {
        AbandonMove();
        Init();
        _view.Rebuild();
    }

    /// <summary>Lifts the board; only while the guide is complete and scoring is on.</summary>
    public void MapBack(MapBackType type)
    {
        if (!_rules.IsFinishGuide || !_rules.IsCanAddScore) return;
        Descent.PushBack(type, atOnce: _view is RushInstantView);
    }

    /// <summary>
    /// One frame: a running push-back, else the descent with its saved position, and the end test
    /// while no move is resolving.
    /// </summary>
    public void Tick(float dt)
    {
        if (Descent.TickBack(dt) || !CanMoveDrop) return;
        Descent.Descend(dt);
        _totalTime += dt;
        if (_totalTime >= SAVE_POS_SECONDS)
        {
            _totalTime = 0f;
            Data.UpdateGameInfo(NRushInfoType.MapPos, new Vector2(0f, Descent.Y));
        }
        if (!_rules.IsPlaying) CheckGameOver();
    }

    /// <summary>True when the board has fully come down or a block is at the end line; the game ends then.</summary>
    public bool CheckGameOver()
    {
        if (!ReachedEnd()) return false;
        _rules.GameOver();
        _view.GameOver();
        RunPending();
        return true;
    }

    private bool ReachedEnd()
    {
        if (Descent.Y <= -RushLayout.FULL_DESCENT) return true;
        for (var idx = 0; idx < RushBoard.CELLS; idx++)
        {
            if (_rules.GetNumber(idx) != 0 && HeightAboveEnd(idx) <= RushLayout.GAME_OVER_MARGIN) return true;
        }
        return false;
    }

    /// <summary>How far a cell's centre stands above the end line, where the board is now.</summary>
    public float HeightAboveEnd(int index) => RushLayout.CellPos(index).Y + Descent.Y - RushLayout.END_LINE_Y;

    /// <summary>
    /// After the end-of-game ad: true, counting it, while a revive is left; otherwise the game has
    /// ended and its saved board is erased. The score is reported either way.
    /// </summary>
    public bool EndStep()
    {
        var revive = _rules.TryOfferRevive();
        BackendControl.Instance.EventRushDieScore(Data.GameInfo.curt_score);
        return revive;
    }

    /// <summary>
    /// The revive, once paid: takes out the blocks near the end line, then lifts the board and lets
    /// it descend again. With nothing near the line, or a board fully come down, the game stays over.
    /// </summary>
    public void OnRefreshMap()
    {
        if (Descent.Y <= -RushLayout.FULL_DESCENT) return;
        var cells = new List<int>();
        for (var idx = 0; idx < RushBoard.CELLS; idx++)
        {
            if (_rules.GetNumber(idx) != 0 && HeightAboveEnd(idx) < RushLayout.REVIVE_MARGIN) cells.Add(idx);
        }
        if (cells.Count == 0)
        {
            Log.Info("OnRefreshMap flag == false");
            return;
        }
        _view.Remove(cells);
        if (_rules.IsFinishGuide) Data.UpdateGameInfo(NRushInfoType.RemoveBlocksCount, cells.Count);
        _rules.RemovedNumList(cells);
        _view.Wait(REVIVE_BACK_DELAY, Current(() =>
        {
            MapBack(MapBackType.Full);
            _rules.Revived();
        }));
        RunPending();
    }

    /// <summary>
    /// Applies the selected prop at a block: its effect, then the cells it takes, then after a short
    /// wait the closing-up and the chain, and the prop is put away.
    /// </summary>
    public void ApplyProp(int index, int type)
    {
        _rules.CurPropId = type;
        // The effect is part of the move: no launch lands while it plays.
        _rules.IsPlaying = true;
        _view.PlayProp(type, index, Current(() =>
        {
            Snapshot();
            var cells = _rules.GetPropRemovedNumList(index, type);
            var taken = cells.Count(cell => _before[cell] != 0);
            _view.Remove(cells);
            if (_rules.IsFinishGuide && taken > 0) Data.UpdateGameInfo(NRushInfoType.RemoveBlocksCount, taken);
            _view.Wait(PROP_DOWN_DELAY, Current(() =>
            {
                _rules.IsPlaying = true;
                _rules.CurPropId = 0;
                _rules.IsPuase = false;
                _rules.Down();
            }));
        }));
        RunPending();
    }

    private readonly int[] _before = new int[RushBoard.CELLS];

    private void Snapshot()
    {
        for (var i = 0; i < RushBoard.CELLS; i++) _before[i] = _rules.GetNumber(i);
    }

    /// <summary>
    /// A new board ends the move on the old one: the animations still running on it call back into
    /// nothing, and launches are taken again.
    /// </summary>
    private void AbandonMove()
    {
        _board++;
        _rules.IsPlaying = false;
        _later.Clear();
    }

    /// <summary>A continuation that runs only while the board it was made for is still the one shown.</summary>
    private Action Current(Action then)
    {
        var board = _board;
        return () =>
        {
            if (board == _board) then();
        };
    }

    /// <summary>Runs a continuation after the step that asked for it; used by views that do not animate.</summary>
    public void Later(Action then) => _later.Enqueue(then);

    /// <summary>Runs the continuations handed back so far, and those they hand back in turn.</summary>
    public void RunPending()
    {
        if (_draining) return;
        _draining = true;
        try
        {
            while (_later.TryDequeue(out var next)) next();
        }
        finally
        {
            _draining = false;
        }
    }

    public void Dispose()
    {
        _rules.OnDeleteHandle -= OnDelete;
        _rules.OnDropHandle -= OnDrop;
        _rules.DoNullDeleteHandle -= OnNullDelete;
        _rules.DoCompMaxNumberHandle -= OnPlayNewNumber;
        _rules.OnNewGameHandle -= OnNewGame;
        if (_rules.OnRandomCoinAction == OnRandomCoin) _rules.OnRandomCoinAction = null;
        if (_rules.OnRefreshAction == OnRefreshMap) _rules.OnRefreshAction = null;
        _later.Clear();
    }
}
