using System.Numerics;

namespace Plinthbox;

/// <summary>
/// Owns the Rush saved game and the launcher table: applies each typed change and writes the
/// whole record at once; a change that is ignored writes nothing. The changes of one move, made
/// between <see cref="BeginChanges"/> and <see cref="EndChanges"/>, are written together once.
/// </summary>
public sealed class NRushGameDataCtrl
{
    public const string EMPTY_CFG_MESSAGE = "NRushNumCfg 配置内容为空";

    public NRushGameInfo gameInfo = new();
    public readonly List<NRushNum> nRushNumCfgList = new();
    /// <summary>Running sums of the weights, one per row of <see cref="nRushNumCfgList"/>.</summary>
    public readonly List<int> numPercentList = new();
    public int numMax;

    private static readonly ConfigTable<NRushNum> NumTable = new(NRushGameConfig.NUM_CFG_PATH, EMPTY_CFG_MESSAGE, row => row.id);

    private readonly DeferredSave _save;

    public NRushGameDataCtrl() => _save = new DeferredSave(Save);

    public NRushGameInfo GetGameInfo() => gameInfo;

    public void Init()
    {
        gameInfo = LocalDataManager.Instance.Load<NRushGameInfo>(NRushGameConfig.DATA_KEY) ?? new NRushGameInfo();
        // A hand-edited file may hold null; the board code reads these as text.
        gameInfo.map_list_str ??= "";
        gameInfo.born_list_str ??= "";

        // A negative weight would pull the draw's range below 1; a negative number is no block; a 0 is
        // drawn again, so a table of nothing else would never end.
        numMax = WeightedNumbers.Load(NumTable, nRushNumCfgList, numPercentList,
            static row => row.percent < 0 || row.number < 0 ? "a negative number or weight"
                : row.number == 0 ? "a number of 0" : null);
    }

    /// <summary>A launcher number, drawn by weight; 2 while recording video, and the drawn value itself if no row matches.</summary>
    public int GetRandomNum(Random random) =>
        AppConfig.IsVideoMode ? 2 : WeightedNumbers.Draw(random, nRushNumCfgList, numPercentList, numMax);

    public void UpdateBlockAndBirthList(string str_map, string str_born)
    {
        gameInfo.map_list_str = str_map;
        gameInfo.born_list_str = str_born;
        _save.Write();
    }

    public void UpdateInfo(NRushInfoType type, object? value)
    {
        if (!Apply(type, value)) return;
        _save.Write();
    }

    /// <summary>Holds the record's writes until <see cref="EndChanges"/>.</summary>
    public void BeginChanges() => _save.Begin();

    /// <summary>Writes what changed since <see cref="BeginChanges"/>, once.</summary>
    public void EndChanges() => _save.End();

    /// <summary>Applies one change; false when it is ignored and nothing is to be written.</summary>
    private bool Apply(NRushInfoType type, object? value)
    {
        var info = gameInfo;
        int n;
        switch (type)
        {
            case NRushInfoType.GuideStep:
                if (!Expect(type, value, out n) || n < 0) return false;
                info.guide_step += n;
                return true;
            case NRushInfoType.GuideValue:
                if (!Expect(type, value, out n) || n < 0 || n == info.guide_step) return false;
                info.guide_step = n;
                return true;
            case NRushInfoType.ScoreAdd:
                if (!Expect(type, value, out n)) return false;
                GameScores.Add(ref info.curt_score, ref info.best_score, n);
                return true;
            case NRushInfoType.ScoreValue:
                if (!Expect(type, value, out n) || n < 0 || n == info.curt_score) return false;
                info.curt_score = n;
                return true;
            case NRushInfoType.RemoveBlocksCount:
                if (!Expect(type, value, out n) || n < 0) return false;
                info.remove_blocks_count += n;
                EventManager.DispatchEvent(EventKey.RED_POINT_TASK, null);
                EventManager.DispatchEvent(EventKey.RED_POINT_ACHIVE, null);
                return true;
            case NRushInfoType.LaunchBlocksCount:
                if (!Expect(type, value, out n) || n < 0) return false;
                info.launch_blocks_count += n;
                EventManager.DispatchEvent(EventKey.RED_POINT_TASK, null);
                return true;
            case NRushInfoType.SyntheticNumMax:
                if (!Expect(type, value, out n) || n <= info.synthetic_num_max) return false;
                info.synthetic_num_max = n;
                return true;
            case NRushInfoType.MapListStr:
                if (!Expect(type, value, out string map)) return false;
                info.map_list_str = map;
                return true;
            case NRushInfoType.BornListStr:
                if (!Expect(type, value, out string born)) return false;
                info.born_list_str = born;
                return true;
            case NRushInfoType.MapPos:
                if (!Expect(type, value, out Vector2 pos)) return false;
                info.map_pos = pos;
                return true;
            case NRushInfoType.GameDifficulty:
                if (!Expect(type, value, out GameDifficulty difficulty)) return false;
                info.game_difficulty = difficulty;
                return true;
            case NRushInfoType.ClearDifficultData:
                if (!Expect(type, value, out GameDifficulty next)) return false;
                info.ClearDifficultData(next);
                return true;
            default:
                // MapAndBornListStr among them: the pair goes through UpdateBlockAndBirthList.
                return false;
        }
    }

    private static bool Expect<T>(NRushInfoType type, object? value, out T result) =>
        BoxedValue.Expect("NRushGameDataCtrl.UpdateInfo", type, value, out result);

    private void Save() => LocalDataManager.Instance.Save(gameInfo, NRushGameConfig.DATA_KEY);
}
