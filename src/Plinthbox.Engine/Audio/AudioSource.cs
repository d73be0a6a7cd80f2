/*
 * Plays a main clip and overlapping one-shots through the host's audio device, holding the voice
 * handles it returns, where 0 means no voice. Volume and Mute are applied again to the held voices
 * whenever they change, while a new Pitch reaches only the main voice and sounds started later.
 * Destroying the component stops the voices it still holds.
 */
namespace Plinthbox.Engine;

/// <summary>One channel of sound: a current clip (looping or not) plus any number of one-shots.</summary>
public sealed class AudioSource : Component
{
    private int _voice;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _mute;
    /// <summary>
    /// Each one-shot keeps its own scale so that its level can be worked out again when Volume or
    /// Mute changes.
    /// </summary>
    private readonly List<(int Voice, float Scale)> _oneShots = new();

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = value;
            if (_voice != 0) Device.SetPitch(_voice, _pitch);
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyVolume();
        }
    }

    private IAudioDevice Device => Owner.Host.Audio;

    /// <summary>
    /// Volume 0.5 with scale 0.8 gives 0.4. Muting gives 0 but leaves _volume untouched, so
    /// unmuting brings the old level back.
    /// </summary>
    private float Effective(float scale) => _mute ? 0f : _volume * scale;

    public bool IsPlaying => _voice != 0 && Device.IsPlaying(_voice);

    /// <summary>Starts the clip from the top; one-shots already sounding go on.</summary>
    public void Play()
    {
        // Runs before the null check, so Play without a clip still silences the previous one.
        StopMain();
        if (Clip == null) return;
        _voice = Device.Play(Clip, Effective(1f), _pitch, Loop);
    }

    /// <summary>Silences the channel: its clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        foreach (var (voice, _) in _oneShots) Device.Stop(voice);
        _oneShots.Clear();
    }

    private void StopMain()
    {
        if (_voice != 0) Device.Stop(_voice);
        _voice = 0;
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        var v = Device.Play(clip, Effective(volumeScale), _pitch, false);
        if (v == 0) return;
        // Finished one-shots are dropped when a new one starts, which keeps the list from growing
        // with every sound.
        _oneShots.RemoveAll(s => !Device.IsPlaying(s.Voice));
        _oneShots.Add((v, volumeScale));
    }

    private void ApplyVolume()
    {
        // Before the component is attached there is no device to reach; the stored values are used
        // when a sound starts.
        if (Owner == null) return;
        if (_voice != 0) Device.SetVolume(_voice, Effective(1f));
        foreach (var (voice, scale) in _oneShots) Device.SetVolume(voice, Effective(scale));
    }

    protected internal override void OnDestroy() => Stop();

    protected internal override void CopySettingsTo(Component target, TreeCopy tree)
    {
        base.CopySettingsTo(target, tree);
        var t = (AudioSource)target;
        t.Clip = Clip;
        t.Loop = Loop;
        t.Volume = Volume;
        t.Pitch = Pitch;
        t.Mute = Mute;
    }
}
