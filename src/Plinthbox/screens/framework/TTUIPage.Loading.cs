using System.Collections;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>Making a page's object from its template, and the synchronous and timed shows.</summary>
public abstract partial class TTUIPage
{
    /// <summary>How long a timed show waits for its template, in real seconds.</summary>
    public const float ASYNC_LOAD_TIMEOUT = 10f;

    private static readonly Color BackdropDim = new(0f, 0f, 0f, 0.6f);

    private bool HasObject
    {
        get
        {
            // An object destroyed behind the page's back (its scene went away) is made again.
            if (gameObject is { IsDestroyed: true }) Forget();
            return gameObject != null;
        }
    }

    private void Show()
    {
        if (!HasObject && uiPath.Length > 0)
        {
            var loaded = LoadSync();
            if (loaded.obj == null)
            {
                Log.Error("[UI] Cant sync load your ui prefab. Page: " + name);
                return;
            }
            if (!Build(loaded)) return;
            isAsyncUI = false;
            Dispatch(EventKey.UID_WIN_OPEN);
        }
        Present();
    }

    private void ShowTimed(Action? callback) => TTUIRoot.Instance.StartRoutine(ShowingTimed(callback));

    private IEnumerator ShowingTimed(Action? callback)
    {
        if (HasObject || uiPath.Length == 0)
        {
            PresentAndCall(callback);
            yield break;
        }
        LoadResult? arrived = null;
        var waiting = true;
        var asked = GameTime.UnscaledTime;
        LoadAsync(result =>
        {
            if (waiting) arrived = result;
            else DiscardLate(result);
        });
        while (arrived == null)
        {
            if (GameTime.UnscaledTime - asked >= ASYNC_LOAD_TIMEOUT)
            {
                waiting = false;
                Log.Error("[UI] WTF async load your ui prefab timeout! Page: " + name);
                yield break;
            }
            yield return null;
        }
        waiting = false;
        if (arrived.obj == null)
        {
            Log.Error("[UI] Cant async load your ui prefab. Page: " + name);
            yield break;
        }
        if (HasObject)
        {
            // Another show made the object while this one waited.
            DiscardLate(arrived);
        }
        else
        {
            if (!Build(arrived)) yield break;
            isAsyncUI = true;
            Dispatch(EventKey.UID_WIN_OPEN);
        }
        PresentAndCall(callback);
    }

    private void PresentAndCall(Action? callback)
    {
        Present();
        if (callback != null) Guard("show callback", callback);
    }

    private void Present()
    {
        if (gameObject != null) TTUITool.SetFrontDisplay(gameObject);
        if (!isActived) Guard("Active", Active);
        Guard("Refresh", Refresh);
        PushNode(this);
    }

    private LoadResult LoadSync()
    {
        LoadResult? result = null;
        Guard("template loader", () => result = delegateSyncLoadUI != null ? delegateSyncLoadUI(uiPath) : TTUIBind.LoadFromResources(uiPath));
        return result ?? LoadResult.NotFound;
    }

    private void LoadAsync(Action<LoadResult> onLoaded)
    {
        var answered = false;
        void Once(LoadResult? result)
        {
            if (answered) return;
            answered = true;
            onLoaded(result ?? LoadResult.NotFound);
        }
        var asked = Guard("template loader", () =>
        {
            if (delegateAsyncLoadUI != null) delegateAsyncLoadUI(uiPath, Once);
            else Once(TTUIBind.LoadFromResources(uiPath));
        });
        if (!asked) Once(LoadResult.NotFound);
    }

    /// <summary>A template that came too late or twice is not the page's: destroy it unless it was placed in the scene.</summary>
    private static void DiscardLate(LoadResult result)
    {
        if (result.obj != null && result.type != LoadType.Hierarchy) SceneObject.Destroy(result.obj);
    }

    /// <summary>Hangs the template in the page's layer, adopts it, adds the backdrop and wakes the page.</summary>
    private bool Build(LoadResult loaded)
    {
        var obj = loaded.type is LoadType.Hierarchy or LoadType.Bundle or LoadType.AssetResources ? loaded.obj : null;
        if (obj == null)
        {
            Log.Error($"[UI] {name}: a template of kind {loaded.type} cannot make a page.");
            return false;
        }
        // The resources build a fresh tree for every load, so a template is adopted as it is, never copied.
        obj.SetParent(TTUIRoot.Instance.LayerFor(type));
        Adopt(obj);
        AddBackdrop();
        if (Guard("Awake", () => Awake(obj))) return true;
        // Half-woken pages are not kept: the next show builds and wakes the page again.
        SceneObject.Destroy(obj);
        Forget();
        return false;
    }

    private void Adopt(SceneObject obj)
    {
        gameObject = obj;
        obj.Name = name;
        obj.Transform.LocalRotationZ = 0f;
        script = EngineHelper.GetTTUIMono(obj);
        if (script is TTUIMono mono) mono.page = this;
    }

    private void Forget()
    {
        gameObject = null;
        script = null;
        isActived = false;
    }

    /// <summary>The backdrop reaches a whole canvas past each edge of the page, so it covers the window wherever the page sits.</summary>
    private void AddBackdrop()
    {
        if (collider == UICollider.None || gameObject == null) return;
        var backdrop = new SceneObject("PageBackdrop", gameObject, layout: true);
        backdrop.Rect!.StretchToParent();
        backdrop.Rect.SizeDelta = RectTransform.DesignSize * 2f;
        backdrop.Transform.SetAsFirstSibling();
        var image = backdrop.AddComponent<Image>();
        image.Color = collider == UICollider.WithBg ? BackdropDim : Color.Clear;
        image.RaycastTarget = true;
    }
}
