using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// The component on "UIRoot/Global" that holds the three page layers, runs the shown pages'
/// per-frame hooks and drives the timed shows.
/// </summary>
public sealed partial class TTUIRoot : Component
{
    public const string NORMAL_ROOT = "NormalRoot";
    public const string FIXED_ROOT = "FixedRoot";
    public const string POPUP_ROOT = "PopupRoot";

    private static TTUIRoot? _instance;
    private static EngineHost? _instanceHost;

    public readonly List<Action> onUpdate = new();
    public readonly List<Action> onLateUpdate = new();
    public readonly List<Action> onDestroy = new();

    private Action[] _running = new Action[16];

    public SceneObject root { get; private set; } = null!;
    public SceneObject normalRoot { get; private set; } = null!;
    public SceneObject fixedRoot { get; private set; } = null!;
    public SceneObject popupRoot { get; private set; } = null!;
    public Camera? uiCamera { get; private set; }

    /// <summary>The root, made on first use; the scene objects it needs are built when missing.</summary>
    public static TTUIRoot Instance
    {
        get
        {
            // A new host (each test makes one) starts with no root, as a new process would.
            if (Existing is { } live) return live;
            _instance = Create();
            _instanceHost = EngineHost.Current;
            return _instance;
        }
    }

    /// <summary>The root if it has been made, without making one.</summary>
    internal static TTUIRoot? Existing =>
        _instance is { IsDestroyed: false } && _instanceHost == EngineHost.Current ? _instance : null;

    private static TTUIRoot Create()
    {
        var global = UIRootObjects.FindOrBuildGlobal();
        var ui = global.GetOrAddComponent<TTUIRoot>();
        ui.root = global;
        ui.uiCamera = global.Parent?.FindChild(UIRootObjects.CAMERA_NAME)?.GetComponent<Camera>();
        ui.normalRoot = Layer(global, NORMAL_ROOT);
        ui.fixedRoot = Layer(global, FIXED_ROOT);
        ui.popupRoot = Layer(global, POPUP_ROOT);
        return ui;
    }

    private static SceneObject Layer(SceneObject global, string name)
    {
        var layer = global.FindChild(name);
        if (layer != null) return layer;
        layer = new SceneObject(name, global, layout: true);
        layer.Rect!.StretchToParent();
        return layer;
    }

    /// <summary>The layer a page of the type hangs under; a page of type None has none.</summary>
    public SceneObject? LayerFor(UIType type) => type switch
    {
        UIType.Normal => normalRoot,
        UIType.Fixed => fixedRoot,
        UIType.PopUp => popupRoot,
        _ => null,
    };

    /// <summary>Adds the hook, replacing an equal one, so that nothing is called twice per frame.</summary>
    public static void Register(List<Action> hooks, Action hook)
    {
        hooks.Remove(hook);
        hooks.Add(hook);
    }

    protected override void OnUpdate()
    {
        ReadEscape();
        ReadKeys();
        ReadFocus();
        Run(onUpdate, "Update");
    }

    protected override void OnLateUpdate() => Run(onLateUpdate, "LateUpdate");

    /// <summary>
    /// Runs a snapshot of the hooks. A hook removed by an earlier one this frame is skipped; a hook
    /// that throws is taken off the list, so one broken page neither stops the others nor floods the log.
    /// </summary>
    private void Run(List<Action> hooks, string stage)
    {
        var n = hooks.Count;
        if (n == 0) return;
        var running = _running.Length >= n ? _running : _running = new Action[Math.Max(n, _running.Length * 2)];
        hooks.CopyTo(running);
        for (var i = 0; i < n; i++)
        {
            var hook = running[i];
            running[i] = null!;
            if (!hooks.Contains(hook)) continue;
            try
            {
                hook();
            }
            catch (Exception ex)
            {
                hooks.Remove(hook);
                Log.Error($"[UI] {OwnerName(hook)} failed in {stage} and is taken off the frame hooks: {ex.GetType().Name}: {ex.Message}", ex.StackTrace);
            }
        }
    }

    private static string OwnerName(Action hook) =>
        hook.Target is TTUIPage page ? page.name : hook.Method.DeclaringType?.Name ?? hook.Method.Name;

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(_instance, this)) return;
        foreach (var hook in onDestroy.ToArray())
        {
            try
            {
                hook();
            }
            catch (Exception ex)
            {
                Log.Error($"[UI] {OwnerName(hook)} failed in OnDestroy: {ex.GetType().Name}: {ex.Message}", ex.StackTrace);
            }
        }
        _instance = null;
        _instanceHost = null;
        onUpdate.Clear();
        onLateUpdate.Clear();
        onDestroy.Clear();
        TTUIPage.CloseAllPage();
        TTUIPage.DropPages();
    }

    internal static void Reset()
    {
        _instance = null;
        _instanceHost = null;
        EscapeCovers.Clear();
        PageCovers.Clear();
        PauseHolds.Clear();
    }
}
