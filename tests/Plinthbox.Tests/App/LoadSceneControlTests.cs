/*
 * Follows LoadSceneControl from the hall into a game and back. A load closes the hall, shows a
 * progress page that climbs to 100, then builds the scene; an unload removes it and reopens the
 * hall. The tests step frames until IsLoading drops, then check the pages, the scene list and the
 * control's own record of what runs. Requests that come too early, scenes that cannot be built and
 * an unload without a scene are covered too.
 */
using Plinthbox.Ads.Sim;
using Plinthbox.Engine;
using Plinthbox.Kit;
using Plinthbox.Tests.Dialogs;

namespace Plinthbox.Tests.App;

/// <summary>A game scene loaded over the hall with the progress page, and unloaded back to it.</summary>
public sealed class LoadSceneControlTests : DialogTest
{
    private const string Rush = "GameNumRush";

    public LoadSceneControlTests()
    {
        // Makes the game scenes known to the host by name; a load of an unknown name ends back in
        // the hall.
        GameScenes.Register(Host);
        InitAndStart();
        UIDMainHall.Show();
        Host.RunFrames(2);
    }

    private static LoadSceneControl Scenes => LoadSceneControl.Instance;

    /// <summary>Runs the load to its end, noting the percentage the page showed on each frame.</summary>
    private List<int> LoadAndWatch(string scene, GameName game)
    {
        Scenes.LoadSceneAsync(scene, game, null);
        var seen = new List<int>();
        // At one percent a frame a load needs a little over 100 frames; the limit of 400 turns one
        // that hangs into a failed assertion below and not an endless loop.
        for (var frame = 0; frame < 400 && Scenes.IsLoading; frame++)
        {
            Host.RunFrames(1);
            if (Showing<UIDProgress>()) seen.Add(int.Parse(Page<UIDProgress>()!.Text.TrimEnd('%')));
        }
        Assert.False(Scenes.IsLoading, "the load never ended");
        return seen;
    }

    /// <summary>Notes what the progress page says as each frame is drawn.</summary>
    private sealed class DrawnProgress : Component
    {
        public readonly List<int> Seen = new();

        /// <summary>
        /// Samples from inside the frame, where LoadAndWatch looks after the frame has ended.
        /// </summary>
        protected internal override void OnLateUpdate()
        {
            if (TTUIPage.IsShowing<UIDProgress>()) Seen.Add(int.Parse(Page<UIDProgress>()!.Text.TrimEnd('%')));
        }
    }

