using System.Collections;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// The single entry to the backend services: starts messaging, analytics and the remote
/// configuration, and passes every analytics report on once analytics is ready. A report made
/// before then is dropped without a trace; remote reads answer 0, false and the empty text until
/// the remote configuration is ready.
/// </summary>
public sealed class BackendControl : SingletonEngine<BackendControl>
{
    private AnalyticsControl? _analyticsControl;
    private RemoteConfigControl? _remoteConfigControl;
    private DatabaseControl? _databaseControl;
    private Routine? _onlineTimeRecorder;
    private bool _initAnalytics;
    private bool _initRemote;

    /// <summary>
    /// What the backend's dependency check answers: 0 means available. Everything the desktop
    /// stand-in needs is on this machine, so it is 0; tests set another status.
    /// </summary>
    internal int DependencyStatus { get; set; }

    public bool IsInitAnalytics => _initAnalytics;
    /// <summary>The cloud profile is not started with the other services, so it never becomes ready.</summary>
    public bool IsinitDatabase => false;
    public bool IsInitRemote => _initRemote;
    public bool IsInitComplete => _initAnalytics && IsinitDatabase && _initRemote;

    internal AnalyticsControl? Analytics => _analyticsControl;

    /// <summary>Starts the backend services; called once, on the first network report.</summary>
    public void Init()
    {
        if (!BackendConfig.IsEnableBackend) return;
        switch (PlatformControl.CurrentPlatformType)
        {
            case PlatformType.EDITOR:
                Logger.Info("编辑器下不使用 Backend");
                return;
            case PlatformType.ANDROID:
                CreateServices();
                CheckAndFixDependencies(status =>
                {
                    if (status == 0) InitializeBackendComponents();
                    else Log.Error($"Backend: dependencies are not available (status {status}); no backend service starts.");
                });
                return;
            case PlatformType.IOS:
                CreateServices();
                InitializeBackendComponents();
                return;
        }
    }

    private void CreateServices()
    {
        var journal = new AnalyticsJournal(Path.Combine(Device.DataPath, BackendConfig.ANALYTICS_FILE), static () => GameTime.UtcNow);
        _analyticsControl = new AnalyticsControl(journal);
        _remoteConfigControl = new RemoteConfigControl(Path.Combine(Device.DataPath, BackendConfig.REMOTE_CONFIG_FILE));
        _databaseControl = new DatabaseControl(new LocalDatabase(Device.DataPath));
    }

    /// <summary>The dependency check answers later, on the main thread: here in the next frame.</summary>
    private void CheckAndFixDependencies(Action<int> continuation) => StartRoutine(AnswerNextFrame(continuation));

    private IEnumerator AnswerNextFrame(Action<int> continuation)
    {
        yield return null;
        continuation(DependencyStatus);
    }

    private void InitializeBackendComponents()
    {
        MessagingControl.Instance.Init();
        _analyticsControl!.Init(InitCallBackAnalytics);
        _remoteConfigControl!.Init(InitCallBackRemote);
    }

    private void InitCallBackAnalytics(string msg)
    {
        if (msg.Length != 0) UIDTopTips.Show(msg);
        else _initAnalytics = true;
    }

    private void InitCallBackRemote(string msg)
    {
        if (msg.Length != 0)
        {
            Log.Warning(string.Format("远程数据信息：{0}", msg));
            return;
        }
        _initRemote = true;
        EventManager.DispatchEvent(EventKey.BACKEND_REMOTE_CFG_INIT, (EventMessageArgs?)null);
    }

    // Remote configuration: defaults until it is ready.

    public int GetRemoteGameVersion() => _initRemote ? _remoteConfigControl!.GetGameVersion() : 0;

    /// <summary>The remote "bool_game_link": whether the cross-promotion strip plays its previews.</summary>
    public bool GetBoolGameVideoLink() => _initRemote && _remoteConfigControl!.GetBoolGameVideoLink();

    public string GetTestJsonValue() => _initRemote ? _remoteConfigControl!.GetTestJsonValue() : "";

    // Cloud profile: passed on only once the database is ready, which it never becomes here.

    private DatabaseControl? Database => IsinitDatabase ? _databaseControl : null;

    public void GetUserInfo(Action<UserInfo> callback) => Database?.GetUserInfo(callback);

    public void WriteUserInfo(UserInfo userInfo, Action<bool>? callback) => Database?.WriteUserInfo(userInfo, callback);

    public void UpdateUserInfo(UserInfoType type, object value, Action<bool>? callback) => Database?.UpdateUserInfo(type, value, callback);

    // Online time.

