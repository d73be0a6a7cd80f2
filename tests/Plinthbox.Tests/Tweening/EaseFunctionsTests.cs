/*
 * Checks the built-in ease functions by their mathematical properties instead of tables of sampled
 * results. Eases are grouped in families of In, Out and InOut, and Rows turns those groups into
 * theory data. Properties shared by the families run over AllFamilies, while monotonic and range
 * checks run over SmoothFamilies, because springy eases change direction. F shortens the call
 * under test and Grid supplies evenly spaced times.
 */
using Plinthbox.Engine.Tweening;

namespace Plinthbox.Tests.Tweening;

public class EaseFunctionsTests
{
    /// <summary>
    /// Enumerating the enum means a newly added ease is covered by the endpoint test without a
    /// change here.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (Ease ease in Enum.GetValues<Ease>()) data.Add(ease);
        return data;
    }

    // Families that only accelerate or decelerate, never overshooting or bouncing.
    private static readonly (Ease In, Ease Out, Ease InOut)[] Smooth =
    {
        (Ease.InSine, Ease.OutSine, Ease.InOutSine),
        (Ease.InQuad, Ease.OutQuad, Ease.InOutQuad),
        (Ease.InCubic, Ease.OutCubic, Ease.InOutCubic),
        (Ease.InQuart, Ease.OutQuart, Ease.InOutQuart),
        (Ease.InQuint, Ease.OutQuint, Ease.InOutQuint),
        (Ease.InExpo, Ease.OutExpo, Ease.InOutExpo),
        (Ease.InCirc, Ease.OutCirc, Ease.InOutCirc),
    };

    /// <summary>
    /// These change direction on the way, so they are left out of the monotonic test and have
    /// overshoot and bounce tests of their own.
    /// </summary>
    private static readonly (Ease In, Ease Out, Ease InOut)[] Springy =
    {
        (Ease.InBack, Ease.OutBack, Ease.InOutBack),
        (Ease.InElastic, Ease.OutElastic, Ease.InOutElastic),
        (Ease.InBounce, Ease.OutBounce, Ease.InOutBounce),
    };

    /// <summary>
    /// The column order must match the parameter order of the theories. All three have the same
    /// type, so a swap would compile and only show up as failing curves.
    /// </summary>
    private static TheoryData<Ease, Ease, Ease> Rows(IEnumerable<(Ease In, Ease Out, Ease InOut)> families)
    {
        var data = new TheoryData<Ease, Ease, Ease>();
        foreach (var (a, b, c) in families) data.Add(a, b, c);
        return data;
    }

    // In, Out, InOut of each family.
    public static TheoryData<Ease, Ease, Ease> AllFamilies() => Rows(Smooth.Concat(Springy));

    public static TheoryData<Ease, Ease, Ease> SmoothFamilies() => Rows(Smooth);

    static float F(Ease ease, float t) => EaseFunctions.Evaluate(ease, t);

    /// <summary>
    /// Yields steps + 1 values, with both 0 and 1 included. Dividing the index each time avoids the
    /// rounding error that repeated addition would build up.
    /// </summary>
    static IEnumerable<float> Grid(int steps = 200)
    {
        for (int i = 0; i <= steps; i++) yield return (float)i / steps;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Ends_exactly_on_zero_and_one_and_approaches_them_continuously(Ease ease)
    {
        // The ends are compared without tolerance so a finished tween lands on its exact end. The
        // two nearby samples catch a curve that hits the ends only through a special case and
        // jumps next to them.
        Assert.Equal(0f, F(ease, 0f));
        Assert.Equal(1f, F(ease, 1f));
        Assert.Equal(0f, F(ease, 1e-5f), 0.01f);
        Assert.Equal(1f, F(ease, 1f - 1e-5f), 0.01f);
    }

    [Theory]
    [MemberData(nameof(AllFamilies))]
    public void Out_mirrors_in_and_in_out_passes_through_the_middle(Ease inEase, Ease outEase, Ease inOutEase)
    {
        // Out is In turned around both axes. For quad at t = 0.3, In(0.7) = 0.49, so Out(0.3) must
        // be 0.51.
        foreach (float t in new[] { 0.1f, 0.3f, 0.5f, 0.7f, 0.9f })
            Assert.Equal(1f - F(inEase, 1f - t), F(outEase, t), 1e-4f);
        Assert.Equal(0.5f, F(inOutEase, 0.5f), 1e-5f);
    }

    [Theory]
    [MemberData(nameof(SmoothFamilies))]
    public void Smooth_eases_rise_monotonically_in_below_and_out_above_linear(Ease inEase, Ease outEase, Ease inOutEase)
    {
        Assert.True(F(inEase, 0.5f) < 0.5f);
        Assert.True(F(outEase, 0.5f) > 0.5f);
        Assert.True(F(inOutEase, 0.25f) < 0.25f);
        Assert.True(F(inOutEase, 0.75f) > 0.75f);
        foreach (Ease ease in new[] { inEase, outEase, inOutEase })
        {
            // Zero is the lowest value allowed, so it serves as the predecessor of the first
            // sample. The small slack in the comparison absorbs float rounding on flat stretches.
            float previous = 0f;
            foreach (float t in Grid())
            {
                float value = F(ease, t);
                Assert.True(value >= previous - 1e-6f, $"{ease} falls at t={t}");
                Assert.InRange(value, 0f, 1f);
                previous = value;
            }
        }
    }

    [Theory]
    [MemberData(nameof(SmoothFamilies))]
    public void In_out_is_the_in_curve_squeezed_into_the_first_half(Ease inEase, Ease outEase, Ease inOutEase)
    {
        foreach (float t in new[] { 0.05f, 0.2f, 0.35f, 0.45f })
        {
            // For quad at t = 0.2, In(0.4) / 2 = 0.08. The second half gives 0.5 + Out(0.4) / 2 =
            // 0.82. Samples stay below 0.5 so that 2t remains inside the curve.
            Assert.Equal(F(inEase, 2f * t) / 2f, F(inOutEase, t), 1e-5f);
            Assert.Equal(0.5f + F(outEase, 2f * t) / 2f, F(inOutEase, 0.5f + t), 1e-5f);
        }
    }

    [Fact]
    public void Linear_is_the_identity()
    {
        foreach (float t in Grid(20)) Assert.Equal(t, F(Ease.Linear, t), 1e-6f);
    }

    [Theory]
    [InlineData(Ease.InBack, true, false)]
    [InlineData(Ease.OutBack, false, true)]
    [InlineData(Ease.InOutBack, true, true)]
    [InlineData(Ease.InElastic, true, false)]
    [InlineData(Ease.OutElastic, false, true)]
    [InlineData(Ease.InOutElastic, true, true)]
    public void Back_and_elastic_overshoot_on_their_easing_side(Ease ease, bool dipsBelowZero, bool risesAboveOne)
    {
        // Both extremes are checked for each ease, so In must not rise above one and Out must not
        // dip below zero. The 0.01 margin keeps rounding from counting as overshoot.
        float min = Grid().Min(t => F(ease, t));
        float max = Grid().Max(t => F(ease, t));
        Assert.Equal(dipsBelowZero, min < -0.01f);
        Assert.Equal(risesAboveOne, max > 1.01f);
    }

    [Theory]
    [InlineData(Ease.InBounce)]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.InOutBounce)]
    public void Bounce_stays_within_zero_and_one(Ease ease)
    {
        // A finer grid than the default is used so samples fall close to the sharp contact points,
        // and the range has no tolerance.
        foreach (float t in Grid(1000)) Assert.InRange(F(ease, t), 0f, 1f);
    }

    [Fact]
    public void Out_bounce_falls_back_after_each_touchdown()
    {
        // First touchdown is at t = 1 / 2.75; the value dips before the next one.
        Assert.Equal(1f, F(Ease.OutBounce, 1f / 2.75f), 1e-4f);
        // This time lies between the contacts at about 0.364 and 0.727.
        Assert.True(F(Ease.OutBounce, 0.5f) < 0.8f);
        Assert.Equal(1f, F(Ease.OutBounce, 2f / 2.75f), 1e-4f);
    }
}
