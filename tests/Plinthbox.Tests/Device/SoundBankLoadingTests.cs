/*
 * Checks when the sound player gets its clips made: none on creation, one per name on first play,
 * and music possibly some frames after the play call. Each test starts from the fresh host of
 * SoundHost. A test that has to count or replace the making calls RegisterCountingClips before it
 * first touches AudioControl.Instance; the others let the player use the bank's own sounds.
 */
using Plinthbox.Engine;

namespace Plinthbox.Tests.DeviceServices;

public class SoundBankLoadingTests : SoundHost
{
    /// <summary>
    /// A name is absent until its factory first runs, so an empty dictionary means nothing was
    /// made.
    /// </summary>
    private readonly Dictionary<string, int> _made = new();

    /// <summary>Stands in for the bank under every name, counting what gets made.</summary>
    private void RegisterCountingClips()
    {
        foreach (var name in SoundBank.Names)
            Host.Resources.RegisterClip(name, () =>
            {
                _made[name] = _made.GetValueOrDefault(name) + 1;
                return Clip(name);
            });
    }

    [Fact]
    public void Creating_the_player_makes_no_sound_and_a_play_makes_only_its_own_once()
    {
        RegisterCountingClips();

        var audio = AudioControl.Instance;
        Assert.Empty(_made);

        audio.PlayEffectSound(Audio.EFF_BTN_CLICK, 0, 1);
        audio.PlayEffectSound(Audio.EFF_BTN_CLICK, 0, 1);

        // A count of 1 after two plays shows the clip was reused, and comparing the whole
        // dictionary shows no other name was made.
        Assert.Equal(new Dictionary<string, int> { [Audio.EFF_BTN_CLICK] = 1 }, _made);
    }

    [Fact]
    public void A_clip_registered_before_the_player_wins_over_the_bank()
    {
        RegisterCountingClips();

        AudioControl.Instance.PlayBgSound(Audio.BGM_HALL, 0);

        var voice = Assert.Single(Recorder.Voices);
        // SoundHost.Clip builds at 1000 samples a second and the bank at 22050 or 44100, so the
        // rate tells whose clip was played.
        Assert.Equal(1000, voice.Clip.SampleRate);
    }

    [Fact]
    public void Every_name_is_known_to_a_player_on_a_bare_host()
    {
        var audio = AudioControl.Instance;

        foreach (var name in SoundBank.Names.Where(n => !SoundBank.MusicNames.Contains(n)))
            audio.PlayEffectSound(name, 0, 1);

        Assert.Equal(SoundBank.Names.Count - SoundBank.MusicNames.Count, Recorder.Voices.Count);
        Assert.DoesNotContain(Lines, l => l.Kind == LogKind.Error);
    }

    [Fact]
    public void Bank_music_starts_looping_once_it_is_made()
    {
        var audio = AudioControl.Instance;

        audio.PlayBgSound(Audio.BGM_PUZZLE, 0);
        // The track may still be in the making on a worker thread: frames go on meanwhile.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            Host.RunFrames(1);
            return Recorder.Voices.Count > 0;
        }, TimeSpan.FromSeconds(20)));

        var voice = Assert.Single(Recorder.Voices);
        Assert.Equal((Audio.BGM_PUZZLE, true), (voice.Clip.Name, voice.Loop));
        Assert.Same(voice.Clip, Host.Resources.LoadClip(Audio.BGM_PUZZLE));
    }
}
