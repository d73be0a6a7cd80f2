using Plinthbox.Engine;

namespace Plinthbox.Tests.DeviceServices;

/// <summary>A fresh headless host that records sound and keeps every log line, with short test clips.</summary>
public abstract class SoundHost : IDisposable
{
    protected SoundHost()
    {
        ProcessState.ResetForTests();
        Host = new HeadlessHost(new HostOptions());
        Log.MessageReceived += (message, _, kind) => Lines.Add((kind, message));
    }

    protected HeadlessHost Host { get; }

    protected RecordingAudioDevice Recorder => Host.Recorder!;

    protected List<(LogKind Kind, string Message)> Lines { get; } = new();

    public virtual void Dispose()
    {
        ProcessState.ResetForTests();
        GC.SuppressFinalize(this);
    }

    /// <summary>A quiet clip of the given length, its samples tagged so two clips never look alike.</summary>
    protected static AudioClip Clip(string name, float seconds = 0.25f, float tag = 0.1f)
    {
        var samples = new float[(int)(seconds * 1000)];
        samples[0] = tag;
        return new AudioClip(name, samples, 1000);
    }

    /// <summary>Creates the sound player the way a scene would, with its clip list set before it wakes.</summary>
    protected AudioControl Manager(params AudioClip[] clips)
    {
        AudioControl audio;
        using (Host.Construct())
        {
            audio = new SceneObject("Sound").AddComponent<AudioControl>();
            audio.audioClipArray = clips.Select(c => new LazyClip(c)).ToArray();
        }
        return audio;
    }

    protected static AudioSource Channel(AudioManager audio, string name) =>
        audio.Owner.FindChild(name)?.GetComponent<AudioSource>() ?? throw new InvalidOperationException($"No channel {name}.");

    protected IEnumerable<string> Played => Recorder.Voices.Select(v => v.Clip.Name);
}
