using System.Collections;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>The game's sound player; for now only the effect channel, on a child "EffectAudioSource".</summary>
public class AudioControl : SingletonEngine<AudioControl>
{
    private const string EffectChannelName = "EffectAudioSource";

    private AudioSource? _audioSourceEffect;

    private AudioSource EffectChannel => _audioSourceEffect ??= FindOrCreateChannel(EffectChannelName);

    private AudioSource FindOrCreateChannel(string name)
    {
        var child = Owner.FindChild(name) ?? new SceneObject(name, Owner);
        return child.GetOrAddComponent<AudioSource>();
    }

    /// <summary>
    /// Plays a clip by name on the effect channel: at once as a one-shot over what already sounds,
    /// or after a delay as the channel's own clip.
    /// </summary>
    public void PlayEffectSound(string clipName, float delayTime, float pitch)
    {
        var channel = EffectChannel;
        channel.Pitch = pitch;
        var clip = Resources.LoadClip(clipName);
        if (clip == null) return;
        if (delayTime <= 0f)
        {
            channel.PlayOneShot(clip);
            return;
        }
        channel.Clip = clip;
        StartRoutine(PlayAfter(channel, delayTime));
    }

    private static IEnumerator PlayAfter(AudioSource channel, float seconds)
    {
        yield return new WaitSeconds(seconds);
        channel.Play();
    }
}
