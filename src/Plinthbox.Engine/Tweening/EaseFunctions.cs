/*
 * Turns linear progress into eased progress with stateless formulas. Evaluate settles both ends
 * itself and passes the rest to EvaluateInterior, which picks the formula and uses the power and
 * bounce helpers for those families. Back and elastic eases leave the 0 to 1 range on purpose, so
 * callers must not assume a clamped result.
 */
namespace Plinthbox.Engine.Tweening;

/// <summary>Evaluates the built-in <see cref="Ease"/> curves.</summary>
public static class EaseFunctions
{
    /// <summary>
    /// Sets how far the back eases swing past their ends: InBack dips to about -0.1 near t = 0.42.
    /// </summary>
    const double BackOvershoot = 1.70158;
    /// <summary>
    /// Each half of the in-out curve is scaled to half height, so a larger constant is needed to
    /// keep the dip near 0.1.
    /// </summary>
    const double BackInOutOvershoot = BackOvershoot * 1.525;
    /// <summary>
    /// Multiplies 10 * t inside the sine, so one full swing takes 3 / 10 = 0.3 of the progress.
    /// </summary>
    const double ElasticPeriod = 2 * Math.PI / 3;
    const double ElasticInOutPeriod = 2 * Math.PI / 4.5;

    /// <summary>Maps a linear progress <paramref name="t"/> in [0, 1] through <paramref name="ease"/>.</summary>
    /// <remarks>The end points are pinned so a finished tween lands exactly on its end value.</remarks>
    public static float Evaluate(Ease ease, float t)
    {
        if (t <= 0f) return 0f;
        // Some formulas miss their end: OutExpo at 1 would give 1 - 2^-10, about 0.999.
        if (t >= 1f) return 1f;
        return (float)EvaluateInterior(ease, t);
    }

    // Double precision keeps the steep curves (Expo, Elastic) from drifting outside their range in float.
    static double EvaluateInterior(Ease ease, double t) => ease switch
    {
        Ease.Linear => t,
        Ease.InSine => 1 - Math.Cos(t * Math.PI / 2),
        Ease.OutSine => Math.Sin(t * Math.PI / 2),
        Ease.InOutSine => -(Math.Cos(Math.PI * t) - 1) / 2,
        Ease.InQuad => PowerIn(t, 2),
        Ease.OutQuad => PowerOut(t, 2),
        Ease.InOutQuad => PowerInOut(t, 2),
        Ease.InCubic => PowerIn(t, 3),
        Ease.OutCubic => PowerOut(t, 3),
        Ease.InOutCubic => PowerInOut(t, 3),
        Ease.InQuart => PowerIn(t, 4),
        Ease.OutQuart => PowerOut(t, 4),
        Ease.InOutQuart => PowerInOut(t, 4),
        Ease.InQuint => PowerIn(t, 5),
        Ease.OutQuint => PowerOut(t, 5),
        Ease.InOutQuint => PowerInOut(t, 5),
        Ease.InExpo => Math.Pow(2, 10 * t - 10),
        Ease.OutExpo => 1 - Math.Pow(2, -10 * t),
        Ease.InOutExpo => t < 0.5 ? Math.Pow(2, 20 * t - 10) / 2 : (2 - Math.Pow(2, -20 * t + 10)) / 2,
        Ease.InCirc => 1 - Math.Sqrt(1 - t * t),
        Ease.OutCirc => Math.Sqrt(1 - (t - 1) * (t - 1)),
        Ease.InOutCirc => t < 0.5
            ? (1 - Math.Sqrt(1 - 4 * t * t)) / 2
            : (Math.Sqrt(1 - Math.Pow(-2 * t + 2, 2)) + 1) / 2,
        Ease.InBack => (BackOvershoot + 1) * t * t * t - BackOvershoot * t * t,
        Ease.OutBack => 1 + (BackOvershoot + 1) * Math.Pow(t - 1, 3) + BackOvershoot * Math.Pow(t - 1, 2),
        Ease.InOutBack => t < 0.5
            ? Math.Pow(2 * t, 2) * ((BackInOutOvershoot + 1) * 2 * t - BackInOutOvershoot) / 2
            : (Math.Pow(2 * t - 2, 2) * ((BackInOutOvershoot + 1) * (2 * t - 2) + BackInOutOvershoot) + 2) / 2,
        Ease.InElastic => -Math.Pow(2, 10 * t - 10) * Math.Sin((10 * t - 10.75) * ElasticPeriod),
        Ease.OutElastic => Math.Pow(2, -10 * t) * Math.Sin((10 * t - 0.75) * ElasticPeriod) + 1,
        Ease.InOutElastic => t < 0.5
            ? -(Math.Pow(2, 20 * t - 10) * Math.Sin((20 * t - 11.125) * ElasticInOutPeriod)) / 2
            : Math.Pow(2, -20 * t + 10) * Math.Sin((20 * t - 11.125) * ElasticInOutPeriod) / 2 + 1,
        Ease.InBounce => 1 - BounceOut(1 - t),
        Ease.OutBounce => BounceOut(t),
        Ease.InOutBounce => t < 0.5 ? (1 - BounceOut(1 - 2 * t)) / 2 : (1 + BounceOut(2 * t - 1)) / 2,
        _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease."),
    };

    static double PowerIn(double t, int power) => Math.Pow(t, power);

    /// <summary>
    /// PowerIn turned around both axes: power 2 at t = 0.25 gives 1 - 0.75^2 = 0.4375.
    /// </summary>
    static double PowerOut(double t, int power) => 1 - Math.Pow(1 - t, power);

    /// <summary>
    /// The factor 2^(power - 1) makes the halves meet at 0.5. For power 3, t = 0.25 gives 4 *
    /// 0.015625 = 0.0625 and t = 0.75 gives 0.9375.
    /// </summary>
    static double PowerInOut(double t, int power) => t < 0.5
        ? Math.Pow(2, power - 1) * Math.Pow(t, power)
        : 1 - Math.Pow(-2 * t + 2, power) / 2;

    /// <summary>
    /// Four parabolas of equal steepness that meet at height 1, where the bounces touch the end
    /// value.
    /// </summary>
    static double BounceOut(double t)
    {
        // Equals d squared, so the first arc reaches exactly 1 at t = 1 / d; changing one constant
        // alone opens gaps between the arcs.
        const double n = 7.5625;
        const double d = 2.75;
        if (t < 1 / d) return n * t * t;
        if (t < 2 / d)
        {
            // Centres t on the middle of this arc, whose lowest point is 0.75. For t = 0.5 the
            // result is 0.015625 + 0.75 = 0.765625.
            t -= 1.5 / d;
            return n * t * t + 0.75;
        }
        if (t < 2.5 / d)
        {
            t -= 2.25 / d;
            return n * t * t + 0.9375;
        }
        // The last arc spans 2.5 / d to 1, and its half width of 0.125 / d adds 0.015625 to
        // 0.984375, ending at 1.
        t -= 2.625 / d;
        return n * t * t + 0.984375;
    }
}
