/*
 * Checks scene loading, unloading, searching and failure handling through the host's scene
 * service. A test first registers a builder under a name; loading by that name then runs the
 * builder, and the parentless objects it makes become the scene's roots. LoadNow returns a
 * finished scene, while LoadAdditive returns an operation that advances as the test runs frames.
 * Recorder components write their hooks to a shared journal, so order can be compared as text.
 */
using Plinthbox.Engine;

namespace Plinthbox.Tests.Engine;

public class SceneTests : HostTest
{
    private readonly List<string> _journal = new();

    /// <summary>
    /// The recorder makes the root's hooks visible as "name.hook" entries, for example
    /// "HallRoot.create".
    /// </summary>
    private void RegisterWithRoot(string scene, string root) =>
        Host.Scenes.Register(scene, _ => new SceneObject(root).AddComponent(new Recorder(_journal)));

    [Fact]
    public void LoadNow_builds_the_registered_scene_and_puts_its_roots_in_it()
    {
        RegisterWithRoot("Hall", "HallRoot");

        var scene = Host.Scenes.LoadNow("Hall");

        Assert.NotNull(scene);
        Assert.Same(scene, Host.Scenes.GetScene("Hall"));
        var root = Assert.Single(scene.Roots);
        Assert.Equal("HallRoot", root.Name);
        Assert.Same(scene, root.Scene);
        Assert.Same(scene, Host.Scenes.ActiveScene);
        // No frame has run yet, so create and enable must have happened inside LoadNow itself.
        Assert.Equal(new[] { "HallRoot.create", "HallRoot.enable" }, _journal);
    }

    [Fact]
    public void An_additive_load_rises_to_ninety_percent_and_waits_there_until_activation_is_allowed()
    {
        RegisterWithRoot("Game", "GameRoot");
        var op = Host.Scenes.LoadAdditive("Game", seconds: 0.5f)!;
        // Must be set before frames run, otherwise the half-second load would activate within the
        // loop below.
        op.AllowSceneActivation = false;
        var completed = 0;
        op.Completed += done => { completed++; Assert.Same(op, done); };

        var progress = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            Host.RunFrames(1);
            progress.Add(op.Progress);
        }

        // Comparing the samples with their sorted copy proves that progress never falls. Sixty
        // frames last about a second, twice the load's duration, so the tail shows the wait at
        // 0.9.
        Assert.Equal(progress.OrderBy(p => p), progress);
        Assert.InRange(progress[0], 0.001f, 0.1f);
        Assert.Equal(0.9f, progress[^1], 4);
        Assert.False(op.IsDone);
        Assert.Null(Host.Scenes.GetScene("Game"));
        Assert.Equal(0, completed);

        op.AllowSceneActivation = true;
        Host.RunFrames(1);

        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.NotNull(op.Scene);
        Assert.Equal("GameRoot", Assert.Single(op.Scene.Roots).Name);
        // The extra frames would expose a second Completed call.
        Host.RunFrames(5);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void An_allowed_additive_load_finishes_after_its_duration_of_real_time()
    {
        RegisterWithRoot("Game", "GameRoot");
        // With scaled time stopped, the load can finish only by counting real time. Frames last
        // about 1/60 s, so 0.25 s falls at frame 15, between the checks after 14 and 16.
        Host.Time.TimeScale = 0f;
        var op = Host.Scenes.LoadAdditive("Game", seconds: 0.25f)!;

        Host.RunFrames(14);
        Assert.False(op.IsDone);
        Host.RunFrames(2);

        Assert.True(op.IsDone);
        Assert.NotNull(Host.Scenes.GetScene("Game"));
    }

