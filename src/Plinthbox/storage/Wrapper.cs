using System.Text.Json.Serialization;

namespace Plinthbox;

/// <summary>Carries one list of a saved dictionary as the only member of an object: <c>{"array":[…]}</c>.</summary>
public sealed class Wrapper<T>
{
    // The store always writes it, so a text without it is not one of its files.
    [JsonRequired]
    public T[] array = [];
}
