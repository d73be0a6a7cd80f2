/*
 * Turns a JSON file in the given folder into the settings SimAdsRuntime uses when none were set
 * directly. Read starts from the defaults, Apply overwrites those the file names, and Frames, Rate
 * and Adapters convert the values. A number out of range costs only its own setting, while
 * malformed JSON or a value of the wrong type throws and discards the whole file.
 */
using System.Text.Json;
using Plinthbox.Engine;

namespace Plinthbox.Ads.Sim;

/// <summary>
/// Reads the optional settings file of the simulated SDK. A missing file gives the defaults; a
/// broken file or a value out of range gives one log line and the default for what is wrong.
/// </summary>
public static class SimAdSettingsFile
{
    public static SimAdSettings Read(string folder)
    {
        var settings = new SimAdSettings();
        var path = Path.Combine(folder, SimAdSettings.FileName);
        if (!File.Exists(path)) return settings;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            // Throwing here sends a top-level array or plain value down the same path as malformed
            // JSON, with one log line.
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("the top level is not an object");
            Apply(doc.RootElement, settings);
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException or FormatException)
        {
            Log.Error($"[Ads sim] {SimAdSettings.FileName} is not usable ({ex.Message}); the default settings apply.");
            // A fresh object is needed because Apply may have changed some settings before it
            // threw: a valid "fill_rate" of 0.5 ahead of a bad "never_answers" is dropped too.
            return new SimAdSettings();
        }
        return settings;
    }

    private static void Apply(JsonElement root, SimAdSettings s)
    {
        foreach (var p in root.EnumerateObject())
        {
            switch (p.Name)
            {
                // The fallback is the current value, so if a name appears twice, as 10 and then
                // -1, the 10 stays.
                case "init_delay_frames": s.InitDelayFrames = Frames(p, s.InitDelayFrames); break;
                case "load_delay_frames": s.LoadDelayFrames = Frames(p, s.LoadDelayFrames); break;
                case "show_delay_frames": s.ShowDelayFrames = Frames(p, s.ShowDelayFrames); break;
                case "fill_rate": s.FillRate = Rate(p, s.FillRate); break;
                case "show_failure_rate": s.ShowFailureRate = Rate(p, s.ShowFailureRate); break;
                case "never_answers": s.NeverAnswers = p.Value.GetBoolean(); break;
                case "adapters": s.Adapters = Adapters(p.Value); break;
                default: Log.Warning($"[Ads sim] {SimAdSettings.FileName}: unknown setting \"{p.Name}\" ignored."); break;
            }
        }
    }

    private static int Frames(JsonProperty p, int fallback)
    {
        // A string or a fraction such as 1.5 throws here and is caught in Read.
        var v = p.Value.GetInt32();
        if (v >= 0) return v;
        Log.Error($"[Ads sim] {SimAdSettings.FileName}: \"{p.Name}\" must be 0 or more, not {v}; keeping {fallback}.");
        return fallback;
    }

    private static double Rate(JsonProperty p, double fallback)
    {
        var v = p.Value.GetDouble();
        if (v is >= 0 and <= 1) return v;
        Log.Error($"[Ads sim] {SimAdSettings.FileName}: \"{p.Name}\" must be between 0 and 1, not {v}; keeping {fallback}.");
        return fallback;
    }

    private static Dictionary<string, bool> Adapters(JsonElement e)
    {
        // The map replaces the default adapters instead of merging with them, so an adapter the
        // file leaves out is not reported at all.
        var map = new Dictionary<string, bool>();
        foreach (var a in e.EnumerateObject()) map[a.Name] = a.Value.GetBoolean();
        return map;
    }
}
