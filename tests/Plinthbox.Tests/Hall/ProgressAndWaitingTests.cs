/*
 * Checks the progress and waiting pages, which cover the screen while something runs. Both are
 * driven through static Show and Close calls, with a frame run after each so that the page catches
 * up. The last test puts each of them over a message box and checks that neither Esc nor a tap
 * gets through.
 */
using Plinthbox.Engine;
using Plinthbox.Tests.Dialogs;

namespace Plinthbox.Tests.Hall;

public class ProgressAndWaitingTests : DialogTest
{
    private void PressEscape()
    {
        Host.PressKey(KeyCode.Escape);
        Host.RunFrames(3);
    }

    [Fact]
    public void Each_show_writes_the_percentage_and_fills_the_bar_on_the_one_page_until_closed()
    {
        var first = UIDProgress.Show(0);
        Host.RunFrames(1);
        Assert.Equal("0%", first!.Text);
        Assert.Equal(0f, first.Fill);

        foreach (var (percent, fill) in new[] { (35, 0.35f), (90, 0.9f), (100, 1f) })
        {
            // Show must return the page that is already there, so a caller can report progress
            // again and again without stacking pages.
            Assert.Same(first, UIDProgress.Show(percent));
            Host.RunFrames(1);
            Assert.Equal(percent + "%", first.Text);
            // Compared to three decimals, so a tiny float rounding difference does not fail the
            // test.
            Assert.Equal(fill, first.Fill, 3);
        }

        UIDProgress.Close();
        Host.RunFrames(1);
        Assert.False(Showing<UIDProgress>());
        // A second Close on a page already gone must do nothing and log nothing.
        UIDProgress.Close();
        Assert.Empty(Problems);
    }

    [Fact]
    public void Progress_page_data_that_is_not_a_number_logs_one_line_and_keeps_the_last_percentage()
    {
        UIDProgress.Show(40);
        Host.RunFrames(1);
        // Uses the general ShowPage to pass a string; the 40 from before must survive it.
        TTUIPage.ShowPage<UIDProgress>("forty");
        Host.RunFrames(1);
        Assert.Equal("40%", Page<UIDProgress>()!.Text);
        Assert.Single(Problems);
    }

    [Fact]
    public void The_waiting_page_shows_until_closed_and_its_spinner_turns()
    {
        UIDWaiting.Show();
        Host.RunFrames(1);
        Assert.True(Showing<UIDWaiting>());
        var spinner = Page<UIDWaiting>()!.gameObject!.Find(UIDWaitingView.SPINNER)!.Transform;
        var before = spinner.LocalRotationZ;
        Host.RunFrames(10);
        Assert.NotEqual(before, spinner.LocalRotationZ);

        UIDWaiting.Close();
        Host.RunFrames(1);
        Assert.False(Showing<UIDWaiting>());
        UIDWaiting.Close();
        Assert.Empty(Problems);
    }

    public static TheoryData<string> Blockers => new() { nameof(UIDWaiting), nameof(UIDProgress) };

    [Theory]
    [MemberData(nameof(Blockers))]
    public void Esc_and_taps_do_not_reach_the_page_below_a_blocking_page(string page)
    {
        var cancelled = 0;
        UIDMsgBox.Show("below", MsgType.SureNorWithCancel, null, () => cancelled++);
        Host.RunFrames(1);
        // Fetched while the message box is on top, then tapped below with the blocking page over
        // it.
        var cancel = ButtonOf<UIDMsgBox>(UIDMsgBoxView.CANCEL);
        if (page == nameof(UIDWaiting)) UIDWaiting.Show();
        else UIDProgress.Show(10);
        Host.RunFrames(1);

        PressEscape();
        Assert.True(Showing<UIDMsgBox>());
        // The counter catches a cancel callback that ran even though the box stayed open.
        Assert.Equal(0, cancelled);

        TapOn(cancel);
        Host.RunFrames(1);
        Assert.True(Showing<UIDMsgBox>());
        Assert.Equal(0, cancelled);
    }
}
