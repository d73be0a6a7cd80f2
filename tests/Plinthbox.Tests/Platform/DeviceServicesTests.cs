/*
 * Drives the platform control's device services from the call down to the plug-in and up to the
 * pages and log lines that result. Tests of the calls themselves install a PlatformFactory that
 * puts a ScriptedActivityTool behind PlatformAndroid, then compare its recorded calls; the factory
 * is set before Platform is used. The others run over the desktop plug-in and step the host's
 * frames to watch toasts and dialogs. The last tests address DesktopActivityTool and HostMessages
 * directly, including calls that find no taker.
 */
using Plinthbox.Engine;

namespace Plinthbox.Tests.Platform;

/// <summary>The phone platform's other services over the desktop plug-in: device id, toasts, dialogs, settings, store pages.</summary>
public class DeviceServicesTests : PlatformTest
{
    [Fact]
    public void The_device_id_is_the_host_device_id_and_stays_for_the_run()
    {
        Assert.Equal(HostDeviceId, Platform.GetDeviceUniqueID());
        Assert.Equal(HostDeviceId, Platform.GetDeviceUniqueID());
    }

    [Fact]
    public void The_device_id_is_asked_again_while_the_plug_in_gives_none_and_the_first_real_one_is_kept()
    {
        // Traced over four requests: the empty string and null both come back as "", the third
        // gives "first", and the fourth is served from the kept value. That makes three plug-in
        // calls, with "second" left in the queue.
        var ids = new Queue<string?>(["", null, "first", "second"]);
        var plugIn = new ScriptedActivityTool(method => method == "getUniqueID" ? ids.Dequeue() : null);
        PlatformControl.PlatformFactory = control => new PlatformAndroid(control, findClass: (_, _) => plugIn);

        var seen = Enumerable.Range(0, 4).Select(_ => Platform.GetDeviceUniqueID()).ToArray();

        Assert.Equal(["", "", "first", "first"], seen);
        Assert.Equal(3, plugIn.Calls.Count(c => c == "getUniqueID"));
    }

    [Fact]
    public void The_plug_in_is_told_once_where_to_send_its_answers_before_any_other_call()
    {
        var plugIn = new ScriptedActivityTool(_ => null);
        string? className = null;
        // Captures the class name asked for, which is the given package plus ".ActivityTool".
        PlatformControl.PlatformFactory = control => new PlatformAndroid(control, "my.lib", (name, _) => { className = name; return plugIn; });

        Platform.ShowToast("a", false, false);
        Platform.ShowNetworkSetting();
        Platform.RegisterNetworkChange(null);

        Assert.Equal("my.lib.ActivityTool", className);
        // The init argument is the name of the scene object that receives the plug-in's answers.
        // It is joined to the first entry so that one comparison covers both the order of calls
        // and that name.
        Assert.Equal(["init " + SingletonEngine<PlatformControl>.HolderName, "showToastOnEngine", "showNetworkSetting", "registerNetworkChange"],
            plugIn.Calls.Select((c, i) => i == 0 ? c + " " + plugIn.InitName : c));
    }

    [Fact]
    public void Destroyed_before_the_plug_in_was_ever_reached_the_component_calls_nothing()
    {
        var plugIn = new ScriptedActivityTool(_ => null);
        PlatformControl.PlatformFactory = control => new PlatformAndroid(control, findClass: (_, _) => plugIn);
        var control = Platform;
        // An incoming message is handled without reaching for the plug-in, so no init has happened
        // when the component goes.
        Platform.ReceiveNetworkChange("1");

        Component.Destroy(control);
        // A frame runs before the check, so work that the teardown puts off until then is caught
        // as well.
        Host.RunFrames(1);

        Assert.Empty(plugIn.Calls);
    }

    [Fact]
    public void Destroyed_after_listening_the_component_unregisters_at_the_plug_in()
    {
        var plugIn = new ScriptedActivityTool(_ => null);
        PlatformControl.PlatformFactory = control => new PlatformAndroid(control, findClass: (_, _) => plugIn);
        var control = Platform;
        // Registering reaches the plug-in, so here, unlike in the test above, the teardown has
        // something to undo.
        Platform.RegisterNetworkChange(null);

        Component.Destroy(control);
        Host.RunFrames(1);

        Assert.Equal(["init", "registerNetworkChange", "unregisterNetworkChange"], plugIn.Calls);
    }

