using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Plinthbox;

/// <summary>Writes a three-component vector as <c>{"x":…,"y":…,"z":…}</c>, in the same style as the two-component one.</summary>
public sealed class Vector3JsonConverter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        VectorJson.Read(ref reader, withZ: true);

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options) =>
        VectorJson.Write(writer, value.X, value.Y, value.Z);
}
