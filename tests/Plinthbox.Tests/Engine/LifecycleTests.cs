/*
 * Checks the order in which a component's hooks run over its life, and what switching off,
 * destroying, batching or throwing does to them. Rec attaches a Recorder that writes entries such
 * as "A.update" into the shared _journal and can run a callback at a hook. A test drives the host
 * by frames and compares the journal, often clearing it first so that only the step under test is
 * left. The last test does the same kind of check on tweens, through the host's active tweens
 * instead of the journal.
 */
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Engine.Tweening;

namespace Plinthbox.Tests.Engine;

public class LifecycleTests : HostTest
{
    private readonly List<string> _journal = new();

    /// <summary>
    /// The callback gets the recorder and the bare hook name, such as "create", and runs after the
    /// journal entry is written; that is why B's entries follow "A.update" when B is added from
    /// inside A's update.
    /// </summary>
    private Recorder Rec(SceneObject o, Action<Recorder, string>? during = null) => o.AddComponent(new Recorder(_journal, during));

    [Fact]
    public void Hooks_run_in_order_over_a_component_life()
    {
        var o = new SceneObject("A");
        Rec(o);
        // Create and enable have run by the time AddComponent returns, with no frame in between;
        // start waits for the first frame.
        Assert.Equal(new[] { "A.create", "A.enable" }, _journal);

        Host.RunFrames(2);
        o.SetActive(false);
        SceneObject.Destroy(o);

        Assert.Equal(new[]
        {
            "A.create", "A.enable",
            "A.start", "A.update", "A.late",
            "A.update", "A.late",
            "A.disable", "A.destroy",
        }, _journal);
    }

    [Fact]
    public void Destroy_disables_then_destroys_and_removes_the_object()
    {
        var root = new SceneObject("Root");
        var child = new SceneObject("Child", root);
        Rec(child);
        Host.RunFrames(1);
        _journal.Clear();

        SceneObject.Destroy(child);
        Host.RunFrames(1);

        Assert.Equal(new[] { "Child.disable", "Child.destroy" }, _journal);
        Assert.True(child.IsDestroyed);
        Assert.Empty(root.Children);
        Assert.Null(root.Find("Child"));
    }

    [Fact]
    public void Destroying_a_root_takes_its_subtree_and_drops_it_from_the_scene()
    {
        var root = new SceneObject("Root");
        var child = new SceneObject("Child", root);
        Rec(root);
        Rec(child);
        _journal.Clear();

        SceneObject.Destroy(root);

        // No frame is run after Destroy, so the hooks run inside the call. The whole subtree is
        // disabled, parent first, before the first destroy hook runs.
        Assert.Equal(new[] { "Root.disable", "Child.disable", "Root.destroy", "Child.destroy" }, _journal);
        Assert.True(child.IsDestroyed);
        Assert.Null(Host.Scenes.FindRoot("Root"));
    }

    /// <summary>
    /// Three ways to open a batch around the same build: a Construct scope that ends when disposed,
    /// a scene's build function and a template's build function.
    /// </summary>
    public static TheoryData<string, Action<HeadlessHost, Action>> Batches => new()
    {
        { "construct", (host, build) => { using (host.Construct()) build(); } },
        { "scene", (host, build) => { host.Scenes.Register("S", _ => build()); host.Scenes.LoadNow("S"); } },
        { "template", (host, build) => { host.Resources.RegisterTemplate("T", _ => { build(); return new SceneObject("T"); }); host.Resources.Instantiate("T"); } },
    };

