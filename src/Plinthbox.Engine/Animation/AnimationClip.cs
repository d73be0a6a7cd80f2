using System.Numerics;

namespace Plinthbox.Engine;

/// <summary>
/// A named property animation of a scene object: a sampling function of time from the pose the
/// object had when the clip started, plus events at given times.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<(float Time, Action Callback)> _events = new();

    public AnimationClip(string name, float length, Action<Transform, ClipPose, float> sample)
    {
        Name = name;
        Length = Math.Max(0f, length);
        Sample = sample;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; init; }

    /// <summary>Sets the transform for a time in seconds, given the rest pose.</summary>
    public Action<Transform, ClipPose, float> Sample { get; }

    public IReadOnlyList<(float Time, Action Callback)> Events => _events;

    public void AddEvent(float time, Action callback) => _events.Add((Math.Clamp(time, 0f, Length), callback));

    /// <summary>Grows from nothing past full size and settles at full size.</summary>
    public static AnimationClip Pop(string name = "pop", float length = 0.3f, float overshoot = 1.2f) =>
        new(name, length, (t, pose, time) =>
        {
            var u = length <= 0 ? 1f : time / length;
            var s = u < 0.6f ? overshoot * (u / 0.6f) : overshoot + (1f - overshoot) * ((u - 0.6f) / 0.4f);
            t.LocalScale = pose.Scale * s;
        });

    /// <summary>Swells and returns once per length.</summary>
    public static AnimationClip Pulse(string name = "pulse", float length = 0.6f, float amount = 0.1f, bool loop = true) =>
        new(name, length, (t, pose, time) =>
        {
            var u = length <= 0 ? 1f : time / length;
            t.LocalScale = pose.Scale * (1f + amount * MathF.Sin(u * MathF.PI));
        }) { Loop = loop };

    /// <summary>Shakes sideways with a fading amplitude and ends where it started.</summary>
    public static AnimationClip Shake(string name = "shake", float length = 0.4f, float strength = 12f, int shakes = 6) =>
        new(name, length, (t, pose, time) =>
        {
            var u = length <= 0 ? 1f : Math.Clamp(time / length, 0f, 1f);
            var x = strength * (1f - u) * MathF.Sin(u * shakes * 2f * MathF.PI);
            t.LocalPosition = pose.Position + new Vector3(x, 0, 0);
        });
}
