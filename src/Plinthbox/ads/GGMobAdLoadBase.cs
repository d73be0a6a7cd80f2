using Plinthbox.Ads.Sim;

namespace Plinthbox;

/// <summary>
/// What every ad format loader shares: the callback slots a caller fills, the loading state of the
/// current request, and the failure and close answers. Each final answer runs its slot and then
/// clears every slot, so callbacks set before a show serve exactly that show.
/// </summary>
public abstract class GGMobAdLoadBase<TSelf> : SingletonBase<TSelf> where TSelf : GGMobAdLoadBase<TSelf>, new()
{
    public const string WAIT_TIP = "Wait for the Game Data to Load";
    public const string NO_REWARD_MSG = "WATCH FULL VIDEO TO GET REWARDS!";

    public Action? OnAdLoadedEvent;
    public Action? OnAdClosedEvent;
    public Action? OnAdFailedToLoadEvent;
    public Action? OnAdFailedToShow;
    public Action? OnAdOpeningEvent;
    public Action? OnAdPaidEvent;
    public Action<SimReward>? OnAdRewardEvent;
    public Action? OnAdPurchaseClosed;
    public Action? OnNoRewardAdClosed;

    protected bool _isLoading;
    protected bool _isInit;
    protected string _adNameCh = "默认名字";
    protected string _adNameEn = "DefaultName";
    protected int _curtLoadFailuresTimes;

    public bool IsLoading => _isLoading;

    public string AdNameEn => _adNameEn;

    /// <summary>Sets the names and a clean loading state, once; every public operation starts here.</summary>
    public virtual void Init(string adName, string adNameEn)
    {
        if (_isInit) return;
        _isLoading = false;
        _isInit = true;
        _curtLoadFailuresTimes = 0;
        _adNameCh = adName;
        _adNameEn = adNameEn;
    }

    /// <summary>Whether the SDK is up; the top tip tells the player to wait when it is not and <paramref name="withTips"/> is set.</summary>
    public bool IsInitAd(bool withTips)
    {
        if (GGMobAdControl.Instance.HasInit) return true;
        if (withTips) UIDTopTips.Show(WAIT_TIP);
        return false;
    }

    public bool IsNetConnect() => PlatformControl.Instance.IsNetConnect;

    public bool IsEnableAds() => GGMobAdConfig.IsEnableAds;

    public void RegisterClosedEvent(Action? callback)
    {
        OnAdClosedEvent = callback;
        Logger.Info("注册广告关闭事件");
    }

    public void CleanUpEvent()
    {
        OnAdLoadedEvent = null;
        OnAdClosedEvent = null;
        OnAdFailedToLoadEvent = null;
        OnAdFailedToShow = null;
        OnAdOpeningEvent = null;
        OnAdPaidEvent = null;
        OnAdRewardEvent = null;
        OnAdPurchaseClosed = null;
        OnNoRewardAdClosed = null;
    }

    /// <summary>Tries the on-demand load once more; only reached when further attempts are allowed.</summary>
    public virtual void LoadAgain() { }

    /// <summary>The loading page's 15 s passed without a loaded ad.</summary>
    public virtual void AdLoadTimeOutTips()
    {
        Answer(OnAdFailedToLoadEvent, "time-out");
        Toast("{0} ad load timeout");
        BackendControl.Instance.EventGameAdFailTimeOut();
    }

    public virtual void HandleOnAdFailedToLoadNormal(object? sender, SimAdFailedArgs? error)
    {
        Answer(OnAdFailedToLoadEvent, "load failure");
        Toast("{0} load failed");
        BackendControl.Instance.EventGameAdFailLoad();
        Logger.Info(string.Format("LoadBase：{0} 错误 message {1}", _adNameCh, ErrorText(sender, error)));
    }

    /// <summary>No network at show: the failure slot runs and the no-network page opens.</summary>
    public virtual void HandleOnAdFailedToLoadInternet(object? sender, SimAdFailedArgs? error)
    {
        Answer(OnAdFailedToLoadEvent, "no network");
        TTUIPage.ShowPage<UIDNoNetWork>();
    }

    public virtual void HandleOnAdFailedToShow(object? sender, SimAdFailedArgs? error)
    {
        Answer(OnAdFailedToShow, "show failure");
        Toast("{0} display failed");
        BackendControl.Instance.EventGameAdFailShow();
        Logger.Info(string.Format("LoadBase：{0}展示失败，错误信息：{1}", _adNameCh, ErrorText(sender, error)));
    }

    /// <summary>The close answer: the caller's close (or reward) callback, then every slot cleared.</summary>
    public virtual void HandleOnAdClosed(object? sender, EventArgs? args)
    {
        Answer(OnAdClosedEvent, "close");
        Logger.Info(string.Format("LoadBase：用户在查看{0}完毕后返回应用程序", _adNameCh));
    }

    /// <summary>
    /// The ad closed before it paid: the message box says so, and its confirm is the final answer.
    /// The show is over once the box is up, so its callback is taken out of the slots now: a show
    /// asked for while the box is up keeps its own callbacks, and the confirm answers this one.
    /// </summary>
    public virtual void HandleNoRewardAdClosed()
    {
        var onNoReward = OnNoRewardAdClosed;
        CleanUpEvent();
        UIDMsgBox.Show(NO_REWARD_MSG, MsgType.SureMidNoCancel, () => Run(onNoReward, "no-reward confirm"));
        Logger.Info(string.Format("LoadBase：用户跳过了{0}返回应用程序，无奖励", _adNameCh));
    }

    public virtual void HandleOnAdLoaded(object? sender, EventArgs? args)
    {
        RunOnce(ref OnAdLoadedEvent, "loaded");
        Logger.Info(string.Format("LoadBase：{0}加载到界面", _adNameCh));
    }

    public virtual void HandleOnAdOpening(object? sender, EventArgs? args) => RunOnce(ref OnAdOpeningEvent, "opening");

    public virtual void HandleOnPaidEvent(object? sender, SimAdValue? value) => RunOnce(ref OnAdPaidEvent, "paid");

    /// <summary>A final answer: clears every slot first, so a callback that starts the next show keeps the slots it sets.</summary>
    protected void Answer(Action? callback, string what)
    {
        CleanUpEvent();
        Run(callback, what);
    }

    private void RunOnce(ref Action? slot, string what)
    {
        var callback = slot;
        slot = null;
        Run(callback, what);
    }

    /// <summary>A caller's callback that throws is logged; the loader's own state is already settled.</summary>
    protected void Run(Action? callback, string what)
    {
        if (callback == null) return;
        try
        {
            callback();
        }
        catch (Exception ex)
        {
            Logger.Error($"LoadBase：{_adNameEn} {what} callback failed: {ex.GetType().Name}: {ex.Message}");
        }
    }

    protected void Toast(string format) => PlatformControl.Instance.ShowToast(string.Format(format, _adNameEn), true, true);

    private static string ErrorText(object? sender, SimAdFailedArgs? error)
    {
        if (error == null) return "errorMsg null 1";
        if (error.Error == null) return "errorMsg null 2";
        return error.Error.Message;
    }
}
