/*
 * Drives the editor platform through the shared platform control, with host time standing still
 * until a test runs it. The constructor picks the editor type and installs a factory whose probe
 * counts its calls and answers with a field, so a test turns the network on or off by setting that
 * field between runs. Tests that want the platform's own network report clear the factory before
 * they first touch Platform. Results are read from the callback's list, the probe count and the
 * kept log lines, because the editor answers mostly in log lines and opens few pages.
 */
using Plinthbox.Engine;

namespace Plinthbox.Tests.Platform;

/// <summary>The development desktop's platform, with the system's network report replaced by a switch the test holds.</summary>
public class EditorPlatformTests : PlatformTest
{
    /// <summary>
    /// Read afresh at each probe call, so a change in the middle of a check is seen by that check's
    /// next probe.
    /// </summary>
    private bool _networkUp = true;
    /// <summary>
    /// Counts probe calls, not checks: a check that finds the network costs one, while a check that
    /// gives up costs 22.
    /// </summary>
    private int _checks;

    public EditorPlatformTests()
    {
        PlatformControl.CurrentPlatformType = PlatformType.EDITOR;
        // The lambda captures this test instance, which xUnit creates anew for each test, so the
        // count starts at zero every time.
        PlatformControl.PlatformFactory = control => new PlatformEditor(control, () =>
        {
            _checks++;
            return _networkUp;
        });
    }

    /// <summary>
    /// Counted from the log, where each showing of the tip leaves a line, so repeats can be told
    /// apart.
    /// </summary>
    private int Tips => LinesWith("UIDTopTips: " + PlatformEditor.NO_INTERNET_TIP);

    [Fact]
    public void The_editor_type_selects_the_editor_platform()
    {
        // Without a factory the control has to choose by CurrentPlatformType, which the
        // constructor has already set to EDITOR.
        PlatformControl.PlatformFactory = null;

        Assert.IsType<PlatformEditor>(Platform.CurrentPlatform);
        Assert.Equal("Editor", Platform.CurrentPlatform.Name);
    }

    [Fact]
    public void Connected_the_first_check_answers_at_once_and_the_next_comes_a_second_later()
    {
        var heard = new List<bool>();
        Platform.RegisterNetworkChange(heard.Add);

        // No frame has run yet, so the first check must have finished inside the registration call
        // itself.
        Assert.Equal([true], heard);
        Assert.True(Platform.IsNetConnect);
        Assert.Equal(1, _checks);
        // 0.9 s lies inside the one-second pause; the further 0.2 s makes 1.1 s and lets exactly
        // one more check through.
        Host.RunSeconds(0.9f);
        Assert.Equal(1, _checks);
        Host.RunSeconds(0.2f);
        Assert.Equal(2, _checks);
        Host.RunSeconds(3f);
        // The later checks found the same state, and the callback is not told again.
        Assert.Equal([true], heard);
        Assert.Equal(0, Tips);
    }

    [Fact]
    public void Offline_a_check_gives_up_after_the_22nd_wait_and_the_tip_repeats_about_every_3_2_seconds()
    {
        _networkUp = false;
        var heard = new List<bool>();
        Platform.RegisterNetworkChange(heard.Add);

        // Giving up takes 22 waits of 0.1 s, 2.2 s at the least, so at 2.1 s nothing may have been
        // heard.
        Host.RunSeconds(2.1f);
        Assert.Empty(heard);
        Assert.True(Host.RunUntil(() => heard.Count > 0, 60));
        var firstTip = Host.Time.UnscaledTime;
        // 22 waits of 0.1 s, each ending on the first frame after its time is up.
        Assert.InRange(firstTip, 2.2f, 2.2f + 22f / 60f);
        Assert.Equal([false], heard);
        Assert.Equal(22, _checks);
        Assert.Equal(1, Tips);
        // The editor tells of a lost network by its tip; the no-network page belongs to the phone
        // platform's reaction.
        Assert.False(TTUIPage.IsShowing<UIDNoNetWork>());

        Assert.True(Host.RunUntil(() => Tips == 2, 600));
        // One cycle is the one-second pause plus 22 waits of 0.1 s, so 3.2 s, with up to a frame
        // of overrun for each wait and two frames to spare.
        Assert.InRange(Host.Time.UnscaledTime - firstTip, 3.2f, 3.2f + 24f / 60f);
        Assert.True(Host.RunUntil(() => Tips == 3, 600));
        Assert.Equal([false], heard);
        Assert.False(Platform.IsNetConnect);
    }

