using Plinthbox.Engine;

namespace Plinthbox.Tests.Merge;

/// <summary>
/// A Numbers Merge scene over a fresh data folder and the shipped tables, its play screen played by
/// <see cref="MergeDriver"/>, with the log recorded and restarts that keep the folder.
/// </summary>
public sealed class MergeFixture : IDisposable
{
    public const string DeviceId = "merge-test-device";

    public MergeFixture(int seed = 1)
    {
        Seed = seed;
        DataPath = Path.Combine(Path.GetTempPath(), "plinthbox-merge-" + Guid.NewGuid().ToString("N"));
        NewRun();
    }

    public int Seed { get; }

    public string DataPath { get; }

    public HeadlessHost Host { get; private set; } = null!;

    public NMergeGameControl Control { get; private set; } = null!;

    public MergeDriver Driver { get; private set; } = null!;

    public List<(LogKind Kind, string Message)> Lines { get; } = new();

    public IEnumerable<string> Errors => Lines.Where(l => l.Kind == LogKind.Error).Select(l => l.Message);

    public NMergeGameInfo Info => NMergeGameData.Instance.GameInfo;

    public string SaveFile => Path.Combine(DataPath, "plinthboxData", CryptographyManager.instance.ToBase64(NMergeGameConfig.DATA_KEY));

    /// <summary>A process start over the same folder, before start-up: tables may be replaced now.</summary>
    public void NewRun()
    {
        ProcessState.ResetForTests();
        Host = new HeadlessHost(new HostOptions
        {
            DataPath = DataPath,
            DeviceId = DeviceId,
            AssetsPath = Path.Combine(AppContext.BaseDirectory, "assets"),
            Seed = Seed,
        });
        Lines.Clear();
        Log.MessageReceived += (message, _, kind) => Lines.Add((kind, message));
    }

    public void SetTable(string resource, string text) => Host.Resources.SetText(resource, text);

    /// <summary>Start-up, then the scene: the controller starts on the next frame and shows its board through the driver.</summary>
    public NMergeGameControl Start(IMergeGuide? guide = null, bool guideDone = true)
    {
        GameMainData.Instance.Init();
        NMergeGameData.Instance.Init();
        if (guideDone) NMergeGameData.Instance.UpdateGameInfo(NMergeInfoType.GuideStep, NMergeGameConfig.GUIDE_STEP_MAX - Info.guide_step);
        var scene = new SceneObject("GameNumMerge");
        Control = scene.AddComponent<NMergeGameControl>();
        Driver = new MergeDriver(Control);
        Control.nMergeGameBehaviour = Driver.View;
        Control.nMergeGameGuide = guide;
        Host.RunFrames(1);
        return Control;
    }

    /// <summary>Runs frames until the condition holds, giving work on other threads up to half a minute of real time.</summary>
    public bool RunUntilMade(Func<bool> condition)
    {
        var giveUp = DateTime.UtcNow.AddSeconds(30);
        while (!condition())
        {
            if (DateTime.UtcNow > giveUp) return false;
            Host.RunFrames(1);
            Thread.Sleep(5);
        }
        return true;
    }

    /// <summary>Restarts the process and the scene over the same folder.</summary>
    public NMergeGameControl Restart()
    {
        NewRun();
        return Start();
    }

    /// <summary>Puts a board on the controller, rows from the bottom.</summary>
    public void SetBoard(int[,] rowsFromBottom)
    {
        for (var row = 0; row < MergeBoard.ROW; row++)
        {
            for (var col = 0; col < MergeBoard.COL; col++) Control.SetMapNumber(row, col, rowsFromBottom[row, col]);
        }
    }

    public void SetQueue(params int[] slots)
    {
        for (var i = 0; i < NMergeGameControl.BORN_COUNT; i++) Control.BornNumList[i] = i < slots.Length ? slots[i] : 0;
    }

    public void Dispose()
    {
        ProcessState.ResetForTests();
        if (Directory.Exists(DataPath)) Directory.Delete(DataPath, recursive: true);
    }
}
