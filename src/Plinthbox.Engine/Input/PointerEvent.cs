using System.Numerics;

namespace Plinthbox.Engine;

/// <summary>What a pointer handler is told: where the touch is, where it was pressed and what it pressed.</summary>
public sealed class PointerEvent
{
    public Vector2 ScreenPosition { get; internal set; }
    public Vector2 LayoutPosition { get; internal set; }
    public Vector2 PressLayoutPosition { get; internal set; }
    /// <summary>Movement since the last event, in layout units.</summary>
    public Vector2 LayoutDelta { get; internal set; }
    /// <summary>The raycast target hit at the press.</summary>
    public SceneObject? PressedObject { get; internal set; }
    /// <summary>The raycast target under the pointer now.</summary>
    public SceneObject? CurrentObject { get; internal set; }
    public bool Dragging { get; internal set; }
    /// <summary>Wheel notches of a scroll event; positive turns away from the player.</summary>
    public float ScrollDelta { get; internal set; }
}
