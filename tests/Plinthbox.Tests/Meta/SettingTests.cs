/*
 * Taps the two switches of the settings page and compares the saved value, the live sound or
 * vibration control, the page's look objects and the floating message. Each test restarts the
 * fixture first, then calls Open, which builds the UI root, shows the page and runs a frame. After
 * a second restart the test opens the page again, so what it reads there can only come from saved
 * data.
 */
using Plinthbox.Engine;
using Plinthbox.Tests.Progression;

namespace Plinthbox.Tests.Meta;

/// <summary>The settings page over a data folder that outlives restarts.</summary>
public sealed class SettingTests : IDisposable
{
    private readonly ProgressionFixture _f = new();

    public void Dispose() => _f.Dispose();

    private UIDSetting Open()
    {
        // Registers a silent clip of 441 samples at 44100 Hz, which is 10 ms, under the click
        // sound's name before any button is tapped.
        _f.Host.Resources.RegisterClip(Audio.EFF_BTN_CLICK, () => new AudioClip(Audio.EFF_BTN_CLICK, new float[441], 44100));
        UIRootObjects.Build();
        var page = UIDSetting.Show()!;
        _f.Host.RunFrames(1);
        return page;
    }

    private void Tap(Toggle toggle)
    {
        // The rectangle's centre is local to the toggle, so it is transformed before it serves as
        // a tap position.
        _f.Host.Tap(toggle.Owner.Transform.TransformPoint(toggle.Owner.Rect!.Rect.Center));
        _f.Host.RunFrames(1);
    }

    /// <summary>
    /// Looks the message page up by its full type name and gives an empty array when there is none.
    /// </summary>
    private static string[] Floating() =>
        TTUIPage.m_allPages!.TryGetValue(typeof(UIDFloatingMsg).FullName!, out var p) ? ((UIDFloatingMsg)p).OnScreen.Select(m => m.Text).ToArray() : [];

    [Fact]
    public void The_switches_turn_off_with_their_look_and_message_and_stay_off_after_a_restart()
    {
        _f.Restart();
        var page = Open();
        Assert.Equal((true, true), (page.togSound.IsOn, page.togVibration.IsOn));
        // The "Nor" object is active while the switch is off and the "Slt" object while it is on.
        Assert.Equal((false, true), (page.soundNorObj.ActiveSelf, page.soundSltObj.ActiveSelf));

        Tap(page.togSound);
        Assert.False(_f.Data.IsSound);
        Assert.Equal(0f, AudioControl.Instance.EffectVolume);
        Assert.Equal((true, false), (page.soundNorObj.ActiveSelf, page.soundSltObj.ActiveSelf));
        Assert.Contains("SOUND IS TURNED OFF", Floating());

        Tap(page.togVibration);
        Assert.False(_f.Data.IsVibration);
        Assert.False(VibrationControl.Instance.IsVibrate);
        Assert.Equal((true, false), (page.vibNorObj.ActiveSelf, page.vibSltObj.ActiveSelf));
        // Only switching on may play the heavy sample, so switching off must leave it out of the
        // played list.
        Assert.DoesNotContain(HapticKind.HeavyImpact, VibrationControl.Instance.Haptics.Played);

        _f.Restart();
        page = Open();
        Assert.Equal((false, false), (_f.Data.IsSound, _f.Data.IsVibration));
        Assert.Equal((false, false), (page.togSound.IsOn, page.togVibration.IsOn));
        Assert.Equal((true, false, true, false), (page.soundNorObj.ActiveSelf, page.soundSltObj.ActiveSelf, page.vibNorObj.ActiveSelf, page.vibSltObj.ActiveSelf));
    }

    [Fact]
    public void Turning_vibration_on_plays_the_heavy_sample_and_sound_on_says_so()
    {
        _f.Restart();
        // Set between the restart and Open, so that each tap starts from off and switches on.
        _f.Data.IsSound = false;
        _f.Data.IsVibration = false;
        var page = Open();
        Tap(page.togVibration);
        Assert.True(_f.Data.IsVibration);
        Assert.Equal([HapticKind.HeavyImpact], VibrationControl.Instance.Haptics.Played);
        Assert.Contains("VIBRATION IS TURNED ON", Floating());
        Tap(page.togSound);
        Assert.True(_f.Data.IsSound);
        Assert.Contains("SOUND IS TURNED ON", Floating());
    }
}
