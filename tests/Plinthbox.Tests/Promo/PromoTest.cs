using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Promo;

/// <summary>
/// A fresh process and headless host with the page root, the click sound registered and the log
/// kept, for the notice pages and the cross-promotion strip.
/// </summary>
public abstract class PromoTest : IDisposable
{
    protected PromoTest()
    {
        ProcessState.ResetForTests();
        DataPath = Path.Combine(Path.GetTempPath(), "plinthbox-promo-tests-" + Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(new HostOptions { DataPath = DataPath });
        Host.Resources.RegisterClip(Audio.EFF_BTN_CLICK, () => new AudioClip(Audio.EFF_BTN_CLICK, new float[441], 44100));
        Log.MessageReceived += (message, _, kind) => Lines.Add((kind, message));
        UIRootObjects.Build();
    }

    protected HeadlessHost Host { get; }

    protected string DataPath { get; }

    protected List<(LogKind Kind, string Text)> Lines { get; } = new();

    protected List<string> Problems => Lines.Where(l => l.Kind != LogKind.Info).Select(l => l.Text).ToList();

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

    /// <summary>Where an object's centre is on the canvas.</summary>
    protected static Vector2 CentreOf(SceneObject o) => o.Transform.TransformPoint(o.Rect!.Rect.Center);

    public virtual void Dispose()
    {
        ProcessState.ResetForTests();
        if (Directory.Exists(DataPath)) Directory.Delete(DataPath, recursive: true);
        GC.SuppressFinalize(this);
    }
}
