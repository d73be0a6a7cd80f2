using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// The rules of Numbers Merge: the always-full board, the modifier queue, the heart, the turn
/// flags and the two random sources. The play screen places a modifier, then animates what the
/// callbacks report and calls back (<see cref="Down"/> after a merge, <see cref="AutoDelete"/>
/// after a fall, again after the heart) until the turn ends. A turn's changes to the saved game are
/// written together when it ends, so a process killed mid-turn resumes from before it.
/// </summary>
public sealed class NMergeGameControl : SingletonEngine<NMergeGameControl>
{
    public const int BORN_COUNT = 5;
    private const int HEART_DRAW_MAX = 99;
    /// <summary>Draws from here up place a heart: 10 chances in 99.</summary>
    private const int HEART_DRAW_FROM = 90;

    private readonly int[,] map = new int[MergeBoard.ROW, MergeBoard.COL];
    private readonly List<int> bornNumList = [0, 0, 0, 0, 0];
    private bool isPlaying;
    private bool isFinishGuide = true;
    private int finishCount;
    private int curPropId;
    private int heartIndex = -1;
    private readonly Random randomBorn = NewRandom();
    private readonly Random randomMap = NewRandom();

    public IMergePlayScreen? nMergeGameBehaviour;
    public IMergeGuide? nMergeGameGuide;

    /// <summary>A group merged: its cells (the merge cell among them) and the merge cell.</summary>
    public Action<List<int>, int>? OnDeleteHandle;
    /// <summary>Numbers fell and the board was refilled: the moves, and the refilled cells.</summary>
    public Action<List<NMergeDropData>, List<int>>? OnDropHandle;
    /// <summary>A merge produced a new record number.</summary>
    public Action<int>? OnCompMaxNumber;
    /// <summary>A heart appeared at <see cref="HeartIndex"/>.</summary>
    public Action? OnRandomHeartHandle;
    /// <summary>The heart added 1 to the given cell.</summary>
    public Action<int>? OnUseHeartHandle;
    /// <summary>The board and queue were replaced; the play screen rebuilds its view.</summary>
    public Action? OnRefreshHandle;
    /// <summary>A cell view was tapped.</summary>
    public Action<Component>? OnClickMapNum;

    public int[,] Map => map;
    public bool IsPlaying { get => isPlaying; set => isPlaying = value; }
    /// <summary>Clear while the guided first game runs.</summary>
    public bool IsFinishGuide { get => isFinishGuide; set => isFinishGuide = value; }
    public List<int> BornNumList => bornNumList;
    /// <summary>0 none, 1 hammer, 2 star, 3 bomb.</summary>
    public int CurPropId { get => curPropId; set => curPropId = value; }
    /// <summary>The cell showing the heart, −1 for none; the play screen clears it once the heart is used.</summary>
    public int HeartIndex { get => heartIndex; set => heartIndex = value; }
    /// <summary>Revives used since the scene started; a new game keeps the count.</summary>
    public int FinishCount { get => finishCount; set => finishCount = value; }
    /// <summary>Props are still paid with a rewarded video.</summary>
    public bool IsFirstGame { get; set; }

    private static NMergeGameData Data => NMergeGameData.Instance;

    protected override void OnStart()
    {
        IsFirstGame = true;
        GameStart();
        // The hall's free-prop offer, when the hall is there: a scene loaded on its own makes no hall.
        if (Scenes.FindObjectOfType<GameMainManager>() is { IsDestroyed: false } hall) hall.PlayPropsTip();
        AudioControl.Instance.PlayBgSound(Audio.BGM_MERGE, 0);
    }

    protected override void OnDestroy()
    {
        // Leaving mid-turn keeps what the turn has done so far; the next start finishes its fall.
        Data.EndChanges();
        OnDeleteHandle = null;
        OnDropHandle = null;
        OnCompMaxNumber = null;
        OnRandomHeartHandle = null;
        OnUseHeartHandle = null;
        OnRefreshHandle = null;
        OnClickMapNum = null;
        base.OnDestroy();
    }

    // Seeded from the engine's provider, so that a seeded host replays the same games.
    private static Random NewRandom() => new(RandomProvider.Range(int.MinValue, int.MaxValue));

    public int GetRow(int index) => MergeBoard.GetRow(index);
    public int GetCol(int index) => MergeBoard.GetCol(index);
    public int GetIndex(int row, int col) => MergeBoard.GetIndex(row, col);
    public int GetMapNumber(int row, int col) => map[row, col];
    public int GetMapNumber(int index) => MergeBoard.Get(map, index);
    public void SetMapNumber(int row, int col, int value) => map[row, col] = value;
    public void SetMapNumber(int index, int value) => MergeBoard.Set(map, index, value);
    public int GetLeftIdx(int row, int col) => MergeBoard.GetLeftIdx(row, col);
    public int GetRightIdx(int row, int col) => MergeBoard.GetRightIdx(row, col);
    public int GetUpIdx(int row, int col) => MergeBoard.GetUpIdx(row, col);
    public int GetDownIdx(int row, int col) => MergeBoard.GetDownIdx(row, col);
    public Vector2 GetRowColPos(int col, int row) => new((col - 2) * MergeBoard.CELL_SIZE, (row - 2) * MergeBoard.CELL_SIZE);
    public List<int> GetDeletList(int index) => MergeBoard.GetDeletList(map, index);

