/*
 * Covers pages whose hiding takes time. ClosePage makes an AnimatedPage inactive at once, but its
 * object and data stay until the test ends the animation with FinishHide. The constructor's
 * listener collects close events in _closed, which shows whether a hide really completed. A new
 * show in between makes the earlier hide's ending count for nothing.
 */
namespace Plinthbox.Tests.Pages;

public class PageAnimationTests : PageTest
{
    private readonly List<object?> _closed = new();

    public PageAnimationTests() => EventManager.AddEventListener(EventKey.UID_WIN_CLOSE, OnClose);

    private void OnClose(EventMessageArgs? e) => _closed.Add(e?.Get(nameof(EventKey.UID_WIN_CLOSE)));

    [Fact]
    public void Becoming_active_starts_the_show_animation()
    {
        var page = Show<AnimatedPage>();

        Assert.Equal(new[] { "Awake", "Active", "ShowAnimation", "Refresh" }, page.Calls);
    }

    [Fact]
    public void A_hiding_page_stays_up_until_its_animation_ends_and_then_goes_clears_its_data_and_announces()
    {
        var page = Show<AnimatedPage>("data");
        Host.RunFrames(1);

        TTUIPage.ClosePage<AnimatedPage>();
        Host.RunFrames(2);

        // One frame ran before the close and two after, yet Update stays at 1: frame calls stop
        // when hiding begins, not when it ends.
        Assert.False(page.isActived);
        Assert.True(page.IsShowing());
        Assert.Equal("data", page.Data);
        Assert.Empty(_closed);
        Assert.Equal(1, page.Count("Update"));

        page.FinishHide();
        // The second call must change nothing, so _closed still holds one entry.
        page.FinishHide();

        Assert.False(page.IsShowing());
        Assert.False(TTUIPage.IsShowing<AnimatedPage>());
        Assert.Null(page.Data);
        Assert.Equal(new object?[] { nameof(AnimatedPage) }, _closed);
    }

    [Fact]
    public void A_page_shown_again_while_hiding_is_not_taken_down_when_the_old_animation_ends()
    {
        var page = Show<AnimatedPage>();
        TTUIPage.ClosePage<AnimatedPage>();

        Show<AnimatedPage>("again");
        // This ends the hide begun before the second show, so it must leave the page, its new data
        // and its frame hook alone.
        page.FinishHide();
        Host.RunFrames(1);

        Assert.True(page.IsShowing());
        Assert.True(page.isActived);
        Assert.Equal("again", page.Data);
        Assert.Empty(_closed);
        Assert.Equal(2, page.Count("ShowAnimation"));
        Assert.Equal(1, page.Count("Update"));
    }

    [Fact]
    public void Only_the_latest_hide_animation_takes_the_page_down()
    {
        var page = Show<AnimatedPage>();
        TTUIPage.ClosePage<AnimatedPage>();
        Show<AnimatedPage>();
        TTUIPage.ClosePage<AnimatedPage>();

        // Hides are numbered from zero in the order they began: 0 is the overtaken one, 1 the
        // current one.
        page.FinishHide(0);
        Assert.True(page.IsShowing());

        page.FinishHide(1);
        Assert.False(page.IsShowing());
        Assert.Single(_closed);
    }
}
