/*
 * Exercises the playback controls of a tween: kill, complete, pause, restart, reverse, goto and
 * rewind. FloatTween builds a linear one-second tween to 10 around the instance fields, so a test
 * reads the outcome from value, completions and kills. xUnit creates a new instance for each test
 * case, which is why the fields start at zero without any reset. Time advances through Step, and
 * the expected numbers are ten times the seconds played.
 */
using Plinthbox.Engine.Tweening;

namespace Plinthbox.Tests.Tweening;

public class ControlTests : TweenTestBase
{
    float value;
    int completions;
    int kills;

    /// <summary>
    /// Later settings in a test are added to this chain. The linear ease is what makes 0.25 s read
    /// 2.5, so the expected values depend on it.
    /// </summary>
    ValueTween<float> FloatTween() =>
        Tween.To(() => value, v => value = v, 10f, 1f)
            .SetEase(Ease.Linear)
            .OnComplete(() => completions++)
            .OnKill(() => kills++);

    [Theory]
    [InlineData(false, 5f, 0)]
    [InlineData(true, 10f, 1)]
    public void Kill_stops_where_it_is_or_jumps_to_the_end(bool complete, float expected, int expectedCompletions)
    {
        var tween = FloatTween();
        Step(0.5f);

        // The tween stands at 5 here. Without completion it stays there, with completion the end
        // value is written and OnComplete fires, and OnKill fires once either way. The extra Step
        // would move value on if the tween were still running.
        tween.Kill(complete);
        Step(0.25f);

        Assert.Equal((expected, expectedCompletions, 1), (value, completions, kills));
        Assert.Equal((false, 0), (tween.IsActive(), Manager.ActiveCount));
    }

    [Fact]
    public void Complete_before_the_delay_ends_still_reaches_the_end()
    {
        value = 4f;
        var tween = FloatTween().SetDelay(1f);

        // No Step has run, so the whole one-second delay is still ahead and Complete must skip it
        // as well as the tween.
        tween.Complete();

        Assert.Equal((10f, 1, false), (value, completions, tween.IsActive()));
    }

    [Fact]
    public void Pause_freezes_and_play_resumes()
    {
        var tween = FloatTween();
        Step(0.25f);

        tween.Pause();
        // This half second would carry value to 7.5 if paused time counted.
        Step(0.5f);
        Assert.Equal((2.5f, false), (value, tween.IsPlaying()));

        tween.TogglePause();
        Step(0.25f);
        Assert.Equal((5f, true), (value, tween.IsPlaying()));

        // The toggle pauses the running tween again, so the last quarter second only counts
        // because Play resumes it.
        tween.TogglePause();
        tween.Play();
        Step(0.25f);
        Assert.Equal(7.5f, value);
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 2.5f)]
    public void Restart_returns_to_the_start_with_or_without_the_delay(bool includeDelay, float expected)
    {
        var tween = FloatTween().SetDelay(0.5f);
        Step(1f);
        Assert.Equal(5f, value);

        // Restart writes the start value at once, before another Step. The next 0.25 s either
        // falls inside the repeated 0.5 s delay and leaves 0, or plays and gives 2.5.
        tween.Restart(includeDelay);
        Assert.Equal(0f, value);

        Step(0.25f);
        Assert.Equal(expected, value);
    }

    [Fact]
    public void Playing_backwards_returns_to_the_start_and_completes()
    {
        var tween = FloatTween();
        Step(0.5f);

        tween.PlayBackwards();
        Step(0.25f);
        Assert.Equal((2.5f, true), (value, tween.IsBackwards()));

        // Only 0.25 s is left before the start, so the step overshoots. The value stops at 0, and
        // arriving there counts as completion.
        Step(0.5f);
        Assert.Equal((0f, 1, false), (value, completions, tween.IsActive()));
    }

    [Fact]
    public void A_kept_alive_tween_can_be_replayed_in_both_directions()
    {
        var tween = FloatTween().SetAutoKill(false);
        // The third step lies past the end and must not complete the tween again.
        Step(0.5f, times: 3);
        Assert.Equal((10f, 1, true, 1), (value, completions, tween.IsComplete(), Manager.ActiveCount));

        tween.PlayBackwards();
        // Reversing starts from the end at 1 s, not from the 1.5 s that were stepped: 1 - 0.75 =
        // 0.25 s, which reads 2.5.
        Step(0.75f);
        Assert.Equal((2.5f, false), (value, tween.IsComplete()));

        tween.PlayForward();
        Step(0.25f);
        Assert.Equal(5f, value);

        tween.PlayBackwards();
        Step(1f);
        Assert.Equal((0f, 2, true, 1), (value, completions, tween.IsComplete(), Manager.ActiveCount));
    }

    [Theory]
    [InlineData(true, 0, false, 1)]
    [InlineData(false, 1, true, 0)]
    public void Auto_kill_decides_whether_a_finished_tween_stays(bool autoKill, int activeCount, bool active, int expectedKills)
    {
        var tween = FloatTween().SetAutoKill(autoKill);

        Step(1f);

        Assert.Equal((activeCount, active, expectedKills), (Manager.ActiveCount, tween.IsActive(), kills));
    }

    [Fact]
    public void Goto_jumps_and_pauses_unless_asked_to_play()
    {
        var tween = FloatTween().SetLoops(2);

        // 1.5 s is halfway through the second loop, hence 5, and the following Step adds nothing
        // because Goto pauses.
        tween.Goto(1.5f);
        Step(0.25f);
        Assert.Equal((5f, false), (value, tween.IsPlaying()));

        tween.Goto(0.25f, andPlay: true);
        Step(0.25f);
        Assert.Equal(5f, value);
    }

    [Fact]
    public void Goto_the_end_completes()
    {
        var tween = FloatTween();

        tween.Goto(1f);

        Assert.Equal((10f, 1, false), (value, completions, tween.IsActive()));
    }

    [Fact]
    public void Rewind_goes_back_to_the_start_and_pauses()
    {
        var tween = FloatTween();
        Step(0.5f);

        tween.Rewind();
        Step(0.5f);

        Assert.Equal((0f, false, 0f), (value, tween.IsPlaying(), tween.Elapsed()));
    }

    [Fact]
    public void Progress_queries_follow_the_looped_timeline()
    {
        var tween = FloatTween().SetLoops(4);

        Step(1.5f);

        // Four one-second loops make a 4 s timeline, so 1.5 s is 1.5 / 4 = 0.375 of it but half of
        // the current loop.
        Assert.Equal((4f, 1f), (tween.Duration(), tween.Duration(includeLoops: false)));
        Assert.Equal((1.5f, 0.5f), (tween.Elapsed(), tween.Elapsed(includeLoops: false)));
        Assert.Equal((0.375f, 0.5f), (tween.ElapsedPercentage(), tween.ElapsedPercentage(includeLoops: false)));
        Assert.Equal(1, tween.CompletedLoops());
    }

    [Fact]
    public void Controls_on_a_killed_tween_do_nothing()
    {
        var tween = FloatTween();
        Step(0.5f);
        tween.Kill();

        // The count of kills stays at 1 although Kill is called a second time.
        tween.Restart();
        tween.Goto(0.75f);
        tween.Complete();
        tween.Kill();
        Step(0.25f);

        Assert.Equal((5f, 0, 1, false), (value, completions, kills, tween.IsPlaying()));
    }
}
