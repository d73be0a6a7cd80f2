namespace Plinthbox;

/// <summary>
/// The task list: row i shows the i-th task with its progress, in a list that scrolls. A reached task pays its coins once on
/// get; go and close return to the hall.
/// </summary>
public sealed class UIDTask : GoalListPage
{
    public const string NOT_DONE = "Task not completed";
    public const string DONE = "Task completed";

    public UIDTask() => NoticeTemplates.Ensure(nameof(UIDTask), UIDTaskView.Build);

    public static UIDTask? Show() => ShowPage<UIDTask>();

    public static void Close() => CloseAndShowBanner<UIDTask>();

    public IReadOnlyList<GoalItem> taskItemArray => rows;

    /// <summary>
    /// Six rows, or one per task when the table holds more: a task the hall's point lights for must
    /// have a row to be claimed from.
    /// </summary>
    protected override int RowCount() => Math.Max(ROW_COUNT, GameMainData.Instance.taskDataCtrl.taskInfoDataList.Count);

    protected override void ShowRows()
    {
        var data = GameMainData.Instance;
        var list = data.GetTaskDataList();
        for (var i = 0; i < rows.Count; i++)
        {
            var cfg = i < list.Count ? data.GetTaskCfgById(list[i].id) : null;
            if (cfg == null)
            {
                rows[i].Hide();
                continue;
            }
            rows[i].ShowInfo(list[i].id, list[i].num, list[i].status, cfg.value, cfg.desc, cfg.coin);
        }
    }

    protected override void OnClickReward(GoalItem item)
    {
        // The records answer, not the row: a reward is paid only while the task waits to be claimed.
        var data = GameMainData.Instance;
        var record = data.GetTaskDataList().Find(r => r.id == item._id);
        var status = record?.status ?? item._rewardStatus;
        if (status == RewardStatus.Undone)
        {
            UIDFloatingMsg.Show(NOT_DONE);
            return;
        }
        if (status == RewardStatus.Received)
        {
            UIDFloatingMsg.Show(DONE);
            return;
        }
        var cfg = data.GetTaskCfgById(item._id);
        if (cfg == null) return;
        BackendControl.Instance.EventTaskComplete(item._id);
        data.UpdateTaskDataById(item._id, RewardStatus.Received);
        data.UpdatePlyInfo(PlyInfoType.Coin, cfg.coin);
        Show();
        EventManager.DispatchEvent(EventKey.RED_POINT_TASK, null);
    }

    protected override void CloseSelf() => Close();
}
