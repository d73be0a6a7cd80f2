/*
 * Checks that an action tied to the end of an animation clip runs once, and is dropped with its
 * component. The constructor puts the animator, its 0.3 s clip and the state component on one
 * panel.
 */
using Plinthbox.Engine;

namespace Plinthbox.Tests.Tools;

public class ToolAnimationStateTests
{
    private readonly ToolHost _t = new();
    private readonly ClipAnimator _animator;
    private readonly ToolAnimationState _state;
    private readonly AnimationClip _clip = AnimationClip.Pop(length: 0.3f);

    public ToolAnimationStateTests()
    {
        var obj = ToolHost.Panel();
        _animator = obj.AddComponent<ClipAnimator>();
        _animator.AddClip(_clip);
        _state = obj.AddComponent<ToolAnimationState>();
    }

    [Fact]
    public void The_end_action_runs_once_when_the_clip_ends()
    {
        var ends = 0;
        var second = 0;
        _state.InitEnd(_clip, () => ends++);
        // A second InitEnd for the same clip is ignored: the first action stays and the clip keeps
        // a single event.
        _state.InitEnd(_clip, () => second++);

        _animator.Play();
        _t.Host.RunSeconds(0.25f);
        Assert.Equal(0, ends);
        _t.Host.RunSeconds(0.1f);
        Assert.Equal(1, ends);
        _t.Host.RunSeconds(0.5f);

        Assert.Equal((1, 0, 1), (ends, second, _clip.Events.Count));
    }

    [Fact]
    public void A_destroyed_component_drops_its_action()
    {
        var ends = 0;
        _state.InitEnd(_clip, () => ends++);

        // The animator survives, so the clip still plays past its end during the 0.5 s run.
        Component.Destroy(_state);
        _animator.Play();
        _t.Host.RunSeconds(0.5f);

        Assert.Equal(0, ends);
    }
}
