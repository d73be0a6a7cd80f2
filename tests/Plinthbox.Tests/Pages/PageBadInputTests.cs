/*
 * Feeds the page system bad calls, missing or faulty templates and throwing hooks, and checks that
 * each is logged while the rest keeps running. Problems from the base class gives the warnings and
 * errors in order, so the tests compare whole lines and their number. Several tests then repair
 * the cause and show the page again, because a failed show must not block a later one. Whether the
 * page ends up shown depends on the failing step: a failed Awake leaves no object, a failed
 * Refresh or open listener still leaves the page up.
 */
using Plinthbox.Engine;

namespace Plinthbox.Tests.Pages;

public class PageBadInputTests : PageTest
{
    /// <summary>
    /// Attribute arguments must be constants, so the theory passes a key and finds the action here.
    /// Each InlineData key must match an entry exactly, or the lookup throws.
    /// </summary>
    private static readonly Dictionary<string, Action> Misuses = new()
    {
        ["empty name"] = () => TTUIPage.ShowPage("", new PopupPage()),
        ["no instance"] = () => TTUIPage.ShowPage("Lost", null, () => { }),
        ["close an unshown class"] = TTUIPage.ClosePage<PopupPage>,
        ["close an unshown name"] = () => TTUIPage.ClosePage("Nobody"),
        ["show an unknown page"] = () => TTUIPage.ShowPage<GhostPage>(),
        ["show an unknown page, timed"] = () => TTUIPage.ShowPage<GhostPage>(() => { }),
        ["a page that cannot be made"] = () => TTUIPage.ShowPage<ExplodingPage>(),
    };

    /// <summary>
    /// The lines are compared character for character, so a change of wording or spacing in the log
    /// has to be repeated here.
    /// </summary>
    [Theory]
    [InlineData("empty name", "[UI] show page error with : maybe null instance.")]
    [InlineData("no instance", "[UI] show page error with :Lost maybe null instance.")]
    [InlineData("close an unshown class", "PopupPagehavnt show yet!")]
    [InlineData("close an unshown name", "Nobody havnt show yet!")]
    [InlineData("show an unknown page", "[UI] Cant sync load your ui prefab. Page: GhostPage")]
    [InlineData("show an unknown page, timed", "[UI] Cant async load your ui prefab. Page: GhostPage")]
    [InlineData("a page that cannot be made", "[UI] ExplodingPage could not be made: NotSupportedException: no")]
    public void Misuse_is_one_log_line_and_the_other_pages_keep_working(string misuse, string line)
    {
        var other = Show<FixedPage>();

        Misuses[misuse]();
        // Two frames let a timed show run and give a repeated report the chance to appear; one
        // line in total is still expected.
        Host.RunFrames(2);

        Assert.Equal(new[] { line }, Problems);
        Assert.True(other.IsShowing());
        Assert.Equal(2, other.Count("Update"));
        Assert.True(Show<NormalPage>().IsShowing());
        // NormalPage belongs to another layer, so the fixed layer must hold the first page and no
        // remains of the misuse.
        Assert.Equal(new[] { nameof(FixedPage) }, Order(Root.fixedRoot));
    }

    [Fact]
    public void An_unknown_page_is_tried_again_at_its_next_show()
    {
        var page = Show<GhostPage>();
        Assert.Null(page.gameObject);
        Assert.False(TTUIPage.IsShowing<GhostPage>());

        Host.Resources.RegisterTemplate(nameof(GhostPage), ProbeTemplates.Template(nameof(GhostPage)));
        Show<GhostPage>();

        // The same instance is checked after the second show, so the failed first show must have
        // kept it registered for another try.
        Assert.True(page.IsShowing());
        // The failed show left no calls; Awake waits until there is an object.
        Assert.Equal(new[] { "Awake", "Active", "Refresh" }, page.Calls);
        Assert.Single(Problems);
    }

