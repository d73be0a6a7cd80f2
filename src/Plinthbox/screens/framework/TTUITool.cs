using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>Small tree operations the pages share.</summary>
public static class TTUITool
{
    /// <summary>Makes the object the last child of its parent, so that it draws above its siblings.</summary>
    public static void SetFrontDisplay(SceneObject obj) => obj.Transform.SetAsLastSibling();

    /// <summary>Moves the child under the target at unit scale, zero position and rotation, on the target's layer.</summary>
    public static void AddChildToTarget(SceneObject target, SceneObject child)
    {
        child.SetParent(target);
        child.Transform.LocalScale = Vector3.One;
        child.Transform.LocalPosition = Vector3.Zero;
        child.Transform.LocalRotationZ = 0f;
        ChangeChildLayer(child, GetLayer(target));
    }

    /// <summary>A child "canvas" on the root's layer, stretched to the root's four edges.</summary>
    public static SceneObject CreateSubCanvasForRoot(SceneObject root)
    {
        var canvas = new SceneObject("canvas", root, layout: true);
        canvas.Rect!.StretchToParent();
        ChangeChildLayer(canvas, GetLayer(root));
        return canvas;
    }

    /// <summary>Puts the object and all its descendants on the layer.</summary>
    public static void ChangeChildLayer(SceneObject obj, int layer)
    {
        var marker = obj.GetComponent<UILayer>();
        if (marker != null) marker.layer = layer;
        else if (layer != 0) obj.AddComponent<UILayer>().layer = layer;
        foreach (var child in obj.Children) ChangeChildLayer(child, layer);
    }

    public static int GetLayer(SceneObject obj) => obj.GetComponent<UILayer>()?.layer ?? 0;
}
