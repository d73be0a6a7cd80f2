using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>Runs an action each time a clip reaches its end.</summary>
public class ToolAnimationState : Component
{
    private bool _isInit;
    private Action? _actionEnd;

    /// <summary>Hooks the clip's end once; later calls keep the first action and add no second event.</summary>
    public void InitEnd(AnimationClip clip, Action action)
    {
        if (_isInit) return;
        _isInit = true;
        _actionEnd = action;
        clip.AddEvent(clip.Length, AnimationEnd);
    }

    public void AnimationEnd() => _actionEnd?.Invoke();

    protected override void OnDestroy() => _actionEnd = null;
}
