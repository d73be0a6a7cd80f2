using System.Numerics;

namespace Plinthbox.Engine;

/// <summary>One finger this frame; positions are screen pixels, origin lower-left.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
