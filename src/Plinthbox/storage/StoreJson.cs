using System.Text.Encodings.Web;
using System.Text.Json;

namespace Plinthbox;

/// <summary>The one JSON setting of the store: saved records keep their values in public fields under their exact names.</summary>
public static class StoreJson
{
    /// <summary>Built once: options cache per-type metadata, so a fresh instance per call would be slow.</summary>
    public static JsonSerializerOptions Options { get; } = Create();

    private static JsonSerializerOptions Create()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = false,
            // Texts such as Chinese log names and rich-text tags stay readable instead of \u-escaped.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };
        options.Converters.Add(new Vector2JsonConverter());
        options.Converters.Add(new Vector3JsonConverter());
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }
}
