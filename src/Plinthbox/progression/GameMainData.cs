/*
 * Gathers the progression controllers behind one shared instance and passes calls from the rest of
 * the program on to them. Init builds fresh controllers and loads their data, so it has to run
 * before the forwarding members can give saved values. The two switches are kept here instead, and
 * a change to either goes to its control and to storage together.
 */
namespace Plinthbox;

/// <summary>
/// The process-wide way into progression: the profile, achievement, task, shop and daily-reward controllers, and
/// the player's sound and vibration switches.
/// </summary>
public sealed class GameMainData : SingletonBase<GameMainData>
{
    public GMPlyDataCtrl plyDataCtrl = new();
    public GMAchiveDataCtrl achiveDataCtrl = new();
    public GMTaskDataCtrl taskDataCtrl = new();
    public GMShopDataCtrl shopDataCtrl = new();
    public GMDailyDataCtrl dailyDataCtrl = new();

    private bool _isSound = true;
    private bool _isVibration = true;

    /// <summary>Once at start-up: the controllers in their order, then the switches, applied at once so that "off" survives a restart.</summary>
    public void Init()
    {
        plyDataCtrl = new GMPlyDataCtrl();
        achiveDataCtrl = new GMAchiveDataCtrl();
        taskDataCtrl = new GMTaskDataCtrl();
        shopDataCtrl = new GMShopDataCtrl();
        dailyDataCtrl = new GMDailyDataCtrl();
        // The profile loads first: until then PlyInfoData is a blank profile, and task and
        // achievement counters read from it.
        plyDataCtrl.Init();
        achiveDataCtrl.Init();
        taskDataCtrl.Init();
        shopDataCtrl.Init();
        dailyDataCtrl.Init();

        // The fields and controls are set directly because the property setters return early on an
        // equal value: a stored true would match the field's initial true and never reach the
        // control.
        _isSound = LocalDataManager.Instance.GetBool(GameMainConfig.SOUND_KEY, true);
        _isVibration = LocalDataManager.Instance.GetBool(GameMainConfig.VIBRATE_KEY, true);
        AudioControl.Instance.IsSound = _isSound;
        VibrationControl.Instance.IsVibrate = _isVibration;
    }

    public bool IsSound
    {
        get => _isSound;
        set
        {
            // An equal value stops here, so neither the control nor storage is touched again.
            if (_isSound == value) return;
            _isSound = value;
            AudioControl.Instance.IsSound = value;
            LocalDataManager.Instance.SetPreserveBool(GameMainConfig.SOUND_KEY, value);
        }
    }

    public bool IsVibration
    {
        get => _isVibration;
        set
        {
            if (_isVibration == value) return;
            _isVibration = value;
            VibrationControl.Instance.IsVibrate = value;
            LocalDataManager.Instance.SetPreserveBool(GameMainConfig.VIBRATE_KEY, value);
        }
    }

    /// <summary>
    /// Read through the controller at each access, since Init replaces both the controller and its
    /// profile; a reference kept from before goes stale.
    /// </summary>
    public PlyInfoData PlyInfoData => plyDataCtrl.plyInfoData;

    /// <summary>
    /// The null default suits AddCurtDayToList and FeedBack, which ignore the value; Coin and the
    /// other number kinds log and reject null.
    /// </summary>
    public void UpdatePlyInfo(PlyInfoType type, object? value = null) => plyDataCtrl.UpdateInfo(type, value);

    public void RemoveAd(PlyInfoType type) => plyDataCtrl.RemoveAd(type);

    public List<ShopInfoData> GetShopDataList() => shopDataCtrl.GetShopDataList();

    public ShopInfoCfg? GetShopCfgById(int id) => shopDataCtrl.GetShopCfgById(id);

    public void UpdateShopDataById(int id, PurchaseStatus status) => shopDataCtrl.UpdateShopDataById(id, status);

    public DailyInfoCfg? GetDailyInfoCfgById(int id) => dailyDataCtrl.GetDailyInfoCfgById(id);

    public DailyStatus GetDailyStatusById(int id) => dailyDataCtrl.GetDailyStatusById(id);

    public void UpdateDailyInfoDataById(int id, DailyStatus status) => dailyDataCtrl.UpdateDailyInfoDataById(id, status);

    /// <summary>
    /// Recomputes progress at each call and writes it into the live records it returns, so a status
    /// may differ between calls.
    /// </summary>
    public List<TaskInfoData> GetTaskDataList() => taskDataCtrl.GetTaskInfoDataList();

    public TaskInfoCfg? GetTaskCfgById(int id) => taskDataCtrl.GetTaskCfgById(id);

    public void UpdateTaskDataById(int id, RewardStatus status) => taskDataCtrl.UpdateTaskInfoDataById(id, status);

    public AchiveInfoData? GetAchiveDataByType(AchiveInfoType type) => achiveDataCtrl.GetAchiveInfoDataByType(type);

    public AchiveInfoCfg? GetAchiveCfgById(int id) => achiveDataCtrl.GetAchiveCfgById(id);

    public void UpdateAchiveDataByType(AchiveInfoType type, int id, RewardStatus status) =>
        achiveDataCtrl.UpdateAchiveInfoDataByType(type, id, status);

    /// <summary>The hall's task point.</summary>
    public bool IsTaskRedPoint() => taskDataCtrl.AnyAvailable();

    /// <summary>The hall's achievement point.</summary>
    public bool IsAchiveRedPoint() => achiveDataCtrl.AnyAvailable();
}
