namespace Plinthbox;

/// <summary>
/// The achievement list: one row per kind, each showing that kind's current step. Claiming a reached
/// step pays it once and moves the row on to the next step of the chain.
/// </summary>
public sealed class UIDAchive : GoalListPage
{
    public const string NOT_DONE = "Achievement not completed";
    public const string DONE = "Achievement completed";

    public UIDAchive() => NoticeTemplates.Ensure(nameof(UIDAchive), UIDAchiveView.Build);

    public static UIDAchive? Show() => ShowPage<UIDAchive>();

    public static void Close() => CloseAndShowBanner<UIDAchive>();

    public IReadOnlyList<GoalItem> achiveItemArray => rows;

    /// <summary>The kind each row stands for, in row order.</summary>
    public static AchiveInfoType TypeOfRow(int index) => GMAchiveDataCtrl.Kinds[index];

    protected override void ShowRows()
    {
        var data = GameMainData.Instance;
        for (var i = 0; i < rows.Count; i++)
        {
            var step = data.GetAchiveDataByType(TypeOfRow(i));
            var cfg = step == null ? null : data.GetAchiveCfgById(step.id);
            if (step == null || cfg == null)
            {
                rows[i].Hide();
                continue;
            }
            rows[i].ShowInfo(step.id, step.num, step.status, cfg.value, cfg.desc, cfg.coin, cfg.title);
        }
    }

    protected override void OnClickReward(GoalItem item)
    {
        var type = TypeOfRow(rows.IndexOf(item));
        var data = GameMainData.Instance;
        // The kind's current step answers, not the row: a step is paid only while it waits to be claimed.
        var step = data.GetAchiveDataByType(type);
        var status = step != null && step.id == item._id ? step.status : item._rewardStatus;
        if (status == RewardStatus.Undone)
        {
            UIDFloatingMsg.Show(NOT_DONE);
            return;
        }
        if (status == RewardStatus.Received || step == null || step.id != item._id)
        {
            UIDFloatingMsg.Show(DONE);
            return;
        }
        var cfg = data.GetAchiveCfgById(item._id);
        if (cfg == null) return;
        BackendControl.Instance.EventAchievementComplete((int)type);
        data.UpdateAchiveDataByType(type, item._id, RewardStatus.Received);
        data.UpdatePlyInfo(PlyInfoType.Coin, cfg.coin);
        Show();
        EventManager.DispatchEvent(EventKey.RED_POINT_ACHIVE, null);
    }

    protected override void CloseSelf() => Close();
}
