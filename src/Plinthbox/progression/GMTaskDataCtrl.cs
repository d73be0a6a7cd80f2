using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>The tasks: one saved record per task row, with progress read from the counters at every request.</summary>
public sealed class GMTaskDataCtrl
{
    public List<TaskInfoData> taskInfoDataList = new(GameMainConfig.TASK_DATA_COUNT);

    public readonly Dictionary<string, TaskInfoCfg> taskInfoDic = new(GameMainConfig.TASK_DATA_COUNT);

    /// <summary>A saved list is used as it stands; only a first run makes a record for every task.</summary>
    public void Init()
    {
        taskInfoDic.Clear();
        var saved = LocalDataManager.Instance.Load<List<TaskInfoData?>>(GameMainConfig.TASK_DATA_KEY);
        taskInfoDataList = saved?.Where(static d => d != null).Select(static d => d!).ToList() ?? new List<TaskInfoData>(GameMainConfig.TASK_DATA_COUNT);
        var table = ConfigTables.TaskInfo;
        var rows = table.ReadRows();
        if (rows == null) return;
        var kept = table.IndexUnique(rows, taskInfoDic);
        if (saved == null)
        {
            foreach (var row in kept) taskInfoDataList.Add(new TaskInfoData { id = row.id });
        }
        else
        {
            taskInfoDataList = SavedGoalList.Mend(GameMainConfig.TASK_DATA_KEY, saved, kept.Select(r => r.id).ToList(),
                static d => d.id, static d => d.status, static (id, status) => new TaskInfoData { id = id, status = status });
        }
        taskInfoDataList.Sort(static (a, b) => a.id.CompareTo(b.id));
    }

    /// <summary>
    /// Every record with its progress computed now: a claimed task stays claimed, any other is
    /// available once its counter reaches the row's value. Nothing is saved.
    /// </summary>
    public List<TaskInfoData> GetTaskInfoDataList()
    {
        foreach (var record in taskInfoDataList)
        {
            if (!taskInfoDic.TryGetValue(ConfigTables.IdKey(record.id), out var row)) continue;
            record.num = GoalCounters.OfTask(row.type);
            if (record.status == RewardStatus.Received) continue;
            record.status = record.num >= row.value ? RewardStatus.Available : RewardStatus.Undone;
        }
        return taskInfoDataList;
    }

    public TaskInfoCfg? GetTaskCfgById(int id)
    {
        if (taskInfoDic.TryGetValue(ConfigTables.IdKey(id), out var row)) return row;
        Log.Error($"{GameMainConfig.TASK_DATA_CFG_PATH} has no task {id}.");
        return null;
    }

    public void UpdateTaskInfoDataById(int id, RewardStatus status)
    {
        var record = taskInfoDataList.Find(r => r.id == id);
        if (record == null) return;
        record.status = status;
        LocalDataManager.Instance.Save(taskInfoDataList, GameMainConfig.TASK_DATA_KEY);
    }

    /// <summary>The hall's task point: some task waits to be claimed.</summary>
    public bool AnyAvailable() => GetTaskInfoDataList().Exists(static r => r.status == RewardStatus.Available);
}
