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

    public static void Check(bool condition, string what)
    {
        if (!condition) throw new InvalidOperationException("Benchmark set-up is wrong: " + what);
    }
}
