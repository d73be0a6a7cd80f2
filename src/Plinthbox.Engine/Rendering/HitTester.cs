using System.Numerics;

namespace Plinthbox.Engine;

/// <summary>Finds the topmost active raycast target on the layout canvases under a layout point.</summary>
internal static class HitTester
{
    [ThreadStatic] private static List<SceneObject>? _roots;

    public static SceneObject? Topmost(EngineHost host, Vector2 layoutPoint)
    {
        var roots = _roots ??= new List<SceneObject>();
        RootOrder.Fill(host.Scenes, roots);
        SceneObject? hit = null;
        foreach (var root in roots)
        {
            if (root.Transform is not RectTransform || !root.ActiveSelf) continue;
            Visit(root, System.Numerics.Matrix3x2.Identity, layoutPoint, ref hit);
        }
        return hit;
    }

    private static void Visit(SceneObject o, Matrix3x2 parent, Vector2 point, ref SceneObject? hit)
    {
        if (!o.ActiveSelf) return;
        foreach (var c in o.Components)
            if (c is CanvasGroup { BlocksRaycasts: false } g && g.Enabled) return;
        var m = o.Transform.LocalMatrix * parent;
        foreach (var c in o.Components)
        {
            if (c is not Graphic { RaycastTarget: true } g || !g.Enabled || o.Rect == null) continue;
            if (Matrix3x2.Invert(m, out var inv) && o.Rect.Rect.Contains(Vector2.Transform(point, inv))) hit = o;
            break;
        }
        foreach (var child in o.Children) Visit(child, m, point, ref hit);
    }
}
