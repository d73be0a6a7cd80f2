namespace Plinthbox.Engine;

/// <summary>
/// Clips its layout object and everything under it to the object's rectangle, for drawing and for
/// touches: a row scrolled out of a list's viewport neither shows nor takes a tap. Nested masks
/// intersect. Drawing clips to the rectangle's axis-aligned bounds on the canvas.
/// </summary>
public sealed class RectMask : Component
{
    /// <summary>The mask of the object, when it has one that clips.</summary>
    internal static RectMask? Of(SceneObject o)
    {
        if (o.Rect == null) return null;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is RectMask { Enabled: true } mask) return mask;
        return null;
    }
}
