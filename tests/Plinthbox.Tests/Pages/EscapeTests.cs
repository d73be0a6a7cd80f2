/*
 * Sends Esc presses through the host to a set of shown pages and checks which were asked, which
 * closed and whether the fallback ran. ShowStack builds the pages from short text entries,
 * PressEscape sends one press and lets frames pass, and Asked and Closed then read the result from
 * the pages held in _pages. Page state lives in TTUIPage and the fallback in TTUIRoot, which ties
 * it to the screen component that set it. The fallback gets the press only when no page has taken
 * it.
 */
using Plinthbox.Cli;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Pages;

/// <summary>Esc / back goes to the shown pages front first; Handled and Blocked end it, Pass asks the page behind.</summary>
public class EscapeTests : PageTest
{
    /// <summary>
    /// Keyed by the name in the stack entry. Asked and Closed look only here, so a page shown in
    /// another way must be added or checked on its own.
    /// </summary>
    private readonly Dictionary<string, EscapePage> _pages = new();
    private int _fallbacks;

    /// <summary>Stands in for a play screen, which sets the fallback while it is up.</summary>
    private readonly Component _screen;

    /// <summary>
    /// The component gets a scene object of its own, so a test can destroy or hide the screen
    /// without touching the pages.
    /// </summary>
    public EscapeTests() => _screen = new SceneObject("PlayScreen").AddComponent<TTUIMono>();

    /// <summary>Shows pages by "Name:Layer:Answer", in the order given.</summary>
    private void ShowStack(params string[] stack)
    {
        foreach (var entry in stack)
        {
            var parts = entry.Split(':');
            // A name seen before reuses its page object, so "First" listed twice is one page shown
            // again. The layer and answer of the later entry are then ignored.
            var page = _pages.TryGetValue(parts[0], out var known)
                ? known
                : _pages[parts[0]] = new EscapePage(Enum.Parse<UIType>(parts[1]), Enum.Parse<EscapeAnswer>(parts[2]));
            Assert.Same(page, TTUIPage.ShowPage(parts[0], page));
        }
    }

    private void PressEscape()
    {
        Host.PressKey(KeyCode.Escape);
        Host.RunFrames(3);
    }

    /// <summary>
    /// Sorted by name, so this tells who was asked but not in which order; expected lists must be
    /// alphabetical too.
    /// </summary>
    private string[] Asked => _pages.Where(p => p.Value.Asked > 0).Select(p => p.Key).Order().ToArray();

    private string[] Closed => _pages.Where(p => !p.Value.IsActive()).Select(p => p.Key).Order().ToArray();

    /// <summary>
    /// Columns are the case name, the entries in order of showing, the pages asked and the pages
    /// closed. With Low handling, Box blocking and Tip passing, Tip is asked first and lets the
    /// press through, Box ends it, and Low is never asked, so nothing closes.
    /// </summary>
    public static TheoryData<string, string[], string[], string[]> Stacks => new()
    {
        { "a closable pop-up closes", ["A:PopUp:Handled"], ["A"], ["A"] },
        { "a blocking pop-up keeps the page below untouched",
            ["Below:Fixed:Handled", "Box:PopUp:Blocked"], ["Box"], [] },
        { "a passing pop-up lets the closable page below close",
            ["Below:Fixed:Handled", "Tip:PopUp:Pass"], ["Below", "Tip"], ["Below"] },
        { "pop-ups come before fixed pages whatever the order of showing",
            ["Top:PopUp:Handled", "Mid:Fixed:Handled", "Low:Normal:Handled"], ["Top"], ["Top"] },
        { "fixed pages come before normal pages",
            ["Mid:Fixed:Handled", "Low:Normal:Handled"], ["Mid"], ["Mid"] },
        { "in one layer the later shown is in front",
            ["First:PopUp:Handled", "Second:PopUp:Handled"], ["Second"], ["Second"] },
        { "a page shown again comes to the front of its layer",
            ["First:PopUp:Handled", "Second:PopUp:Handled", "First:PopUp:Handled"], ["First"], ["First"] },
        { "passing pages all the way down leave everything open",
            ["Low:Normal:Pass", "Tip:PopUp:Pass"], ["Low", "Tip"], [] },
        { "a blocking page behind a passing one stops there",
            ["Low:Normal:Handled", "Box:Fixed:Blocked", "Tip:PopUp:Pass"], ["Box", "Tip"], [] },
    };

