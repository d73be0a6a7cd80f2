using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>Unboxes the value of a typed update; a value of the wrong type is logged and the update ignored.</summary>
public static class BoxedValue
{
    public static bool Expect<T>(string caller, object kind, object? value, out T result)
    {
        if (value is T typed)
        {
            result = typed;
            return true;
        }
        Log.Error($"{caller}({kind}): expected a {typeof(T).Name}, got {value?.GetType().Name ?? "nothing"}; ignored.");
        result = default!;
        return false;
    }
}
