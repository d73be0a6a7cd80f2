using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>The scene objects the pages hang from: "UIRoot" with "Global" (the page layers) and "UICamera".</summary>
public static class UIRootObjects
{
    public const string ROOT_NAME = "UIRoot";
    public const string GLOBAL_NAME = "Global";
    public const string CAMERA_NAME = "UICamera";

    /// <summary>Draw order of the page canvas: above the hall's and the games' canvases.</summary>
    public const int SORTING_ORDER = 100;

    /// <summary>Builds the objects in the scene being built (or the active one).</summary>
    public static SceneObject Build()
    {
        var uiRoot = Canvas.CreateRoot(ROOT_NAME, SORTING_ORDER);
        Complete(uiRoot);
        return uiRoot;
    }

    /// <summary>
    /// "UIRoot/Global", made when the scenes lack it. A root made here is kept across scenes, so that
    /// a first page shown while a game scene is built does not go away with that scene.
    /// </summary>
    public static SceneObject FindOrBuildGlobal()
    {
        var uiRoot = Scenes.FindRoot(ROOT_NAME);
        if (uiRoot == null)
        {
            uiRoot = Build();
            SceneObject.KeepAcrossScenes(uiRoot);
        }
        return Complete(uiRoot);
    }

    private static SceneObject Complete(SceneObject uiRoot)
    {
        var global = uiRoot.FindChild(GLOBAL_NAME);
        if (global == null)
        {
            global = new SceneObject(GLOBAL_NAME, uiRoot, layout: true);
            global.Rect!.StretchToParent();
        }
        if (uiRoot.FindChild(CAMERA_NAME) == null)
        {
            // Pages draw on the canvas in layout units; the UI camera must never become the world camera.
            new SceneObject(CAMERA_NAME, uiRoot, layout: false).AddComponent(new Camera { Enabled = false });
        }
        return global;
    }
}
