/*
 * Presses M with the settings page absent, open and closed again, and reads back the saved switch,
 * the effect volume, the message and the page's look. Start itself restarts the fixture, so
 * calling it a second time is also a check that the choice was saved. The UI root must exist
 * before the key is pressed, which is why Start brings it up and runs a frame.
 */
using Plinthbox.Engine;
using Plinthbox.Tests.Progression;

namespace Plinthbox.Tests.Meta;

/// <summary>M flips the same saved sound switch as the settings page, with the page's message and look.</summary>
public sealed class SoundKeyTests : IDisposable
{
    private readonly ProgressionFixture _f = new();

    public void Dispose() => _f.Dispose();

    private void Start()
    {
        _f.Restart();
        _f.Host.Resources.RegisterClip(Audio.EFF_BTN_CLICK, () => new AudioClip(Audio.EFF_BTN_CLICK, new float[441], 44100));
        UIRootObjects.Build();
        // The hall's pages bring the root up in the game; here nothing else does.
        _ = TTUIRoot.Instance;
        _f.Host.RunFrames(1);
    }

    private void PressM()
    {
        _f.Host.PressKey(KeyCode.M);
        _f.Host.RunFrames(3);
    }

    /// <summary>
    /// Gives an empty array when no message page is registered, so a missing message fails the
    /// Contains check instead of throwing.
    /// </summary>
    private static string[] Floating() =>
        TTUIPage.m_allPages!.TryGetValue(typeof(UIDFloatingMsg).FullName!, out var p) ? ((UIDFloatingMsg)p).OnScreen.Select(m => m.Text).ToArray() : [];

    [Fact]
    public void M_mutes_and_unmutes_and_the_choice_survives_a_restart()
    {
        Start();
        PressM();
        Assert.False(_f.Data.IsSound);
        Assert.Equal(0f, AudioControl.Instance.EffectVolume);
        Assert.Contains("SOUND IS TURNED OFF", Floating());

        _f.Restart();
        Assert.False(_f.Data.IsSound);
        // Restarts once more without a key press; loading the saved choice must not flip it.
        Start();
        Assert.False(_f.Data.IsSound);

        PressM();
        Assert.True(_f.Data.IsSound);
        Assert.Contains("SOUND IS TURNED ON", Floating());
        _f.Restart();
        Assert.True(_f.Data.IsSound);
    }

    [Fact]
    public void The_settings_page_shows_what_M_set_whether_open_or_opened_later()
    {
        Start();
        var page = UIDSetting.Show()!;
        _f.Host.RunFrames(1);

        PressM();
        Assert.Equal((false, true, false), (page.togSound.IsOn, page.soundNorObj.ActiveSelf, page.soundSltObj.ActiveSelf));

        TTUIPage.ClosePage<UIDSetting>();
        _f.Host.RunFrames(1);
        // The page is closed for this second press, which turns the sound back on. The page opened
        // next must therefore take its look from the saved switch.
        PressM();
        page = UIDSetting.Show()!;
        _f.Host.RunFrames(1);
        Assert.Equal((true, false, true), (page.togSound.IsOn, page.soundNorObj.ActiveSelf, page.soundSltObj.ActiveSelf));

        // The page's own switch still works from the state M left.
        _f.Host.Tap(page.togSound.Owner.Transform.TransformPoint(page.togSound.Owner.Rect!.Rect.Center));
        _f.Host.RunFrames(1);
        Assert.False(_f.Data.IsSound);
    }
}
