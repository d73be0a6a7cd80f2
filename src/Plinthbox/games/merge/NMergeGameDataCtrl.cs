using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// Owns the Merge saved game and its two number tables: applies each typed change and writes the
/// whole record at once; a change that is ignored writes nothing. The changes of one move, made
/// between <see cref="BeginChanges"/> and <see cref="EndChanges"/>, are written together once.
/// </summary>
public sealed class NMergeGameDataCtrl
{
    public const string EMPTY_BORN_CFG_MESSAGE = "NMergeGameBornConfig 配置内容为空";
    public const string EMPTY_MAP_CFG_MESSAGE = "NMergeGameMapConfig 配置内容为空";

    public NMergeGameInfo gameInfo = new();

    public readonly List<NMergeNum> nMergeNumBornList = new();
    /// <summary>Running sums of the weights, one per row of <see cref="nMergeNumBornList"/>.</summary>
    public readonly List<int> numPercentBornList = new();
    public int numMaxBorn;

    public readonly List<NMergeNum> nMergeNumMapList = new();
    /// <summary>Running sums of the weights, one per row of <see cref="nMergeNumMapList"/>.</summary>
    public readonly List<int> numPercentMapList = new();
    public int numMaxMap;

    private static readonly ConfigTable<NMergeNum> BornTable = new(NMergeGameConfig.NUM_CFG_PATH_BORN, EMPTY_BORN_CFG_MESSAGE, row => row.id);
    private static readonly ConfigTable<NMergeNum> MapTable = new(NMergeGameConfig.NUM_CFG_PATH_MAP, EMPTY_MAP_CFG_MESSAGE, row => row.id);

    private readonly DeferredSave _save;

    public NMergeGameDataCtrl() => _save = new DeferredSave(Save);

    public NMergeGameInfo GetGameInfo() => gameInfo;

    public void Init()
    {
        gameInfo = LocalDataManager.Instance.Load<NMergeGameInfo>(NMergeGameConfig.DATA_KEY) ?? new NMergeGameInfo();
        // A hand-edited file may hold null; the board reads these as text.
        gameInfo.map_list_str ??= "";
        gameInfo.born_list_str ??= "";

        // A modifier of 0 is drawn again, so a 0 row only wastes draws (and a table of nothing else would never end).
        numMaxBorn = WeightedNumbers.Load(BornTable, nMergeNumBornList, numPercentBornList, row => Rejection(row, row.number != 0, "a modifier of 0"));
        // The board is always full of positive numbers.
        numMaxMap = WeightedNumbers.Load(MapTable, nMergeNumMapList, numPercentMapList, row => Rejection(row, row.number > 0, "a board number below 1"));
    }

    private static string? Rejection(NMergeNum row, bool usable, string unusable) =>
        row.percent < 0 ? $"the negative weight {row.percent}" : usable ? null : unusable;

    /// <summary>A queue modifier, drawn by weight; 1 while recording video, and the drawn value itself if no row matches.</summary>
    public int GetRandomNumBorn(Random random) => Draw(random, nMergeNumBornList, numPercentBornList, numMaxBorn);

    /// <summary>A new board number, drawn by weight; 1 while recording video, and the drawn value itself if no row matches.</summary>
    public int GetRandomNumMap(Random random) => Draw(random, nMergeNumMapList, numPercentMapList, numMaxMap);

    public void UpdateInfo(NMergeInfoType type, object? value)
    {
        if (!Apply(type, value)) return;
        _save.Write();
    }

    /// <summary>Sets the board and the queue strings together, so that no write holds one without the other.</summary>
    public void UpdateMapAndBornList(string map, string born)
    {
        gameInfo.map_list_str = map;
        gameInfo.born_list_str = born;
        _save.Write();
    }

    /// <summary>Holds the record's writes until <see cref="EndChanges"/>.</summary>
    public void BeginChanges() => _save.Begin();

    /// <summary>Writes what changed since <see cref="BeginChanges"/>, once.</summary>
    public void EndChanges() => _save.End();

    private static int Draw(Random random, List<NMergeNum> rows, List<int> sums, int total) =>
        AppConfig.IsVideoMode ? 1 : WeightedNumbers.Draw(random, rows, sums, total);

    /// <summary>Applies one change; false when it is ignored and nothing is to be written.</summary>
    private bool Apply(NMergeInfoType type, object? value)
    {
        var info = gameInfo;
        int n;
        switch (type)
        {
            case NMergeInfoType.GuideStep:
                if (!Expect(type, value, out n) || n <= 0) return false;
                info.guide_step += n;
                return true;
            case NMergeInfoType.GuideValue:
                if (!Expect(type, value, out n) || n < 0) return false;
                info.guide_step = 0;
                return true;
            case NMergeInfoType.ScoreAdd:
                if (!Expect(type, value, out n)) return false;
                GameScores.Add(ref info.curt_score, ref info.best_score, n);
                return true;
            case NMergeInfoType.ScoreValue:
                if (!Expect(type, value, out n) || n < 0) return false;
                info.curt_score = n;
                return true;
            case NMergeInfoType.RemoveBlocksCount:
                if (!Expect(type, value, out n) || n < 0) return false;
                info.remove_blocks_count += n;
                EventManager.DispatchEvent(EventKey.RED_POINT_TASK, null);
                return true;
            case NMergeInfoType.SyntheticNumMax:
                if (!Expect(type, value, out n) || n <= info.synthetic_num_max) return false;
                info.synthetic_num_max = n;
                EventManager.DispatchEvent(EventKey.RED_POINT_TASK, null);
                EventManager.DispatchEvent(EventKey.RED_POINT_ACHIVE, null);
                return true;
            case NMergeInfoType.MapListStr:
                if (!Expect(type, value, out string map)) return false;
                info.map_list_str = map;
                return true;
            case NMergeInfoType.BornListStr:
                if (!Expect(type, value, out string born)) return false;
                info.born_list_str = born;
                return true;
            case NMergeInfoType.GameDifficulty:
                if (!Expect(type, value, out GameDifficulty difficulty)) return false;
                info.game_difficulty = difficulty;
                return true;
            case NMergeInfoType.ClearDifficultData:
                if (!Expect(type, value, out GameDifficulty next)) return false;
                info.ClearDifficultData(next);
                return true;
            default:
                Log.Error($"NMergeGameDataCtrl.UpdateInfo: unknown kind {(int)type}; ignored.");
                return false;
        }
    }

    private static bool Expect<T>(NMergeInfoType type, object? value, out T result) =>
        BoxedValue.Expect("NMergeGameDataCtrl.UpdateInfo", type, value, out result);

    private void Save() => LocalDataManager.Instance.Save(gameInfo, NMergeGameConfig.DATA_KEY);
}
