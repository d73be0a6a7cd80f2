using Plinthbox.Bench.Window;
using Plinthbox.Engine;

namespace Plinthbox.Bench.Ten;

/// <summary>The Ten play screen past its tutorial, with clearing waves sweeping without end.</summary>
internal static class TenBusyScreen
{
    public static void Load(EngineHost host)
    {
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.BackgroundColor = Kit.Palette.BackgroundTop;
        UIRootObjects.Build();
        NTenGameData.Instance.Init();
        NTenGameData.Instance.UpdateGameInfo(NTenInfoType.GuideValue, 2);
        host.Scenes.Register(NTenGameScene.SCENE_NAME, NTenGameScene.Build);
        host.Scenes.LoadNow(NTenGameScene.SCENE_NAME);
        new SceneObject("Bench Waves").AddComponent<TenWaveDriver>();
        new SceneObject("Bench Probe").AddComponent<StepProbe>();
    }

    /// <summary>The screen's draw list in the middle of a wave, from a headless host.</summary>
    public static DrawCommand[] MidWaveCommands()
    {
        var data = Path.Combine(Path.GetTempPath(), "plinthbox-window-bench-ten-replay");
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        var host = new HeadlessHost(new HostOptions { DataPath = data, DeviceId = "bench", Seed = 1 });
        Load(host);
        host.RunFrames(40);
        return host.CollectDrawList().Items.ToArray();
    }
}
