using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// The rules of Numbers Rush: the board, the launcher, the turn flags and the random source. The
/// play screen launches, then animates what the events report and calls back (<see cref="Down"/>
/// after a merge, <see cref="AutoDelete"/> after closing up) until the turn ends. A turn's changes to
/// the saved game are written together when it ends, so a process killed mid-turn resumes from before it.
/// </summary>
public sealed class NRushGameControl : SingletonEngine<NRushGameControl>
{
    /// <summary>The guide is complete once the saved step is above this.</summary>
    private const int GUIDE_LAST_STEP = 3;
    private const int COIN_DRAW_MAX = 99;
    /// <summary>Draws below this place no coin: 30 chances in 99.</summary>
    private const int COIN_DRAW_BELOW = 70;

    /// <summary>The columns of the guide's first launches, whatever the player taps.</summary>
    private static readonly int[] GuideColumns = [2, 2, 3];

    private readonly RushBoard map = new();
    private readonly RushLauncher born = new();
    private Random random = NewRandom();

    public IRushPlayScreen? rushGameBehaviour;

    public event Action? OnNewGameHandle;
    public event Action<List<int>, int>? OnDeleteHandle;
    public event Action<List<NRushDropData>, List<NRushDropData>>? OnDropHandle;
    public event Action? DoNullDeleteHandle;
    public event Action<int>? DoCompMaxNumberHandle;

    /// <summary>Set by the play screen: the revive dialog calls it after payment.</summary>
    public Action? OnRefreshAction;
    /// <summary>Set by the play screen: a coin appeared at <see cref="CoinIndex"/>.</summary>
    public Action? OnRandomCoinAction;
    /// <summary>Set by the play screen: a block view was tapped while a prop is selected.</summary>
    public Action<Component>? OnClickMapNumAction;

    /// <summary>A move is being resolved; launches and props wait.</summary>
    public bool IsPlaying { get; set; }
    public List<int> BornNumList => born.bornNumList;
    /// <summary>The selected prop: 0 none, 1 hammer, 2 star, 3 bomb.</summary>
    public int CurPropId { get; set; }
    /// <summary>The player has launched since the board was shown; the board descends only then.</summary>
    public bool IsStart { get; set; }
    public bool IsPuase { get; set; }
    public bool IsGameOver { get; set; }
    public bool IsFinishGuide { get; set; }
    /// <summary>Scoring, saving and descent are on: set by every launch, cleared when the guide completes.</summary>
    public bool IsCanAddScore { get; set; }
    /// <summary>The cell holding a coin, −1 for none.</summary>
    public int CoinIndex { get; set; } = -1;
    public int ReviveCount { get; set; }
    /// <summary>Props are still paid with a rewarded video.</summary>
    public bool IsFirstGame { get; set; }

    private static NRushGameData Data => NRushGameData.Instance;

    /// <summary>Saving, scoring and records count only after the guide and once the player has launched.</summary>
    private bool IsScoring => IsFinishGuide && IsCanAddScore;

    protected override void OnStart()
    {
        IsFirstGame = true;
        GameStart();
        AudioControl.Instance.PlayBgSound(Audio.BGM_RUSH, 0);
        GameMainData.Instance.UpdatePlyInfo(PlyInfoType.CurtGameName, GameName.NumRush);
        // The hall's free-prop offer runs while a game is played; a game loaded without the hall has none.
        if (Scenes.FindObjectOfType<GameMainManager>() is { IsDestroyed: false } hall) hall.PlayPropsTip();
    }

    protected override void OnDestroy()
    {
        // Leaving mid-turn keeps what the turn has done so far.
        Data.EndChanges();
        OnNewGameHandle = null;
        OnDeleteHandle = null;
        OnDropHandle = null;
        DoNullDeleteHandle = null;
        DoCompMaxNumberHandle = null;
        OnRefreshAction = null;
        OnRandomCoinAction = null;
        OnClickMapNumAction = null;
        base.OnDestroy();
    }

    // Seeded from the engine's provider, so that a seeded host replays the same games.
    private static Random NewRandom() => new(RandomProvider.Range(int.MinValue, int.MaxValue));

