namespace Plinthbox.Engine;

/// <summary>The give of a list dragged past its end, and the spring that pulls it back.</summary>
internal static class ScrollSpring
{
    private const float Give = 0.55f;

    /// <summary>How far the list shows when pulled <paramref name="over"/> units past its end: never more than a viewport.</summary>
    public static float Stretch(float over, float view) =>
        view <= 0f ? 0f : (1f - 1f / (over * Give / view + 1f)) * view;

    /// <summary>The pull that shows <paramref name="shown"/> units past the end, so a drag can pick up a list still springing back.</summary>
    public static float Pull(float shown, float view)
    {
        if (view <= 0f) return 0f;
        var f = Math.Min(shown / view, 0.999f);
        return (1f / (1f - f) - 1f) * view / Give;
    }

    /// <summary>
    /// One step of a critically damped spring towards <paramref name="target"/>, settling in about
    /// <paramref name="smoothTime"/> seconds; the velocity carries over from step to step and from a throw.
    /// </summary>
    public static float Damp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        var omega = 2f / Math.Max(0.0001f, smoothTime);
        var x = omega * dt;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        var next = target + (change + temp) * decay;
        // Never past the target: a spring that would overshoot stops on it.
        if (target - current > 0f == next > target)
        {
            velocity = 0f;
            return target;
        }
        return next;
    }
}
