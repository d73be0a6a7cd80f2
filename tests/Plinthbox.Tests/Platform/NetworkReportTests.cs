/*
 * Checks how the phone platform turns the plug-in's network reports, which arrive as text, into
 * the connected state, the registration callback and the no-network page. Some tests hand a report
 * straight to the control, others flip the desktop plug-in's Offline switch and run frames so that
 * the plug-in sends the report itself. The state follows each report, while the callback is used
 * up by the first.
 */
namespace Plinthbox.Tests.Platform;

public class NetworkReportTests : PlatformTest
{
    /// <summary>
    /// The number may be of any length: the 23-digit cases lie beyond a 64-bit integer and still
    /// count by their sign. A leading sign and leading zeros are allowed, but spaces, fractions,
    /// exponents and a sign alone are not, and all of these read as offline without a log problem.
    /// </summary>
    [Theory]
    [InlineData("1", true)]
    [InlineData("7", true)]
    [InlineData("+2", true)]
    [InlineData("007", true)]
    [InlineData("99999999999999999999999", true)]
    [InlineData("0", false)]
    [InlineData("000", false)]
    [InlineData("-0", false)]
    [InlineData("", false)]
    [InlineData("-3", false)]
    [InlineData("-99999999999999999999999", false)]
    [InlineData("abc", false)]
    [InlineData("1.5", false)]
    [InlineData(" 1", false)]
    [InlineData("1 ", false)]
    [InlineData("+", false)]
    [InlineData("1e3", false)]
    public void A_report_means_connected_only_for_a_decimal_number_above_zero_and_offline_opens_the_no_network_page(string report, bool connected)
    {
        Platform.ReceiveNetworkChange(report);

        Assert.Equal(connected, Platform.IsNetConnect);
        Assert.Equal(!connected, TTUIPage.IsShowing<UIDNoNetWork>());
        Assert.Empty(Problems);
    }

    [Fact]
    public void The_state_is_offline_until_the_first_report()
    {
        Assert.False(Platform.IsNetConnect);
        // The page is opened by an offline report, not by the offline state, so nothing shows
        // before the first report.
        Assert.False(TTUIPage.IsShowing<UIDNoNetWork>());
    }

    [Fact]
    public void The_registration_callback_hears_the_first_report_only_and_later_reports_update_the_state()
    {
        var heard = RegisterAndReport();
        Assert.Equal([true], heard);
        Assert.True(Platform.IsNetConnect);

        Platform.ReceiveNetworkChange("0");
        Platform.ReceiveNetworkChange("1");
        // Ends on an unreadable report, which must move the state from connected to offline like a
        // plain 0.
        Platform.ReceiveNetworkChange("abc");

        Assert.Equal([true], heard);
        Assert.False(Platform.IsNetConnect);
    }

    [Fact]
    public void An_offline_first_report_is_heard_once_too_and_opens_the_no_network_page()
    {
        DesktopActivityTool.Offline = true;

        var heard = RegisterAndReport();
        Platform.ReceiveNetworkChange("1");

        Assert.Equal([false], heard);
        Assert.True(Platform.IsNetConnect);
        // A later connected report updates the state but does not close the page that the first
        // one opened.
        Assert.True(TTUIPage.IsShowing<UIDNoNetWork>());
    }

    [Fact]
    public void The_plug_in_reports_each_change_while_listening_and_none_after_the_component_is_gone()
    {
        AppConfig.IsPurchaseLog = true;
        var heard = RegisterAndReport();
        // Kept because the state must still be read after the component that owns the platform is
        // destroyed.
        var platform = Platform.CurrentPlatform;

        DesktopActivityTool.Offline = true;
        Host.RunFrames(2);
        Assert.False(platform.IsNetConnect);
        Assert.True(TTUIPage.IsShowing<UIDNoNetWork>());

        DesktopActivityTool.Offline = false;
        Host.RunFrames(2);
        Assert.True(platform.IsNetConnect);

        Plinthbox.Engine.Component.Destroy(Platform);
        Host.RunFrames(1);
        Assert.Equal(1, LinesWith(PlatformAndroid.LOG_TAG + "：释放网络监听"));
        DesktopActivityTool.Offline = true;
        Host.RunFrames(2);

        // The state stays at the last report heard while listening; going offline after the
        // release no longer reaches it.
        Assert.True(platform.IsNetConnect);
        Assert.Equal([true], heard);
        Assert.Empty(Problems);
    }
}
