/*
 * Records each requested voice without making sound and works out from the supplied clock whether
 * it would still be playing. Voices are never removed and Stop only sets a flag, so a test can
 * inspect the whole run afterwards.
 */
namespace Plinthbox.Engine;

/// <summary>Keeps every voice it is asked to play, for tests; one-shots end after their length.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    public sealed record Voice(int Handle, AudioClip Clip, bool Loop)
    {
        public float Volume { get; set; }
        public float Pitch { get; set; }
        public bool Stopped { get; set; }
    }

    private readonly List<Voice> _voices = new();
    private readonly Func<float> _now;

    public RecordingAudioDevice(Func<float> now) => _now = now;

    public IReadOnlyList<Voice> Voices => _voices;

    private readonly Dictionary<int, float> _started = new();

    public bool IsAvailable => true;

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        // Handles count up from 1, leaving 0 for "nothing plays"; Get relies on handle n sitting
        // at index n - 1.
        var v = new Voice(_voices.Count + 1, clip, loop) { Volume = volume, Pitch = pitch };
        _voices.Add(v);
        _started[v.Handle] = _now();
        return v.Handle;
    }

    private Voice? Get(int handle) => handle >= 1 && handle <= _voices.Count ? _voices[handle - 1] : null;

    public void Stop(int voice)
    {
        if (Get(voice) is { } v) v.Stopped = true;
    }

    public bool IsPlaying(int voice)
    {
        var v = Get(voice);
        if (v == null || v.Stopped) return false;
        // A 2 s clip at pitch 2 plays for 1 s. The 0.01 floor avoids dividing by zero or by a
        // negative pitch.
        return v.Loop || _now() - _started[voice] < v.Clip.Length / Math.Max(0.01f, v.Pitch);
    }

    public void SetVolume(int voice, float volume)
    {
        if (Get(voice) is { } v) v.Volume = volume;
    }

    public void SetPitch(int voice, float pitch)
    {
        if (Get(voice) is { } v) v.Pitch = pitch;
    }

    public void Update() { }
}
