using System.Collections;
using System.Numerics;
using System.Text.Json;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>JSON reading and writing for tables and saved records, number texts, and small transform helpers.</summary>
public static class EngineHelper
{
    /// <summary>Carries a list as the one member of an object, the shape the JSON texts of lists are read in.</summary>
    public sealed class Pack<T>
    {
        public T data = default!;
    }

    private const string PackTemplate = "{\"data\":{data}}";
    private const string PackHead = "{\"data\":";

    // Saved records keep their values in public fields.
    private static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true };

    public static T? FromJson<T>(string text)
    {
        try
        {
            if (IsList(typeof(T)))
            {
                var pack = JsonSerializer.Deserialize<Pack<T>>(PackTemplate.Replace("{data}", text), JsonOptions);
                return pack == null ? default : pack.data;
            }
            if (!typeof(T).IsValueType && text == "null") return default;
            return JsonSerializer.Deserialize<T>(text, JsonOptions);
        }
        catch (JsonException ex)
        {
            Logger.Error($"EngineHelper.FromJson<{typeof(T).Name}>: not valid JSON: {ex.Message}");
            return default;
        }
    }

    public static string ToJson<T>(T obj)
    {
        if (obj == null) return "null";
        if (!IsList(typeof(T))) return JsonSerializer.Serialize(obj, JsonOptions);
        var packed = JsonSerializer.Serialize(new Pack<T> { data = obj }, JsonOptions);
        return packed.Substring(PackHead.Length, packed.Length - PackHead.Length - 1);
    }

    private static bool IsList(Type type) => typeof(IList).IsAssignableFrom(type);

    /// <summary>Scores: plain below 1000, grouped by thousands with the device's separator from there.</summary>
    public static string GetFormatScoreNum(int num) =>
        num < 1000 ? string.Format("{0}", num) : string.Format("{0:0,00}", num);

    /// <summary>Coin amounts: plain below 1000, else thousands with one decimal and "K" (1500 → 1.5K).</summary>
    public static string GetFormatNumWithK(int num)
    {
        if (num < 1000) return string.Format("{0}", num);
        // Decimal keeps 1.05 exact, so it rounds up to 1.1 as a person would.
        return string.Format("{0}K", (num / 1000m).ToString("F1"));
    }

    /// <summary>Big numbers on tiles and awards: whole thousands, millions or billions with K, M or B.</summary>
    public static string GetFormatGameNum(long number)
    {
        if (number < 1000) return string.Format("{0}", number);
        if (number < 1_000_000) return string.Format("{0}K", number / 1000);
        if (number < 1_000_000_000) return string.Format("{0}M", number / 1_000_000);
        return string.Format("{0}B", number / 1_000_000_000);
    }

    /// <summary>Whole days between the two instants, in either order.</summary>
    public static int GetNumberDaysBetween(DateTime start, DateTime end) => (int)Math.Abs((end - start).TotalDays);

    public static void ResetTransform(Transform t, bool selfRotation, bool selfScale)
    {
        t.LocalPosition = Vector3.Zero;
        if (!selfRotation) t.LocalRotationZ = 0f;
        if (!selfScale) t.LocalScale = Vector3.One;
    }

    /// <summary>The object's first component, or a plain page behaviour attached when it has none.</summary>
    public static Component GetTTUIMono(SceneObject obj)
    {
        foreach (var c in obj.Components)
            if (!c.IsDestroyed) return c;
        return obj.AddComponent<TTUIMono>();
    }
}
