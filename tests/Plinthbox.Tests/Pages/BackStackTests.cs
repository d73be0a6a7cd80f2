/*
 * Pins down how TTUIPage keeps its back stack as pages are shown and closed. Show brings up probe
 * pages that count their Active, Refresh and Hide calls, and the counts tell a page that was left
 * alone from one that was hidden or shown again. Stack reads the node list, which is static state
 * in TTUIPage, from the bottom to the top. ClosePage without an argument works on the top of the
 * stack, while the other forms name the page to close.
 */
namespace Plinthbox.Tests.Pages;

public class BackStackTests : PageTest
{
    /// <summary>
    /// The node list may be null, which reads as an empty stack. The last name is the top.
    /// </summary>
    private static string[] Stack() => TTUIPage.m_currentPageNodes?.Select(p => p.name).ToArray() ?? [];

    [Fact]
    public void Pages_that_do_nothing_stay_out_of_the_stack_and_close_on_their_own()
    {
        var normal = Show<NormalPage>();
        var fixedPage = Show<FixedPage>();
        var popup = Show<PopupPage>();
        var fixedNeedBack = Show<FixedNeedBackPage>();

        // Four pages are up, but none is in the stack, so closing the top finds nothing to close.
        TTUIPage.ClosePage();
        Assert.Empty(Stack());
        Assert.All(new ProbePage[] { normal, fixedPage, popup, fixedNeedBack }, p => Assert.True(p.IsShowing()));

        TTUIPage.ClosePage(fixedPage);
        Assert.False(fixedPage.IsShowing());
        Assert.All(new ProbePage[] { normal, popup, fixedNeedBack }, p => Assert.Equal(0, p.Count("Hide")));
        // One Refresh is the first showing; a second would mean that closing another page had
        // shown this one again.
        Assert.Equal(1, normal.Count("Refresh"));
    }

    [Fact]
    public void A_page_is_pushed_once_and_showing_it_again_moves_it_to_the_top()
    {
        var first = Show<NeedBackPage>();
        var second = Show<SecondNeedBackPage>();
        Assert.Equal(new[] { nameof(NeedBackPage), nameof(SecondNeedBackPage) }, Stack());

        Show<NeedBackPage>();

        Assert.Equal(new[] { nameof(SecondNeedBackPage), nameof(NeedBackPage) }, Stack());
        Assert.True(first.IsShowing());
        Assert.True(second.IsShowing());
    }

    [Fact]
    public void A_HideOther_page_on_top_hides_the_others_from_the_one_below_it_downwards()
    {
        var closed = new List<object?>();
        // The closing page's name travels in the event arguments under the event key's own name.
        void OnClose(EventMessageArgs? e) => closed.Add(e?.Get(nameof(EventKey.UID_WIN_CLOSE)));
        var popup = Show<PopupPage>();
        var first = Show<NeedBackPage>();
        var second = Show<SecondNeedBackPage>();
        // Listening starts only now, so the list holds just the closings caused by showing
        // HideOtherPage.
        EventManager.AddEventListener(EventKey.UID_WIN_CLOSE, OnClose);
        try
        {
            Show<HideOtherPage>();
        }
        finally
        {
            EventManager.RemoveEventListener(EventKey.UID_WIN_CLOSE, OnClose);
        }

        Assert.Equal(new[] { nameof(NeedBackPage), nameof(SecondNeedBackPage), nameof(HideOtherPage) }, Stack());
        // The hiding runs from the top down, so the page shown second is reported first.
        Assert.Equal(new object?[] { nameof(SecondNeedBackPage), nameof(NeedBackPage) }, closed);
        Assert.False(first.IsActive());
        Assert.False(second.IsActive());
        // The popup is not in the stack, so HideOther does not reach it.
        Assert.True(popup.IsShowing());
    }

    [Fact]
    public void Closing_the_top_with_fewer_than_two_pages_does_nothing()
    {
        var only = Show<NeedBackPage>();

        TTUIPage.ClosePage();

        Assert.Equal(new[] { nameof(NeedBackPage) }, Stack());
        Assert.True(only.IsShowing());
        Assert.Equal(0, only.Count("Hide"));
    }

    [Fact]
    public void Closing_the_top_hides_it_and_shows_the_page_below_again()
    {
        var below = Show<NeedBackPage>();
        var top = Show<HideOtherPage>();
        Assert.False(below.IsActive());

        TTUIPage.ClosePage();

        Assert.Equal(new[] { nameof(NeedBackPage) }, Stack());
        Assert.True(below.IsShowing());
        // One Active from the first showing and one from coming back after being hidden.
        Assert.Equal(2, below.Count("Active"));
        Assert.Equal(2, below.Count("Refresh"));
        Assert.False(top.IsActive());
        Assert.Equal(1, top.Count("Hide"));
    }

