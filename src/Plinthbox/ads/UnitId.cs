using System.Text.Json.Serialization;

namespace Plinthbox;

/// <summary>The unit ids of one ad format per platform and build; each empty unless configured.</summary>
public sealed class UnitId
{
    public string and_release = "";
    public string ios_release = "";
    public string and_debug = "";
    public string ios_debug = "";

    /// <summary>All four empty; the shape the configuration is read into.</summary>
    [JsonConstructor]
    public UnitId() { }

    /// <summary>One id for every platform and build.</summary>
    public UnitId(string id) : this(id, id, id, id) { }

    public UnitId(string andRelease, string iosRelease, string andDebug, string iosDebug)
    {
        and_release = andRelease;
        ios_release = iosRelease;
        and_debug = andDebug;
        ios_debug = iosDebug;
    }
}
