/*
 * Runs pop, shake and pulse clips on one object and checks event timing, motion and the return to
 * the resting pose. The constructor gives the object a scale and position of its own and registers
 * the clips, with two events on the pop that log the frame they fire on. Tests start a clip by
 * name and advance the host frame by frame; one second is 60 frames.
 */
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Engine;

public class ClipAnimatorTests : HostTest
{
    private readonly SceneObject _object;
    private readonly ClipAnimator _animator;
    private readonly List<string> _events = new();

    public ClipAnimatorTests()
    {
        _object = new SceneObject("Star");
        // The rest pose is neither scale 1 nor position 0, so a clip that reset to defaults
        // instead of the starting pose would be caught.
        _object.Transform.LocalScale = new Vector3(2, 2, 1);
        _object.Transform.LocalPosition = new Vector3(5, 6, 0);
        _animator = _object.AddComponent<ClipAnimator>();
        var pop = AnimationClip.Pop(length: 0.3f);
        pop.AddEvent(0.1f, () => _events.Add($"mid@{GameTime.FrameCount}"));
        pop.AddEvent(pop.Length, () => _events.Add($"end@{GameTime.FrameCount}"));
        _animator.AddClip(pop);
        _animator.AddClip(AnimationClip.Shake(length: 0.2f));
        _animator.AddClip(AnimationClip.Pulse(length: 0.2f));
    }

    /// <summary>
    /// At speed 1 the event at 0.1 s falls on frame 6 and the end at 0.3 s on frame 18; speed 2
    /// halves both, to 3 and 9.
    /// </summary>
    [Theory]
    [InlineData(1f, 6, 18)]
    [InlineData(2f, 3, 9)]
    public void A_clip_fires_its_events_once_and_ends_back_at_rest(float speed, int midFrame, int endFrame)
    {
        _animator.SetSpeed("pop", speed);
        Assert.True(_animator.Play("pop"));

        Host.RunFrames(endFrame - 1);
        Assert.True(_animator.IsPlaying);
        Host.RunFrames(1);
        Assert.False(_animator.IsPlaying);
        // Ten more frames after the end would reveal an event that fires twice.
        Host.RunFrames(10);

        Assert.Equal(new[] { $"mid@{midFrame}", $"end@{endFrame}" }, _events);
        Assert.Equal(new Vector3(2, 2, 1), _object.Transform.LocalScale);
    }

    [Fact]
    public void A_pop_overshoots_while_it_plays()
    {
        _animator.Play("pop");
        var widest = 0f;
        for (var i = 0; i < 18; i++)
        {
            Host.RunFrames(1);
            widest = MathF.Max(widest, _object.Transform.LocalScale.X);
        }

        // The limit 2.3 is 15 percent above the resting scale of 2.
        Assert.True(widest > 2.3f, $"widest {widest}");
    }

    [Fact]
    public void A_shake_moves_the_object_and_ends_where_it_started()
    {
        _animator.Play("shake");
        Host.RunFrames(3);
        Assert.NotEqual(5f, _object.Transform.LocalPosition.X);

        Host.RunFrames(20);

        Assert.False(_animator.IsPlaying);
        Assert.Equal(5f, _object.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void A_looping_clip_keeps_playing_until_stopped_and_stop_restores_the_pose()
    {
        _animator.Play("pulse");
        // The pulse lasts 12 frames, so frame 40 is 4 frames into its fourth round, away from the
        // resting scale.
        Host.RunFrames(40);
        Assert.True(_animator.IsPlaying);
        Assert.NotEqual(2f, _object.Transform.LocalScale.X);

        _animator.Stop();

        Assert.False(_animator.IsPlaying);
        Assert.Equal(new Vector3(2, 2, 1), _object.Transform.LocalScale);
    }

    [Fact]
    public void Playing_an_unknown_clip_warns_and_changes_nothing()
    {
        // Play reports an unknown name by returning false and logging one line that holds the
        // name; it does not throw.
        Assert.False(_animator.Play("spin"));

        Assert.Contains("spin", Assert.Single(Lines).Message);
        Assert.False(_animator.IsPlaying);
    }
}
