/*
 * Tests the no-network popup's three buttons and its answer to Esc. Each path must close the page,
 * and only the settings button may log the line that stands for opening the network settings.
 * Buttons are tapped at their centres after one host frame, as a player would.
 */
namespace Plinthbox.Tests.Promo;

public class NoNetWorkTests : PromoTest
{
    private const string SettingsLine = "would open the network settings";

    [Theory]
    [InlineData(UIDNoNetWork.BTN_OK, false)]
    [InlineData(UIDNoNetWork.BTN_CLOSE, false)]
    [InlineData(UIDNoNetWork.BTN_SETTING, true)]
    public void Each_button_closes_the_page_and_only_settings_opens_the_network_settings(string button, bool opensSettings)
    {
        var page = TTUIPage.ShowPage<UIDNoNetWork>()!;
        Assert.Same(TTUIRoot.Instance.popupRoot, page.gameObject!.Parent);
        Host.RunFrames(1);

        Host.Tap(CentreOf(page.gameObject.Find(button)!));

        Assert.False(TTUIPage.IsShowing<UIDNoNetWork>());
        // Closing deactivates the page's object.
        Assert.False(page.gameObject.ActiveSelf);
        Assert.Equal(opensSettings ? 1 : 0, LinesWith(SettingsLine));
        Assert.Empty(Problems);
    }

    [Fact]
    public void Esc_closes_the_page_and_is_handled_and_the_page_opens_again_afterwards()
    {
        var page = TTUIPage.ShowPage<UIDNoNetWork>()!;

        Assert.Equal(EscapeAnswer.Handled, page.OnEscape());
        Assert.False(TTUIPage.IsShowing<UIDNoNetWork>());

        TTUIPage.ShowPage<UIDNoNetWork>();
        Host.RunFrames(1);
        // The reference from the first show is still good after reopening, so the button is looked
        // up on the same page.
        Host.Tap(CentreOf(page.gameObject!.Find(UIDNoNetWork.BTN_OK)!));
        Assert.False(TTUIPage.IsShowing<UIDNoNetWork>());
        Assert.Equal(0, LinesWith(SettingsLine));
    }
}
