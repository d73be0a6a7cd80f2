using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// Owns the Puzzle saved game and its number table: applies each typed change and writes the whole
/// record at once; a change that is ignored writes nothing. The changes of one move, made between
/// <see cref="BeginChanges"/> and <see cref="EndChanges"/>, are written together once.
/// </summary>
public sealed class NPuzGameDataCtrl
{
    public const string EMPTY_CFG_MESSAGE = "NMergeGameConfig 配置内容为空";
    /// <summary>The task whose minutes the play-time counter runs toward.</summary>
    public const int PLAY_TIME_TASK_ID = 6;

    /// <summary>The play-time task's length in seconds; 0 until first computed.</summary>
    public int recordTims;
    /// <summary>The total weight of the number table.</summary>
    public int numMax;
    public NPuzGameInfo gameInfo = new();
    public readonly List<NPuzNum> nMergeNumCfgList = new();
    /// <summary>Running sums of the weights, one per row of <see cref="nMergeNumCfgList"/>.</summary>
    public readonly List<int> numPercentList = new();

    private static readonly ConfigTable<NPuzNum> NumTable = new(NPuzGameConfig.NUM_CFG_PATH, EMPTY_CFG_MESSAGE, row => row.id);

    private readonly DeferredSave _save;

    public NPuzGameDataCtrl() => _save = new DeferredSave(Save);

    /// <summary>The board <see cref="NPuzInfoType.DotsNumLevelSave"/> records: the running Puzzle board's levels in saved order.</summary>
    public Func<IEnumerable<int>>? boardLevels;

    /// <summary>Told when the counted play time reaches the task's length, so that counting stops.</summary>
    public Action? onRecordTimeReached;

    public void Init()
    {
        gameInfo = LocalDataManager.Instance.Load<NPuzGameInfo>(NPuzGameConfig.DATA_KEY) ?? new NPuzGameInfo();
        // A hand-edited file may hold null; the board reads it as a list.
        gameInfo.dots_num_level ??= new List<int>(40);
        // A row's level is its id − 1: below 0 is no dot, above the top a number that does not fit;
        // a negative weight would pull the draw below 1.
        numMax = WeightedNumbers.Load(NumTable, nMergeNumCfgList, numPercentList,
            static row => row.percent < 0 ? $"the negative weight {row.percent}"
                : row.id < 1 || row.id - 1 > NPuzGameConfig.MAX_LEVEL ? $"no level for the id {row.id}" : null);
    }

    /// <summary>The level of a new dot: row i with the chance of its weight; 1 while recording video or when no row matches.</summary>
    public int GetRandomNum(Random random)
    {
        if (AppConfig.IsVideoMode) return 1;
        var a = random.Next(1, numMax + 1);
        for (var i = 0; i < numPercentList.Count; i++)
            if (numPercentList[i] >= a) return nMergeNumCfgList[i].id - 1;
        return 1;
    }

    /// <summary>The play-time task's minutes as seconds, read once; a 0 is read again next time.</summary>
    public int GetRecordTimeSecond()
    {
        if (recordTims > 0) return recordTims;
        var task = ConfigTables.TaskInfo.ReadRows()?.Find(row => row.id == PLAY_TIME_TASK_ID);
        if (task == null) Log.Error($"NPuzGameDataCtrl: the task table has no task {PLAY_TIME_TASK_ID}; play time is not counted.");
        recordTims = Math.Max(0, task?.value ?? 0) * 60;
        return recordTims;
    }

    public void UpdateInfo(NPuzInfoType type, object? value)
    {
        if (!Apply(type, value)) return;
        _save.Write();
    }

    /// <summary>Holds the record's writes until <see cref="EndChanges"/>.</summary>
    public void BeginChanges() => _save.Begin();

    /// <summary>Writes what changed since <see cref="BeginChanges"/>, once.</summary>
    public void EndChanges() => _save.End();

    /// <summary>Applies one change; false when it is ignored and nothing is to be written.</summary>
    private bool Apply(NPuzInfoType type, object? value)
    {
        var info = gameInfo;
        int n;
        switch (type)
        {
            case NPuzInfoType.GuideStep:
                if (!Expect(type, value, out n)) return false;
                info.guide_step += n;
                return true;
            case NPuzInfoType.GuideValue:
                if (!Expect(type, value, out n) || n < 0 || n == info.guide_step) return false;
                info.guide_step = n;
                return true;
            case NPuzInfoType.ScoreAdd:
                if (!Expect(type, value, out n)) return false;
                GameScores.Add(ref info.curt_score, ref info.best_score, n);
                return true;
            case NPuzInfoType.ScoreValue:
                if (!Expect(type, value, out n) || n < 0 || n == info.curt_score) return false;
                info.curt_score = n;
                return true;
            case NPuzInfoType.RemoveBlocksCount:
                if (!Expect(type, value, out n) || n < 0) return false;
                info.remove_blocks_count += n;
                EventManager.DispatchEvent(EventKey.RED_POINT_TASK, null);
                return true;
            case NPuzInfoType.Gametime:
                if (!Expect(type, value, out n)) return false;
                info.game_time_curt += n;
                if (info.game_time_curt >= GetRecordTimeSecond()) onRecordTimeReached?.Invoke();
                EventManager.DispatchEvent(EventKey.RED_POINT_TASK, null);
                return true;
            case NPuzInfoType.SyntheticNumMax:
                if (!Expect(type, value, out n) || n <= info.synthetic_num_max) return false;
                info.synthetic_num_max = n;
                EventManager.DispatchEvent(EventKey.RED_POINT_ACHIVE, null);
                return true;
            case NPuzInfoType.DotsNumLevelSave:
                info.dots_num_level.Clear();
                if (boardLevels != null) info.dots_num_level.AddRange(boardLevels());
                else Log.Error("NPuzGameDataCtrl.UpdateInfo(DotsNumLevelSave): no Puzzle board is running; an empty board is saved.");
                return true;
            case NPuzInfoType.DotsNumLevelClear:
                info.dots_num_level.Clear();
                // Written with the next change, not on its own.
                return false;
            case NPuzInfoType.GameDifficulty:
                if (!Expect(type, value, out GameDifficulty difficulty)) return false;
                info.game_difficulty = difficulty;
                return true;
            case NPuzInfoType.ClearDifficultData:
                if (!Expect(type, value, out GameDifficulty next)) return false;
                info.ClearDifficultData(next);
                return true;
            default:
                Log.Error($"NPuzGameDataCtrl.UpdateInfo: unknown kind {(int)type}; ignored.");
                return false;
        }
    }

    private static bool Expect<T>(NPuzInfoType type, object? value, out T result) =>
        BoxedValue.Expect("NPuzGameDataCtrl.UpdateInfo", type, value, out result);

    private void Save() => LocalDataManager.Instance.Save(gameInfo, NPuzGameConfig.DATA_KEY);
}
