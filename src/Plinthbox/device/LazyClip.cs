using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>A clip known by its name whose samples are made or loaded the first time they are asked for.</summary>
public sealed class LazyClip
{
    private Func<AudioClip?>? _load;
    private readonly Func<Task>? _prepare;
    private AudioClip? _clip;

    /// <param name="load">Makes the clip; runs on the main thread, once.</param>
    /// <param name="prepare">Optionally does the expensive part of <paramref name="load"/> on a worker thread.</param>
    public LazyClip(string name, Func<AudioClip?> load, Func<Task>? prepare = null)
    {
        Name = name;
        _load = load;
        _prepare = prepare;
    }

    public LazyClip(AudioClip clip)
    {
        Name = clip.Name;
        _clip = clip;
    }

    public string Name { get; }

    public bool IsLoaded => _load == null;

    /// <summary>The clip, made on first access; none when it could not be made.</summary>
    public AudioClip? Clip
    {
        get
        {
            if (_load == null) return _clip;
            _clip = _load();
            _load = null;
            return _clip;
        }
    }

    /// <summary>Completes when <see cref="Clip"/> can be read without a long wait; at once for clips that are cheap or made.</summary>
    public Task Prepare() => IsLoaded || _prepare == null ? Task.CompletedTask : _prepare();
}