    [Theory]
    [MemberData(nameof(Stacks))]
    public void One_press_goes_to_the_front_page_that_takes_it(string name, string[] stack, string[] asked, string[] closed)
    {
        ShowStack(stack);

        PressEscape();

        Assert.True(asked.SequenceEqual(Asked), $"{name}: asked {string.Join(", ", Asked)}");
        Assert.True(closed.SequenceEqual(Closed), $"{name}: closed {string.Join(", ", Closed)}");
        Assert.Empty(Problems);
    }

    [Fact]
    public void Pages_are_asked_front_first_and_the_press_ends_at_the_first_that_takes_it()
    {
        ShowStack("Low:Normal:Handled", "Mid:Fixed:Handled", "Tip:PopUp:Pass");
        var order = new List<string>();
        TTUIRoot.Instance.SetEscapeFallback(_screen, () => order.Add("fallback"));

        // Tip passes all three presses. The first then closes Mid, the second closes Low, and the
        // third finds no taker and runs the fallback, which gives the counts 3, 1 and 1.
        PressEscape();
        PressEscape();
        PressEscape();

        Assert.Equal(new[] { 3, 1, 1 }, new[] { _pages["Tip"].Asked, _pages["Mid"].Asked, _pages["Low"].Asked });
        Assert.Equal(new[] { "Low", "Mid" }, Closed);
        Assert.Equal(new[] { "fallback" }, order);
    }

    [Fact]
    public void A_held_key_is_one_press_and_one_press_closes_one_page()
    {
        ShowStack("First:PopUp:Handled", "Second:PopUp:Handled", "Third:PopUp:Handled");

        Host.HoldKey(KeyCode.Escape);
        // Thirty frames with the key down would close all three pages if holding it repeated the
        // press.
        Host.RunFrames(30);
        Host.ReleaseKey(KeyCode.Escape);
        Host.RunFrames(2);

        Assert.Equal(new[] { "Third" }, Closed);
        Assert.Equal(new[] { 0, 0, 1 }, new[] { _pages["First"].Asked, _pages["Second"].Asked, _pages["Third"].Asked });
    }