    /// <summary>
    /// The checks follow the toast's clock. The first stop is 0.05 s after the fade-in, with full
    /// alpha. The second is 0.15 s before the stay ends, still showing. The third is 0.15 s after
    /// the fade-out should be over, and the toast is gone.
    /// </summary>
    [Theory]
    [InlineData(false, false, UIDToast.SHORT_TIME)]
    [InlineData(true, true, UIDToast.LONG_TIME)]
    public void A_toast_fades_in_stays_its_while_fades_out_and_goes(bool isLong, bool isCenter, float stay)
    {
        Platform.ShowToast("Video not ready, try later", isLong, isCenter);
        var toast = Page<UIDToast>()!;

        Assert.True(TTUIPage.IsShowing<UIDToast>());
        Assert.Equal("Video not ready, try later", toast.TxtToast);
        Assert.Equal(0f, toast.Alpha);
        // A centred strip sits at exactly 0 and a bottom one at -100 or lower, so both checks flip
        // together with isCenter.
        Assert.Equal(isCenter, toast.StripY == 0f);
        Assert.Equal(isCenter, toast.StripY > -100f);
        Host.RunSeconds(UIDToast.FADE_TIME + 0.05f);
        Assert.Equal(1f, toast.Alpha, 3);
        Host.RunSeconds(stay - 0.2f);
        Assert.True(TTUIPage.IsShowing<UIDToast>());
        Host.RunSeconds(UIDToast.FADE_TIME + 0.3f);
        Assert.False(TTUIPage.IsShowing<UIDToast>());
        Assert.Equal(1, LinesWith($"[Platform] toast ({(isLong ? "long" : "short")}, {(isCenter ? "centre" : "bottom")}): Video not ready"));
    }

