using Plinthbox.Engine;

namespace Plinthbox.Tests.Online;

/// <summary>A fresh process and headless host for one device id, with the cloud profile signed in and the log kept.</summary>
public abstract class CloudProfileFixture : IDisposable
{
    protected CloudProfileFixture(string deviceId = "device-a")
    {
        ProcessState.ResetForTests();
        DataPath = Path.Combine(Path.GetTempPath(), "plinthbox-cloud-tests-" + Guid.NewGuid().ToString("N"));
        Start(deviceId);
    }

    protected HeadlessHost Host { get; private set; } = null!;

    protected string DataPath { get; }

    protected List<(LogKind Kind, string Text)> Lines { get; } = new();

    protected List<string> Problems => Lines.Where(l => l.Kind != LogKind.Info).Select(l => l.Text).ToList();

    /// <summary>The profile document of a device, as the game "plinthbox" keeps it.</summary>
    protected string ProfileFile(string deviceId) =>
        Path.Combine(DataPath, LocalDatabase.FOLDER, "plinthbox", "users_info", deviceId + ".json");

    /// <summary>A signed-in control on the current host.</summary>
    protected DatabaseControl SignedIn()
    {
        var control = new DatabaseControl(new LocalDatabase(DataPath));
        var answer = "unanswered";
        control.Init(m => answer = m);
        Assert.Equal("", answer);
        return control;
    }

    /// <summary>The same data folder seen by a new run of the game on another (or the same) device.</summary>
    protected void Restart(string deviceId)
    {
        ProcessState.ResetForTests();
        Start(deviceId);
    }

    private void Start(string deviceId)
    {
        Host = NewHost(deviceId);
        Log.MessageReceived += (message, _, kind) => Lines.Add((kind, message));
        PlatformControl.CurrentPlatformType = PlatformType.ANDROID;
    }

    protected static UserInfo Read(DatabaseControl control)
    {
        UserInfo? heard = null;
        control.GetUserInfo(info => heard = info);
        Assert.NotNull(heard);
        return heard;
    }

    private HeadlessHost NewHost(string deviceId) => new(new HostOptions { DataPath = DataPath, DeviceId = deviceId });

    public virtual void Dispose()
    {
        ProcessState.ResetForTests();
        if (Directory.Exists(DataPath)) Directory.Delete(DataPath, recursive: true);
        GC.SuppressFinalize(this);
    }
}
