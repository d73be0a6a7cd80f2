using Plinthbox.Engine;

namespace Plinthbox.Bench.Pages;

/// <summary>A new process's state and a headless host with the page root, as the game starts its pages.</summary>
internal static class PageBenchHost
{
    public static HeadlessHost Create()
    {
        ProcessState.ResetForTests();
        var host = new HeadlessHost(new HostOptions { Seed = 7, DeviceId = "bench" });
        using (host.Construct())
        {
            new SceneObject("Main Camera").AddComponent<Camera>();
            UIRootObjects.Build();
        }
        host.RunFrames(2);
        return host;
    }

    /// <summary>The backend starts with the remote "bool_game_link" given in the data folder; its check answers in the next frame.</summary>
    public static void RemoteConfigArrives(HeadlessHost host, bool boolGameLink)
    {
        Directory.CreateDirectory(Device.DataPath);
        File.WriteAllText(Path.Combine(Device.DataPath, BackendConfig.REMOTE_CONFIG_FILE), $"{{\"bool_game_link\": {(boolGameLink ? "true" : "false")}}}");
        BackendConfig.IsEnableBackend = true;
        BackendControl.Instance.Init();
        host.RunFrames(1);
        Check(BackendControl.Instance.GetBoolGameVideoLink() == boolGameLink, "the remote configuration is in force");
    }

    public static void Check(bool condition, string what)
    {
        if (!condition) throw new InvalidOperationException("Benchmark set-up is wrong: " + what);
    }
}
