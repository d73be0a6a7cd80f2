/*
 * Checks the per-frame Update and LateUpdate hooks that TTUIRoot runs for shown pages. Tests show
 * and close pages, step the host with RunFrames and count the calls each probe page recorded. The
 * hook lists may change while they are being run, since one page can close or show another from
 * its own Update. A hook that throws is reported and dropped from its list, and the last case
 * follows the hooks through the loss of the root.
 */
using Plinthbox.Engine;

namespace Plinthbox.Tests.Pages;

public class PageFrameHookTests : PageTest
{
    [Fact]
    public void A_shown_page_is_updated_every_frame_and_a_hidden_one_not()
    {
        var page = Show<PopupPage>();
        Host.RunFrames(3);
        TTUIPage.ClosePage<PopupPage>();
        Host.RunFrames(2);

        Assert.Equal(3, page.Count("Update"));
        Assert.Equal(3, page.Count("LateUpdate"));
        // IndexOf finds the first entry of each, so this compares the order within the first
        // frame.
        Assert.True(page.Calls.IndexOf("Update") < page.Calls.IndexOf("LateUpdate"));
    }

    [Fact]
    public void A_page_hidden_and_shown_again_between_frames_is_called_once_per_frame()
    {
        var page = Show<PopupPage>();
        Host.RunFrames(1);
        TTUIPage.ClosePage<PopupPage>();
        Show<PopupPage>();
        TTUIPage.ClosePage<PopupPage>();
        Show<PopupPage>();
        Host.RunFrames(1);

        Assert.Equal(2, page.Count("Update"));
        Assert.Equal(2, page.Count("LateUpdate"));
        // Two hides and shows between frames must leave one entry in the list, or the page would
        // be updated twice per frame.
        Assert.Single(Root.onUpdate);
    }

    [Fact]
    public void A_page_hidden_and_shown_again_by_another_page_during_the_frame_is_called_once()
    {
        var first = Show<FixedPage>();
        var second = Show<PopupPage>();
        // Takes the second page's hook out and puts it back while the list is being run. Two
        // frames must still give two calls.
        first.WhileUpdating = () =>
        {
            TTUIPage.ClosePage<PopupPage>();
            Show<PopupPage>();
        };

        Host.RunFrames(2);

        Assert.Equal(2, second.Count("Update"));
    }

    [Fact]
    public void A_page_hidden_by_another_during_the_frame_is_not_updated_in_it()
    {
        var first = Show<FixedPage>();
        var second = Show<PopupPage>();
        // The first page was shown earlier, so its Update runs first and the close takes effect
        // before the second page's turn.
        first.WhileUpdating = () => TTUIPage.ClosePage<PopupPage>();

        Host.RunFrames(1);

        Assert.Equal(0, second.Count("Update"));
    }

    [Fact]
    public void A_page_whose_update_throws_is_reported_once_taken_off_and_tried_again_when_shown_again()
    {
        var broken = Show<PopupPage>();
        var healthy = Show<FixedPage>();
        broken.ThrowIn = "Update";

        Host.RunFrames(5);

        var line = Assert.Single(Problems);
        Assert.Equal("[UI] PopupPage failed in Update and is taken off the frame hooks: InvalidOperationException: PopupPage broke in Update", line);
        Assert.Equal(1, broken.Count("Update"));
        // The lists are separate: a failure in Update costs the page its Update hook but not
        // LateUpdate, which runs in all 5 frames.
        Assert.Equal(5, broken.Count("LateUpdate"));
        Assert.Equal(5, healthy.Count("Update"));

        broken.ThrowIn = null;
        TTUIPage.ClosePage<PopupPage>();
        Show<PopupPage>();
        Host.RunFrames(2);
        // The failed call counts as well: 1 from before and 2 after the new show make 3.
        Assert.Equal(3, broken.Count("Update"));
    }

    [Fact]
    public void Hooks_that_are_not_pages_are_named_by_their_class_when_they_fail()
    {
        TTUIRoot.Register(Root.onLateUpdate, FailingHook);

        Host.RunFrames(2);

        Assert.Equal(new[] { "[UI] PageFrameHookTests failed in LateUpdate and is taken off the frame hooks: FormatException: bad" }, Problems);
    }

    [Fact]
    public void Registering_the_same_hook_twice_keeps_one()
    {
        var calls = 0;
        Action hook = () => calls++;
        TTUIRoot.Register(Root.onUpdate, hook);
        // The same delegate is passed both times, so the second registration finds it already
        // there.
        TTUIRoot.Register(Root.onUpdate, hook);

        Host.RunFrames(1);

        Assert.Equal(1, calls);
    }

    [Fact]
    public void When_the_root_goes_away_it_calls_the_destroy_hooks_and_forgets_every_page()
    {
        var shown = Show<PopupPage>();
        var hidden = Show<FixedPage>();
        TTUIPage.ClosePage<FixedPage>();
        // Held in a local because Root asks for TTUIRoot.Instance at each use and gives a new root
        // once this one is destroyed.
        var oldRoot = Root;

        SceneObject.Destroy(oldRoot.root.Parent);

        Assert.Equal(1, shown.Count("OnDestroy"));
        // A closed page still has its object, so it must hear of the destruction too.
        Assert.Equal(1, hidden.Count("OnDestroy"));
        Assert.Null(TTUIPage.m_allPages);
        Assert.Null(TTUIPage.m_currentPageNodes);
        Assert.False(TTUIPage.IsShowing<PopupPage>());
        Assert.Empty(oldRoot.onUpdate);

        var again = Show<PopupPage>();
        Assert.NotSame(shown, again);
        Assert.NotSame(oldRoot, Root);
        Assert.True(again.IsShowing());
        Assert.Empty(Problems);
    }

    /// <summary>
    /// A named static method, so its declaring type is this class, whose name the expected log line
    /// carries.
    /// </summary>
    private static void FailingHook() => throw new FormatException("bad");
}
