namespace Plinthbox;

/// <summary>Carries one list of a saved dictionary as the only member of an object: <c>{"array":[…]}</c>.</summary>
public sealed class Wrapper<T>
{
    public T[] array = [];
}
