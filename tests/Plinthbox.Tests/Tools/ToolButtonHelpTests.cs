/*
 * Follows a button tap through to the sound it makes, and tests the effect player's overlap and
 * delay directly. The host's recorder lists the voices started, which stands for what would be
 * heard. MakeButton's handler logs into a shared list, so the order of handler and sound can be
 * checked.
 */
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Tools;

public class ToolButtonHelpTests
{
    private readonly ToolHost _t = new();
    /// <summary>
    /// 4410 zero samples at 44100 per second: a tenth of a second of silence.
    /// </summary>
    private readonly AudioClip _click = new(Audio.EFF_BTN_CLICK, new float[4410], 44100);
    private readonly List<string> _order = new();

    /// <summary>
    /// Registered before a test runs, because the sound is looked up by name.
    /// </summary>
    public ToolButtonHelpTests() => _t.Host.Resources.RegisterClip(Audio.EFF_BTN_CLICK, () => _click);

    private ToolButtonHelp MakeButton()
    {
        var obj = ToolHost.Panel("Button");
        // The rect needs a real size for the tests' tap at zero to hit it.
        obj.Rect!.SizeDelta = new Vector2(200, 100);
        obj.AddComponent<Image>();
        var button = obj.AddComponent<ToolButtonHelp>();
        // Notes how many voices exist when the handler runs, so "handler:0" proves that the click
        // sound came later.
        button.OnClick.AddListener(() => _order.Add("handler:" + _t.Host.Recorder!.Voices.Count));
        return button;
    }

    [Fact]
    public void A_tap_runs_the_handlers_then_plays_the_click_on_the_effect_channel()
    {
        MakeButton();

        _t.Host.Tap(Vector2.Zero);

        var voice = Assert.Single(_t.Host.Recorder!.Voices);
        Assert.Equal((Audio.EFF_BTN_CLICK, false, 1f), (voice.Clip.Name, voice.Loop, voice.Pitch));
        Assert.Equal(["handler:0"], _order);
        var channel = AudioControl.Instance.Owner.FindChild("EffectAudioSource");
        Assert.NotNull(channel?.GetComponent<AudioSource>());
    }

    [Fact]
    public void A_button_switched_off_stays_silent()
    {
        var button = MakeButton();
        button.Interactable = false;

        _t.Host.Tap(Vector2.Zero);

        Assert.Empty(_t.Host.Recorder!.Voices);
        Assert.Empty(_order);
    }

    [Fact]
    public void Two_clicks_in_one_frame_overlap_as_one_shots()
    {
        AudioControl.Instance.PlayEffectSound(Audio.EFF_BTN_CLICK, 0, 1);
        // No frame runs between the calls, and the second must not cut off the first.
        AudioControl.Instance.PlayEffectSound(Audio.EFF_BTN_CLICK, 0, 1);

        Assert.Equal(2, _t.Host.Recorder!.Voices.Count(v => !v.Stopped));
    }

    [Fact]
    public void A_delayed_effect_waits_its_seconds()
    {
        AudioControl.Instance.PlayEffectSound(Audio.EFF_BTN_CLICK, 0.5f, 1.2f);
        // 0.4 s is short of the 0.5 s delay; the next 0.2 s passes it.
        _t.Host.RunSeconds(0.4f);
        Assert.Empty(_t.Host.Recorder!.Voices);

        _t.Host.RunSeconds(0.2f);

        Assert.Equal(1.2f, Assert.Single(_t.Host.Recorder.Voices).Pitch);
    }
}
