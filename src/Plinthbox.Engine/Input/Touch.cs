using System.Numerics;

namespace Plinthbox.Engine;

/// <summary>One finger this frame; positions are screen pixels, origin lower-left.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase)
{
    /// <summary>
    /// True for the whole touch when its press landed on a raycast target of a layout canvas (a
    /// page, a button), so a play screen's own touch reading can leave it alone.
    /// </summary>
    public bool BeganOverUI { get; init; }

    /// <summary>The topmost raycast target the press landed on, kept for the whole touch; absent when it landed on none.</summary>
    public SceneObject? PressedObject { get; init; }
}
