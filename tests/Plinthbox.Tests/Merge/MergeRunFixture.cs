using Plinthbox.Engine;

namespace Plinthbox.Tests.Merge;

/// <summary>
/// Whole runs of the Merge screen over one data folder: each run is a new process (state reset, a new
/// host) that starts the profile and the game data and loads the scene, as the hall would.
/// </summary>
public sealed class MergeRunFixture : IDisposable
{
    public MergeRunFixture() =>
        DataPath = Path.Combine(Path.GetTempPath(), "plinthbox-merge-run-" + Guid.NewGuid().ToString("N"));

    public string DataPath { get; }

    public HeadlessHost Host { get; private set; } = null!;

    public NMergeGameBehaviour Screen { get; private set; } = null!;

    public NMergeGameControl Rules => Screen.Rules;

    public List<string> Problems { get; } = new();

    public NMergeGameGuide Guide => Screen.Owner.GetComponentInChildren<NMergeGameGuide>(includeInactive: true)!;

    /// <summary>A new process over the folder, the scene loaded; <paramref name="before"/> runs once the data is read.</summary>
    public void Run(Action? before = null)
    {
        ProcessState.ResetForTests();
        Host = new HeadlessHost(new HostOptions { DataPath = DataPath, Seed = 3 });
        Log.MessageReceived += (message, _, kind) =>
        {
            if (kind != LogKind.Info) Problems.Add(message);
        };
        PlatformControl.Instance.ReceiveNetworkChange("1");
        UIRootObjects.Build();
        GameMainData.Instance.Init();
        NMergeGameData.Instance.Init();
        before?.Invoke();
        Host.Scenes.Register("GameNumMerge", NMergeGameScene.Build);
        var scene = Host.Scenes.LoadNow("GameNumMerge")!;
        Host.RunFrames(2);
        Screen = scene.Roots.Select(r => r.GetComponentInChildren<NMergeGameBehaviour>()).First(s => s != null)!;
    }

    public int[] Board() => Enumerable.Range(0, MergeBoard.COUNT).Select(i => Rules.GetMapNumber(i)).ToArray();

    public void Dispose()
    {
        ProcessState.ResetForTests();
        if (Directory.Exists(DataPath)) Directory.Delete(DataPath, recursive: true);
    }
}
