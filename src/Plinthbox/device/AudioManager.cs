using System.Collections;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// Plays every sound by name on three channels: looping music, one-shot effects and voice.
/// The game reaches it through its one concrete subclass, <see cref="AudioControl"/>.
/// </summary>
public abstract class AudioManager : SingletonEngine<AudioControl>
{
    private const string BgChannelName = "BgAudioSource";
    private const string EffectChannelName = "EffectAudioSource";
    private const string VoiceChannelName = "VoiceAudioSource";

    /// <summary>The clips to know by name; every sound of the bank when none was set before creation. Dropped once read.</summary>
    public LazyClip[]? audioClipArray;

    private AudioSource _audioSourceBg = null!;
    private AudioSource _audioSourceEffect = null!;
    private AudioSource _audioSourceVoice = null!;
    private readonly Dictionary<string, LazyClip> _audiosClipNameDic = new();

    /// <summary>Next position in an in-order playlist.</summary>
    public int bgAudioIndex;

    /// <summary>Counts music calls, so that a playlist's pending pick knows when it was replaced.</summary>
    private int _musicRun;

    public float BgVolume
    {
        get => _audioSourceBg.Volume;
        set => _audioSourceBg.Volume = value;
    }

    public float EffectVolume
    {
        get => _audioSourceEffect.Volume;
        set => _audioSourceEffect.Volume = value;
    }

    public float VoiceVolume
    {
        get => _audioSourceVoice.Volume;
        set => _audioSourceVoice.Volume = value;
    }

    /// <summary>The sound switch: full volume on every channel, or silence; sounds already playing follow at once.</summary>
    public bool IsSound
    {
        set
        {
            var volume = value ? 1f : 0f;
            BgVolume = volume;
            EffectVolume = volume;
            VoiceVolume = volume;
        }
    }

    protected override void OnCreate()
    {
        _audioSourceBg = Channel(BgChannelName, loops: true);
        _audioSourceEffect = Channel(EffectChannelName, loops: false);
        _audioSourceVoice = Channel(VoiceChannelName, loops: false);
        audioClipArray ??= SoundBank.Clips(EngineHost.Current!.Resources);
        foreach (var clip in audioClipArray) _audiosClipNameDic.TryAdd(clip.Name, clip);
        audioClipArray = null;
    }

    private AudioSource Channel(string name, bool loops)
    {
        var child = Owner.FindChild(name);
        if (child?.GetComponent<AudioSource>() is { } found) return found;
        var source = (child ?? new SceneObject(name, Owner)).AddComponent<AudioSource>();
        source.Loop = loops;
        return source;
    }

    /// <summary>Replaces the music: stops what plays and loops the named clip after the delay.</summary>
    public void PlayBgSound(string clipName, float delayTime) => PlayMusic(clipName, loop: true, delayTime, started: null);

    /// <summary>
    /// Plays a playlist: the next name (in order, or at random) once, then the pick after it when
    /// that clip has ended, for as long as the game runs.
    /// </summary>
    public void PlayBgSound(List<string> clipNames, bool inOrder, float delayTime)
    {
        if (clipNames.Count == 0)
        {
            Log.Error("A playlist needs at least one clip name.");
            return;
        }
        string clipName;
        if (inOrder)
        {
            clipName = clipNames[bgAudioIndex % clipNames.Count];
            bgAudioIndex = (bgAudioIndex + 1) % clipNames.Count;
        }
        else clipName = clipNames[RandomProvider.Range(0, clipNames.Count)];
        PlayMusic(clipName, loop: false, delayTime, clip => ScheduleNextPick(clipNames, inOrder, clip));
    }

    private void ScheduleNextPick(List<string> clipNames, bool inOrder, AudioClip clip)
    {
        if (clip.Length <= 0f)
        {
            Log.Error($"Playlist clip '{clip.Name}' has no length; the playlist stops.");
            return;
        }
        // Any later music call or stop starts a new run, and the pick of an older run is dropped.
        var run = _musicRun;
        EngineCoroutine.Instance.MethodDelay(() =>
        {
            if (run == _musicRun) PlayBgSound(clipNames, inOrder, 0);
        }, clip.Length);
    }

    private void PlayMusic(string clipName, bool loop, float delayTime, Action<AudioClip>? started)
    {
        StopBgSound();
        if (!_audiosClipNameDic.TryGetValue(clipName, out var handle))
        {
            ReportMissing(clipName);
            return;
        }
        _audioSourceBg.StartRoutine(PlayWhenMade(handle, loop, delayTime, started));
    }

    /// <summary>
    /// A track not made yet is made on a worker thread while the frames go on, and starts when
    /// it is ready; one that is made starts inside the call.
    /// </summary>
    private IEnumerator PlayWhenMade(LazyClip handle, bool loop, float delayTime, Action<AudioClip>? started)
    {
        var made = handle.Prepare();
        while (!made.IsCompleted) yield return null;
        if (delayTime > 0f) yield return new WaitSeconds(delayTime);
        var clip = handle.Clip;
        if (clip == null) yield break;
        _audioSourceBg.Clip = clip;
        _audioSourceBg.Loop = loop;
        _audioSourceBg.Play();
        started?.Invoke(clip);
    }

    /// <summary>
    /// Sets the effect pitch; plays at once as a one-shot over what already sounds, or after a
    /// delay as the channel's own clip (replacing the one it had).
    /// </summary>
    public void PlayEffectSound(string clipName, float delayTime, float pitch)
    {
        _audioSourceEffect.Pitch = pitch;
        var clip = GetAudioClip(clipName);
        if (clip == null) return;
        if (delayTime <= 0f)
        {
            _audioSourceEffect.PlayOneShot(clip);
            return;
        }
        _audioSourceEffect.Clip = clip;
        _audioSourceEffect.PlayDelayed(delayTime);
    }

    public void PlayVoiceSound(string clipName)
    {
        var clip = GetAudioClip(clipName);
        if (clip != null) _audioSourceVoice.PlayOneShot(clip);
    }

    public void StopBgSound()
    {
        _musicRun++;
        Stop(_audioSourceBg);
    }

    public void StopEffectSound() => Stop(_audioSourceEffect);

    public void StopVoiceSound() => Stop(_audioSourceVoice);

    private static void Stop(AudioSource channel)
    {
        channel.CancelDelayedPlay();
        // One-shots sound beside the channel's clip, so the channel is stopped even when its clip is not playing.
        channel.Stop();
    }

    /// <summary>The clip of that name, made on first use; none for a name that is not known.</summary>
    public AudioClip? GetAudioClip(string clipName)
    {
        if (_audiosClipNameDic.TryGetValue(clipName, out var clip)) return clip.Clip;
        ReportMissing(clipName);
        return null;
    }

    private static void ReportMissing(string clipName)
    {
        Log.Error("Null audio found with name:" + clipName);
        Log.Info("");
    }
}
