using System.Numerics;

namespace Plinthbox.Engine;

/// <summary>The local pose an object had when a clip started.</summary>
public readonly record struct ClipPose(Vector3 Position, Vector3 Scale, float RotationZ);
