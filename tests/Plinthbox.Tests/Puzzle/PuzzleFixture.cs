using Plinthbox.Engine;

namespace Plinthbox.Tests.Puzzle;

/// <summary>
/// A Numbers Puzzle scene over a fresh data folder and the shipped tables, its play screen played
/// by <see cref="PuzzleDriver"/>, with the log and the red-point events recorded and restarts that
/// keep the folder.
/// </summary>
public sealed class PuzzleFixture : IDisposable
{
    private static readonly EventKey[] Watched = [EventKey.RED_POINT_TASK, EventKey.RED_POINT_ACHIVE];

    public PuzzleFixture(int seed = 1)
    {
        Seed = seed;
        DataPath = Path.Combine(Path.GetTempPath(), "plinthbox-puzzle-" + Guid.NewGuid().ToString("N"));
        NewRun();
    }

    public int Seed { get; }

    public string DataPath { get; }

    public HeadlessHost Host { get; private set; } = null!;

    public NPuzGameControl Rules { get; private set; } = null!;

    public PuzzleDriver Driver { get; private set; } = null!;

    public NPuzGameInfo Info => NPuzGameData.Instance.GameInfo;

    public PlyInfoData Profile => GameMainData.Instance.PlyInfoData;

    public List<(LogKind Kind, string Message)> Lines { get; } = new();

    public List<string> Errors => Lines.Where(l => l.Kind == LogKind.Error).Select(l => l.Message).ToList();

    public List<EventKey> Events { get; } = new();

    /// <summary>A process start over the same folder, before start-up: tables may be replaced now.</summary>
    public void NewRun()
    {
        ProcessState.ResetForTests();
        Host = new HeadlessHost(new HostOptions
        {
            DataPath = DataPath,
            AssetsPath = Path.Combine(AppContext.BaseDirectory, "assets"),
            Seed = Seed,
        });
        Lines.Clear();
        Events.Clear();
        foreach (var key in Watched) EventManager.AddEventListener(key, _ => Events.Add(key));
        Log.MessageReceived += (message, _, kind) => Lines.Add((kind, message));
    }

    public void SetTable(string text) => Host.Resources.SetText(NPuzGameConfig.NUM_CFG_PATH, text);

    /// <summary>Start-up's data, as the hall reads it.</summary>
    public void InitData(bool guideDone = true)
    {
        GameMainData.Instance.Init();
        NPuzGameData.Instance.Init();
        if (guideDone) NPuzGameData.Instance.UpdateGameInfo(NPuzInfoType.GuideValue, NPuzGameConfig.GUIDE_STEP_MAX);
    }

    /// <summary>Start-up, then the scene: the rules start on the next frame and the first fill settles.</summary>
    public NPuzGameControl Start(bool guideDone = true, System.Numerics.Vector2? screen = null)
    {
        InitData(guideDone);
        return StartScene(screen);
    }

    public NPuzGameControl StartScene(System.Numerics.Vector2? screen = null)
    {
        Rules = new SceneObject("GameNumPuzzle").AddComponent<NPuzGameControl>();
        Driver = new PuzzleDriver(Rules, Host);
        if (screen is { } size) Driver.ScreenSize = size;
        Rules.playScreen = Driver;
        Host.RunFrames(1);
        Driver.Settle();
        return Rules;
    }

    public string SavedText() => LocalDataManager.Instance.ReadTextFile(NPuzGameConfig.DATA_KEY);

    public void Dispose()
    {
        ProcessState.ResetForTests();
        if (Directory.Exists(DataPath)) Directory.Delete(DataPath, recursive: true);
    }
}
