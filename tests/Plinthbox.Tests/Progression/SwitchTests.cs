/*
 * Checks that the sound and vibration switches start on, reach the audio and vibration controls as
 * soon as they are set, and are saved only on a real change. Set and Applied turn a switch's name
 * into its setter and its visible effect, so one theory body serves both. Tests call Init before
 * touching a switch, and xUnit builds a new instance, with its own fixture, for each test case.
 */
namespace Plinthbox.Tests.Progression;

public sealed class SwitchTests : IDisposable
{
    private readonly ProgressionFixture _f = new();

    public void Dispose() => _f.Dispose();

    private string SettingsFile => _f.FileOf("plinthboxInt");

    /// <summary>
    /// The three volumes add up to 3 when sound is on, which is the exact sum Applied looks for.
    /// </summary>
    private static float Volume => AudioControl.Instance.BgVolume + AudioControl.Instance.EffectVolume + AudioControl.Instance.VoiceVolume;

    public static TheoryData<string> Switches => new() { "sound", "vibration" };

    private void Set(string name, bool on)
    {
        if (name == "sound") _f.Data.IsSound = on;
        else _f.Data.IsVibration = on;
    }

    private bool Applied(string name) => name == "sound" ? Volume == 3f : VibrationControl.Instance.IsVibrate;

    [Fact]
    public void With_nothing_saved_both_switches_start_on_and_nothing_is_written()
    {
        _f.Data.Init();

        Assert.True(_f.Data.IsSound);
        Assert.True(_f.Data.IsVibration);
        Assert.Equal(3f, Volume);
        Assert.True(VibrationControl.Instance.IsVibrate);
        Assert.False(File.Exists(SettingsFile));
    }

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_switch_is_written_only_when_it_changes(string name)
    {
        _f.Data.Init();

        Set(name, true);
        Assert.False(File.Exists(SettingsFile));

        Set(name, false);
        Assert.True(File.Exists(SettingsFile));
        Assert.False(Applied(name));
        // With the file gone, the next check shows whether the repeated "off" writes it again.
        File.Delete(SettingsFile);

        Set(name, false);
        Assert.False(File.Exists(SettingsFile));

        Set(name, true);
        Assert.True(File.Exists(SettingsFile));
        Assert.True(Applied(name));
    }

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_switch_turned_off_is_off_again_after_a_restart(string name)
    {
        _f.Data.Init();
        Set(name, false);

        _f.Restart();

        Assert.False(name == "sound" ? _f.Data.IsSound : _f.Data.IsVibration);
        Assert.False(Applied(name));
        Assert.True(name == "sound" ? _f.Data.IsVibration : _f.Data.IsSound);
    }
}
