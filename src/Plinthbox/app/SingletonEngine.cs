using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// A component of which one live instance is used at a time: the one placed in a loaded scene, or
/// else one attached to the persistent "SingletonEngine" object. The record is dropped when the
/// component is destroyed, so the next access looks again.
/// </summary>
public abstract class SingletonEngine<T> : Component where T : SingletonEngine<T>, new()
{
    public const string HolderName = "SingletonEngine";

    private static T? _instance;
    private static EngineHost? _instanceHost;

    public static T Instance
    {
        get
        {
            // A new host (each test makes one) starts with no record, as a new process would.
            if (_instance != null && !_instance.IsDestroyed && _instanceHost == EngineHost.Current) return _instance;
            var found = Scenes.FindObjectOfType<T>(includeInactive: true) ?? OnHolder();
            _instance = found;
            _instanceHost = EngineHost.Current;
            return found;
        }
    }

    /// <summary>Forgets the record, so that each test starts by looking again.</summary>
    internal static void ResetInstance()
    {
        _instance = null;
        _instanceHost = null;
    }

    private static T OnHolder()
    {
        var holder = Scenes.FindRoot(HolderName) ?? new SceneObject(HolderName);
        SceneObject.KeepAcrossScenes(holder);
        return holder.GetOrAddComponent<T>();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
            _instanceHost = null;
        }
    }
}
