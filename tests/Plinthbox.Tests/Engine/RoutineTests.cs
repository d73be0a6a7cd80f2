/*
 * Checks when routines resume and what ends them. Tests start routines on a Recorder component,
 * run the host for a number of frames, and compare marks such as "r:1@2", which says that r passed
 * its first wait in frame 2. The Recorder writes its hooks into the same _journal as the routines,
 * so the order of steps against update and late update can be read from it.
 */
using System.Collections;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Engine;

public class RoutineTests : HostTest
{
    private readonly List<string> _journal = new();
    private readonly Recorder _owner;

    public RoutineTests() => _owner = new SceneObject("Owner").AddComponent(new Recorder(_journal));

    /// <summary>
    /// Yields the given waits one after the other and leaves a mark after each. Mark 0 is written
    /// before the first wait, so a routine with n waits that runs to its end leaves n + 1 marks.
    /// </summary>
    private IEnumerator Steps(string name, params object?[] waits)
    {
        _journal.Add($"{name}:0@{GameTime.FrameCount}");
        for (var i = 0; i < waits.Length; i++)
        {
            yield return waits[i];
            _journal.Add($"{name}:{i + 1}@{GameTime.FrameCount}");
        }
    }

    /// <summary>
    /// The colon keeps out the owner's hook entries, which have a dot after the name, and routines
    /// whose names merely begin the same.
    /// </summary>
    private List<string> Marks(string name) => _journal.Where(e => e.StartsWith(name + ":")).ToList();

    [Fact]
    public void A_routine_runs_at_once_up_to_its_first_wait_and_null_waits_one_frame()
    {
        _owner.StartRoutine(Steps("r", null, null));
        // Mark 0 is there before a frame has run, so StartRoutine itself runs the first part.
        Assert.Equal(new[] { "r:0@0" }, Marks("r"));

        Host.RunFrames(3);

        Assert.Equal(new[] { "r:0@0", "r:1@1", "r:2@2" }, Marks("r"));
        Assert.Equal(0, Host.RunningRoutineCount);
    }

    [Fact]
    public void End_of_frame_resumes_in_the_same_frame_after_every_update()
    {
        Host.RunFrames(1);
        // Drops the hooks of the first frame, so that the expected list begins with the routine's
        // own start.
        _journal.Clear();
        _owner.StartRoutine(Steps("r", null, WaitEndOfFrame.Instance, WaitEndOfFrame.Instance));

        Host.RunFrames(2);

        // The null wait resumes between update and late update, and the first end-of-frame wait
        // after late update of that same frame. The second one is yielded when that point has come
        // already, so it resumes at the end of frame 3.
        Assert.Equal(new[] { "r:0@1", "Owner.update", "r:1@2", "Owner.late", "r:2@2", "Owner.update", "Owner.late", "r:3@3" }, _journal);
    }

    [Fact]
    public void Scaled_seconds_hold_under_a_paused_time_scale_and_real_seconds_do_not()
    {
        Host.Time.TimeScale = 0f;
        var scaled = _owner.StartRoutine(Steps("scaled", new WaitSeconds(0.5f)));
        var real = _owner.StartRoutine(Steps("real", new WaitRealSeconds(0.5f)));

        // Half a second is about 30 frames here: 29 are too few, and 31 are enough with one to
        // spare for rounding.
        Host.RunFrames(29);
        Assert.True(real.IsRunning);
        Host.RunFrames(2);
        Assert.False(real.IsRunning);
        Assert.True(scaled.IsRunning);

        // No scaled time has passed so far, so the scaled wait still needs its full half second
        // from here.
        Host.Time.TimeScale = 1f;
        Host.RunFrames(29);
        Assert.True(scaled.IsRunning);
        Host.RunFrames(2);
        Assert.False(scaled.IsRunning);
    }

    [Fact]
    public void WaitUntil_and_WaitWhile_resume_on_the_first_frame_their_condition_allows()
    {
        var flag = false;
        _owner.StartRoutine(Steps("until", new WaitUntil(() => flag)));
        _owner.StartRoutine(Steps("while", new WaitWhile(() => !flag)));

        Host.RunFrames(5);
        // Five frames have passed with the flag down, so frame 6 is the first in which either
        // condition lets its routine go on.
        flag = true;
        Host.RunFrames(2);

        Assert.Equal(new[] { "until:0@0", "until:1@6" }, Marks("until"));
        Assert.Equal(new[] { "while:0@0", "while:1@6" }, Marks("while"));
    }

    [Fact]
    public void A_nested_enumerator_runs_inline_and_the_outer_goes_on_when_it_ends()
    {
        IEnumerator Outer()
        {
            yield return Steps("inner", null, null);
            _journal.Add($"outer@{GameTime.FrameCount}");
        }

        _owner.StartRoutine(Outer());
        Host.RunFrames(3);

        // The outer routine goes on in frame 2, the same frame in which the inner one ends, with
        // no extra frame between them.
        Assert.Equal(new[] { "inner:0@0", "inner:1@1", "inner:2@2", "outer@2" }, _journal.Where(e => !e.StartsWith("Owner.")));
    }

