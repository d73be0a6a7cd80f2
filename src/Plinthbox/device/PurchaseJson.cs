using System.Text.Json;

namespace Plinthbox;

/// <summary>Reads and writes the purchase records exchanged with the plug-in; a text that is not the record is one log line.</summary>
public static class PurchaseJson
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>The record, or null after one line naming <paramref name="what"/> and the fault.</summary>
    public static T? Read<T>(string? text, string what) where T : class
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            Logger.Error($"{what} is empty; it should be a {typeof(T).Name} JSON text.");
            return null;
        }
        try
        {
            var record = JsonSerializer.Deserialize<T>(text, Options);
            if (record == null) Logger.Error($"{what} is null; it should be a {typeof(T).Name} JSON text.");
            return record;
        }
        catch (JsonException ex)
        {
            Logger.Error($"{what} is not a {typeof(T).Name} JSON text: {ex.Message}");
            return null;
        }
    }
}
