using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// A message over a dimmed screen while something loads, with a time-out. Every frame it asks its
/// check and closes as soon as that answers true; when the wait runs out first it runs the
/// time-out action and closes. There is one loading page: asking for another while it shows
/// leaves the first one running.
/// </summary>
public sealed class UIDLoading : TTUIPage
{
    /// <summary>What one wait shows and does.</summary>
    public sealed class LoadingData
    {
        public string msg = "";
        public float waitTime;
        public Action? callBackTimeOut;
        public Func<bool>? callBackUpdate;
    }

    private LoadingData? _data;
    private float _waited;
    private Text _txtDesc = null!;
    private KitProgressBar _bar = null!;

    public UIDLoading() : base(UIType.PopUp, UIMode.DoNothing, UICollider.None) =>
        NoticeTemplates.Ensure(nameof(UIDLoading), UIDLoadingView.Build);

    /// <summary>A loading page is up.</summary>
    public static bool IsLoadingShowing => IsShowing<UIDLoading>();

    public string Message => _txtDesc.Value;

    /// <summary>Seconds waited so far in the current wait.</summary>
    public float Waited => _waited;

    /// <summary>Opens the page, or returns nothing (and leaves the running one alone) when one is up.</summary>
    public static UIDLoading? Show(string msg, float timeOut, Action? callBackTimeOut, Func<bool>? callBackUpdate)
    {
        if (IsLoadingShowing)
        {
            Logger.Info("当前界面正在展示中");
            return null;
        }
        return ShowPage<UIDLoading>(new LoadingData { msg = msg ?? "", waitTime = timeOut, callBackTimeOut = callBackTimeOut, callBackUpdate = callBackUpdate });
    }

    public static void RefreshDescMsg(string msg)
    {
        if (Registered() is { _data: not null } loading)
        {
            loading._data.msg = msg ?? "";
            loading._txtDesc.Value = loading._data.msg;
        }
    }

    public static void Close()
    {
        if (IsLoadingShowing) ClosePage<UIDLoading>();
    }

    /// <summary>Closes the page only while it waits with this time-out action: one waiter cannot close another's wait.</summary>
    public static void CloseFor(Action callBackTimeOut)
    {
        if (IsLoadingShowing && Registered() is { _data: { } data } && Equals(data.callBackTimeOut, callBackTimeOut)) ClosePage<UIDLoading>();
    }

    private static UIDLoading? Registered() =>
        m_allPages != null && m_allPages.TryGetValue(typeof(UIDLoading).FullName!, out var page) ? page as UIDLoading : null;

    /// <summary>Esc does not reach the pages below while something loads for them; the wait ends by itself.</summary>
    protected internal override EscapeAnswer OnEscape() => EscapeAnswer.Blocked;

    protected override void Awake(SceneObject go)
    {
        _txtDesc = FindChild<Text>(UIDLoadingView.TEXT);
        _bar = FindChild<KitProgressBar>(UIDLoadingView.BAR);
    }

    protected override void Refresh()
    {
        _data = Data as LoadingData;
        _waited = 0f;
        _txtDesc.Value = _data?.msg ?? "";
        _bar.Amount = 0f;
    }

    public override void Hide()
    {
        _data = null;
        base.Hide();
    }

    protected override void Update()
    {
        var data = _data;
        if (data == null) return;
        if (Ask(data.callBackUpdate))
        {
            CloseIfStill(data);
            return;
        }
        _waited += GameTime.UnscaledDeltaTime;
        _bar.Amount = data.waitTime > 0f ? Math.Clamp(_waited / data.waitTime, 0f, 1f) : 1f;
        if (_waited < data.waitTime) return;
        _data = null;
        try
        {
            data.callBackTimeOut?.Invoke();
        }
        catch (Exception ex)
        {
            Log.Error($"[UI] {name}: the time-out action failed: {ex.GetType().Name}: {ex.Message}", ex.StackTrace);
        }
        CloseIfStill(null);
    }

    /// <summary>The check; one that throws counts as not done, once logged, and the wait runs on to its time-out.</summary>
    private bool Ask(Func<bool>? check)
    {
        if (check == null) return false;
        try
        {
            return check();
        }
        catch (Exception ex)
        {
            Log.Error($"[UI] {name}: the loading check failed: {ex.GetType().Name}: {ex.Message}", ex.StackTrace);
            _data!.callBackUpdate = null;
            return false;
        }
    }

    /// <summary>Closes, unless an action of the wait already closed this one and opened a new wait.</summary>
    private void CloseIfStill(LoadingData? expected)
    {
        if (!isActived || !ReferenceEquals(_data, expected)) return;
        ClosePage(this);
    }
}
