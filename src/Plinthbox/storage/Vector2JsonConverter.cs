/*
 * Reads and writes Vector2 values by handing the work to VectorJson with the third component
 * switched off.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Plinthbox;

/// <summary>Writes a two-component vector as <c>{"x":…,"y":…}</c>.</summary>
public sealed class Vector2JsonConverter : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // A "z" member counts as unknown here and is skipped: {"x":1,"y":2,"z":3} gives (1, 2).
        var v = VectorJson.Read(ref reader, withZ: false);
        return new Vector2(v.X, v.Y);
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options) =>
        VectorJson.Write(writer, value.X, value.Y, null);
}