    [Fact]
    public void Yielding_a_routine_waits_until_that_routine_ends()
    {
        var other = _owner.StartRoutine(Steps("other", new WaitSeconds(0.1f)));
        IEnumerator Waiter()
        {
            yield return other;
            _journal.Add($"waiter@{GameTime.FrameCount}");
        }

        var waiter = _owner.StartRoutine(Waiter());
        // 0.1 s takes about six frames, so after five the other routine is still waiting.
        Host.RunFrames(5);
        Assert.True(waiter.IsRunning);

        Host.RunUntil(() => !waiter.IsRunning, 30);

        // Entry 1 is the mark written after the wait; the number behind the @ is the frame in
        // which that routine ended.
        var otherEnd = int.Parse(Marks("other")[1].Split('@')[1]);
        var waiterEnd = int.Parse(_journal.Single(e => e.StartsWith("waiter")).Split('@')[1]);
        // The waiter may go on in the frame in which the other ends or in the next one, but not
        // before.
        Assert.InRange(waiterEnd, otherEnd, otherEnd + 1);
    }

    [Fact]
    public void StopRoutine_and_StopAllRoutines_end_routines_before_their_next_step()
    {
        var a = _owner.StartRoutine(Steps("a", null, null));
        _owner.StartRoutine(Steps("b", null, null));
        _owner.StartRoutine(Steps("c", null, null));

        // a is stopped before any frame has run, so it keeps only mark 0, while b and c get one
        // step before StopAllRoutines ends them.
        _owner.StopRoutine(a);
        Host.RunFrames(1);
        _owner.StopAllRoutines();
        Host.RunFrames(3);

        Assert.Equal(new[] { "a:0@0" }, Marks("a"));
        Assert.Equal(new[] { "b:0@0", "b:1@1" }, Marks("b"));
        Assert.Equal(new[] { "c:0@0", "c:1@1" }, Marks("c"));
        Assert.Equal(0, Host.RunningRoutineCount);
    }

    public static TheoryData<string, Action<Recorder>> OwnerEnds => new()
    {
        { "component disabled", r => r.Enabled = false },
        { "object deactivated", r => r.Owner.SetActive(false) },
        { "parent deactivated", r => r.Owner.Parent!.SetActive(false) },
        { "object destroyed", r => SceneObject.Destroy(r.Owner) },
        { "component destroyed", Component.Destroy },
    };

    [Theory]
    [MemberData(nameof(OwnerEnds))]
    public void Routines_stop_when_their_owner_is_disabled_or_destroyed(string how, Action<Recorder> end)
    {
        // Uses its own object with a parent, because the shared owner is a root and one of the
        // rows switches the parent off.
        var owner = new SceneObject("Child", new SceneObject("Parent")).AddComponent(new Recorder(_journal));
        var r = owner.StartRoutine(Steps("r", null, null, null));
        Host.RunFrames(1);

        end(owner);
        // Undoes whichever switch the row has thrown, so that the owner could run again. The
        // routine must still stay dead, which shows that it was ended and not just paused.
        // Destroyed owners are left out.
        if (!owner.IsDestroyed) owner.Owner.Parent!.SetActive(true);
        if (!owner.IsDestroyed) owner.Owner.SetActive(true);
        if (!owner.IsDestroyed) owner.Enabled = true;
        Host.RunFrames(3);

        Assert.False(r.IsRunning, how);
        Assert.Equal(new[] { "r:0@0", "r:1@1" }, Marks("r"));
    }

    [Fact]
    public void A_routine_that_throws_is_logged_and_stopped_while_others_go_on()
    {
        IEnumerator Failing()
        {
            // This wait moves the throw out of StartRoutine and into a frame run by the host.
            yield return null;
            throw new InvalidOperationException("bad step");
        }

        var failing = _owner.StartRoutine(Failing());
        _owner.StartRoutine(Steps("ok", null, null, null));
        Host.RunFrames(4);

        Assert.False(failing.IsRunning);
        // Three waits leave four marks, so the routine started after the failing one ran to its
        // end.
        Assert.Equal(4, Marks("ok").Count);
        var error = Assert.Single(Errors);
        Assert.Contains("'Owner'", error);
        Assert.Contains("bad step", error);
    }

    [Fact]
    public void A_routine_on_an_inactive_object_does_not_start()
    {
        _owner.Owner.SetActive(false);

        // The cast makes this one wait that is null. A bare null would be taken as the whole
        // params array.
        var r = _owner.StartRoutine(Steps("r", (object?)null));
        Host.RunFrames(2);

        // The caller still gets a routine object, one that is not running, and the refusal is
        // logged in a single line.
        Assert.False(r.IsRunning);
        Assert.Empty(Marks("r"));
        Assert.Contains("Owner", Assert.Single(Lines).Message);
    }
}
