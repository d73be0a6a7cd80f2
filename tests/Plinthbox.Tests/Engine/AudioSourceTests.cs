/*
 * Checks how an audio source turns Play, PlayOneShot, Stop and its settings into voices on a
 * recording device that makes no judgement by ear. Each test gets a new source from the
 * constructor, then reads the recorder's voice list, which keeps stopped voices in the order they
 * were started. Host time has to be run forward for a clip to reach its end.
 */
using Plinthbox.Engine;

namespace Plinthbox.Tests.Engine;

public class AudioSourceTests : HostTest
{
    /// <summary>
    /// At 44100 samples a second, 44100 mono samples last 1 s and the 4410 of the blip last 0.1 s;
    /// the run times in the tests depend on these lengths.
    /// </summary>
    private readonly AudioClip _music = new("music", new float[44100], 44100);
    private readonly AudioClip _blip = new("blip", new float[4410], 44100);
    private readonly AudioSource _source;

    public AudioSourceTests() => _source = new SceneObject("Music").AddComponent<AudioSource>();

    private RecordingAudioDevice Recorder => Host.Recorder!;

    [Fact]
    public void A_looping_clip_keeps_playing_and_a_one_shot_ends_after_its_length()
    {
        _source.Clip = _music;
        _source.Loop = true;
        _source.Play();
        _source.PlayOneShot(_blip);

        Assert.Equal(new[] { ("music", true), ("blip", false) }, Recorder.Voices.Select(v => (v.Clip.Name, v.Loop)));
        Host.RunSeconds(0.05f);
        // Voice numbers count from 1 while the Voices list counts from 0, so 2 is the blip. After
        // 0.05 s it is halfway through its 0.1 s.
        Assert.True(Recorder.IsPlaying(2));

        Host.RunSeconds(3f);

        Assert.True(_source.IsPlaying);
        Assert.False(Recorder.IsPlaying(2));
    }

    [Fact]
    public void A_clip_that_does_not_loop_stops_after_its_length()
    {
        _source.Clip = _blip;
        _source.Play();
        Assert.True(_source.IsPlaying);

        Host.RunSeconds(0.2f);

        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void Volume_and_mute_reach_the_clip_and_the_one_shots_that_are_playing()
    {
        _source.Clip = _music;
        _source.Loop = true;
        _source.Volume = 0.8f;
        _source.Play();
        _source.PlayOneShot(_music, 0.5f);
        // A one-shot sounds at source volume times its own scale: 0.8 x 0.5 = 0.4, and later 0.5 x
        // 0.5 = 0.25.
        Assert.Equal(new[] { 0.8f, 0.4f }, Recorder.Voices.Select(v => v.Volume));

        _source.Mute = true;
        Assert.Equal(new[] { 0f, 0f }, Recorder.Voices.Select(v => v.Volume));

        _source.Mute = false;
        _source.Volume = 0.5f;
        Assert.Equal(new[] { 0.5f, 0.25f }, Recorder.Voices.Select(v => v.Volume));

        // Volume is held to at most 1, so 3 reads back as 1.
        _source.Volume = 3f;
        Assert.Equal(1f, _source.Volume);
    }

    [Fact]
    public void Playing_again_replaces_the_voice_and_destroying_the_source_stops_every_voice()
    {
        _source.Clip = _music;
        _source.Loop = true;
        _source.Play();
        // Pitch is set between the two plays, so finding 1.5 on the second voice shows that a new
        // voice takes the source's current pitch.
        _source.Pitch = 1.5f;
        _source.Play();
        _source.PlayOneShot(_music);

        Assert.True(Recorder.Voices[0].Stopped);
        Assert.Equal(1.5f, Recorder.Voices[1].Pitch);

        SceneObject.Destroy(_source.Owner);

        Assert.All(Recorder.Voices, v => Assert.True(v.Stopped));
    }

    [Fact]
    public void Play_without_a_clip_plays_nothing()
    {
        _source.Play();

        Assert.Empty(Recorder.Voices);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void Stop_silences_the_one_shots_too_while_play_leaves_them_sounding()
    {
        _source.Clip = _music;
        // The blip starts first and so is Voices[0]; the Play after it must leave it sounding,
        // whereas Stop ends both.
        _source.PlayOneShot(_blip);
        _source.Play();
        Assert.False(Recorder.Voices[0].Stopped);

        _source.Stop();

        Assert.All(Recorder.Voices, v => Assert.True(v.Stopped));
    }
}
