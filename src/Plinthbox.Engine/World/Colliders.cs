using System.Numerics;

namespace Plinthbox.Engine;

/// <summary>Overlap queries over the enabled colliders of the loaded scenes.</summary>
public static class Colliders
{
    public static void All(List<BoxCollider> results)
    {
        var host = EngineHost.Current ?? throw new InvalidOperationException("No engine host is running.");
        host.Scenes.FindObjectsOfType(results);
    }

    /// <summary>The topmost (last drawn) collider containing the point, in root space.</summary>
    public static BoxCollider? OverlapPoint(Vector2 point)
    {
        var all = new List<BoxCollider>();
        All(all);
        for (var i = all.Count - 1; i >= 0; i--)
            if (all[i].IsActiveAndEnabled && all[i].OverlapPoint(point)) return all[i];
        return null;
    }

    public static void OverlapBox(Rect box, List<BoxCollider> results)
    {
        var all = new List<BoxCollider>();
        All(all);
        foreach (var c in all)
            if (c.IsActiveAndEnabled && c.Bounds.Overlaps(box)) results.Add(c);
    }
}
