using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// The base of every screen and dialog. A page owns one object built from the view template of its
/// class's name; the object is made on the first show and afterwards only shown and hidden, in one
/// of three drawing layers. Pages are addressed by class: <c>ShowPage&lt;T&gt;()</c>,
/// <c>ClosePage&lt;T&gt;()</c>, <c>IsShowing&lt;T&gt;()</c>.
/// </summary>
public abstract partial class TTUIPage
{
    public string name;
    public int id = -1;
    public UIType type;
    public UIMode mode;
    public UICollider collider;
    public string uiPath;
    public int minDepth;
    public bool isAsyncUI;
    public bool isActived;
    public object? m_data;

    private readonly Action _updateHook;
    private readonly Action _lateUpdateHook;
    private readonly Action _destroyHook;
    private int _hideToken;

    protected TTUIPage(UIType type, UIMode mode, UICollider collider)
    {
        this.type = type;
        this.mode = mode;
        this.collider = collider;
        name = GetType().Name;
        uiPath = name;
        _updateHook = Update;
        _lateUpdateHook = LateUpdate;
        _destroyHook = OnDestroy;
        TTUIBind.Bind();
    }

    public SceneObject? gameObject { get; private set; }

    public Transform? transform => gameObject?.Transform;

    public RectTransform? rectTransform => gameObject?.Rect;

    /// <summary>The first component of the page's object; a plain <see cref="TTUIMono"/> when the template had none.</summary>
    public Component? script { get; private set; }

    /// <summary>The data passed with the last show; cleared when the page is hidden.</summary>
    public object? Data => m_data;

    /// <summary>Once, when the page's object has been made: find the children and wire the buttons here.</summary>
    protected virtual void Awake(SceneObject go) { }

    /// <summary>At every show, after activation.</summary>
    protected virtual void Refresh() { }

    /// <summary>Every frame while shown.</summary>
    protected virtual void Update() { }

    /// <summary>Every frame after all updates while shown.</summary>
    protected virtual void LateUpdate() { }

    /// <summary>When the root goes away.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Esc / back while this page is showing and no page above it took it. Pages with a
    /// cancel or close action run it and answer Handled.</summary>
    protected internal virtual EscapeAnswer OnEscape() => EscapeAnswer.Pass;

    /// <summary>The button Enter / Space presses while this page is the front one that has one: the
    /// confirm of a box, the main choice of a dialog. Null (the default) lets the page behind answer.</summary>
    protected internal virtual Kit.KitButton? PrimaryButton => null;

    /// <summary>A page that blocks the pages behind it (the waiting page): Enter / Space press nothing behind it.</summary>
    protected internal virtual bool KeepsKeysFromBehind => false;

    /// <summary>A page that stays over a running game without stopping it (the top bar, a floating
    /// message, a tip): while only such pages are up, no dialog counts as open over the game.</summary>
    protected internal virtual bool LeavesPlayRunning => false;

    /// <summary>Another page became active or was hidden.</summary>
    protected virtual void OnPageChange(TTUIPage page, bool active) { }

    /// <summary>The object exists and is active, or the page is shown or showing.</summary>
    public bool IsActive() => IsShowing() || isActived;

    /// <summary>The object exists and is active.</summary>
    public bool IsShowing() => gameObject is { IsDestroyed: false, ActiveSelf: true };

    public virtual void Active()
    {
        var root = TTUIRoot.Instance;
        TTUIRoot.Register(root.onUpdate, _updateHook);
        TTUIRoot.Register(root.onLateUpdate, _lateUpdateHook);
        TTUIRoot.Register(root.onDestroy, _destroyHook);
        gameObject?.SetActive(true);
        isActived = true;
        // A hide animation still running must not take the page down when it ends.
        _hideToken++;
        if (this is IPageAnimation animated) Guard("ShowAnimation", animated.ShowAnimation);
        TellOthers(true);
        if (actionActive is { } onActive) Guard("actionActive", () => onActive(GetType().FullName!));
    }

    public virtual void Hide()
    {
        if (TTUIRoot.Existing is { } root)
        {
            root.onUpdate.Remove(_updateHook);
            root.onLateUpdate.Remove(_lateUpdateHook);
        }
        isActived = false;
        if (this is IPageAnimation animated)
        {
            var token = ++_hideToken;
            var done = false;
            Guard("HideAnimation", () => animated.HideAnimation(() =>
            {
                if (done || token != _hideToken) return;
                done = true;
                TakeDown();
            }));
        }
        else
        {
            TakeDown();
        }
        TellOthers(false);
    }

    private void TakeDown()
    {
        m_data = null;
        if (gameObject == null) return;
        gameObject.SetActive(false);
        Dispatch(EventKey.UID_WIN_CLOSE);
    }

    private void TellOthers(bool active)
    {
        if (m_allPages == null) return;
        foreach (var other in AllPagesSnapshot())
        {
            if (other == this || !other.IsActive()) continue;
            other.Guard("OnPageChange", () => other.OnPageChange(this, active));
        }
    }

    private void Dispatch(EventKey key)
    {
        var objectName = gameObject!.Name;
        Guard(key + " listener", () => EventManager.DispatchEvent(key, (object)objectName));
    }

    /// <summary>The named child of the page's object; a clear failure when the template lacks it.</summary>
    protected SceneObject FindChild(string path) =>
        gameObject?.Find(path) ?? throw new PageChildMissingException(name, path);

    /// <summary>A component on the named child; a clear failure when the template lacks either.</summary>
    protected T FindChild<T>(string path) where T : class =>
        FindChild(path).GetComponent<T>() ?? throw new PageChildMissingException(name, path, typeof(T).Name);

    /// <summary>Runs page code so that a fault in it is one log line naming the page, never the caller's crash.</summary>
    private bool Guard(string stage, Action call)
    {
        try
        {
            call();
            return true;
        }
        catch (Exception ex)
        {
            Log.Error($"[UI] {name} failed in {stage}: {ex.GetType().Name}: {ex.Message}", ex.StackTrace);
            return false;
        }
    }
}
