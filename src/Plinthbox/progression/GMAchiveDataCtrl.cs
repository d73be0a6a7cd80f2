using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// The achievements: for each of the six kinds a chain of steps in id order, each saved with its
/// status. The current step of a kind is found from the counter at every request.
/// </summary>
public sealed class GMAchiveDataCtrl
{
    public const int CHAIN_CAPACITY = 8;

    public List<AchiveInfoData>? plyLv;
    public List<AchiveInfoData>? removeBlocksNumRush;
    public List<AchiveInfoData>? syntheticNumMerge;
    public List<AchiveInfoData>? usePropsTimes;
    public List<AchiveInfoData>? highScore;
    public List<AchiveInfoData>? syntheticNum248;

    public readonly Dictionary<string, AchiveInfoCfg> achiveInfoDic = new(GameMainConfig.ACHIVE_DATA_COUNT);

    public static readonly AchiveInfoType[] Kinds =
    [
        AchiveInfoType.PlyLv, AchiveInfoType.RemoveBlocksNumRush, AchiveInfoType.SyntheticNumMerge,
        AchiveInfoType.PropsTimes, AchiveInfoType.HighScore, AchiveInfoType.SyntheticNum2248,
    ];

    /// <summary>The store key of a kind's list: the shared prefix and the kind's name.</summary>
    public static string KeyOf(AchiveInfoType type) => GameMainConfig.ACHIVE_DATA_KEY + type;

    /// <summary>A kind with a saved list gets no new steps; a first run makes a step for each of its rows.</summary>
    public void Init()
    {
        achiveInfoDic.Clear();
        var saved = new List<AchiveInfoData?>?[Kinds.Length];
        foreach (var kind in Kinds)
        {
            saved[(int)kind] = LocalDataManager.Instance.Load<List<AchiveInfoData?>>(KeyOf(kind));
            SetList(kind, saved[(int)kind]?.Where(static d => d != null).Select(static d => d!).ToList());
        }
        var table = ConfigTables.AchiveInfo;
        var rows = table.ReadRows();
        if (rows == null) return;
        var kept = table.IndexUnique(rows, achiveInfoDic);
        foreach (var kind in Kinds)
        {
            var ids = kept.Where(r => r.type == (int)kind).Select(r => r.id).ToList();
            if (saved[(int)kind] is { } list)
            {
                SetList(kind, SavedGoalList.Mend(KeyOf(kind), list, ids, static d => d.id, static d => d.status,
                    static (id, status) => new AchiveInfoData { id = id, status = status }));
            }
            else if (ids.Count > 0)
            {
                var steps = new List<AchiveInfoData>(CHAIN_CAPACITY);
                foreach (var id in ids) steps.Add(new AchiveInfoData { id = id });
                SetList(kind, steps);
            }
            ListOf(kind)?.Sort(static (a, b) => a.id.CompareTo(b.id));
        }
    }

    public List<AchiveInfoData>? ListOf(AchiveInfoType type) => type switch
    {
        AchiveInfoType.PlyLv => plyLv,
        AchiveInfoType.RemoveBlocksNumRush => removeBlocksNumRush,
        AchiveInfoType.SyntheticNumMerge => syntheticNumMerge,
        AchiveInfoType.PropsTimes => usePropsTimes,
        AchiveInfoType.HighScore => highScore,
        AchiveInfoType.SyntheticNum2248 => syntheticNum248,
        _ => null,
    };

    private void SetList(AchiveInfoType type, List<AchiveInfoData>? list)
    {
        switch (type)
        {
            case AchiveInfoType.PlyLv: plyLv = list; break;
            case AchiveInfoType.RemoveBlocksNumRush: removeBlocksNumRush = list; break;
            case AchiveInfoType.SyntheticNumMerge: syntheticNumMerge = list; break;
            case AchiveInfoType.PropsTimes: usePropsTimes = list; break;
            case AchiveInfoType.HighScore: highScore = list; break;
            case AchiveInfoType.SyntheticNum2248: syntheticNum248 = list; break;
        }
    }

    /// <summary>
    /// The step the player sees for a kind: the first one waiting to be claimed or just reached (which
    /// becomes available, in memory until the kind's next save), or the claimed last step of the chain;
    /// failing those the first step not yet reached. Its progress is the counter now. Null when the kind
    /// has no steps at all.
    /// </summary>
    public AchiveInfoData? GetAchiveInfoDataByType(AchiveInfoType type)
    {
        var list = ListOf(type);
        if (list == null || list.Count == 0)
        {
            Log.Error($"Achievement kind {type} has no steps.");
            return null;
        }
        var counter = GoalCounters.OfAchive(type);
        AchiveInfoData? taken = null;
        foreach (var step in list)
        {
            if (step.status == RewardStatus.Available) taken = step;
            else if (step.status == RewardStatus.Undone && counter >= ValueOf(step))
            {
                step.status = RewardStatus.Available;
                taken = step;
            }
            else if (step.status == RewardStatus.Received && IsLast(step)) taken = step;
            if (taken != null) break;
        }
        // A chain whose steps are all claimed but whose table never closes it shows its last step.
        taken ??= list.Find(static s => s.status == RewardStatus.Undone) ?? list[^1];
        taken.num = counter;
        return taken;
    }

    public AchiveInfoCfg? GetAchiveCfgById(int id)
    {
        if (achiveInfoDic.TryGetValue(ConfigTables.IdKey(id), out var row)) return row;
        Log.Error($"{GameMainConfig.ACHIVE_DATA_CFG_PATH} has no achievement {id}.");
        return null;
    }

    public void UpdateAchiveInfoDataByType(AchiveInfoType type, int id, RewardStatus status)
    {
        var list = ListOf(type);
        var step = list?.Find(s => s.id == id);
        if (list == null || step == null)
        {
            Log.Error($"Achievement kind {type} has no step {id}; nothing is saved.");
            return;
        }
        step.status = status;
        LocalDataManager.Instance.Save(list, KeyOf(type));
    }

    /// <summary>The hall's achievement point: the current step of some kind waits to be claimed.</summary>
    public bool AnyAvailable()
    {
        foreach (var kind in Kinds)
        {
            if (ListOf(kind) is not { Count: > 0 }) continue;
            if (GetAchiveInfoDataByType(kind)?.status == RewardStatus.Available) return true;
        }
        return false;
    }

    private int ValueOf(AchiveInfoData step) =>
        achiveInfoDic.TryGetValue(ConfigTables.IdKey(step.id), out var row) ? row.value : int.MaxValue;

    private bool IsLast(AchiveInfoData step) =>
        !achiveInfoDic.TryGetValue(ConfigTables.IdKey(step.id), out var row) || row.next == 0;
}