    [Fact]
    public void Closing_the_top_page_by_name_shows_the_one_below_and_hides_the_closed_page_once()
    {
        var below = Show<NeedBackPage>();
        var top = Show<SecondNeedBackPage>();

        TTUIPage.ClosePage(top);

        Assert.Equal(new[] { nameof(NeedBackPage) }, Stack());
        Assert.Equal(1, top.Count("Hide"));
        Assert.False(top.IsActive());
        // The page below is refreshed on its return although SecondNeedBackPage had not hidden it.
        Assert.Equal(2, below.Count("Refresh"));
        Assert.True(below.IsShowing());
    }

    [Fact]
    public void Closing_the_last_page_of_the_stack_hides_it_and_empties_the_stack()
    {
        var only = Show<NeedBackPage>();

        // Naming the page closes it even when it is the only one, whereas ClosePage without an
        // argument needs two.
        TTUIPage.ClosePage(only);

        Assert.Empty(Stack());
        Assert.Equal(1, only.Count("Hide"));
    }

    [Fact]
    public void Closing_a_page_below_the_top_only_removes_and_hides_it()
    {
        var below = Show<NeedBackPage>();
        var top = Show<SecondNeedBackPage>();

        TTUIPage.ClosePage<NeedBackPage>();

        Assert.Equal(new[] { nameof(SecondNeedBackPage) }, Stack());
        Assert.Equal(1, below.Count("Hide"));
        // The top page was never uncovered, so it must not be refreshed again.
        Assert.Equal(1, top.Count("Refresh"));
        Assert.True(top.IsShowing());
    }

    [Fact]
    public void Closing_an_inactive_page_only_takes_it_out_of_the_stack()
    {
        var hidden = Show<NeedBackPage>();
        var top = Show<HideOtherPage>();
        // HideOtherPage has already hidden it; the count must still be 1 after the close, or Hide
        // would run twice.
        Assert.Equal(1, hidden.Count("Hide"));

        TTUIPage.ClosePage(hidden);
        // A null page is accepted and changes nothing.
        TTUIPage.ClosePage((TTUIPage?)null);

        Assert.Equal(new[] { nameof(HideOtherPage) }, Stack());
        Assert.Equal(1, hidden.Count("Hide"));
        Assert.True(top.IsShowing());
    }

    [Fact]
    public void A_page_first_shown_by_a_timed_show_comes_back_by_one_and_the_old_top_goes_when_it_is_up()
    {
        // The overload with a callback is the timed show, and it marks the page with isAsyncUI.
        var below = TTUIPage.ShowPage<NeedBackPage>(() => { })!;
        var top = Show<HideOtherPage>();
        Assert.True(below.isAsyncUI);
        Assert.False(top.isAsyncUI);

        TTUIPage.ClosePage();

        // No frame is run after ClosePage, so the timed return has to finish within the call.
        Assert.True(below.IsShowing());
        Assert.Equal(2, below.Count("Refresh"));
        Assert.False(top.IsActive());
    }

    [Fact]
    public void Closing_every_page_empties_the_stack_without_showing_any_page_again()
    {
        // The stack's order differs from the registry's, so closing page by page would uncover a page.
        var top = Show<NeedBackPage>();
        var below = Show<SecondNeedBackPage>();
        // Moves NeedBackPage over SecondNeedBackPage, which leaves the stack in the reverse of the
        // order of first showing.
        Show<NeedBackPage>();
        var popup = Show<PopupPage>();

        TTUIPage.CloseAllPage();

        Assert.Empty(Stack());
        Assert.All(new ProbePage[] { below, top, popup }, p =>
        {
            Assert.False(p.IsActive());
            Assert.Equal(1, p.Count("Hide"));
        });
        // If the top were closed in the usual way, this page would be shown again and the count
        // would be 2.
        Assert.Equal(1, below.Count("Refresh"));
    }

    [Fact]
    public void Clearing_the_nodes_forgets_the_stack_but_leaves_the_pages_up()
    {
        var below = Show<NeedBackPage>();
        Show<SecondNeedBackPage>();

        TTUIPage.ClearNodes();
        // With the stack forgotten there is no top to close, so both pages stay up.
        TTUIPage.ClosePage();

        Assert.Empty(Stack());
        Assert.True(below.IsShowing());
        Assert.True(TTUIPage.IsShowing<SecondNeedBackPage>());
    }
}