    [Fact]
    public void Unload_destroys_only_that_scene_and_spares_what_is_kept_across_scenes()
    {
        SceneObject? kept = null, keptChild = null;
        Host.Scenes.Register("A", _ =>
        {
            new SceneObject("A1");
            kept = new SceneObject("Kept");
            keptChild = new SceneObject("KeptChild", kept);
            // The call names the child, yet its parent Kept must move to the persistent scene as
            // well, because a child stays with its root. A1 has no such protection and goes with
            // scene A.
            SceneObject.KeepAcrossScenes(keptChild);
        });
        Host.Scenes.Register("B", _ => new SceneObject("B1"));
        Host.Scenes.LoadNow("A");
        Host.Scenes.LoadNow("B");
        var a1 = Host.Scenes.FindRoot("A1")!;
        var b1 = Host.Scenes.FindRoot("B1")!;

        Assert.True(Host.Scenes.Unload("A"));

        Assert.True(a1.IsDestroyed);
        Assert.False(b1.IsDestroyed);
        Assert.False(kept!.IsDestroyed);
        Assert.False(keptChild!.IsDestroyed);
        Assert.Same(Host.Scenes.PersistentScene, kept.Scene);
        Assert.Null(Host.Scenes.GetScene("A"));
        Assert.NotNull(Host.Scenes.GetScene("B"));
    }

    [Fact]
    public void Roots_that_a_scene_makes_while_it_is_created_go_with_it_on_unload()
    {
        RegisterWithRoot("Hall", "HallRoot");
        Host.Scenes.LoadNow("Hall");
        // BoardView is made in Board's create hook, not directly by the builder. It must still
        // belong to Game, although Hall was loaded first; otherwise unloading Game would leave it
        // behind.
        Host.Scenes.Register("Game", _ => new SceneObject("Board").AddComponent(new Recorder(_journal, (_, hook) =>
        {
            if (hook == "create") new SceneObject("BoardView");
        })));
        var op = Host.Scenes.LoadAdditive("Game", seconds: 0f)!;
        Host.RunFrames(1);
        var view = Host.Scenes.FindRoot("BoardView")!;

        Assert.Same(op.Scene, view.Scene);
        Host.Scenes.Unload("Game");
        Assert.True(view.IsDestroyed);
        Assert.False(Host.Scenes.FindRoot("HallRoot")!.IsDestroyed);
    }

    [Fact]
    public void Unknown_scene_names_log_one_line_naming_them_and_give_nothing()
    {
        Assert.Null(Host.Scenes.LoadNow("Nowhere"));
        Assert.Null(Host.Scenes.LoadAdditive("Elsewhere"));
        Assert.False(Host.Scenes.Unload("Gone"));
        // The frame gives late messages a chance to appear, so the count of three means one line
        // per failed call, in call order.
        Host.RunFrames(1);

        Assert.Equal(3, Lines.Count);
        Assert.Contains("Nowhere", Lines[0].Message);
        Assert.Contains("Elsewhere", Lines[1].Message);
        Assert.Contains("Gone", Lines[2].Message);
    }

    [Fact]
    public void A_scene_build_that_throws_is_logged_and_keeps_what_it_built()
    {
        Host.Scenes.Register("Broken", _ =>
        {
            new SceneObject("Built");
            throw new InvalidOperationException("half way");
        });

        // The builder's exception does not reach the caller. The scene is still returned with the
        // object made before the throw, and the single error carries both the scene name and the
        // exception's message.
        var scene = Host.Scenes.LoadNow("Broken");

        Assert.NotNull(scene);
        Assert.Equal("Built", Assert.Single(scene.Roots).Name);
        var error = Assert.Single(Errors);
        Assert.Contains("Broken", error);
        Assert.Contains("half way", error);
    }

    [Fact]
    public void FindObjectOfType_searches_every_loaded_scene_and_inactive_objects_only_when_asked()
    {
        Host.Scenes.Register("A", _ => new SceneObject("A1"));
        Host.Scenes.Register("B", _ =>
        {
            var parent = new SceneObject("B1");
            // Cam is never switched off itself; it is inactive through B1. The default search must
            // therefore look at the state of the parents, not just the object's own flag.
            parent.SetActive(false);
            new SceneObject("Cam", parent).AddComponent<Camera>();
            new SceneObject("Group").AddComponent<CanvasGroup>();
        });
        Host.Scenes.LoadNow("A");
        Host.Scenes.LoadNow("B");

        Assert.NotNull(Host.Scenes.FindObjectOfType<CanvasGroup>());
        Assert.Null(Scenes.FindObjectOfType<Camera>());
        Assert.Equal("Cam", Scenes.FindObjectOfType<Camera>(includeInactive: true)?.Name);

        Host.Scenes.Unload("B");
        Assert.Null(Host.Scenes.FindObjectOfType<CanvasGroup>());
    }
}