    /// <summary>Adds a modifier to a cell; a result below 0 is kept as 0, an empty cell.</summary>
    public void AddMapNumber(int index, int value) => SetMapNumber(index, Math.Max(0, GetMapNumber(index) + value));

    public void AddMapNumber(int row, int col, int value) => AddMapNumber(GetIndex(row, col), value);

    /// <summary>The largest number on the board, at least 1.</summary>
    public int GetMapMaxNumber() => MergeBoard.GetMaxNumber(map);

    public void PrintMap()
    {
        foreach (var line in MergeBoard.Describe(map)) Logger.Info(line);
    }

    /// <summary>When the scene starts: the saved board and queue, or the preset board with five +1s.</summary>
    public void GameStart()
    {
        Array.Clear(map);
        for (var i = 0; i < BORN_COUNT; i++) bornNumList[i] = 0;
        InitPreSetMapNum();
        var info = Data.GameInfo;
        // Either way the set-up is saved: the fill of the queue saves it.
        if (info.map_list_str.Length == 0 || !MergeSavedBoard.TryLoad(info, map, bornNumList)) InitBornRandomNum(true);
        else
        {
            // A game left in the middle of a move was saved with its emptied cells: finish the fall.
            Fall(new List<NMergeDropData>(), new List<int>());
            SaveMapBornNum();
        }
        nMergeGameBehaviour?.Init();
        CheckNewGuide();
        GameMainData.Instance.UpdatePlyInfo(PlyInfoType.CurtGameName, GameName.NumMerge);
    }

    /// <summary>Try again, continue after the end, or give up a revive.</summary>
    public void GameNew()
    {
        Data.BeginChanges();
        heartIndex = -1;
        Data.UpdateGameInfo(NMergeInfoType.ScoreValue, 0);
        InitPreSetMapNum();
        InitBornRandomNum(false);
        OnRefreshHandle?.Invoke();
        Data.EndChanges();
        CheckNewGuide();
    }

    public void CheckNewGuide()
    {
        isFinishGuide = true;
        if (Data.GameInfo.guide_step >= NMergeGameConfig.GUIDE_STEP_MAX) return;
        if (nMergeGameGuide != null) nMergeGameGuide.StartPlay();
        else Logger.Warning("NMergeGameControl: the guided first game is not in this scene; the board is played without it.");
    }

    /// <summary>
    /// Fills all five slots: with 1s for a first game, else with fresh draws. Saved at once, so that
    /// a revive's new modifiers outlive leaving before the next move.
    /// </summary>
    public void InitBornRandomNum(bool isNewGame)
    {
        for (var i = 0; i < BORN_COUNT; i++) bornNumList[i] = isNewGame ? 1 : RandomBornNum();
        SaveMapBornNum();
    }

    /// <summary>Takes the first modifier, moving the others up; 0, changing nothing, when the queue is empty.</summary>
    public int GetBornNum()
    {
        var number = bornNumList[0];
        if (number == 0) return 0;
        for (var i = 0; i < BORN_COUNT - 1; i++) bornNumList[i] = bornNumList[i + 1];
        bornNumList[BORN_COUNT - 1] = 0;
        return number;
    }

    /// <summary>Draws a modifier into the first empty slot; that slot, or −1 when the queue is full.</summary>
    public int AddBornNum()
    {
        var slot = bornNumList.IndexOf(0);
        if (slot >= 0) bornNumList[slot] = RandomBornNum();
        return slot;
    }

    /// <summary>True when every slot is empty.</summary>
    public bool IsGameOver() => bornNumList.TrueForAll(n => n == 0);

    /// <summary>After a placement, which starts the turn: merges the cell's group into it; an emptied cell goes straight to the fall.</summary>
    public void Delete(int index)
    {
        Data.BeginChanges();
        if (GetMapNumber(index) > 0)
        {
            Delete(GetDeletList(index), index);
            return;
        }
        PlayEffect(Audio.EFF_CLICK_1);
        Down();
    }

    private void Delete(List<int> list, int index)
    {
        if (list.Count < MergeBoard.MERGE_MIN)
        {
            SaveMapBornNum();
            Data.EndChanges();
            return;
        }
        isPlaying = true;
        AddMapNumber(index, 1);
        var points = 0;
        foreach (var idx in list)
        {
            if (idx != index)
            {
                points += GetMapNumber(idx);
                SetMapNumber(idx, 0);
                continue;
            }
            var merged = GetMapNumber(index);
            if (merged > NMergeGameConfig.START_SYNTHETIC_NUM && merged > Data.GameInfo.synthetic_num_max)
            {
                Data.UpdateGameInfo(NMergeInfoType.SyntheticNumMax, merged);
                OnCompMaxNumber?.Invoke(merged);
            }
        }
        Data.UpdateGameInfo(NMergeInfoType.ScoreAdd, points);
        GameMainData.Instance.UpdatePlyInfo(PlyInfoType.ExpCurt, points);
        RandomHeart(index);
        SaveMapBornNum();
        OnDeleteHandle?.Invoke(list, index);
        PlayEffect(Audio.EFF_CLEAR_3);
    }

