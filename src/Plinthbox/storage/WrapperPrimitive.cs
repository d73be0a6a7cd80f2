namespace Plinthbox;

/// <summary>Carries one saved value as the only member of an object: <c>{"value":…}</c>.</summary>
public sealed class WrapperPrimitive<T>
{
    public T value = default!;
}