    [Theory]
    [InlineData(false, "[UI] PopupPage failed in Awake: PageChildMissingException: PopupPage has no child 'Panel/Ok' in its template")]
    [InlineData(true, "[UI] PopupPage failed in Awake: PageChildMissingException: PopupPage has no Button on its child 'Panel/Ok'")]
    public void A_template_missing_a_named_child_leaves_the_page_without_its_object_until_a_good_template_comes(bool okWithoutButton, string line)
    {
        var opened = 0;
        void OnOpen(EventMessageArgs? e) => opened++;
        // Builds the faulty template from the good one. Leaving out Ok gives the missing child
        // error, while adding a bare Ok object under Panel lets the child be found but not its
        // Button.
        Host.Resources.RegisterTemplate(nameof(PopupPage), parent =>
        {
            var o = ProbeTemplates.Template(nameof(PopupPage), withOk: false)(parent);
            if (okWithoutButton) _ = new SceneObject("Ok", o.FindChild("Panel"));
            return o;
        });
        EventManager.AddEventListener(EventKey.UID_WIN_OPEN, OnOpen);
        try
        {
            var page = Show<PopupPage>();
            Host.RunFrames(1);

            Assert.Equal(new[] { line }, Problems);
            Assert.Null(page.gameObject);
            Assert.False(page.IsActive());
            // The half-made object must not stay in the layer, and no open event may be sent for
            // it.
            Assert.Empty(Root.popupRoot.Children);
            Assert.Equal(0, opened);

            // Registering under the same name replaces the faulty template, and the next show
            // builds from the new one.
            Host.Resources.RegisterTemplate(nameof(PopupPage), ProbeTemplates.Template(nameof(PopupPage)));
            Show<PopupPage>();

            Assert.True(page.IsShowing());
            Assert.NotNull(page.Ok);
            Assert.Equal(1, opened);
            Assert.Equal(new[] { nameof(PopupPage) }, Order(Root.popupRoot));
        }
        finally
        {
            // Listeners are held statically, so this one is removed even when an assertion fails.
            EventManager.RemoveEventListener(EventKey.UID_WIN_OPEN, OnOpen);
        }
    }

    [Fact]
    public void A_page_whose_awake_throws_is_woken_again_at_each_show_until_it_works()
    {
        var page = Show<BrokenAwakePage>();
        Show<BrokenAwakePage>();
        Host.RunFrames(1);

        // One line for each of the two shows; the frame in between adds none, as a page that never
        // woke has no frame hooks.
        Assert.Equal(2, Problems.Count);
        Assert.All(Problems, l => Assert.Equal("[UI] BrokenAwakePage failed in Awake: InvalidOperationException: BrokenAwakePage broke in Awake", l));
        Assert.Empty(Root.popupRoot.Children);
        Assert.DoesNotContain("Refresh", page.Calls);

        page.ThrowIn = null;
        Show<BrokenAwakePage>();

        Assert.True(page.IsShowing());
        // Two failed calls and one good one make 3.
        Assert.Equal(3, page.Count("Awake"));
        Assert.Single(Root.popupRoot.Children);
    }

    [Fact]
    public void A_page_whose_refresh_throws_is_reported_and_still_shown()
    {
        // ThrowIn has to be set before the first show, so the test makes the instance itself. It
        // uses the full class name as key, which lets IsShowing<PopupPage> find it.
        var page = new PopupPage { ThrowIn = "Refresh" };

        TTUIPage.ShowPage(typeof(PopupPage).FullName!, page, "data");
        Host.RunFrames(1);

        Assert.Equal(new[] { "[UI] PopupPage failed in Refresh: InvalidOperationException: PopupPage broke in Refresh" }, Problems);
        Assert.True(TTUIPage.IsShowing<PopupPage>());
        Assert.Equal(1, page.Count("Update"));
        Assert.Equal("data", page.Data);
    }

    [Fact]
    public void A_failing_open_listener_is_reported_and_the_page_still_shows()
    {
        static void Throwing(EventMessageArgs? e) => throw new InvalidOperationException("listener");
        EventManager.AddEventListener(EventKey.UID_WIN_OPEN, Throwing);
        try
        {
            var page = Show<PopupPage>();

            Assert.Equal(new[] { "[UI] PopupPage failed in UID_WIN_OPEN listener: InvalidOperationException: listener" }, Problems);
            Assert.True(page.IsShowing());
        }
        finally
        {
            EventManager.RemoveEventListener(EventKey.UID_WIN_OPEN, Throwing);
        }
    }
}