    /// <summary>Lets every column fall toward row 0 and refills its top from the board table.</summary>
    public void Down()
    {
        var dropList = new List<NMergeDropData>();
        var newList = new List<int>();
        Fall(dropList, newList);
        SaveMapBornNum();
        OnDropHandle?.Invoke(dropList, newList);
    }

    private void Fall(List<NMergeDropData> dropList, List<int> newList)
    {
        for (var col = 0; col < MergeBoard.COL; col++)
        {
            var k = 0;
            for (var row = 0; row < MergeBoard.ROW; row++)
            {
                var number = map[row, col];
                if (number == 0) continue;
                if (row != k)
                {
                    map[k, col] = number;
                    map[row, col] = 0;
                    dropList.Add(new NMergeDropData(GetIndex(row, col), GetIndex(k, col)));
                }
                k++;
            }
            for (var row = k; row < MergeBoard.ROW; row++)
            {
                map[row, col] = Data.GetRandomNumMap(randomMap);
                newList.Add(GetIndex(row, col));
            }
        }
    }

    /// <summary>Merges the next group the fall formed, scanning from cell 24 down; with none, the heart.</summary>
    public void AutoDelete()
    {
        for (var index = MergeBoard.COUNT - 1; index >= 0; index--)
        {
            var list = GetDeletList(index);
            if (list.Count < MergeBoard.MERGE_MIN) continue;
            Delete(list, index);
            return;
        }
        UseHeart();
    }

    /// <summary>The slides of a merge; both boards are 5 columns wide and number their cells alike, so Rush's planner serves.</summary>
    public List<PathRDM> FindPath(List<int> list, int index) => RushRoutes.FindPath(list, index);

    /// <summary>Empties what the selected prop takes at the tapped cell and saves; props score nothing. The turn runs on through the fall.</summary>
    public List<int> GetPropRemovedNumList(int idx)
    {
        Data.BeginChanges();
        var list = MergeBoard.GetPropArea(map, idx, curPropId);
        if (list.Count == 0) return list;
        foreach (var cell in list) SetMapNumber(cell, 0);
        if (curPropId == 1) PlayEffect(Audio.EFF_PROPS_HAMMER);
        SaveMapBornNum();
        return list;
    }

    public bool IsNumEliminate() => nMergeGameBehaviour?.IsNumEliminate(false) ?? false;

    public void ForceProps(int propsIndex) => nMergeGameBehaviour?.ForceProps(propsIndex);

    public void SaveMapBornNum() => MergeSavedBoard.Save(map, bornNumList);

    public Color GetNumMapColorByIndex(int index) => nMergeGameBehaviour?.GetNumMapColorByIndex(index) ?? Color.White;
    public Sprite? GetNumMapSpriteByIndex(int index) => nMergeGameBehaviour?.GetNumMapSpriteByIndex(index);
    public Sprite? GetNumBornSpriteByIndex(int index) => nMergeGameBehaviour?.GetNumBornSpriteByIndex(index);
    public Sprite? GetBoxSpriteByIndex(int index) => nMergeGameBehaviour?.GetBoxSpriteByIndex(index);
    public void RecycleMapMergeNumObj(Component obj) => nMergeGameBehaviour?.RecycleMapMergeNumObj(obj);
    public void RecycleBornMergeNumObj(Component obj) => nMergeGameBehaviour?.RecycleBornMergeNumObj(obj);

    private void InitPreSetMapNum() => Array.Copy(MergeBoard.PreSet, map, MergeBoard.COUNT);

    /// <summary>After a merge: a heart at the merge cell, unless one is already on the board.</summary>
    private void RandomHeart(int index)
    {
        if (heartIndex != -1 || randomBorn.Next(1, HEART_DRAW_MAX + 1) < HEART_DRAW_FROM) return;
        heartIndex = index;
        OnRandomHeartHandle?.Invoke();
    }

    /// <summary>At the end of a chain: the heart adds 1 to a smallest number, ties left to the shared list sort; without a heart the turn ends.</summary>
    private void UseHeart()
    {
        if (heartIndex == -1)
        {
            Data.EndChanges();
            return;
        }
        var index = MergeBoard.GetSmallestCell(map);
        AddMapNumber(index, 1);
        // Saved like any other change, so that leaving during the heart's animation keeps its +1.
        SaveMapBornNum();
        OnUseHeartHandle?.Invoke(index);
    }

    private int RandomBornNum()
    {
        int number;
        do number = Data.GetRandomNumBorn(randomBorn);
        while (number == 0);
        return number;
    }

    private static void PlayEffect(string clip) => AudioControl.Instance.PlayEffectSound(clip, 0, 1);
}
