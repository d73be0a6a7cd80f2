using Plinthbox.Tests.Notices;

namespace Plinthbox.Tests.Promo;

/// <summary>The notice pages' fixture, for the no-network page and the cross-promotion strip.</summary>
public abstract class PromoTest : NoticeTest
{
    protected int LinesWith(string part) => Lines.Count(l => l.Text.Contains(part, StringComparison.Ordinal));

    /// <summary>
    /// The backend starts with a remote "bool_game_link" in the data folder and its dependency
    /// check answers in the next frame, which this runs.
    /// </summary>
    protected void RemoteConfigArrives(bool boolGameLink)
    {
        Directory.CreateDirectory(DataPath);
        File.WriteAllText(Path.Combine(DataPath, BackendConfig.REMOTE_CONFIG_FILE), $"{{\"bool_game_link\": {(boolGameLink ? "true" : "false")}}}");
        BackendConfig.IsEnableBackend = true;
        BackendControl.Instance.Init();
        Host.RunFrames(1);
    }

    /// <summary>The names of the analytics events written so far, in order.</summary>
    protected List<string> AnalyticsNames()
    {
        var path = Path.Combine(DataPath, BackendConfig.ANALYTICS_FILE);
        if (!File.Exists(path)) return new List<string>();
        return File.ReadAllLines(path).Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()!).ToList();
    }
}
