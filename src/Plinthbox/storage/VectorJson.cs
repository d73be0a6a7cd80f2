/*
 * Holds the member-by-member reading and writing that the two- and three-component converters
 * share. Reading starts on the opening brace and ends on the closing one, where the serializer
 * expects a converter to leave the reader.
 */
using System.Numerics;
using System.Text.Json;

namespace Plinthbox;

/// <summary>Vectors are objects with lower-case members "x", "y" (and "z"); unknown members are skipped, missing ones read as 0.</summary>
internal static class VectorJson
{
    public static Vector3 Read(ref Utf8JsonReader reader, bool withZ)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException("A vector must be a JSON object.");
        // Starting from zero gives absent members their 0; a repeated member overwrites the
        // earlier value.
        var result = Vector3.Zero;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            if (reader.ValueTextEquals("x"u8)) result.X = ReadComponent(ref reader);
            else if (reader.ValueTextEquals("y"u8)) result.Y = ReadComponent(ref reader);
            else if (withZ && reader.ValueTextEquals("z"u8)) result.Z = ReadComponent(ref reader);
            else
            {
                // Read steps from the name to its value; Skip then passes over a whole nested
                // object or array, so inner names are not taken for components.
                reader.Read();
                reader.Skip();
            }
        }
        return result;
    }

    public static void Write(Utf8JsonWriter writer, float x, float y, float? z)
    {
        writer.WriteStartObject();
        writer.WriteNumber("x"u8, x);
        writer.WriteNumber("y"u8, y);
        if (z is { } zz) writer.WriteNumber("z"u8, zz);
        writer.WriteEndObject();
    }

    private static float ReadComponent(ref Utf8JsonReader reader)
    {
        reader.Read();
        return reader.GetSingle();
    }
}