    [Theory]
    [MemberData(nameof(Batches))]
    public void A_batch_creates_its_components_only_once_the_tree_is_complete(string batch, Action<HeadlessHost, Action> run)
    {
        Recorder? seenFromParent = null;
        var createdInsideBatch = false;
        run(Host, () =>
        {
            var parent = new SceneObject("Parent");
            Rec(parent, (r, hook) =>
            {
                // Runs in the parent's create hook. The child is added later in the build than
                // this recorder, so finding it here shows that create was held back until the tree
                // was whole.
                if (hook == "create") seenFromParent = r.Owner.Find("Child")?.GetComponent<Recorder>();
            });
            Rec(new SceneObject("Child", parent));
            // Read as the last step of the build, while the batch is still open, so any entry here
            // means a hook ran too early.
            createdInsideBatch = _journal.Count > 0;
        });

        Assert.False(createdInsideBatch, batch);
        Assert.NotNull(seenFromParent);
        // A batch runs create for both components before the first enable, unlike separate calls
        // outside a batch, where a component gets its create and enable together.
        Assert.Equal(new[] { "Parent.create", "Child.create", "Parent.enable", "Child.enable" }, _journal);
    }

    [Fact]
    public void Components_on_an_inactive_object_are_created_when_it_becomes_active()
    {
        var parent = new SceneObject("Parent");
        parent.SetActive(false);
        var child = new SceneObject("Child", parent);
        Rec(child);
        Host.RunFrames(2);
        Assert.Empty(_journal);

        parent.SetActive(true);
        Host.RunFrames(1);

        Assert.Equal(new[] { "Child.create", "Child.enable", "Child.start", "Child.update", "Child.late" }, _journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_subtree_and_reactivating_enables_it_without_a_second_start()
    {
        var parent = new SceneObject("Parent");
        var child = new SceneObject("Child", parent);
        var hidden = new SceneObject("Hidden", parent);
        Rec(child);
        Rec(hidden);
        // Switched off before the first frame, so Hidden gets no start. Its own flag stays off
        // when the parent returns, which is why only Child shows up in the later checks.
        hidden.SetActive(false);
        Host.RunFrames(1);
        _journal.Clear();

        parent.SetActive(false);
        Host.RunFrames(1);
        Assert.Equal(new[] { "Child.disable" }, _journal);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);

        _journal.Clear();
        parent.SetActive(true);
        Host.RunFrames(1);
        Assert.Equal(new[] { "Child.enable", "Child.update", "Child.late" }, _journal);
    }

    [Fact]
    public void Disabling_a_component_stops_its_updates_until_enabled_again()
    {
        var rec = Rec(new SceneObject("A"));
        Host.RunFrames(1);
        _journal.Clear();

        rec.Enabled = false;
        Host.RunFrames(2);
        rec.Enabled = true;
        Host.RunFrames(1);

        Assert.Equal(new[] { "A.disable", "A.enable", "A.update", "A.late" }, _journal);
        Assert.True(rec.IsActiveAndEnabled);
    }

    [Fact]
    public void Switching_a_component_off_and_on_within_a_frame_keeps_one_update_a_frame_in_its_place()
    {
        var first = Rec(new SceneObject("A"));
        Rec(new SceneObject("B"));
        Host.RunFrames(1);

        // Switching off and on must neither register A a second time nor move it behind B; either
        // would change the two frames checked below.
        for (var i = 0; i < 3; i++)
        {
            first.Enabled = false;
            first.Enabled = true;
        }
        _journal.Clear();
        Host.RunFrames(2);

        Assert.Equal(new[] { "A.update", "B.update", "A.late", "B.late", "A.update", "B.update", "A.late", "B.late" }, _journal);
    }

    [Fact]
    public void A_component_added_disabled_is_created_but_not_enabled_until_switched_on()
    {
        // Enabled is set in the initialiser, before AddComponent sees the component, so create
        // runs but enable and start wait for the switch.
        var rec = new SceneObject("A").AddComponent(new Recorder(_journal) { Enabled = false });
        Host.RunFrames(2);
        Assert.Equal(new[] { "A.create" }, _journal);

        rec.Enabled = true;
        Host.RunFrames(1);

        Assert.Equal(new[] { "A.create", "A.enable", "A.start", "A.update", "A.late" }, _journal);
    }

    [Fact]
    public void A_component_added_during_an_update_starts_on_the_next_frame()
    {
        var spawned = false;
        Rec(new SceneObject("A"), (r, hook) =>
        {
            // The callback also runs for the other hooks and again in frame two, so the flag keeps
            // it to a single B.
            if (hook != "update" || spawned) return;
            spawned = true;
            Rec(new SceneObject("B"));
        });
        Host.RunFrames(1);
        var frameOne = _journal.ToList();
        Host.RunFrames(1);

        Assert.Equal(new[] { "A.create", "A.enable", "A.start", "A.update", "B.create", "B.enable", "A.late" }, frameOne);
        // Pending starts run before the frame's updates, so "B.start" comes ahead of "A.update"
        // even though B is the newer component.
        Assert.Equal(new[] { "B.start", "A.update", "B.update", "A.late", "B.late" }, _journal.Skip(frameOne.Count));
    }

    [Fact]
    public void An_update_that_throws_is_logged_with_the_path_and_the_frame_goes_on()
    {
        var root = new SceneObject("Root");
        var failing = 0;
        Rec(new SceneObject("Child", root), (_, hook) =>
        {
            if (hook != "update") return;
            // Counted before the throw, so three calls in three frames show that a failing
            // component is not switched off. Its late hook still runs, and so do the hooks of
            // Other.
            failing++;
            throw new InvalidOperationException("boom");
        });
        var other = Rec(new SceneObject("Other"));

        Host.RunFrames(3);

        Assert.Equal(3, failing);
        Assert.Equal(3, _journal.Count(e => e == "Other.update"));
        Assert.Equal(3, _journal.Count(e => e == "Child.late"));
        Assert.Equal(3, Errors.Count);
        Assert.All(Errors, e => Assert.Contains("'Root/Child'", e));
        Assert.Contains("boom", Errors[0]);
        Assert.True(other.IsActiveAndEnabled);
    }

    [Fact]
    public void A_destroyed_component_leaves_its_object_and_gets_no_more_hooks()
    {
        var o = new SceneObject("A");
        var rec = Rec(o);
        Host.RunFrames(1);
        _journal.Clear();

        // Destroys the component alone: the object stays alive and GetComponent no longer finds
        // the recorder.
        Component.Destroy(rec);
        Host.RunFrames(1);

        Assert.Equal(new[] { "A.disable", "A.destroy" }, _journal);
        Assert.False(o.IsDestroyed);
        Assert.Null(o.GetComponent<Recorder>());
    }

    [Fact]
    public void Destroying_an_object_kills_the_tweens_on_its_subtree_and_spares_the_others()
    {
        var canvas = Canvas.CreateRoot("Canvas");
        var popup = new SceneObject("Popup", canvas);
        var badge = new SceneObject("Badge", popup);
        var image = badge.AddComponent<Image>();
        var other = new SceneObject("Other", canvas);
        // The tweens to be killed have different kinds of target: the popup's own transform, a
        // child's rect and an Image component on that child. Destroying the popup has to reach
        // them all, while the one on Other must go on.
        popup.Transform.DoScale(1.1f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        badge.Rect!.DoAnchorPos(new Vector2(0, 10), 0.5f).SetLoops(-1, LoopType.Yoyo);
        image.DoFade(0.5f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        other.Transform.DoScale(2f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        Host.RunFrames(2);

        SceneObject.Destroy(popup);
        Host.RunFrames(2);

        Assert.False(Host.Tweens.IsTweening(popup.Transform));
        Assert.False(Host.Tweens.IsTweening(badge.Transform));
        Assert.False(Host.Tweens.IsTweening(image));
        Assert.True(Host.Tweens.IsTweening(other.Transform));
        // Catches leftovers that the IsTweening checks would miss: of the four tweens started,
        // only the one on Other is still counted.
        Assert.Equal(1, Host.Tweens.ActiveCount);
    }
}