    [Fact]
    public void A_check_ends_as_soon_as_the_network_comes_back()
    {
        _networkUp = false;
        // A null callback is accepted: the checks run and update IsNetConnect with nobody to tell.
        Platform.RegisterNetworkChange(null);
        Host.RunSeconds(2.5f);
        Assert.False(Platform.IsNetConnect);

        // The first check gives up after about 2.2 s and the second starts about a second later,
        // so at 4 s the second is in the middle of its waits. The next 0.15 s covers one 0.1 s
        // wait, after which the probe sees the network; a check that always ran its full course
        // would still be offline.
        Host.RunSeconds(1.5f);
        _networkUp = true;
        Host.RunSeconds(0.15f);

        Assert.True(Platform.IsNetConnect);
    }

    [Fact]
    public void Offline_from_the_command_line_is_what_the_editor_hears_too()
    {
        PlatformControl.PlatformFactory = null;
        // The default probe follows the same switch as the desktop plug-in, so it has to be set
        // before registering starts the first check.
        DesktopActivityTool.Offline = true;
        var heard = new List<bool>();

        Platform.RegisterNetworkChange(heard.Add);
        Host.RunSeconds(2.4f);

        Assert.Equal([false], heard);
    }

    [Fact]
    public void Every_purchase_succeeds_on_confirm_and_the_listener_stays_for_the_next()
    {
        // The first check runs inside this call, so the platform already counts as connected when
        // the purchase is requested.
        Platform.RegisterNetworkChange(null);
        var heard = new List<bool>();

        Platform.RequestPurchaseGoods(CoinPack, true, heard.Add);
        Assert.Equal(1, LinesWith("goodId：" + CoinPack));
        Assert.Equal(PlatformEditor.EDITOR_SUCCESS_MSG, MsgBoxText);
        Host.RunFrames(1);
        TapMsgBoxConfirm();
        Assert.Equal([true], heard);
        // Here the editor differs from the phone platform, which forgets its listener once it has
        // paid; that is why the second answer below pays again without a new request.
        Assert.True(Platform.CurrentPlatform.HasPurchaseListener);

        Platform.ReceiveProductPurchaseInfo(PlatformEditor.EDITOR_ANSWER);
        Host.RunFrames(1);
        TapMsgBoxConfirm();
        Assert.Equal([true, true], heard);
    }

    [Fact]
    public void Any_other_purchase_answer_is_one_line_and_shows_nothing()
    {
        // Code 16 is a success on the phone platform, but the editor reacts only to its own
        // EDITOR_ANSWER and logs anything else as a problem.
        Platform.ReceiveProductPurchaseInfo(Answer(16));

        Assert.Single(Problems);
        Assert.Null(MsgBoxText);
    }

    [Fact]
    public void The_other_requests_are_log_lines_and_the_device_id_is_test()
    {
        var frame = new SceneObject("Preview").AddComponent<ToolVistaFrameAni>();
        frame.linkAndroid = "market://a";
        frame.linkIOS = "itms://b";

        Platform.ShowToast("hello toast", true, true);
        Platform.ShowAlertDialog("t", "m", "y", "n");
        Platform.ShowNetworkSetting();
        Platform.StartStoreByIdentifier(frame);

        Assert.Equal("test", Platform.GetDeviceUniqueID());
        // The toast's text is the whole log line, with no prefix, hence the exact comparison.
        Assert.Equal(1, Lines.Count(l => l.Text == "hello toast"));
        Assert.Equal(1, Lines.Count(l => l.Text == "PlatformEditor IShowAlertDialog"));
        Assert.Equal(1, Lines.Count(l => l.Text == "打开网络设置"));
        // Labels and values are joined without a separator, so linkAndroid runs straight into its
        // address.
        Assert.Equal(1, Lines.Count(l => l.Text == "Editor ToolVistaFrameAni: linkAndroidmarket://a linkIOSitms://b"));
        Assert.False(TTUIPage.IsShowing<UIDToast>());
        Assert.False(TTUIPage.IsShowing<UIDAlertDialog>());
    }

    [Fact]
    public void Destroying_the_component_logs_the_release_and_stops_the_checks()
    {
        Platform.RegisterNetworkChange(null);
        var control = Platform;

        Component.Destroy(control);
        // The release takes effect by the end of this frame; the count is taken afterwards, so a
        // check made during it is not held against the platform.
        Host.RunFrames(1);
        var checks = _checks;
        // Three seconds would hold several one-second checks if the loop were still alive.
        Host.RunSeconds(3f);

        Assert.Equal(1, Lines.Count(l => l.Text == "Editor释放网络监听"));
        Assert.Equal(checks, _checks);
    }
}
