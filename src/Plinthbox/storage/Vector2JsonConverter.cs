using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Plinthbox;

/// <summary>Writes a two-component vector as <c>{"x":…,"y":…}</c>; unknown members are skipped, missing ones read as 0.</summary>
public sealed class Vector2JsonConverter : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException("A vector must be a JSON object.");
        var result = Vector2.Zero;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            if (reader.ValueTextEquals("x"u8)) result.X = ReadComponent(ref reader);
            else if (reader.ValueTextEquals("y"u8)) result.Y = ReadComponent(ref reader);
            else
            {
                reader.Read();
                reader.Skip();
            }
        }
        return result;
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber("x"u8, value.X);
        writer.WriteNumber("y"u8, value.Y);
        writer.WriteEndObject();
    }

    private static float ReadComponent(ref Utf8JsonReader reader)
    {
        reader.Read();
        return reader.GetSingle();
    }
}