    /// <summary>Starts the online-time recorder when analytics is ready, the switch is on and it is not running.</summary>
    public void StartRecordOnlineTime()
    {
        if (!_initAnalytics || !AnalyticsConfig.IsAutomOnlineTime || _onlineTimeRecorder != null) return;
        _onlineTimeRecorder = StartRoutine(RecordOnlineTime(_analyticsControl!));
    }

    public void DestroyRecordOnlineTime()
    {
        StopRoutine(_onlineTimeRecorder);
        _onlineTimeRecorder = null;
    }

    internal bool IsRecordingOnlineTime => _onlineTimeRecorder != null;

    private IEnumerator RecordOnlineTime(AnalyticsControl analytics)
    {
        while (true)
        {
            analytics.recordOnlineCount++;
            yield return new WaitSeconds(AnalyticsConfig.ONLINE_SECOND_UNIT);
            if (analytics.EventOnlineTime(analytics.recordOnlineCount)) continue;
            _onlineTimeRecorder = null;
            yield break;
        }
    }

    protected override void OnDestroy()
    {
        DestroyRecordOnlineTime();
        base.OnDestroy();
    }

    // Reports: each goes on only once analytics is ready.

    private AnalyticsControl? Ready => _initAnalytics ? _analyticsControl : null;

    public void EventFeedBackStar5() => Ready?.EventFeedBackStar5();
    public void EventFeedBackCancel() => Ready?.EventFeedBackCancel();
    public void EventRushReviceCoin() => Ready?.EventRushReviceCoin();
    public void EventRushReviceVideo() => Ready?.EventRushReviceVideo();
    public void EventRushReviceNoThanks() => Ready?.EventRushReviceNoThanks();
    public void EventPuzzleReviceCoin() => Ready?.EventPuzzleReviceCoin();
    public void EventPuzzleReviceVideo() => Ready?.EventPuzzleReviceVideo();
    public void EventPuzzleReviceNoThanks() => Ready?.EventPuzzleReviceNoThanks();
    public void EventMergeReviceCoin() => Ready?.EventMergeReviceCoin();
    public void EventMergeReviceVideo() => Ready?.EventMergeReviceVideo();
    public void EventMergeReviceNoThanks() => Ready?.EventMergeReviceNoThanks();
    public void EventTenReviceCoin() => Ready?.EventTenReviceCoin();
    public void EventTenReviceVideo() => Ready?.EventTenReviceVideo();
    public void EventTenReviceNoThanks() => Ready?.EventTenReviceNoThanks();
    public void EventRushDieScore(int score) => Ready?.EventRushDieScore(score);
    public void EventPuzzleDieScore(int score) => Ready?.EventPuzzleDieScore(score);
    public void EventMergeDieScore(int score) => Ready?.EventMergeDieScore(score);
    public void EventTenDieScore(int score) => Ready?.EventTenDieScore(score);
    public void EventRushPropsHammer() => Ready?.EventRushPropsHammer();
    public void EventRushPropsStar() => Ready?.EventRushPropsStar();
    public void EventRushPropsBomb() => Ready?.EventRushPropsBomb();
    public void EventPuzzlePropsHammer() => Ready?.EventPuzzlePropsHammer();
    public void EventPuzzlePropsTips() => Ready?.EventPuzzlePropsTips();
    public void EventPuzzlePropsUndo() => Ready?.EventPuzzlePropsUndo();
    public void EventMergePropsHammer() => Ready?.EventMergePropsHammer();
    public void EventMergePropsStar() => Ready?.EventMergePropsStar();
    public void EventMergePropsBomb() => Ready?.EventMergePropsBomb();
    public void EventTenPropsUndo() => Ready?.EventTenPropsUndo();
    public void EventTenPropsRefresh() => Ready?.EventTenPropsRefresh();
    public void EventTenPropsClean() => Ready?.EventTenPropsClean();
    public void EventWatchAd100CoinGet() => Ready?.EventWatchAd100CoinGet();
    public void EventWatchAd100CoinCancel() => Ready?.EventWatchAd100CoinCancel();
    public void EventAchievementComplete(int id) => Ready?.EventAchievementComplete(id);
    public void EventTaskComplete(int id) => Ready?.EventTaskComplete(id);
    public void EventShopComplete(int id) => Ready?.EventShopComplete(id);
    public void EventGameLinkOut() => Ready?.EventGameLinkOut();
    public void EventGameFirstPropsVideo() => Ready?.EventGameFirstPropsVideo();
    public void EventGameAdFailLoad() => Ready?.EventGameAdFailLoad();
    public void EventGameAdFailShow() => Ready?.EventGameAdFailShow();
    public void EventGameAdFailTimeOut() => Ready?.EventGameAdFailTimeOut();
    public void EventGameRound(int round) => Ready?.EventGameRound(round);
}