    [Fact]
    public void Two_presses_queued_in_one_frame_are_two_presses_on_their_own_frames()
    {
        ShowStack("First:PopUp:Handled", "Second:PopUp:Handled", "Third:PopUp:Handled");

        Host.PressKey(KeyCode.Escape);
        Host.PressKey(KeyCode.Escape);
        Host.RunFrames(1);
        // After one frame only the first press has been delivered; the second is kept for a later
        // frame and not merged or lost.
        Assert.Equal(new[] { "Third" }, Closed);
        Host.RunFrames(4);

        Assert.Equal(new[] { "Second", "Third" }, Closed);
        Assert.Equal(1, _pages["Second"].Asked);
        Assert.Equal(0, _pages["First"].Asked);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_no_page_open_the_fallback_runs_and_without_one_nothing_happens(bool fallback)
    {
        ShowStack("Gone:PopUp:Handled");
        // The page is shown and then closed, so this also proves that a page known to the system
        // but no longer open is not asked.
        TTUIPage.ClosePage("Gone");
        if (fallback) TTUIRoot.Instance.SetEscapeFallback(_screen, () => _fallbacks++);

        PressEscape();

        Assert.Equal(fallback ? 1 : 0, _fallbacks);
        Assert.Equal(0, _pages["Gone"].Asked);
        Assert.False(_pages["Gone"].IsActive());
        Assert.Empty(Problems);
    }

    /// <summary>
    /// Each action runs after the fallback is set, and the number is how often it should then run.
    /// Clearing works only for the component that set it, so the attempt by another screen leaves
    /// the count at 1.
    /// </summary>
    public static TheoryData<string, Action<Component>, int> Screens => new()
    {
        { "the screen is up", _ => { }, 1 },
        { "the screen went away with its scene", screen => SceneObject.Destroy(screen.Owner), 0 },
        { "the screen is hidden", screen => screen.Owner.SetActive(false), 0 },
        { "the screen cleared it", screen => TTUIRoot.Instance.ClearEscapeFallback(screen), 0 },
        { "another screen tried to clear it", _ => TTUIRoot.Instance.ClearEscapeFallback(new SceneObject("Other").AddComponent<TTUIMono>()), 1 },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_fallback_lives_as_long_as_the_screen_that_set_it(string name, Action<Component> then, int fallbacks)
    {
        TTUIRoot.Instance.SetEscapeFallback(_screen, () => _fallbacks++);
        then(_screen);

        PressEscape();

        Assert.True(fallbacks == _fallbacks, $"{name}: the fallback ran {_fallbacks} times");
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_later_fallback_replaces_the_earlier_and_a_failing_one_is_one_log_line()
    {
        var other = new SceneObject("Other").AddComponent<TTUIMono>();
        TTUIRoot.Instance.SetEscapeFallback(_screen, () => _fallbacks++);
        // Only the newest fallback is held, so the first never runs. The exception must be caught
        // and logged, or it would break the frame that handles the key.
        TTUIRoot.Instance.SetEscapeFallback(other, () => throw new InvalidOperationException("no pause page"));

        PressEscape();

        Assert.Equal(0, _fallbacks);
        Assert.Contains("The Esc fallback failed: InvalidOperationException: no pause page", Assert.Single(Problems));
    }

    [Fact]
    public void The_fallback_waits_while_a_page_takes_the_press()
    {
        ShowStack("Box:PopUp:Blocked");
        TTUIRoot.Instance.SetEscapeFallback(_screen, () => _fallbacks++);

        PressEscape();
        // Blocked closes nothing but still takes the press, so the fallback must not run.
        Assert.Equal(0, _fallbacks);

        TTUIPage.ClosePage("Box");
        PressEscape();
        Assert.Equal(1, _fallbacks);
    }

    [Fact]
    public void A_page_that_fails_answering_keeps_the_press_and_nothing_behind_it_closes()
    {
        ShowStack("Below:Fixed:Handled");
        // Built by hand because a stack entry cannot set ThrowOnEscape; it is added to _pages so
        // that Closed covers it.
        var broken = new EscapePage(UIType.PopUp, EscapeAnswer.Handled) { ThrowOnEscape = true };
        _pages["Broken"] = broken;
        TTUIPage.ShowPage("Broken", broken);
        TTUIRoot.Instance.SetEscapeFallback(_screen, () => _fallbacks++);

        PressEscape();

        // A throw counts as taking the press: neither the broken page nor the one behind it
        // closes, and the fallback stays silent.
        Assert.Empty(Closed);
        Assert.Equal(0, _fallbacks);
        Assert.Equal(0, _pages["Below"].Asked);
        var problem = Assert.Single(Problems);
        Assert.Contains("EscapePage failed in OnEscape", problem);
    }

    [Fact]
    public void A_page_fading_out_is_not_asked_and_the_page_behind_it_closes()
    {
        ShowStack("Below:Fixed:Handled");
        var fading = Show<FadingBoxPage>();
        PressEscape();
        // The fading page is not in _pages, so this says only that Below stayed open; the page's
        // own counter shows that it took the press.
        Assert.Empty(Closed);
        Assert.Equal(1, fading.Asked);

        TTUIPage.ClosePage<FadingBoxPage>();
        // Closing only starts the fade, so the page still counts as showing when the next press
        // arrives and has to be passed over for another reason.
        Assert.True(fading.IsShowing());
        PressEscape();

        Assert.Equal(new[] { "Below" }, Closed);
        // Still 1 from the first press, so the second went straight to the page behind.
        Assert.Equal(1, fading.Asked);
    }

    [Fact]
    public void The_script_command_key_escape_takes_the_same_path()
    {
        ShowStack("Below:Fixed:Handled", "Top:PopUp:Handled");

        // The wait gives the loop time to deliver the scripted key before the script ends.
        HeadlessLoop.Run(Host, new ScriptRunner(ScriptParser.Parse("test", ["key escape", "wait 0.1"])), 1000);

        Assert.Equal(new[] { "Top" }, Closed);
        Assert.Equal(0, _pages["Below"].Asked);
    }
}
