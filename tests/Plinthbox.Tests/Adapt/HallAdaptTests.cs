using Plinthbox.Tests.Dialogs;

namespace Plinthbox.Tests.Adapt;

public class HallAdaptTests : DialogTest
{
    private float BottomBarY()
    {
        UIDMainHall.Show();
        Host.RunFrames(1);
        var bottom = Page<UIDMainHall>()!.gameObject!.Find(UIDMainHallView.BOTTOM)!;
        return bottom.Transform.TransformPoint(bottom.Rect!.Rect.Min).Y;
    }

    [Fact]
    public void On_the_desktop_the_bottom_bar_sits_on_the_bottom_edge_and_in_the_test_mode_it_steps_up_by_the_inset()
    {
        var onDesktop = BottomBarY();
        TTUIPage.ClosePage<UIDMainHall>();
        TTUIPage.Reset();
        ScreenAdaptControl.Reset();
        AppConfig.IsTestScreenAdapt = true;

        var inTestMode = BottomBarY();

        Assert.Equal(0.04f * 1280f, inTestMode - onDesktop, 3);
    }
}
