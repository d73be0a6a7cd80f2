using System.Text.Json.Serialization;

namespace Plinthbox;

/// <summary>Carries one saved value as the only member of an object: <c>{"value":…}</c>.</summary>
public sealed class WrapperPrimitive<T>
{
    // The store always writes it, so a text without it is not one of its files.
    [JsonRequired]
    public T value = default!;
}
