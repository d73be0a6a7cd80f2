/*
 * Checks the canvas scale factor against a 720 x 1280 reference, directly and together with the
 * letterbox that fits the screen into a window. The scaler and the letterbox are plain
 * calculations here, so these tests need no host.
 */
using Plinthbox.Engine;
using Plinthbox.Engine.RaylibBackend;

namespace Plinthbox.Tests.Engine;

public class CanvasScalerTests
{
    /// <summary>
    /// Match blends the logarithms of the two ratios. For 1080 x 1280 they are 1.5 and 1, so 0.5
    /// gives the square root of 1.5, 1.2247, and not the average 1.25.
    /// </summary>
    [Theory]
    [InlineData(1080f, 1280f, 0f, 1.5f)]
    [InlineData(1080f, 1280f, 1f, 1f)]
    [InlineData(1080f, 1280f, 0.5f, 1.2247f)]
    [InlineData(720f, 2560f, 0.25f, 1.1892f)]
    [InlineData(360f, 640f, 0.7f, 0.5f)]
    public void The_scale_runs_from_the_width_ratio_to_the_height_ratio_on_a_log_scale(float w, float h, float match, float scale)
    {
        var scaler = new CanvasScaler { MatchWidthOrHeight = match };

        Assert.Equal(scale, scaler.ScaleFactor(w, h), 3);
    }

    [Theory]
    [InlineData(400, 1200)]
    [InlineData(2560, 900)]
    [InlineData(270, 480)]
    [InlineData(33, 17)]
    public void In_any_window_the_letterboxed_screen_scales_alike_for_every_match(int windowWidth, int windowHeight)
    {
        var box = Letterbox.Fit(windowWidth, windowHeight);
        var byWidth = new CanvasScaler { MatchWidthOrHeight = 0f }.ScaleFactor(box.Width, box.Height);
        var byHeight = new CanvasScaler { MatchWidthOrHeight = 1f }.ScaleFactor(box.Width, box.Height);

        // Whole pixels make the box a hair off 9:16 at tiny sizes.
        Assert.Equal(box.Scale, byWidth, 2);
        // The allowance grows as the box shrinks, since one rounded pixel weighs more there; 270 x
        // 480 is exactly 9:16 and gives 0.375 both ways.
        Assert.Equal(byWidth, byHeight, 1.5f / box.Height + 1e-4f);
    }

    [Fact]
    public void The_match_factor_stays_within_0_and_1()
    {
        Assert.Equal((0f, 1f), (new CanvasScaler { MatchWidthOrHeight = -2f }.MatchWidthOrHeight, new CanvasScaler { MatchWidthOrHeight = 3f }.MatchWidthOrHeight));
    }
}
