using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The login reward of one day. Collecting needs the network; it marks the day taken and offers the
/// coins doubled, after which the last game is offered. Closing leaves the day for the next start.
/// </summary>
public sealed class UIDAwardDaily : TTUIPage
{
    public const string NO_DAY = "UIDAwardDaily: no daily reward row for day {0}; the page closes.";

    public Text textDay = null!;
    public Text textCoin = null!;
    public DailyInfoCfg? dailyInfoCfg;
    private KitButton _ok = null!;

    /// <summary>Enter / Space collect, as the Collect button does.</summary>
    protected internal override KitButton? PrimaryButton => dailyInfoCfg == null ? null : _ok;

    public UIDAwardDaily() : base(UIType.Fixed, UIMode.DoNothing, UICollider.None) =>
        NoticeTemplates.Ensure(nameof(UIDAwardDaily), UIDAwardDailyView.Build);

    /// <summary>Opens the page for login day <paramref name="day"/>, counted from 0.</summary>
    public static void Show(int day) => ShowPage<UIDAwardDaily>(day);

    protected override void Awake(SceneObject go)
    {
        textDay = FindChild<Text>(UIDAwardDailyView.DAY);
        textCoin = FindChild<Text>(UIDAwardDailyView.COIN);
        _ok = FindChild<KitButton>(UIDAwardDailyView.OK);
        _ok.OnClick.AddListener(OnClickOk);
        FindChild<KitButton>(UIDAwardDailyView.CLOSE).OnClick.AddListener(OnClickClose);
    }

    protected override void Refresh()
    {
        dailyInfoCfg = Data is int day ? GameMainData.Instance.GetDailyInfoCfgById(day) : null;
        if (dailyInfoCfg == null)
        {
            Logger.Warning(string.Format(NO_DAY, Data));
            ClosePage(this);
            return;
        }
        textDay.Value = dailyInfoCfg.desc;
        textCoin.Value = "+ " + dailyInfoCfg.coin;
    }

    protected internal override EscapeAnswer OnEscape()
    {
        OnClickClose();
        return EscapeAnswer.Handled;
    }

    private void OnClickOk()
    {
        var cfg = dailyInfoCfg;
        if (cfg == null || !IsShowing()) return;
        if (!GameMainManager.Instance.CanEnterAwardDaily()) return;
        ClosePage(this);
        // A day already taken (a second tap, or a page left open over a restart) is not paid again.
        if (GameMainData.Instance.dailyDataCtrl.dailyInfoData.Find(d => d.id == cfg.id)?.status == DailyStatus.Received) return;
        GameMainData.Instance.UpdateDailyInfoDataById(cfg.id, DailyStatus.Received);
        UIDAwardDouble.Show(cfg.coin, static () => UIDTopBar.IsCoinEndShowLastGame = true);
    }

    private void OnClickClose()
    {
        if (!IsShowing()) return;
        ClosePage(this);
        GameMainManager.Instance.ShowTipsLastGame();
    }
}
