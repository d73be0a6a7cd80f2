/*
 * Checks the keyed ease curve by itself and as the ease of a tween. Evaluate is tested directly
 * for interpolation, clamping and key order, then curves are passed to SetEase and the tweened
 * value is read after each Step.
 */
using Plinthbox.Engine.Tweening;

namespace Plinthbox.Tests.Tweening;

public class EaseCurveTests : TweenTestBase
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0.75f, 0.75f)]
    [InlineData(1f, 0.5f)]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 0.5f)]
    public void Interpolates_linearly_between_keys_given_in_any_order(float t, float expected)
    {
        // The keys are deliberately unsorted. At t = 0.75 the value is midway between 1 and 0.5,
        // so 0.75, while -1 and 2 take the value of the nearest end key.
        var curve = new EaseCurve((1f, 0.5f), (0f, 0f), (0.5f, 1f));

        Assert.Equal(expected, curve.Evaluate(t), 1e-6f);
    }

    [Fact]
    public void Linear_curve_is_the_identity()
    {
        foreach (float t in new[] { 0f, 0.3f, 0.8f, 1f }) Assert.Equal(t, EaseCurve.Linear.Evaluate(t), 1e-6f);
    }

    [Fact]
    public void Rejects_an_empty_key_list()
    {
        Assert.Throws<ArgumentException>(() => new EaseCurve());
    }

    [Fact]
    public void Drives_a_tween_in_place_of_the_built_in_ease()
    {
        float value = 0f;
        // This curve peaks at half time, so the tween reaches 10 after 0.5 s.
        var curve = new EaseCurve((0f, 0f), (0.5f, 1f), (1f, 1f));
        Tween.To(() => value, v => value = v, 10f, 1f).SetEase(curve);

        Step(0.25f);
        Assert.Equal(5f, value, 1e-5f);
        Step(0.25f);
        Assert.Equal(10f, value, 1e-5f);
    }

    [Fact]
    public void Setting_a_built_in_ease_replaces_a_curve()
    {
        float value = 0f;
        // The flat curve would give 10 on the first update; 2.5 shows that the last SetEase wins.
        Tween.To(() => value, v => value = v, 10f, 1f)
            .SetEase(new EaseCurve((0f, 1f), (1f, 1f)))
            .SetEase(Ease.Linear);

        Step(0.25f);
        Assert.Equal(2.5f, value, 1e-5f);
    }
}
