using System.Globalization;
using Plinthbox.Engine;

namespace Plinthbox;

public static class AppUtil
{
    /// <summary>Milliseconds since 1970-01-01 UTC as plain decimal text, rounded half to even.</summary>
    public static string GetTimeTotalMilliseconds()
    {
        // The host's clock when there is one, so that tests can fix "now".
        var now = EngineHost.Current?.Time.UtcNow ?? FrameClock.SystemUtcNow;
        var ms = Math.Round((now - DateTime.UnixEpoch).TotalMilliseconds, MidpointRounding.ToEven);
        return ms.ToString("0", CultureInfo.InvariantCulture);
    }
}
