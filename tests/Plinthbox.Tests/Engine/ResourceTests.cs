/*
 * Checks loading by name through Resources: texts from files, trees and clips from registered
 * builders. Each test works on its own temporary asset folder, which MakeAssets writes before the
 * host is set up and Dispose deletes. Names that cannot be resolved and builders that throw are
 * expected to give null and one log line instead of an exception, so the tests look at both the
 * result and the inherited log lists.
 */
using Plinthbox.Engine;

namespace Plinthbox.Tests.Engine;

public sealed class ResourceTests : HostTest
{
    public ResourceTests() : base(new HostOptions { AssetsPath = MakeAssets() }) { }

    /// <summary>
    /// Has to be static, because it runs for the argument of the base constructor, before this
    /// object can be used.
    /// </summary>
    private static string MakeAssets()
    {
        // A new Guid for each call keeps the folders of different tests apart.
        var root = Path.Combine(Path.GetTempPath(), "plinthbox-assets-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "tables"));
        File.WriteAllText(Path.Combine(root, "levels.json"), "{\"levels\":3}");
        File.WriteAllText(Path.Combine(root, "notes.txt"), "hello");
        File.WriteAllText(Path.Combine(root, "tables", "prices.json"), "[1,2]");
        File.WriteAllText(Path.Combine(root, "LICENSE"), "free");
        return root;
    }

    public override void Dispose()
    {
        // The path is read from Host, so the folder goes before the base class cleans up.
        Directory.Delete(Host.Resources.AssetsRoot, recursive: true);
        base.Dispose();
    }

    [Theory]
    [InlineData("levels", "{\"levels\":3}")]
    [InlineData("levels.json", "{\"levels\":3}")]
    [InlineData("notes", "hello")]
    [InlineData("tables/prices", "[1,2]")]
    [InlineData("LICENSE", "free")]
    public void Text_resources_load_by_name_with_or_without_extension(string name, string expected)
    {
        Assert.Equal(expected, Resources.LoadText(name));
        Assert.Empty(Lines);
    }

    /// <summary>
    /// levels.json exists in the root, but "../levels" points above the root and counts as unknown,
    /// just as the empty name does.
    /// </summary>
    [Theory]
    [InlineData("missing")]
    [InlineData("../levels")]
    [InlineData("")]
    public void An_unknown_text_logs_one_line_naming_it_and_gives_null(string name)
    {
        Assert.Null(Resources.LoadText(name));

        var line = Assert.Single(Lines);
        Assert.Contains($"'{name}'", line.Message);
    }

    [Fact]
    public void Unknown_templates_and_clips_log_one_line_naming_them_and_give_null()
    {
        Assert.Null(Resources.Instantiate("NoSuchView"));
        Assert.Null(Resources.LoadClip("no-such-sound"));

        // Each failed call adds one line, in call order, so the index tells which call wrote it.
        Assert.Equal(2, Lines.Count);
        Assert.Contains("NoSuchView", Lines[0].Message);
        Assert.Contains("no-such-sound", Lines[1].Message);
    }

    [Fact]
    public void A_template_builds_a_fresh_tree_under_the_parent_each_time_with_hooks_after_it_is_complete()
    {
        var journal = new List<string>();
        Resources.RegisterTemplate("Card", parent =>
        {
            var root = new SceneObject("Card", parent);
            // The Recorder is added before the face and label exist. It can only note "complete"
            // if the create hook is held back until the builder has finished the tree.
            root.AddComponent(new Recorder(journal, (r, hook) =>
            {
                if (hook == "create") journal.Add(r.Owner.Find("Face/Label") != null ? "complete" : "partial");
            }));
            // The inner object is made first: Face goes under root, then Label under Face.
            new SceneObject("Label", new SceneObject("Face", root));
            return root;
        });
        var holder = new SceneObject("Holder");

        var first = Resources.Instantiate("Card", holder)!;
        var second = Resources.Instantiate("Card", holder)!;

        Assert.NotSame(first, second);
        Assert.NotSame(first.Find("Face/Label"), second.Find("Face/Label"));
        // Both trees stay under the holder, in the order they were made.
        Assert.Equal(new[] { first, second }, holder.Children);
        Assert.Equal(new[] { "Card.create", "complete", "Card.enable", "Card.create", "complete", "Card.enable" }, journal);
    }

    [Fact]
    public void A_template_that_throws_is_logged_by_name_and_gives_null()
    {
        Resources.RegisterTemplate("Broken", _ => throw new InvalidOperationException("no face"));

        Assert.Null(Resources.Instantiate("Broken"));

        var error = Assert.Single(Errors);
        Assert.Contains("Broken", error);
        Assert.Contains("no face", error);
    }

    [Fact]
    public void A_clip_is_made_on_first_use_and_kept()
    {
        var made = 0;
        Resources.RegisterClip("pop", () =>
        {
            made++;
            // 441 samples at 44100 a second last 0.01 s, the length checked below.
            return new AudioClip("pop", new float[441], 44100);
        });
        // Registering a clip does not run its builder; the first LoadClip does.
        Assert.Equal(0, made);

        var clip = Resources.LoadClip("pop");

        Assert.Same(clip, Resources.LoadClip("pop"));
        Assert.Equal(1, made);
        Assert.Equal(0.01f, clip!.Length, 5);
    }
}