    public int GetRow(int index) => RushBoard.GetRow(index);
    public int GetCol(int index) => RushBoard.GetCol(index);
    public int GetIndex(int row, int col) => RushBoard.GetIndex(row, col);
    public int GetNumber(int row, int col) => map.GetNumber(row, col);
    public int GetNumber(int index) => map.GetNumber(index);
    public void SetNumber(int row, int col, int value) => map.SetNumber(row, col, value);
    public void SetNumber(int index, int value) => map.SetNumber(index, value);
    public int GetLeftIdx(int row, int col) => RushBoard.GetLeftIdx(row, col);
    public int GetRightIdx(int row, int col) => RushBoard.GetRightIdx(row, col);
    public int GetUpIdx(int row, int col) => RushBoard.GetUpIdx(row, col);
    public int GetDownIdx(int row, int col) => RushBoard.GetDownIdx(row, col);
    public Vector2 GetRowColPos(int row, int col) => RushBoard.GetRowColPos(row, col);
    public int GetMapMaxNumber() => map.GetMapMaxNumber();
    public void PrintMap(string tag) => Logger.Info(map.Describe(tag));

    /// <summary>When the scene starts and when the guide completes: the saved board, or a new empty one.</summary>
    public void GameStart()
    {
        IsStart = false;
        ReviveCount = 0;
        var info = Data.GameInfo;
        IsFinishGuide = info.guide_step > GUIDE_LAST_STEP;
        map.Clear();
        born.Reset();
        if (!IsFinishGuide || info.map_list_str.Length == 0) NewBoard(IsFinishGuide);
        else if (!RushSavedBoard.TryLoad(info, map, born.bornNumList))
        {
            // The refused board is kept aside; the new one takes its place in the record at once, in one write.
            Data.BeginChanges();
            NewBoard(resetPosition: true);
            RushSavedBoard.Save(map, born.bornNumList);
            Data.EndChanges();
        }
        rushGameBehaviour?.Init();
    }

    /// <summary>Try again, continue after the end, or give up a revive.</summary>
    public void GameNewNormal()
    {
        Data.BeginChanges();
        IsStart = false;
        IsPuase = false;
        IsGameOver = false;
        ReviveCount = 0;
        CoinIndex = -1;
        IsFinishGuide = Data.GameInfo.guide_step > GUIDE_LAST_STEP;
        map.Clear();
        born.Reset();
        NewBoard(resetPosition: true);
        SaveMapBornNum();
        Data.UpdateGameInfo(NRushInfoType.ScoreValue, 0);
        Data.EndChanges();
        OnNewGameHandle?.Invoke();
    }

    /// <summary>A new game with the guide from its start; the guide step goes into the new game's one write.</summary>
    public void GameNewGuide()
    {
        Data.BeginChanges();
        Data.UpdateGameInfo(NRushInfoType.GuideValue, 0);
        GameNewNormal();
        Data.EndChanges();
    }

    public void GuideFinish()
    {
        IsFinishGuide = true;
        IsCanAddScore = false;
    }

    /// <summary>
    /// The column a guide launch goes to, given the guide launches made before it; counts the step,
    /// and the fourth launch completes the guide.
    /// </summary>
    public int GuideLaunchColumn(int stepTimes, int idx)
    {
        Data.UpdateGameInfo(NRushInfoType.GuideStep, 1);
        if (stepTimes >= GuideColumns.Length) GuideFinish();
        return stepTimes < GuideColumns.Length ? GuideColumns[stepTimes] : idx;
    }

    public void FillBornNum() => born.Fill(IsFinishGuide, random);

    /// <summary>Refills the launcher at the start of a flight; returns the slot it filled.</summary>
    public int CreateNewBirthNum()
    {
        FillBornNum();
        return RushLauncher.MIDDLE;
    }

    public int GetMiddleBirthNumber() => born.Waiting;

    public void SaveMapBornNum()
    {
        if (IsScoring) RushSavedBoard.Save(map, born.bornNumList);
    }

    /// <summary>
    /// Lands the waiting number in the column's first empty cell from the top, which starts the
    /// turn; its row, or −1 for a full column.
    /// </summary>
    public int GetMapEmptyPos(int col)
    {
        var row = map.EmptyRow(col);
        if (row < 0) return row;
        Data.BeginChanges();
        map.SetNumber(row, col, GetMiddleBirthNumber());
        return row;
    }

    /// <summary>Merges the group at a landed cell; an empty cell goes straight to closing up.</summary>
    public void Delete(int index)
    {
        if (map.GetNumber(index) != 0)
        {
            Delete(map.GetDeletList(index), index);
            return;
        }
        IsPlaying = true;
        Down();
    }

