/*
 * Opens the hall page and the top bar with the test insets off and on, runs one frame, and
 * compares world positions of their parts with edges moved in by 0.04 of 1280, which is 51.2
 * units.
 */
using Plinthbox.Tests.Dialogs;

namespace Plinthbox.Tests.Adapt;

public class HallAdaptTests : DialogTest
{
    [Theory]
    [InlineData(false, -640f)]
    [InlineData(true, -640f + 0.04f * 1280f)]
    public void The_hall_bottom_bar_stands_on_the_safe_areas_bottom_edge(bool testMode, float edge)
    {
        // Set before Show, because adapters read the insets when their panel is created.
        AppConfig.IsTestScreenAdapt = testMode;

        UIDMainHall.Show();
        Host.RunFrames(1);

        var hall = Page<UIDMainHall>()!.gameObject!;
        var adapt = hall.Find("AdaptBottom")!;
        var bottom = hall.Find(UIDMainHallView.BOTTOM)!;
        Assert.Equal(edge, adapt.Transform.TransformPoint(adapt.Rect!.Rect.Min).Y, 3);
        // The bar keeps its own anchored offset from the adapted edge, so it rises by the same
        // 51.2 as its container.
        Assert.Equal(edge + bottom.Rect!.AnchoredPosition.Y, bottom.Transform.TransformPoint(bottom.Rect.Rect.Min).Y, 3);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.04f * 1280f)]
    public void The_top_bar_hangs_below_the_safe_areas_top_edge(bool testMode, float inset)
    {
        AppConfig.IsTestScreenAdapt = testMode;

        UIDTopBar.Show();
        Host.RunFrames(1);

        var bar = Page<UIDTopBar>()!.gameObject!;
        foreach (var path in new[] { "_plyLv", "_plyCoin", UIDTopBarView.SETTING })
        {
            var item = bar.Find(path)!;
            var centre = item.Transform.TransformPoint(item.Rect!.Rect.Center);
            Assert.Equal(UIDTopBarView.BarY - inset, centre.Y, 3);
        }
    }
}
