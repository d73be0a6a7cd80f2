/*
 * Checks which mix of backend switch, platform and dependency status brings up analytics and
 * remote config, and when. The constructor listens for BACKEND_REMOTE_CFG_INIT before a test
 * starts the backend, and the tests compare the count and payloads it gathers with the ready
 * flags, the journal and the log.
 */
namespace Plinthbox.Tests.Online;

public class BackendStartTests : BackendFixture
{
    private int _remoteReady;
    private readonly List<EventMessageArgs?> _payloads = new();

    /// <summary>
    /// The base constructor runs first, so its process reset comes before this registration. xUnit
    /// builds a new instance for each case, so the count starts at zero.
    /// </summary>
    public BackendStartTests() =>
        EventManager.AddEventListener(EventKey.BACKEND_REMOTE_CFG_INIT, args =>
        {
            _payloads.Add(args);
            _remoteReady++;
        });

    /// <summary>Switch, platform, dependency answer; then whether analytics and remote became ready.</summary>
    public static TheoryData<bool, PlatformType, int, bool> Starts => new()
    {
        { true, PlatformType.ANDROID, 0, true },
        { true, PlatformType.ANDROID, 2, false },
        { true, PlatformType.IOS, 0, true },
        { true, PlatformType.EDITOR, 0, false },
        { true, PlatformType.NONE, 0, false },
        { false, PlatformType.ANDROID, 0, false },
        { false, PlatformType.IOS, 0, false },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void The_services_start_by_switch_platform_and_dependency_answer(bool enabled, PlatformType platform, int status, bool ready)
    {
        BackendConfig.IsEnableBackend = enabled;
        PlatformControl.CurrentPlatformType = platform;
        // Has to be set before StartBackend, because the check answers inside that call.
        Backend.DependencyStatus = status;

        StartBackend();
        // Sent in every case; the journal then shows whether analytics really took the event,
        // beyond what the flags say.
        Backend.EventRushPropsBomb();

        Assert.Equal(ready, Backend.IsInitAnalytics);
        Assert.Equal(ready, Backend.IsInitRemote);
        Assert.False(Backend.IsinitDatabase);
        Assert.False(Backend.IsInitComplete);
        Assert.Equal(ready ? 1 : 0, _remoteReady);
        Assert.All(_payloads, Assert.Null);
        Assert.Equal(ready ? new[] { "numberblast_bomb_usetimes" } : Array.Empty<string>(), JournalNames());
        Assert.Equal(ready ? 1 : 0, Lines.Count(l => l.Text == "MessagingControl: Init"));
        Assert.Equal(enabled && platform == PlatformType.EDITOR ? 1 : 0, Lines.Count(l => l.Text == "编辑器下不使用 Backend"));
        // Among the rows only Android with status 2 expects an error, and its text must contain
        // "(status 2)".
        var statusErrors = enabled && platform == PlatformType.ANDROID && status != 0 ? 1 : 0;
        Assert.Equal(statusErrors, Errors.Count);
        Assert.Equal(statusErrors, Errors.Count(e => e.Contains($"(status {status})", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(PlatformType.ANDROID, false)]
    [InlineData(PlatformType.IOS, true)]
    public void The_phone_waits_a_frame_for_its_dependency_check_and_ios_starts_at_once(PlatformType platform, bool readyAtOnce)
    {
        PlatformControl.CurrentPlatformType = platform;

        Backend.Init();

        Assert.Equal(readyAtOnce, Backend.IsInitAnalytics);
        Assert.Equal(readyAtOnce ? 1 : 0, _remoteReady);
        // On iOS the event has already been raised inside Init, so this frame must not raise it a
        // second time.
        Host.RunFrames(1);
        Assert.True(Backend.IsInitAnalytics);
        Assert.Equal(1, _remoteReady);
    }
}
