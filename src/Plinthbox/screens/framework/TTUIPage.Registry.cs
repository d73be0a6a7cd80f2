using System.Reflection;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>The registry of pages by name and the static ways to show and close them.</summary>
public abstract partial class TTUIPage
{
    private static Dictionary<string, TTUIPage>? _allPages;

    /// <summary>Loads a template by name; installed by <see cref="TTUIBind.Bind"/>.</summary>
    public static Func<string, LoadResult>? delegateSyncLoadUI;

    /// <summary>Loads a template by name and calls back with it, now or on a later frame.</summary>
    public static Action<string, Action<LoadResult>>? delegateAsyncLoadUI;

    /// <summary>Called with each freshly loaded template.</summary>
    public static Action<SceneObject>? delegateAssetLoaded;

    /// <summary>Called with the page class's full name whenever a page becomes active.</summary>
    public static Action<string>? actionActive;

    /// <summary>Every page shown so far, by name; absent until the first show.</summary>
    public static IReadOnlyDictionary<string, TTUIPage>? m_allPages => _allPages;

    public static T? ShowPage<T>() where T : TTUIPage, new() => ShowByClass<T>(null, null, timed: false);

    public static T? ShowPage<T>(object? pageData) where T : TTUIPage, new() => ShowByClass<T>(null, pageData, timed: false);

    /// <summary>A timed show: <paramref name="callback"/> runs when the page is up.</summary>
    public static T? ShowPage<T>(Action? callback) where T : TTUIPage, new() => ShowByClass<T>(callback, null, timed: true);

    public static T? ShowPage<T>(Action? callback, object? pageData) where T : TTUIPage, new() =>
        ShowByClass<T>(callback, pageData, timed: true);

    public static TTUIPage? ShowPage(string pageName, TTUIPage? pageInstance) =>
        ShowByName(pageName, pageInstance, null, null, timed: false);

    public static TTUIPage? ShowPage(string pageName, TTUIPage? pageInstance, object? pageData) =>
        ShowByName(pageName, pageInstance, null, pageData, timed: false);

    public static TTUIPage? ShowPage(string pageName, TTUIPage? pageInstance, Action? callback) =>
        ShowByName(pageName, pageInstance, callback, null, timed: true);

    public static TTUIPage? ShowPage(string pageName, TTUIPage? pageInstance, Action? callback, object? pageData) =>
        ShowByName(pageName, pageInstance, callback, pageData, timed: true);

    private static T? ShowByClass<T>(Action? callback, object? pageData, bool timed) where T : TTUIPage, new()
    {
        var key = typeof(T).FullName!;
        if (Registered(key) is { } page) return ShowByName(key, page, callback, pageData, timed) as T;
        T created;
        try
        {
            created = new T();
        }
        catch (Exception ex)
        {
            // new T() reaches the constructor through reflection, which wraps what it throws.
            var cause = ex is TargetInvocationException { InnerException: { } inner } ? inner : ex;
            Log.Error($"[UI] {typeof(T).Name} could not be made: {cause.GetType().Name}: {cause.Message}", cause.StackTrace);
            return null;
        }
        return ShowByName(key, created, callback, pageData, timed) as T;
    }

    private static TTUIPage? ShowByName(string pageName, TTUIPage? pageInstance, Action? callback, object? pageData, bool timed)
    {
        if (string.IsNullOrEmpty(pageName) || pageInstance == null)
        {
            Log.Error("[UI] show page error with :" + pageName + " maybe null instance.");
            return null;
        }
        _allPages ??= new Dictionary<string, TTUIPage>();
        if (!_allPages.TryGetValue(pageName, out var page))
        {
            page = pageInstance;
            _allPages.Add(pageName, page);
        }
        page.m_data = pageData;
        if (timed) page.ShowTimed(callback);
        else page.Show();
        return page;
    }

    public static void ClosePage<T>() where T : TTUIPage
    {
        if (Registered(typeof(T).FullName!) is { } page) ClosePage(page);
        else Log.Warning(typeof(T).Name + "havnt show yet!");
    }

    public static void ClosePage(string pageName)
    {
        if (Registered(pageName) is { } page) ClosePage(page);
        else Log.Warning(pageName + " havnt show yet!");
    }

    public static bool IsShowing<T>() where T : TTUIPage => Registered(typeof(T).FullName!)?.IsActive() == true;

    /// <summary>The page of the class while it is shown; null when it is hidden or was never made.</summary>
    internal static T? ShownPage<T>() where T : TTUIPage => Registered(typeof(T).FullName!) is T { } page && page.IsActive() ? page : null;

    /// <summary>
    /// Hides every shown page. The back stack is emptied first, so that no page closed here is shown
    /// again as the new top of the stack.
    /// </summary>
    public static void CloseAllPage()
    {
        if (_allPages == null) return;
        ClearNodes();
        foreach (var page in AllPagesSnapshot())
            if (page.IsActive()) page.HideGuarded();
    }

    /// <summary>
    /// The shown page drawn above all others that matches, looking through the pop-up, fixed and
    /// normal layers from the front; pages of type None hang in no layer and are not looked at.
    /// </summary>
    public static TTUIPage? TopmostShowingPage(Predicate<TTUIPage>? match = null)
    {
        foreach (var page in ShowingPagesFromTop())
            if (match == null || match(page)) return page;
        return null;
    }

    /// <summary>
    /// The shown pages as they are drawn, front first: the pop-up layer, then the fixed, then the
    /// normal, each from its last child. A snapshot, so the caller may show and hide pages meanwhile.
    /// </summary>
    internal static List<TTUIPage> ShowingPagesFromTop()
    {
        var showing = new List<TTUIPage>();
        if (_allPages == null || TTUIRoot.Existing is not { } root) return showing;
        foreach (var layer in new[] { root.popupRoot, root.fixedRoot, root.normalRoot })
        {
            var children = layer.Children;
            for (var i = children.Count - 1; i >= 0; i--)
            {
                foreach (var page in _allPages.Values)
                    if (page.gameObject == children[i] && page.isActived && page.IsShowing()) showing.Add(page);
            }
        }
        return showing;
    }

    private static TTUIPage? Registered(string pageName) =>
        _allPages != null && pageName != null && _allPages.TryGetValue(pageName, out var page) ? page : null;

    private static TTUIPage[] AllPagesSnapshot() => _allPages == null ? [] : _allPages.Values.ToArray();

    private void HideGuarded() => Guard("Hide", Hide);

    /// <summary>Forgets every page and the back stack; the root does this when it goes away.</summary>
    internal static void DropPages()
    {
        _allPages = null;
        _currentPageNodes = null;
    }

    internal static void Reset()
    {
        DropPages();
        delegateSyncLoadUI = null;
        delegateAsyncLoadUI = null;
        delegateAssetLoaded = null;
        actionActive = null;
    }
}
