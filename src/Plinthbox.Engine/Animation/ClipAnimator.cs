/*
 * Plays one clip at a time by sampling it onto the object's transform each frame. Play records the
 * current pose, and each sample is computed from that pose rather than from the previous frame, so
 * OnUpdate only has to advance the time. Stop, or a Play that interrupts a clip, puts the recorded
 * pose back; a clip that runs out leaves its last sample in place.
 */
namespace Plinthbox.Engine;

/// <summary>Plays named clips on its object, one at a time, each at its own speed.</summary>
public sealed class ClipAnimator : Component
{
    private readonly Dictionary<string, AnimationClip> _clips = new();
    private readonly Dictionary<string, float> _speeds = new();
    private AnimationClip? _current;
    private ClipPose _pose;
    private float _time;

    public AnimationClip? DefaultClip { get; set; }

    public bool PlayOnEnable { get; set; }

    public AnimationClip? CurrentClip => _current;

    public bool IsPlaying => _current != null;

    public void AddClip(AnimationClip clip)
    {
        // A clip with a name already in use replaces the earlier one; the first clip added becomes
        // the default unless one was set.
        _clips[clip.Name] = clip;
        DefaultClip ??= clip;
    }

    public AnimationClip? GetClip(string name) => _clips.GetValueOrDefault(name);

    public float GetSpeed(string name) => _speeds.GetValueOrDefault(name, 1f);

    public void SetSpeed(string name, float speed) => _speeds[name] = speed;

    /// <summary>Starts a clip from its beginning; the default clip when no name is given.</summary>
    public bool Play(string? name = null)
    {
        var clip = name == null ? DefaultClip : GetClip(name);
        if (clip == null)
        {
            Log.Warning($"Clip '{name ?? "(default)"}' not found on '{Owner.Path}'.");
            return false;
        }
        // Without this, a clip interrupted at scale 1.2 would make 1.2 the new rest scale, and
        // repeated plays would drift.
        if (_current != null) RestorePose();
        _current = clip;
        _time = 0f;
        _pose = new ClipPose(Transform.LocalPosition, Transform.LocalScale, Transform.LocalRotationZ);
        clip.Sample(Transform, _pose, 0f);
        return true;
    }

    /// <summary>Stops and puts the object back in the pose it had when the clip started.</summary>
    public void Stop()
    {
        if (_current == null) return;
        RestorePose();
        _current = null;
    }

    private void RestorePose()
    {
        Transform.LocalPosition = _pose.Position;
        Transform.LocalScale = _pose.Scale;
        Transform.LocalRotationZ = _pose.RotationZ;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected internal override void OnUpdate()
    {
        var clip = _current;
        if (clip == null) return;
        var before = _time;
        _time += GameTime.DeltaTime * GetSpeed(clip.Name);
        var ended = _time >= clip.Length;
        // The last sample lands exactly on the length, so the end pose does not depend on the
        // frame rate.
        var sampleAt = ended ? clip.Length : _time;
        clip.Sample(Transform, _pose, sampleAt);
        // Events after before and up to sampleAt fire: going from 0.1 to 0.2, one at 0.2 fires now
        // and not again next frame. The second clause is for an event at 0, which no span starting
        // at 0 would include.
        foreach (var (time, callback) in clip.Events)
            if (time > before && time <= sampleAt || (before == 0f && time == 0f && sampleAt > 0f))
                callback();
        // A callback may have stopped this clip or started another, whose state must be left
        // alone.
        if (!ended || _current != clip) return;
        if (clip.Loop && clip.Length > 0)
        {
            // The overshoot carries into the next round: length 0.6 and time 0.65 continue at
            // 0.05.
            _time -= clip.Length;
            return;
        }
        _current = null;
    }

    protected internal override void CopySettingsTo(Component target, TreeCopy tree)
    {
        base.CopySettingsTo(target, tree);
        var t = (ClipAnimator)target;
        // The copy shares the clip objects, so an event added to a clip later fires for both
        // animators.
        foreach (var clip in _clips.Values) t._clips[clip.Name] = clip;
        foreach (var (name, speed) in _speeds) t._speeds[name] = speed;
        t.DefaultClip = DefaultClip;
        t.PlayOnEnable = PlayOnEnable;
    }
}
