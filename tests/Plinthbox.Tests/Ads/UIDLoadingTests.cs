/*
 * Drives UIDLoading.Show with a message, a limit in seconds, a time-out callback and a check,
 * where the last two may be null. Each test steps the host's clock around the limit, then asks
 * whether the page still shows and how often the time-out ran.
 */
namespace Plinthbox.Tests.Ads;

/// <summary>The loading page: its check, its time-out, one wait at a time.</summary>
public class UIDLoadingTests : LoaderTest
{
    [Fact]
    public void The_page_closes_the_frame_its_check_answers_true_and_never_times_out_then()
    {
        var done = false;
        var timeOuts = 0;
        Assert.NotNull(UIDLoading.Show("Loading", 1f, () => timeOuts++, () => done));
        Host.RunFrames(10);
        Assert.True(Showing<UIDLoading>());

        done = true;
        Host.RunFrames(1);
        Assert.False(Showing<UIDLoading>());
        // Two more seconds go well past the 1 s limit, so a timer left running behind the closed
        // page would raise the count.
        Host.RunSeconds(2f);
        Assert.Equal(0, timeOuts);
    }

    [Fact]
    public void When_the_wait_runs_out_the_time_out_runs_once_and_the_page_closes()
    {
        var timeOuts = 0;
        UIDLoading.Show("Loading", 2f, () => timeOuts++, () => false);
        // 1.9 s and then 2.1 s in total lie on either side of the 2 s limit; the later 3 s would
        // reveal a second call.
        Host.RunSeconds(1.9f);
        Assert.True(Showing<UIDLoading>());
        Assert.Equal(0, timeOuts);

        Host.RunSeconds(0.2f);
        Assert.False(Showing<UIDLoading>());
        Host.RunSeconds(3f);
        Assert.Equal(1, timeOuts);
    }

    [Fact]
    public void A_second_wait_while_one_is_up_is_refused_and_the_first_keeps_running()
    {
        var first = 0;
        var second = 0;
        UIDLoading.Show("Loading", 1f, () => first++, null);
        Assert.Null(UIDLoading.Show("Other", 0.5f, () => second++, null));
        Assert.Contains("当前界面正在展示中", Texts);
        Assert.Equal("Loading", Page<UIDLoading>()!.Message);

        // 1.2 s is past both limits, 1 s and 0.5 s, so (1, 0) shows that the refused call's
        // time-out was dropped and not queued.
        Host.RunSeconds(1.2f);
        Assert.Equal((1, 0), (first, second));
    }

    [Fact]
    public void The_message_can_change_while_waiting()
    {
        UIDLoading.Show("Loading", 5f, null, null);
        Host.RunFrames(1);
        UIDLoading.RefreshDescMsg("Almost there");
        Assert.Equal("Almost there", Page<UIDLoading>()!.Message);
    }

    [Fact]
    public void A_check_that_throws_is_logged_once_and_the_wait_still_ends_in_its_time_out()
    {
        var timeOuts = 0;
        UIDLoading.Show("Loading", 0.5f, () => timeOuts++, () => throw new InvalidOperationException("bad check"));
        Host.RunSeconds(1f);

        // The wait lasts many frames and the check fails when asked; a single entry means the
        // error is not repeated frame by frame.
        Assert.Single(Errors, e => e.Contains("bad check"));
        Assert.Equal(1, timeOuts);
        Assert.False(Showing<UIDLoading>());
    }

    [Fact]
    public void Esc_does_not_reach_the_pages_below_while_waiting()
    {
        TTUIPage.ShowPage<UIDNoNetWork>();
        UIDLoading.Show("Loading", 5f, null, null);
        Host.RunFrames(1);

        Host.PressKey(Plinthbox.Engine.KeyCode.Escape);
        Host.RunFrames(2);

        Assert.True(Showing<UIDNoNetWork>());
        Assert.True(Showing<UIDLoading>());
    }
}
