/*
 * Checks ShowPage with a callback, where the template may arrive during the call, frames later,
 * twice, too late or not at all. HoldAsyncLoads replaces the asynchronous loader with one that
 * queues its answers in _answers; a test then runs an answer by hand and steps the host's frames
 * to let the page take it. _callbacks counts how often a show reported success, and the page's
 * Calls list shows what was run on it.
 */
using Plinthbox.Engine;

namespace Plinthbox.Tests.Pages;

public class TimedShowTests : PageTest
{
    /// <summary>
    /// Running an entry builds the template at that moment and then reports it, so nothing is built
    /// while the answer is held.
    /// </summary>
    private readonly List<Action> _answers = new();
    private int _callbacks;

    /// <summary>An asynchronous loader that answers only when the test says so.</summary>
    private void HoldAsyncLoads() =>
        TTUIPage.delegateAsyncLoadUI = (name, done) => _answers.Add(() => done(TTUIBind.LoadUISync(name)));

    private PopupPage ShowTimed() => TTUIPage.ShowPage<PopupPage>(() => _callbacks++)!;

    [Fact]
    public void With_the_default_loader_the_page_is_up_and_the_callback_run_at_once()
    {
        var page = TTUIPage.ShowPage<PopupPage>(() => _callbacks++, "data")!;

        // The default loader answers inside the call, so no frame has to run before the page is
        // up.
        Assert.Equal(1, _callbacks);
        Assert.True(page.IsShowing());
        Assert.True(page.isAsyncUI);
        Assert.Equal(new[] { "Awake", "Active", "Refresh" }, page.Calls);
        Assert.Equal("data", page.Data);
    }

    [Fact]
    public void A_template_that_arrives_later_is_woken_and_shown_on_the_next_frame_and_then_the_callback_runs()
    {
        HoldAsyncLoads();
        var page = ShowTimed();
        Host.RunFrames(3);
        Assert.Null(page.gameObject);
        Assert.Equal(0, _callbacks);

        _answers.Single()();
        // The answer alone changes nothing yet; the waiting show picks it up in the next frame.
        Assert.Equal(0, _callbacks);
        Host.RunFrames(1);

        Assert.Equal(1, _callbacks);
        Assert.True(page.IsShowing());
        Assert.True(page.isAsyncUI);
        // Limited to three because the frame that shows the page may add update calls after them.
        Assert.Equal(new[] { "Awake", "Active", "Refresh" }, page.Calls.Take(3));
    }

    [Fact]
    public void A_page_that_already_has_its_object_is_shown_at_once()
    {
        var page = Show<PopupPage>();
        TTUIPage.ClosePage<PopupPage>();

        // The object from the first show is still there, so nothing is loaded: Awake stays at 1,
        // Refresh goes to 2 and the page does not count as asynchronous.
        ShowTimed();

        Assert.Equal(1, _callbacks);
        Assert.Equal(1, page.Count("Awake"));
        Assert.Equal(2, page.Count("Refresh"));
        Assert.False(page.isAsyncUI);
    }

    [Fact]
    public void Ten_seconds_of_real_time_without_the_template_end_the_wait_even_with_game_time_stopped()
    {
        HoldAsyncLoads();
        // With game time stopped, the wait can end just by real time.
        GameTime.TimeScale = 0f;
        var page = ShowTimed();

        // The two runs straddle the limit: 9.9 s is still silent, 10.1 s in all reports the
        // timeout.
        Host.RunSeconds(9.9f);
        Assert.Empty(Problems);
        Host.RunSeconds(0.2f);

        Assert.Equal(new[] { "[UI] WTF async load your ui prefab timeout! Page: PopupPage" }, Problems);
        Assert.Equal(0, _callbacks);

        // An answer after the timeout still builds an object; it must be left neither under the
        // pop-up root nor on the resources shelf.
        _answers.Single()();
        Host.RunFrames(1);
        Assert.Null(page.gameObject);
        Assert.Empty(Root.popupRoot.Children);
        Assert.Empty(Root.root.FindChild(TTUIBind.RESOURCES_NAME)!.Children);
        Assert.Equal(0, _callbacks);
    }

    [Fact]
    public void A_failed_load_is_reported_and_a_later_show_tries_again()
    {
        var page = TTUIPage.ShowPage<GhostPage>(() => _callbacks++)!;

        Assert.Equal(new[] { "[UI] Cant async load your ui prefab. Page: GhostPage" }, Problems);
        Assert.Null(page.gameObject);
        Assert.False(page.IsActive());

        // The failure is not remembered: once a template exists, the same page loads, and the
        // callback count of 1 comes from this second show.
        Host.Resources.RegisterTemplate(nameof(GhostPage), ProbeTemplates.Template(nameof(GhostPage)));
        TTUIPage.ShowPage<GhostPage>(() => _callbacks++);
        Assert.True(page.IsShowing());
        Assert.Equal(1, _callbacks);
    }

    [Fact]
    public void When_a_synchronous_show_wins_the_late_template_is_thrown_away()
    {
        HoldAsyncLoads();
        var page = ShowTimed();
        // Overtakes the held load, so the page already owns an object when the late one arrives.
        Show<PopupPage>();
        var obj = page.gameObject;

        _answers.Single()();
        Host.RunFrames(1);

        Assert.Same(obj, page.gameObject);
        Assert.Single(Root.popupRoot.Children);
        Assert.Empty(Root.root.FindChild(TTUIBind.RESOURCES_NAME)!.Children);
        Assert.Equal(1, page.Count("Awake"));
        Assert.Equal(1, _callbacks);
    }

    [Fact]
    public void A_loader_that_answers_twice_is_heard_once()
    {
        TTUIPage.delegateAsyncLoadUI = (name, done) =>
        {
            // Two answers build two objects; the second must neither wake the page again nor stay
            // under the pop-up root.
            done(TTUIBind.LoadUISync(name));
            done(TTUIBind.LoadUISync(name));
        };

        var page = ShowTimed();
        Host.RunFrames(1);

        Assert.Equal(1, _callbacks);
        Assert.Single(Root.popupRoot.Children);
        Assert.Equal(1, page.Count("Awake"));
    }
}
