/*
 * Checks AudioControl through the voices that reach a recorder. The control plays on three child
 * sources, for music, effects and voices. Tests call it, move time on through Host where a delay
 * matters, then read Recorder.Voices, which lists voices in the order they started, or the logged
 * Lines when a clip is unknown.
 */
using Plinthbox.Engine;

namespace Plinthbox.Tests.DeviceServices;

public class AudioManagerTests : SoundHost
{
    private readonly AudioControl _audio;

    public AudioManagerTests()
    {
        _audio = Manager(Clip(Audio.BGM_HALL), Clip(Audio.BGM_RUSH), Clip(Audio.EFF_BTN_CLICK), Clip(Audio.EFF_COMBO_GOOD));
        // Each channel at its own level, so a voice shows which channel played it.
        _audio.BgVolume = 0.75f;
        _audio.EffectVolume = 0.5f;
        _audio.VoiceVolume = 0.25f;
    }

    /// <summary>
    /// Holds the call kind for Play, the channel's volume and whether the voice loops. The volumes
    /// must match those set in the constructor.
    /// </summary>
    public static TheoryData<string, float, bool> Calls => new()
    {
        { "music", 0.75f, true },
        { "effect", 0.5f, false },
        { "voice", 0.25f, false },
    };

    /// <summary>
    /// Only the effect call takes a pitch, and 1.25 differs from the normal 1 so that a lost pitch
    /// shows.
    /// </summary>
    private void Play(string kind, string clipName)
    {
        switch (kind)
        {
            case "music": _audio.PlayBgSound(clipName, 0); break;
            case "effect": _audio.PlayEffectSound(clipName, 0, 1.25f); break;
            default: _audio.PlayVoiceSound(clipName); break;
        }
    }

    [Theory]
    [MemberData(nameof(Calls))]
    public void Each_call_plays_on_its_own_channel_looping_only_the_music(string kind, float channelVolume, bool loops)
    {
        Play(kind, kind == "music" ? Audio.BGM_HALL : Audio.EFF_BTN_CLICK);

        var voice = Assert.Single(Recorder.Voices);
        Assert.Equal((channelVolume, loops), (voice.Volume, voice.Loop));
        Assert.Equal(kind == "effect" ? 1.25f : 1f, voice.Pitch);
    }

    [Fact]
    public void The_three_channels_are_children_and_only_the_created_music_channel_loops()
    {
        var loops = new[] { "BgAudioSource", "EffectAudioSource", "VoiceAudioSource" }.Select(n => Channel(_audio, n).Loop);

        Assert.Equal([true, false, false], loops);
        // Creating the channels must not start a sound.
        Assert.Empty(Recorder.Voices);
    }

    [Fact]
    public void A_channel_placed_in_the_scene_is_used_as_it_is()
    {
        AudioControl audio;
        using (Host.Construct())
        {
            var holder = new SceneObject("Placed");
            var effect = new SceneObject("EffectAudioSource", holder).AddComponent<AudioSource>();
            effect.Volume = 0.3f;
            // The child is in place before the control is added, so the control can find it. A
            // volume still at 0.3 and a single child of that name show that no second source was
            // made.
            audio = holder.AddComponent<AudioControl>();
            audio.audioClipArray = [new LazyClip(Clip("tap"))];
        }

        audio.PlayEffectSound("tap", 0, 1);

        Assert.Equal(0.3f, Assert.Single(Recorder.Voices).Volume);
        Assert.Single(audio.Owner.Children, c => c.Name == "EffectAudioSource");
    }

    [Fact]
    public void New_music_stops_the_old_and_loops_on_the_music_channel()
    {
        _audio.PlayBgSound(Audio.BGM_HALL, 0);
        Host.RunFrames(3);

        _audio.PlayBgSound(Audio.BGM_RUSH, 0);

        Assert.Equal([Audio.BGM_HALL, Audio.BGM_RUSH], Played);
        var (hall, rush) = (Recorder.Voices[0], Recorder.Voices[1]);
        Assert.True(hall.Stopped);
        Assert.Equal((true, false, 0.75f), (rush.Loop, rush.Stopped, rush.Volume));
        Assert.Equal(Audio.BGM_RUSH, Channel(_audio, "BgAudioSource").Clip?.Name);
    }

    [Fact]
    public void Two_effects_in_one_frame_both_sound()
    {
        _audio.PlayEffectSound(Audio.EFF_BTN_CLICK, 0, 1);
        _audio.PlayEffectSound(Audio.EFF_BTN_CLICK, 0, 1);

        // Effects overlap: the second call must not cut off the first, unlike music.
        Assert.Equal(2, Recorder.Voices.Count(v => !v.Stopped && !v.Loop));
    }

