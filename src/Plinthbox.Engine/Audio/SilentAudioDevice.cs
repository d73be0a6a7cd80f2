/*
 * Plays nothing: Play returns handle 0, the "no voice" value, so the remaining calls have nothing
 * to act on.
 */
namespace Plinthbox.Engine;

/// <summary>No output: every voice ends at once.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public bool IsAvailable => false;
    public int Play(AudioClip clip, float volume, float pitch, bool loop) => 0;
    public void Stop(int voice) { }
    public bool IsPlaying(int voice) => false;
    public void SetVolume(int voice, float volume) { }
    public void SetPitch(int voice, float pitch) { }
    public void Update() { }
}
