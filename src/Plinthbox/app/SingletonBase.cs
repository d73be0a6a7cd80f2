namespace Plinthbox;

/// <summary>A plain class with one instance per process, made on first use and never released.</summary>
public abstract class SingletonBase<T> where T : SingletonBase<T>, new()
{
    private static readonly object Lock = new();
    private static volatile T? _instance;

    public static T Instance
    {
        get
        {
            if (_instance != null) return _instance;
            lock (Lock)
            {
                _instance ??= new T();
            }
            return _instance;
        }
    }

    /// <summary>The instance if one was made, without making it.</summary>
    internal static T? Existing => _instance;

    /// <summary>Forgets the instance so that each test starts from a fresh one.</summary>
    internal static void ResetInstance()
    {
        lock (Lock) _instance = null;
    }
}
