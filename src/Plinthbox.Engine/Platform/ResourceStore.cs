namespace Plinthbox.Engine;

/// <summary>
/// Text resources (files under the assets folder, named without extension), view templates
/// (code-built factories by name) and audio clips by name. An unknown name logs one line and
/// gives nothing back.
/// </summary>
public sealed class ResourceStore
{
    private static readonly string[] TextExtensions = { "", ".json", ".txt" };
    private readonly Dictionary<string, Func<SceneObject?, SceneObject>> _templates = new();
    private readonly Dictionary<string, Func<AudioClip>> _clipFactories = new();
    private readonly Dictionary<string, AudioClip> _clips = new();
    private readonly Dictionary<string, string> _texts = new();
    private readonly EngineHost _host;

    internal ResourceStore(EngineHost host, string assetsRoot)
    {
        _host = host;
        AssetsRoot = assetsRoot;
    }

    public string AssetsRoot { get; }

    /// <summary>Overrides or adds a text resource in memory (tests, generated tables).</summary>
    public void SetText(string name, string text) => _texts[name] = text;

    public string? LoadText(string name)
    {
        if (_texts.TryGetValue(name, out var cached)) return cached;
        var full = ResolveTextPath(name);
        if (full == null)
        {
            Log.Error($"Resource '{name}' not found.");
            return null;
        }
        try
        {
            return _texts[name] = File.ReadAllText(full);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Resource '{name}' could not be read: {ex.Message}");
            return null;
        }
    }

    private string? ResolveTextPath(string name)
    {
        if (name.Length == 0 || System.IO.Path.IsPathRooted(name) || name.Contains("..")) return null;
        foreach (var ext in TextExtensions)
        {
            var p = System.IO.Path.Combine(AssetsRoot, name + ext);
            if (File.Exists(p)) return p;
        }
        return null;
    }

    public void RegisterTemplate(string name, Func<SceneObject?, SceneObject> factory) => _templates[name] = factory;

    public bool HasTemplate(string name) => _templates.ContainsKey(name);

    /// <summary>Builds a fresh object tree from a template under the parent; its hooks run once it is complete.</summary>
    public SceneObject? Instantiate(string name, SceneObject? parent = null)
    {
        if (!_templates.TryGetValue(name, out var factory))
        {
            Log.Error($"Template '{name}' not found.");
            return null;
        }
        _host.Lifecycle.BeginBatch();
        try
        {
            return factory(parent);
        }
        catch (Exception ex)
        {
            Log.Error($"Template '{name}' failed to build: {ex.GetType().Name}: {ex.Message}", ex.StackTrace);
            return null;
        }
        finally
        {
            _host.Lifecycle.EndBatch();
        }
    }

    /// <summary>Registers a clip made on first use, so that unused sounds cost nothing at start.</summary>
    public void RegisterClip(string name, Func<AudioClip> factory) => _clipFactories[name] = factory;

    public bool HasClip(string name) => _clips.ContainsKey(name) || _clipFactories.ContainsKey(name);

    public AudioClip? LoadClip(string name)
    {
        if (_clips.TryGetValue(name, out var clip)) return clip;
        if (!_clipFactories.TryGetValue(name, out var factory))
        {
            Log.Error($"Audio clip '{name}' not found.");
            return null;
        }
        return _clips[name] = factory();
    }
}