    [Fact]
    public void A_delayed_effect_becomes_the_channel_clip_and_waits_for_scaled_time()
    {
        // At half speed the 0.5 second delay takes a full second of running: 0.9 gives 0.45 scaled
        // seconds and no sound, 1.1 gives 0.55 and the effect.
        Host.Time.TimeScale = 0.5f;
        _audio.PlayEffectSound(Audio.EFF_BTN_CLICK, 0.5f, 1);

        Host.RunSeconds(0.9f);
        Assert.Empty(Recorder.Voices);
        Host.RunSeconds(0.2f);

        Assert.Equal(Audio.EFF_BTN_CLICK, Assert.Single(Recorder.Voices).Clip.Name);
        Assert.Equal(Audio.EFF_BTN_CLICK, Channel(_audio, "EffectAudioSource").Clip?.Name);
    }

    [Fact]
    public void Delayed_music_starts_after_its_delay_unless_stopped_first()
    {
        _audio.PlayBgSound(Audio.BGM_HALL, 0.5f);
        Host.RunSeconds(0.4f);
        Assert.Empty(Recorder.Voices);
        Host.RunSeconds(0.2f);
        Assert.True(Assert.Single(Recorder.Voices).Loop);

        _audio.PlayBgSound(Audio.BGM_RUSH, 0.5f);
        // The stop must cancel the pending start as well as end the running track, so a full
        // second later the new music has still not played.
        _audio.StopBgSound();
        Host.RunSeconds(1f);

        Assert.Equal([Audio.BGM_HALL], Played);
        Assert.True(Recorder.Voices[0].Stopped);
    }

    [Fact]
    public void The_sound_switch_mutes_every_channel_and_restores_running_music()
    {
        _audio.PlayBgSound(Audio.BGM_HALL, 0);

        _audio.IsSound = false;
        _audio.PlayEffectSound(Audio.EFF_BTN_CLICK, 0, 1);
        _audio.PlayVoiceSound(Audio.EFF_COMBO_GOOD);
        // Muting does not block calls: the effect and the voice still start, at volume 0.
        Assert.All(Recorder.Voices, v => Assert.Equal(0f, v.Volume));
        Assert.Equal(3, Recorder.Voices.Count);

        _audio.IsSound = true;

        // Switching on sets each volume to 1 and does not bring back the constructor's 0.75, 0.5
        // and 0.25. The music voice was never stopped, so it goes on at 1.
        Assert.Equal([1f, 1f, 1f], new[] { _audio.BgVolume, _audio.EffectVolume, _audio.VoiceVolume });
        var music = Recorder.Voices[0];
        Assert.Equal((false, 1f), (music.Stopped, music.Volume));
    }

    [Theory]
    [InlineData("music")]
    [InlineData("effect")]
    [InlineData("voice")]
    public void An_unknown_name_logs_the_error_and_an_empty_line_and_plays_nothing(string kind)
    {
        Play(kind, "eff_missing");

        // An unknown clip does not throw; the log is the only sign of it.
        Assert.Empty(Recorder.Voices);
        Assert.Equal([(LogKind.Error, "Null audio found with name:eff_missing"), (LogKind.Info, "")], Lines);
    }

    [Fact]
    public void Of_two_clips_with_one_name_the_first_is_used()
    {
        var audio = Manager(Clip("dup", tag: 0.1f), Clip("dup", tag: 0.2f));

        // The tag shows up as the first sample, which tells the two clips of one name apart.
        Assert.Equal(0.1f, audio.GetAudioClip("dup")!.Samples[0]);
    }

    [Theory]
    [InlineData("music")]
    [InlineData("effect")]
    public void Stopping_a_channel_stops_its_clip(string kind)
    {
        // The 0.1 second delay makes the effect the channel's own clip, and the 0.15 seconds below
        // are enough for it to start. Undelayed effects are covered by the next test.
        if (kind == "music") _audio.PlayBgSound(Audio.BGM_HALL, 0);
        else _audio.PlayEffectSound(Audio.EFF_BTN_CLICK, 0.1f, 1);
        Host.RunSeconds(0.15f);

        if (kind == "music") _audio.StopBgSound();
        else _audio.StopEffectSound();

        Assert.True(Assert.Single(Recorder.Voices).Stopped);
    }

    [Theory]
    [InlineData("effect")]
    [InlineData("voice")]
    public void Stopping_a_channel_silences_its_one_shots(string kind)
    {
        Play(kind, Audio.EFF_COMBO_GOOD);
        Play(kind, Audio.EFF_BTN_CLICK);

        if (kind == "effect") _audio.StopEffectSound();
        else _audio.StopVoiceSound();

        Assert.Equal(2, Recorder.Voices.Count);
        // Both sounds overlap on one channel, so the stop has to reach each of them and not just
        // the latest.
        Assert.All(Recorder.Voices, v => Assert.True(v.Stopped));
    }
}
