namespace Plinthbox.Engine;

/// <summary>Marks a root as a layout canvas: its subtree is drawn in design-canvas units over the world.</summary>
public sealed class Canvas : Component
{
    /// <summary>A new root canvas that fills the design canvas.</summary>
    public static SceneObject CreateRoot(string name, int sortingOrder = 0)
    {
        var root = new SceneObject(name, null, layout: true) { SortingOrder = sortingOrder };
        root.Rect!.StretchToParent();
        root.AddComponent<Canvas>();
        return root;
    }
}
