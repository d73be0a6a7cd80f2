/*
 * Plays the label as one tween sequence that grows it from 0.3 of its scale, holds it and then
 * switches its object off.
 */
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Engine.Tweening;

namespace Plinthbox;

/// <summary>One combo label (Good, Great, Perfect): it pops in over the board and fades away.</summary>
public sealed class NTenComboLabel : Component
{
    public const float POP_SECONDS = 0.3f;
    public const float HOLD_SECONDS = 0.6f;

    private Tween? _play;
    private float _speed = 1f;
    private Vector3 _scale = Vector3.One;

    public bool IsShowing => Owner.ActiveSelf;

    public void Play()
    {
        // Kills a sequence still under way; its callback would otherwise hide the label in the
        // middle of the new showing.
        Hide();
        Owner.SetActive(true);
        Transform.LocalScale = _scale * 0.3f;
        _play = Tween.Sequence()
            .Append(Transform.DoScale(_scale, POP_SECONDS / _speed).SetEase(Ease.OutBack))
            .AppendInterval(HOLD_SECONDS / _speed)
            .AppendCallback(() => Owner.SetActive(false))
            .SetTarget(this);
    }

    public void Hide()
    {
        _play?.Kill();
        _play = null;
        Owner.SetActive(false);
    }

    /// <summary>For recorded play: centred, larger and at half speed.</summary>
    public void SetVideoModel()
    {
        if (Owner.Rect is { } rect) rect.AnchoredPosition = Vector2.Zero;
        _scale = GameMainConfig.VIDEO_MODEL_EFF_SCALE;
        // Play divides its durations by this, so 0.5 doubles them: the pop takes 0.6 seconds and
        // the hold 1.2.
        _speed = 0.5f;
    }

    protected override void OnDestroy() => _play?.Kill();
}