    private void Delete(List<int> list, int index)
    {
        if (list.Count < 2)
        {
            SaveMapBornNum();
            DoNullDeleteHandle?.Invoke();
            IsPlaying = false;
            Data.EndChanges();
            return;
        }
        IsPlaying = true;
        var merged = map.Merge(list, index, out var points);
        if (IsScoring)
        {
            if (merged >= NRushGameConfig.SYNTHETIC_START_NUM && merged > Data.GameInfo.synthetic_num_max)
            {
                DoCompMaxNumberHandle?.Invoke(merged);
                Data.UpdateGameInfo(NRushInfoType.SyntheticNumMax, merged);
            }
            if (points > 0)
            {
                Data.UpdateGameInfo(NRushInfoType.ScoreAdd, points);
                GameMainData.Instance.UpdatePlyInfo(PlyInfoType.ExpCurt, points * 2);
            }
            SaveMapBornNum();
        }
        OnDeleteHandle?.Invoke(list, index);
    }

    /// <summary>Closes every column up to the top; the play screen moves the listed blocks, then calls <see cref="AutoDelete"/>.</summary>
    public void Down()
    {
        var drops = map.CloseUp();
        SaveMapBornNum();
        OnDropHandle?.Invoke(drops, []);
    }

    /// <summary>Merges the next group the closing-up formed, scanning from the top right; with none the turn ends.</summary>
    public void AutoDelete()
    {
        var index = map.FindChainCell(out var group);
        if (index >= 0)
        {
            Delete(group, index);
            return;
        }
        IsPlaying = false;
        Data.EndChanges();
        RandomCoinPosition();
    }

    public void RandomCoinPosition()
    {
        if (CoinIndex != -1 || random.Next(1, COIN_DRAW_MAX + 1) < COIN_DRAW_BELOW) return;
        var cells = map.TopEmptyCells();
        if (cells.Count == 0) return;
        CoinIndex = cells[random.Next(cells.Count)];
        OnRandomCoinAction?.Invoke();
    }

    public List<PathRDM> FindPath(List<int> list, int index) => RushRoutes.FindPath(list, index);

    /// <summary>Empties what the prop takes at the tapped block and saves; props score nothing. The turn runs on through the closing-up.</summary>
    public List<int> GetPropRemovedNumList(int idx, int type)
    {
        Data.BeginChanges();
        var cells = map.RemoveByProp(idx, type);
        SaveMapBornNum();
        return cells;
    }

    /// <summary>Empties the cells a revive takes out.</summary>
    public void RemovedNumList(List<int> res)
    {
        map.ClearCells(res);
        // Saved like any removal, so that leaving right after a paid revive keeps it.
        SaveMapBornNum();
    }

    /// <summary>The board reached the end line: the descent stops until a revive.</summary>
    public void GameOver()
    {
        IsStart = false;
        IsGameOver = true;
    }

    /// <summary>
    /// After the end-of-game ad: true, counting it, while a revive is left to offer; otherwise the
    /// game ends and its saved board is erased, so that the next start begins a new board.
    /// </summary>
    public bool TryOfferRevive()
    {
        if (ReviveCount < GameMainConfig.REVIVE_COUNT)
        {
            ReviveCount++;
            return true;
        }
        Data.UpdateGameInfo(NRushInfoType.MapListStr, "");
        return false;
    }

    /// <summary>The revive has cleared the end line: the descent runs again.</summary>
    public void Revived()
    {
        IsStart = true;
        IsGameOver = false;
    }

    /// <summary>True while any block is on the board.</summary>
    public bool IsNumEliminate() => map.HasBlock();

    public void ForceProps(int propsIndex) => rushGameBehaviour?.ForceProps(propsIndex);
    public Sprite? GetRushNumItemSprite(int index) => rushGameBehaviour?.GetRushNumItemSprite(index);
    public Color GetRushNumItemColor(int index) => rushGameBehaviour?.GetRushNumItemColor(index) ?? Color.White;
    public void RecycleRushNumItem(Component obj) => rushGameBehaviour?.RecycleRushNumItem(obj);

    private void NewBoard(bool resetPosition)
    {
        random = NewRandom();
        if (resetPosition) Data.UpdateGameInfo(NRushInfoType.MapPos, Vector2.Zero);
        FillBornNum();
    }
}
