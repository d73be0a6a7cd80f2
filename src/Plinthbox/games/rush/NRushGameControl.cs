using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// The rules of Numbers Rush: the board, the launcher, the turn flags and the random source. The
/// play screen launches, then animates what the events report and calls back (<see cref="Down"/>
/// after a merge, <see cref="AutoDelete"/> after closing up) until the turn ends.
/// </summary>
public sealed class NRushGameControl : SingletonEngine<NRushGameControl>
{
    private const int BORN_MIDDLE = RushSavedBoard.BORN_MIDDLE;
    private const int GUIDE_NUMBER = 2;
    /// <summary>The guide is complete once the saved step is above this.</summary>
    private const int GUIDE_LAST_STEP = 3;
    private const int COIN_DRAW_MAX = 99;
    /// <summary>Draws below this place no coin: 30 chances in 99.</summary>
    private const int COIN_DRAW_BELOW = 70;

    /// <summary>The columns of the guide's first launches, whatever the player taps.</summary>
    private static readonly int[] GuideColumns = [2, 2, 3];

    private readonly RushBoard map = new();
    private readonly List<int> bornNumList = [0, 0, 0, 0, 0];
    private bool isPlaying;
    private bool isStart;
    private bool isPuase;
    private bool isGameOver;
    private bool isFinishGuide;
    private bool isAddScore;
    private int coinIndex = -1;
    private int reviveCount;
    private int curtPropId;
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

    public bool IsPlaying { get => isPlaying; set => isPlaying = value; }
    public List<int> BornNumList => bornNumList;
    public int CurPropId { get => curtPropId; set => curtPropId = value; }
    public bool IsStart { get => isStart; set => isStart = value; }
    public bool IsPuase { get => isPuase; set => isPuase = value; }
    public bool IsGameOver { get => isGameOver; set => isGameOver = value; }
    public bool IsFinishGuide { get => isFinishGuide; set => isFinishGuide = value; }
    public bool IsCanAddScore { get => isAddScore; set => isAddScore = value; }
    public int CoinIndex { get => coinIndex; set => coinIndex = value; }
    public int ReviveCount { get => reviveCount; set => reviveCount = value; }
    /// <summary>Props are still paid with a rewarded video.</summary>
    public bool IsFirstGame { get; set; }

    private static NRushGameData Data => NRushGameData.Instance;

    /// <summary>Saving, scoring and records count only after the guide and once the player has launched.</summary>
    private bool IsScoring => isFinishGuide && isAddScore;

    protected override void OnStart()
    {
        IsFirstGame = true;
        GameStart();
        AudioControl.Instance.PlayBgSound(Audio.BGM_RUSH, 0);
        GameMainData.Instance.UpdatePlyInfo(PlyInfoType.CurtGameName, GameName.NumRush);
    }

    protected override void OnDestroy()
    {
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
        isStart = false;
        reviveCount = 0;
        var info = Data.GameInfo;
        isFinishGuide = info.guide_step > GUIDE_LAST_STEP;
        map.Clear();
        ResetBorn();
        if (!isFinishGuide || info.map_list_str.Length == 0 || !RushSavedBoard.TryLoad(info, map, bornNumList)) NewBoard(isFinishGuide);
        rushGameBehaviour?.Init();
    }

    /// <summary>Try again, continue after the end, or give up a revive.</summary>
    public void GameNewNormal()
    {
        isStart = false;
        isPuase = false;
        isGameOver = false;
        reviveCount = 0;
        coinIndex = -1;
        isFinishGuide = Data.GameInfo.guide_step > GUIDE_LAST_STEP;
        map.Clear();
        ResetBorn();
        NewBoard(resetPosition: true);
        SaveMapBornNum();
        Data.UpdateGameInfo(NRushInfoType.ScoreValue, 0);
        OnNewGameHandle?.Invoke();
    }

    public void GameNewGuide()
    {
        Data.UpdateGameInfo(NRushInfoType.GuideValue, 0);
        GameNewNormal();
    }

    public void GuideFinish()
    {
        isFinishGuide = true;
        isAddScore = false;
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

    public void FillBornNum() => bornNumList[BORN_MIDDLE] = isFinishGuide ? RandomBornNum() : GUIDE_NUMBER;

    /// <summary>Refills the launcher at the start of a flight; returns the slot it filled.</summary>
    public int CreateNewBirthNum()
    {
        FillBornNum();
        return BORN_MIDDLE;
    }

    public int GetMiddleBirthNumber() => bornNumList[BORN_MIDDLE];

    public void SaveMapBornNum()
    {
        if (IsScoring) RushSavedBoard.Save(map, bornNumList);
    }

    /// <summary>Lands the waiting number in the column's first empty cell from the top; its row, or −1 for a full column.</summary>
    public int GetMapEmptyPos(int col)
    {
        var row = map.EmptyRow(col);
        if (row >= 0) map.SetNumber(row, col, GetMiddleBirthNumber());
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
        isPlaying = true;
        Down();
    }

    private void Delete(List<int> list, int index)
    {
        if (list.Count < 2)
        {
            SaveMapBornNum();
            DoNullDeleteHandle?.Invoke();
            isPlaying = false;
            return;
        }
        isPlaying = true;
        var merged = map.Merge(list, index, out var points);
        if (IsScoring && merged >= NRushGameConfig.SYNTHETIC_START_NUM && merged > Data.GameInfo.synthetic_num_max)
        {
            DoCompMaxNumberHandle?.Invoke(merged);
            Data.UpdateGameInfo(NRushInfoType.SyntheticNumMax, merged);
        }
        if (IsScoring)
        {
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
        isPlaying = false;
        RandomCoinPosition();
    }

    public void RandomCoinPosition()
    {
        if (coinIndex != -1 || random.Next(1, COIN_DRAW_MAX + 1) < COIN_DRAW_BELOW) return;
        var cells = map.TopEmptyCells();
        if (cells.Count == 0) return;
        coinIndex = cells[random.Next(cells.Count)];
        OnRandomCoinAction?.Invoke();
    }

    public List<PathRDM> FindPath(List<int> list, int index) => RushRoutes.FindPath(list, index);

    /// <summary>Empties what the prop takes at the tapped block and saves; props score nothing.</summary>
    public List<int> GetPropRemovedNumList(int idx, int type)
    {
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

    public void ForceProps(int propsIndex) => rushGameBehaviour?.ForceProps(propsIndex);

    /// <summary>True while any block is on the board.</summary>
    public bool IsNumEliminate() => map.HasBlock();

    public Sprite? GetRushNumItemSprite(int index) => rushGameBehaviour?.GetRushNumItemSprite(index);

    public Color GetRushNumItemColor(int index) => rushGameBehaviour?.GetRushNumItemColor(index) ?? Color.White;

    public void RecycleRushNumItem(Component obj) => rushGameBehaviour?.RecycleRushNumItem(obj);

    private void ResetBorn()
    {
        for (var i = 0; i < bornNumList.Count; i++) bornNumList[i] = 0;
    }

    private void NewBoard(bool resetPosition)
    {
        random = NewRandom();
        if (resetPosition) Data.UpdateGameInfo(NRushInfoType.MapPos, Vector2.Zero);
        FillBornNum();
    }

    private int RandomBornNum()
    {
        int number;
        do number = Data.GetRandomNum(random);
        while (number == 0);
        return number;
    }
}
