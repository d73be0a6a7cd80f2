using System.Text;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Progression;

/// <summary>
/// Progression over a fresh data folder and the shipped tables, with a settable clock, the log and
/// the progression events recorded, and restarts that keep the folder and the device.
/// </summary>
public sealed class ProgressionFixture : IDisposable
{
    public const string DeviceId = "progression-test-device";

    private static readonly EventKey[] Watched =
    [
        EventKey.GAME_EXP_UPDATE, EventKey.GAME_COIN_UPDATE, EventKey.RED_POINT_TASK,
        EventKey.RED_POINT_ACHIVE, EventKey.REMOVE_AD_BANNER, EventKey.REMOVE_AD_ALL,
    ];

    public ProgressionFixture()
    {
        DataPath = Path.Combine(Path.GetTempPath(), "plinthbox-progression-" + Guid.NewGuid().ToString("N"));
        NewRun();
    }

    public string DataPath { get; }

    public HeadlessHost Host { get; private set; } = null!;

    /// <summary>The local time the host's clock reads.</summary>
    public DateTime Now { get; set; } = new(2025, 3, 1, 10, 0, 0, DateTimeKind.Local);

    public List<(LogKind Kind, string Message)> Lines { get; } = new();

    public IEnumerable<string> Errors => Lines.Where(l => l.Kind == LogKind.Error).Select(l => l.Message);

    public List<(EventKey Key, object? Value)> Events { get; } = new();

    public IEnumerable<EventKey> EventKeys => Events.Select(e => e.Key);

    public GameMainData Data => GameMainData.Instance;

    public PlyInfoData Profile => Data.PlyInfoData;

    /// <summary>A process start over the same folder and device, before start-up: tables may be replaced now.</summary>
    public void NewRun()
    {
        ProcessState.ResetForTests();
        Host = new HeadlessHost(new HostOptions
        {
            DataPath = DataPath,
            DeviceId = DeviceId,
            AssetsPath = Path.Combine(AppContext.BaseDirectory, "assets"),
        });
        Host.Time.UtcNowSource = () => Now.ToUniversalTime();
        Lines.Clear();
        Events.Clear();
        foreach (var key in Watched) EventManager.AddEventListener(key, args => Events.Add((key, args?.Get(key.ToString()))));
        Log.MessageReceived += (message, _, kind) => Lines.Add((kind, message));
    }

    /// <summary>A restart that runs start-up too.</summary>
    public void Restart()
    {
        NewRun();
        Data.Init();
    }

    public void SetTable(string resource, string text) => Host.Resources.SetText(resource, text);

    /// <summary>The file of a store key, named as any Base64 tool would name it.</summary>
    public string FileOf(string key) =>
        Path.Combine(DataPath, "plinthboxData", Convert.ToBase64String(Encoding.UTF8.GetBytes(key)).Replace('/', '-'));

    public PlyInfoData? SavedProfile() => LocalDataManager.Instance.Load<PlyInfoData>("MainPlyInfo");

    public void Dispose()
    {
        ProcessState.ResetForTests();
        if (Directory.Exists(DataPath)) Directory.Delete(DataPath, recursive: true);
    }
}