    [Fact]
    public void A_load_climbs_one_percent_a_drawn_frame_to_100_then_builds_the_scene_over_the_hall()
    {
        // Has to exist before the load starts, or the first percentage would be missed and seen[0]
        // would not be 1.
        var probe = new SceneObject("Probe").AddComponent<DrawnProgress>();
        var called = 0;
        Scenes.LoadSceneAsync(Rush, GameName.NumRush, () => called++);
        // No frame has run yet, so the hall closes and the scene name and game are recorded within
        // the call itself.
        Assert.False(Showing<UIDMainHall>());
        Assert.Equal(Rush, Scenes.AdditiveSceneName);
        Assert.Equal(GameName.NumRush, Scenes.RunGameNameType);

        Assert.True(Host.RunUntil(() => !Scenes.IsLoading, 400), "the load never ended");

        var seen = probe.Seen;
        // Pairs each value with the next one: 1, 2, 3 gives (1, 2) and (2, 3), and each step has
        // to be 1, so a skipped or repeated percentage fails.
        Assert.All(seen.Zip(seen.Skip(1)), step => Assert.Equal(1, step.Second - step.First));
        Assert.Equal(1, seen[0]);
        Assert.Equal(100, Scenes.DisplayProgress);
        Assert.Equal(1, called);
        Assert.False(Showing<UIDProgress>());
        Assert.NotNull(Host.Scenes.GetScene(Rush));
        // The hall's banner is gone once the game is up; it has to be loaded again on the way
        // back.
        Assert.Null(GGMobAdLoadBanner.Instance.BannerView);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_second_load_while_one_runs_or_a_game_is_loaded_is_ignored()
    {
        Scenes.LoadSceneAsync(Rush, GameName.NumRush, null);
        Host.RunFrames(3);
        Scenes.LoadSceneAsync("GameNumTen", GameName.NumTen, null);
        Assert.True(Host.RunUntil(() => !Scenes.IsLoading, 400));
        // The earlier request came during a load, this one comes with a game already up. Both are
        // refused for their own reason, which makes the two log lines counted below.
        Scenes.LoadSceneAsync("GameNumMerge", GameName.NumMerge, null);
        Host.RunFrames(200);

        Assert.NotNull(Host.Scenes.GetScene(Rush));
        Assert.Null(Host.Scenes.GetScene("GameNumTen"));
        Assert.Null(Host.Scenes.GetScene("GameNumMerge"));
        Assert.Equal(GameName.NumRush, Scenes.RunGameNameType);
        Assert.Equal(2, Problems.Count(p => p.Contains("the request is ignored")));
    }

    /// <summary>
    /// The first scene is never registered, the second has a builder that throws, so the load fails
    /// at two different points with a different line for each.
    /// </summary>
    public static TheoryData<string, string> Failed => new()
    {
        { "GameNumNowhere", "is not registered; back to the hall" },
        { "GameNumBroken", "could not be built; back to the hall" },
    };

    [Theory]
    [MemberData(nameof(Failed))]
    public void A_scene_that_is_missing_or_fails_to_build_brings_the_hall_back(string scene, string line)
    {
        Host.Scenes.Register("GameNumBroken", s =>
        {
            // Made before the throw, so that the test can see whether objects of a half-built
            // scene are cleared away.
            new SceneObject("HalfBuilt");
            throw new InvalidOperationException("no board");
        });
        LoadAndWatch(scene, GameName.NumRush);

        Assert.Contains(Problems, p => p.Contains(line));
        Assert.Null(Host.Scenes.GetScene(scene));
        Assert.Null(Host.Scenes.FindRoot("HalfBuilt"));
        Assert.Equal(GameName.None, Scenes.RunGameNameType);
        Assert.Equal("", Scenes.AdditiveSceneName);
        Assert.True(Showing<UIDMainHall>());
        Assert.False(Showing<UIDProgress>());

        // The hall is usable: the next game loads.
        LoadAndWatch(Rush, GameName.NumRush);
        // A failed load that left IsLoading or the scene name set would have this second request
        // ignored.
        Assert.NotNull(Host.Scenes.GetScene(Rush));
    }

    [Fact]
    public void Unloading_with_no_game_scene_only_logs_and_leaves_the_hall_as_it_was()
    {
        // Closed by hand first, so that an unload which wrongly reopens the hall would be seen.
        TTUIPage.ClosePage<UIDMainHall>();
        Scenes.UnloadScene(null);
        Host.RunFrames(3);

        Assert.Contains(Messages, m => m.Kind == LogKind.Error && m.Text == "Scene is not loaded : ");
        Assert.False(Showing<UIDMainHall>());
        Assert.Null(Card);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Back_in_the_hall_the_feedback_page_opens_while_the_player_has_not_given_feedback(bool given, bool opens)
    {
        // Set before the way home, since the flag is looked at on the return to the hall; the page
        // opens when it is false.
        Profile.isHasFeedBack = given;
        LoadAndWatch("GameNumTen", GameName.NumTen);
        Scenes.UnloadScene(null);
        Host.RunFrames(2);

        Assert.True(Showing<UIDMainHall>());
        Assert.Equal(opens, Showing<UIDFeedBack>());
    }

    [Fact]
    public void Home_from_a_game_unloads_it_and_reopens_the_hall_with_its_music_an_interstitial_and_the_banner()
    {
        // A game still showing its coming-soon panel, whichever games have their play screens by now.
        const string soon = "GameComingSoonProbe";
        // Registered under a name of its own, so the test does not depend on what the real game
        // scenes build.
        Host.Scenes.Register(soon, scene => GameComingSoon.Build(scene, GameName.NumRush));
        LoadAndWatch(soon, GameName.NumRush);
        var game = Host.Scenes.GetScene(soon)!;
        // The button may sit under any root of the scene, so each is searched; First throws if
        // none has it.
        var home = game.Roots.Select(r => r.Find("ComingSoon/_btnHome")).First(b => b != null)!;
        var texts = new List<Text>();
        foreach (var root in game.Roots) root.GetComponentsInChildren(texts);
        Assert.Contains(GameComingSoon.Message, texts.Select(t => t.Value));

        TapOn(home.GetComponent<KitButton>()!);
        Host.RunFrames(3);

        Assert.Null(Host.Scenes.GetScene(soon));
        Assert.Equal(GameName.None, Scenes.RunGameNameType);
        Assert.Equal("", Scenes.AdditiveSceneName);
        Assert.True(Showing<UIDMainHall>());
        // The hall track is made on a worker thread the first time; give it real time.
        Assert.True(Host.RunUntil(() =>
        {
            // Headless frames pass far faster than real time. Two milliseconds a try over 3000
            // tries gives the worker thread at least six seconds.
            Thread.Sleep(2);
            return Host.Recorder!.Voices.Any(v => v.Clip.Name == Audio.BGM_HALL);
        }, 3000), "no hall music");
        Assert.True(Host.RunUntil(() => Card is { Format: SimAdFormat.Interstitial }, 120), "no interstitial on the way home");
        // The card may refuse to close at first. If the direct try fails, frames run until it can
        // be closed and the close succeeds, for at most 600 frames.
        Assert.True(Card!.Close() || Host.RunUntil(() => Card!.CanClose && Card.Close(), 600));
        Assert.True(Host.RunUntil(() => GGMobAdLoadBanner.Instance.BannerView is { IsLoaded: true }, 120), "no banner back in the hall");
    }
}
