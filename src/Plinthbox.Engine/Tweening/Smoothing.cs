using System.Numerics;

namespace Plinthbox.Engine;

/// <summary>
/// Critically damped smoothing toward a goal that may move: a spring that reaches the goal in about
/// <c>smoothTime</c> without overshooting it. The caller keeps the velocity between steps.
/// </summary>
public static class Smoothing
{
    /// <summary>
    /// One step of <paramref name="deltaTime"/> seconds from <paramref name="current"/> toward
    /// <paramref name="goal"/>, at most <paramref name="maxSpeed"/> units per second.
    /// </summary>
    public static Vector2 SmoothDamp(Vector2 current, Vector2 goal, ref Vector2 velocity, float smoothTime, float maxSpeed,
        float deltaTime)
    {
        if (deltaTime <= 0f) return current;
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        // A close fit of e^-x that stays stable for large steps.
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - goal;
        var maxChange = maxSpeed * smoothTime;
        var length = change.Length();
        if (length > maxChange && length > 0f) change *= maxChange / length;
        var target = current - change;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * exp;
        var result = target + (change + temp) * exp;
        // Never past the goal: when the step crossed it, stop on it.
        var toGoal = goal - current;
        if (Vector2.Dot(toGoal, result - goal) > 0f)
        {
            result = goal;
            velocity = Vector2.Zero;
        }
        return result;
    }
}
