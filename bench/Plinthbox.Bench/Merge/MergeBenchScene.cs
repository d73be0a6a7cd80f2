using Plinthbox.Engine;

namespace Plinthbox.Bench.Merge;

/// <summary>
/// A busy Merge screen for the frame benchmarks: a fresh data folder, the guide already done, the
/// scene loaded and the autoplayer placing modifiers with the real animations.
/// </summary>
public static class MergeBenchScene
{
    public static void Load(EngineHost host)
    {
        PlatformControl.Instance.ReceiveNetworkChange("1");
        UIRootObjects.Build();
        GameMainData.Instance.Init();
        NMergeGameData.Instance.Init();
        NMergeGameData.Instance.UpdateGameInfo(NMergeInfoType.GuideStep, NMergeGameConfig.GUIDE_STEP_MAX);
        LaunchOptions.Autoplay = true;
        host.Scenes.Register("GameNumMerge", NMergeGameScene.Build);
        host.Scenes.LoadNow("GameNumMerge");
    }

    /// <summary>A data folder of its own, emptied first, so that every run starts on the same board.</summary>
    public static string FreshFolder(string name)
    {
        var path = Path.Combine(Path.GetTempPath(), name);
        if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
        return path;
    }
}
