/*
 * Checks playlists given to AudioControl.PlayBgSound: how one clip follows another, and how a
 * single track, a stop, an empty list or a clip without length ends or prevents them. Tests start
 * a playlist, move time on through Host and compare the voices started.
 */
using Plinthbox.Engine;

namespace Plinthbox.Tests.DeviceServices;

public class MusicPlaylistTests : SoundHost
{
    private readonly AudioControl _audio;
    private readonly List<string> _names = ["a", "b", "c"];

    /// <summary>
    /// The clips last 0.2, 0.3 and 0.1 seconds, so one round takes about 0.6.
    /// </summary>
    public MusicPlaylistTests() =>
        _audio = Manager(Clip("a", 0.2f, 0.1f), Clip("b", 0.3f, 0.2f), Clip("c", 0.1f, 0.3f));

    [Fact]
    public void An_in_order_playlist_plays_each_clip_once_as_the_one_before_ends_and_wraps()
    {
        _audio.PlayBgSound(_names, inOrder: true, 0);

        Host.RunSeconds(0.15f);
        Assert.Equal(["a"], Played);
        Assert.True(Host.RunUntil(() => Recorder.Voices.Count == 4, 120));

        Assert.Equal(["a", "b", "c", "a"], Played);
        Assert.All(Recorder.Voices, v => Assert.False(v.Loop));
        Assert.All(Recorder.Voices.Take(3), v => Assert.True(v.Stopped));
        // The index names the clip to play next: after a, b, c and a again it points at b.
        Assert.Equal(1, _audio.bgAudioIndex);
    }

    [Fact]
    public void A_random_playlist_keeps_picking_from_its_names()
    {
        _audio.PlayBgSound(_names, inOrder: false, 0);

        Assert.True(Host.RunUntil(() => Recorder.Voices.Count == 12, 600));

        Assert.Subset(_names.ToHashSet(), Played.ToHashSet());
        // With even picks, twelve of the same name would come up only about once in 177147 runs.
        Assert.True(Played.Distinct().Count() > 1);
        Assert.Equal(0, _audio.bgAudioIndex);
    }

    [Fact]
    public void A_playlist_with_a_delay_waits_before_its_first_clip()
    {
        _audio.PlayBgSound(_names, inOrder: true, 0.5f);

        Host.RunSeconds(0.45f);
        Assert.Empty(Recorder.Voices);
        Host.RunSeconds(0.1f);
        Assert.Equal(["a"], Played);
        // The first clip started at about 0.5 and lasts 0.2, so by 0.77 the second is playing.
        Host.RunSeconds(0.22f);

        Assert.Equal(["a", "b"], Played);
    }

    [Fact]
    public void An_empty_playlist_is_refused_with_one_line()
    {
        _audio.PlayBgSound(new List<string>(), inOrder: true, 0);

        Assert.Empty(Recorder.Voices);
        Assert.Equal((LogKind.Error, "A playlist needs at least one clip name."), Assert.Single(Lines));
    }

    [Theory]
    [InlineData("a single track")]
    [InlineData("a stop")]
    public void Music_played_or_stopped_after_a_playlist_ends_it(string next)
    {
        _audio.PlayBgSound(_names, inOrder: true, 0);
        Host.RunSeconds(0.1f);

        if (next == "a stop") _audio.StopBgSound();
        else _audio.PlayBgSound("c", 0);
        var count = Recorder.Voices.Count;
        // Longer than a whole round, so a playlist still alive would add voices.
        Host.RunSeconds(1f);

        Assert.Equal(count, Recorder.Voices.Count);
        // The single track lasts only 0.1 seconds and is still playing a second later, because it
        // loops.
        Assert.Equal(next != "a stop", _audio.Owner.FindChild("BgAudioSource")!.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void A_playlist_clip_without_length_stops_the_playlist_with_one_line()
    {
        var audio = Manager(new AudioClip("empty", [], 1000));

        audio.PlayBgSound(["empty"], inOrder: true, 0);
        Host.RunFrames(5);

        // A clip with no samples is over at once, so a playlist that carried on could repeat the
        // error; five frames must give just one line.
        Assert.Equal((LogKind.Error, "Playlist clip 'empty' has no length; the playlist stops."), Assert.Single(Lines));
    }
}
