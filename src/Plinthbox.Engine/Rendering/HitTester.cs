/*
 * Walks the active objects in drawing order, parents before children, and overwrites one result at
 * each match, so the last match is the topmost. Topmost refills the per-thread root list and
 * starts Visit on each root; Visit carries the accumulated matrix down the tree, and Inside tests
 * the point.
 */
using System.Numerics;

namespace Plinthbox.Engine;

/// <summary>Finds the topmost active raycast target on the layout canvases under a layout point.</summary>
internal static class HitTester
{
    [ProcessWide("a scratch list, refilled on every hit test")]
    [ThreadStatic] private static List<SceneObject>? _roots;

    public static SceneObject? Topmost(EngineHost host, Vector2 layoutPoint)
    {
        var roots = _roots ??= new List<SceneObject>();
        RootOrder.Fill(host.Scenes, roots);
        SceneObject? hit = null;
        for (var i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (root.Transform is not RectTransform || !root.ActiveSelf) continue;
            Visit(root, Matrix3x2.Identity, layoutPoint, ref hit);
        }
        return hit;
    }

    private static void Visit(SceneObject o, Matrix3x2 parent, Vector2 point, ref SceneObject? hit)
    {
        if (!o.ActiveSelf) return;
        var components = o.Components;
        // An enabled group that does not block raycasts removes its whole subtree, even if an
        // earlier component is a target.
        for (var i = 0; i < components.Count; i++)
            if (components[i] is CanvasGroup { BlocksRaycasts: false, Enabled: true }) return;
        var m = o.Transform.LocalMatrix * parent;
        // Nothing under a mask can be hit outside it, so the whole subtree is skipped.
        if (RectMask.Of(o) != null && !Inside(o.Rect!, m, point)) return;
        for (var i = 0; i < components.Count; i++)
        {
            // One enabled target decides for the object, since every graphic on it shares the same
            // rectangle.
            if (components[i] is not Graphic { RaycastTarget: true } g || !g.Enabled || o.Rect == null) continue;
            if (Inside(o.Rect, m, point)) hit = o;
            break;
        }
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i], m, point, ref hit);
    }

    /// <summary>
    /// A matrix that cannot be inverted, such as one with zero scale, counts as a miss.
    /// </summary>
    private static bool Inside(RectTransform rect, Matrix3x2 m, Vector2 point) =>
        Matrix3x2.Invert(m, out var inv) && rect.Rect.Contains(Vector2.Transform(point, inv));
}
