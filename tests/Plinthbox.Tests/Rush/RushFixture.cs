using System.Text;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Rush;

/// <summary>
/// Numbers Rush over a fresh data folder and the shipped number table: the data singletons set up
/// as the hall does, one rules component, the log and the red-point events recorded.
/// </summary>
public sealed class RushFixture : IDisposable
{
    private static readonly EventKey[] Watched = [EventKey.RED_POINT_TASK, EventKey.RED_POINT_ACHIVE];

    public RushFixture(int seed = 1)
    {
        DataPath = Path.Combine(Path.GetTempPath(), "plinthbox-rush-" + Guid.NewGuid().ToString("N"));
        NewRun(seed);
    }

    public string DataPath { get; }

    public HeadlessHost Host { get; private set; } = null!;

    public NRushGameControl Rules { get; private set; } = null!;

    public NRushGameInfo Info => NRushGameData.Instance.GameInfo;

    public PlyInfoData Profile => GameMainData.Instance.PlyInfoData;

    public List<(LogKind Kind, string Message)> Lines { get; } = new();

    public IEnumerable<string> Errors => Lines.Where(l => l.Kind == LogKind.Error).Select(l => l.Message);

    public List<EventKey> Events { get; } = new();

    public string SaveFile => Path.Combine(DataPath, "plinthboxData",
        Convert.ToBase64String(Encoding.UTF8.GetBytes(NRushGameConfig.DATA_KEY)).Replace('/', '-'));

    /// <summary>A process start over the same folder: a new host, the data read again, a new rules component.</summary>
    public void NewRun(int seed = 1, string? numTable = null)
    {
        ProcessState.ResetForTests();
        Host = new HeadlessHost(new HostOptions
        {
            DataPath = DataPath,
            Seed = seed,
            AssetsPath = Path.Combine(AppContext.BaseDirectory, "assets"),
        });
        if (numTable != null) Host.Resources.SetText(NRushGameConfig.NUM_CFG_PATH, numTable);
        Lines.Clear();
        Events.Clear();
        foreach (var key in Watched) EventManager.AddEventListener(key, _ => Events.Add(key));
        Log.MessageReceived += (message, _, kind) => Lines.Add((kind, message));
        NRushGameData.Instance.Init();
        Rules = new SceneObject("GameNumRush").AddComponent<NRushGameControl>();
    }

    /// <summary>A player past the guide, as the saved guide step records it.</summary>
    public void FinishGuide() => NRushGameData.Instance.UpdateGameInfo(NRushInfoType.GuideValue, 4);

    /// <summary>Deletes the saved game's file, so that the next write, and only a write, brings it back.</summary>
    public void ForgetSaveFile() => File.Delete(SaveFile);

    public string SavedText() => LocalDataManager.Instance.ReadTextFile(NRushGameConfig.DATA_KEY);

    public void Dispose()
    {
        ProcessState.ResetForTests();
        if (Directory.Exists(DataPath)) Directory.Delete(DataPath, recursive: true);
    }
}