    [Fact]
    public void A_new_toast_takes_the_place_of_the_one_showing_and_keeps_its_full_time()
    {
        Platform.ShowToast("first", false, false);
        Host.RunSeconds(UIDToast.SHORT_TIME);
        Platform.ShowToast("second", false, true);
        // Counted from the second toast, this is still within its stay. The final wait brings its
        // age to SHORT_TIME plus two fades plus 0.1 s, just past its end, so the first toast's
        // clock must not have carried over.
        Host.RunSeconds(UIDToast.SHORT_TIME);

        Assert.True(TTUIPage.IsShowing<UIDToast>());
        Assert.Equal("second", Page<UIDToast>()!.TxtToast);
        Host.RunSeconds(2 * UIDToast.FADE_TIME + 0.1f);
        Assert.False(TTUIPage.IsShowing<UIDToast>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_button_under_a_toast_still_takes_taps(bool isCenter)
    {
        var canvas = Canvas.CreateRoot("Below");
        var clicks = 0;
        // Placed at the same height as the toast's strip, the middle or BottomY, so that the tap
        // lands where the toast covers the button.
        var under = Plinthbox.Kit.ViewKit.Button(canvas, "Under", new System.Numerics.Vector2(0, isCenter ? 0f : UIDToastView.BottomY),
            new System.Numerics.Vector2(300, 88), "Play", onClick: () => clicks++);

        Platform.ShowToast("over the button", true, isCenter);
        Host.RunSeconds(0.5f);
        Host.Tap(CentreOf(under.Face.Owner));

        // The toast must still be up after the tap; otherwise the click would prove nothing about
        // tapping through it.
        Assert.True(TTUIPage.IsShowing<UIDToast>());
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The third case has an empty negative text, which hides that button and leaves the positive
    /// one as the sole way to answer.
    /// </summary>
    [Theory]
    [InlineData("Yes", "No", "Yes")]
    [InlineData("Yes", "No", "No")]
    [InlineData("Go", "", "Go")]
    public void An_alert_dialog_shows_its_texts_and_either_button_closes_it(string positive, string negative, string tapped)
    {
        Platform.ShowAlertDialog("Reset?", "All progress goes.", positive, negative);
        Host.RunFrames(1);
        var alert = Page<UIDAlertDialog>()!;

        Assert.Equal("Reset?", alert.txtTitle.Value);
        Assert.Equal("All progress goes.", alert.txtMessage.Value);
        Assert.Equal(negative.Length > 0, alert.btnNegative.Owner.ActiveSelf);
        // Picks the button by its text, so the two texts in a case must differ.
        var button = tapped == positive ? alert.btnPositive : alert.btnNegative;
        Assert.Equal(tapped, button.Label!.Value);
        Host.Tap(CentreOf(button.Face.Owner));

        Assert.False(TTUIPage.IsShowing<UIDAlertDialog>());
        Assert.Equal(1, LinesWith($"alert dialog \"Reset?\" answered: {tapped}"));
    }

    [Fact]
    public void An_alert_with_no_button_names_gets_an_OK_and_Esc_answers_it()
    {
        Platform.ShowAlertDialog("Note", "Saved.", "", "");
        Host.RunFrames(1);
        var alert = Page<UIDAlertDialog>()!;

        // With both names empty the positive button falls back to the default text, so the dialog
        // can still be answered.
        Assert.Equal(UIDAlertDialogView.DefaultPositive, alert.btnPositive.Label!.Value);
        // Calls the page's own handler directly: Handled means that it used up the Esc, and the
        // page must be closed as a result.
        Assert.Equal(EscapeAnswer.Handled, alert.OnEscape());
        Assert.False(TTUIPage.IsShowing<UIDAlertDialog>());
    }

    [Fact]
    public void The_network_settings_and_a_store_link_are_logged_and_the_link_is_toasted_never_opened()
    {
        // Carries a link for both stores; the log line and the toast must show the Android one.
        var frame = new SceneObject("Preview").AddComponent<ToolVistaFrameAni>();
        frame.identifier = "merge";
        frame.linkAndroid = "market://details?id=merge";
        frame.linkIOS = "itms-apps://merge";

        Platform.ShowNetworkSetting();
        Platform.StartStoreByIdentifier(frame);

        Assert.Equal(1, LinesWith(DesktopActivityTool.SettingsLine));
        Assert.Equal(1, LinesWith("store link of \"merge\": market://details?id=merge (not opened on the desktop)"));
        Assert.Equal("market://details?id=merge", Page<UIDToast>()!.TxtToast);
    }

    [Fact]
    public void A_call_the_plug_in_does_not_have_is_one_line_and_does_nothing()
    {
        var plugIn = new DesktopActivityTool(Host);

        Assert.Null(plugIn.CallStatic("vibrate", 30));
        // The method exists under this name but not for a lone string: a call is matched by its
        // argument types too, and a mismatch is reported like an unknown name.
        Assert.Null(plugIn.CallStatic("showToastOnEngine", "text only"));

        Assert.Equal(2, Problems.Count);
        Assert.Contains("no method \"vibrate\" taking (Int32)", Problems[0]);
        Assert.Contains("no method \"showToastOnEngine\" taking (String)", Problems[1]);
        Assert.False(TTUIPage.IsShowing<UIDToast>());
    }

    [Fact]
    public void A_host_message_to_a_missing_object_or_method_or_one_that_fails_is_one_line()
    {
        // Messages are addressed by scene object name and method name, so "Receiver" here must
        // match the calls below.
        var target = new SceneObject("Receiver").AddComponent<Receiver>();

        Assert.False(HostMessages.Send("Nobody", "ReceiveNetworkChange", "1"));
        Assert.False(HostMessages.Send("Receiver", "NoSuchMethod", "1"));
        Assert.True(HostMessages.Send("Receiver", nameof(Receiver.Take), "hello"));
        // True means that a method took the message, not that it succeeded: Fail throws, and the
        // exception becomes a log line instead of reaching the sender.
        Assert.True(HostMessages.Send("Receiver", nameof(Receiver.Fail), "x"));

        Assert.Equal(["hello"], target.Taken);
        // Four messages, three lines: the one that Take accepts logs no problem.
        Assert.Equal(3, Problems.Count);
        Assert.Contains("no scene object \"Nobody\"", Problems[0]);
        Assert.Contains("nothing on \"Receiver\" takes it", Problems[1]);
        Assert.Contains("failed: InvalidOperationException: receiver broke", Problems[2]);
    }

    /// <summary>
    /// Target for the host messages, with one method that keeps its text and one that throws.
    /// </summary>
    public sealed class Receiver : Component
    {
        public List<string> Taken { get; } = new();

        public void Take(string text) => Taken.Add(text);

        public void Fail(string text) => throw new InvalidOperationException("receiver broke");
    }
}

/// <summary>A plug-in that records the calls and answers from a table.</summary>
internal sealed class ScriptedActivityTool(Func<string, string?> answer) : IActivityTool
{
    public List<string> Calls { get; } = new();

    /// <summary>
    /// Null until "init" arrives, so a test can tell a plug-in that was never reached.
    /// </summary>
    public string? InitName { get; private set; }

    public string? CallStatic(string method, params object[] args)
    {
        // Recorded before the answer is looked up, so a call stays in the list even if the table
        // throws, as an emptied queue would.
        Calls.Add(method);
        if (method == "init") InitName = (string)args[0];
        // Init goes through the table as well, so the table must cope with method names that it
        // does not expect.
        return answer(method);
    }
}
