using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// The default template loaders: an object placed under "UIRoot/Global/Resources", then the UI bundle
/// (which the desktop build does not read), then the code-built templates of the resources.
/// </summary>
public static class TTUIBind
{
    public const string BUNDLE_FILE = "AssetBundles/common_ui";
    public const string RESOURCES_NAME = "Resources";

    private static bool _isBind;
    private static bool _bundleChecked;

    /// <summary>Installs the default loaders, once per run; a loader set by hand, before or after, stays.</summary>
    public static void Bind()
    {
        if (_isBind) return;
        _isBind = true;
        TTUIPage.delegateSyncLoadUI ??= LoadUISync;
        TTUIPage.delegateAsyncLoadUI ??= LoadUIAsync;
    }

    public static LoadResult LoadUISync(string name)
    {
        var placed = Scenes.FindRoot(UIRootObjects.ROOT_NAME)?.Find($"{UIRootObjects.GLOBAL_NAME}/{RESOURCES_NAME}/{name}");
        if (placed != null) return Loaded(placed, LoadType.Hierarchy);
        NoteBundle();
        return LoadFromResources(name);
    }

    /// <summary>Runs the synchronous lookup and answers at once.</summary>
    public static void LoadUIAsync(string name, Action<LoadResult> onLoaded) => onLoaded(LoadUISync(name));

    /// <summary>A fresh build of the resources' template; nothing, and no log, when there is no such template.</summary>
    public static LoadResult LoadFromResources(string name)
    {
        var host = EngineHost.Current ?? throw new InvalidOperationException("No engine host is running.");
        if (!host.Resources.HasTemplate(name)) return LoadResult.NotFound;
        var built = host.Resources.Instantiate(name, Shelf());
        return built == null ? LoadResult.NotFound : Loaded(built, LoadType.AssetResources);
    }

    private static LoadResult Loaded(SceneObject template, LoadType type)
    {
        template.SetActive(false);
        TTUIPage.delegateAssetLoaded?.Invoke(template);
        return new LoadResult(template, type);
    }

    /// <summary>
    /// Where fresh templates are built: an inactive layout object, so that they are laid out as pages
    /// and none of their components wakes before the page is shown.
    /// </summary>
    private static SceneObject Shelf()
    {
        var global = TTUIRoot.Instance.root;
        var shelf = global.FindChild(RESOURCES_NAME);
        if (shelf != null) return shelf;
        shelf = new SceneObject(RESOURCES_NAME, global, layout: true);
        shelf.Rect!.StretchToParent();
        shelf.SetActive(false);
        shelf.Transform.SetAsFirstSibling();
        return shelf;
    }

    private static void NoteBundle()
    {
        if (_bundleChecked) return;
        _bundleChecked = true;
        if (File.Exists(Path.Combine(Device.DataPath, BUNDLE_FILE)))
            Log.Info($"[UI] Found the UI bundle {BUNDLE_FILE}; the desktop build does not read UI bundles and builds its pages from its own templates.");
    }

    internal static void Reset()
    {
        _isBind = false;
        _bundleChecked = false;
    }
}
