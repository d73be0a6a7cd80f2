/*
 * Checks where a page's template comes from: an object already placed in the scene, then a
 * registered template, or a loader a test installs. The constructor points the static asset-loaded
 * hook at a list, so a test can compare the objects handed over, in order. Some tests call
 * TTUIBind.LoadUISync directly and look at its result; others go through Show and look at the page
 * it yields.
 */
using Plinthbox.Engine;
using Plinthbox.Tests.Engine;

namespace Plinthbox.Tests.Pages;

public class TemplateLookupTests : PageTest
{
    private readonly List<SceneObject> _loaded = new();

    /// <summary>
    /// The hook is static while the list belongs to this instance, so each test points it at its
    /// own fresh list.
    /// </summary>
    public TemplateLookupTests() => TTUIPage.delegateAssetLoaded = _loaded.Add;

    /// <summary>An active object placed in the scene under "UIRoot/Global/Resources".</summary>
    private static SceneObject Place(string name)
    {
        var global = UIRootObjects.Build().FindChild(UIRootObjects.GLOBAL_NAME)!;
        var shelf = new SceneObject(TTUIBind.RESOURCES_NAME, global);
        var placed = ProbeTemplates.Template(name)(shelf);
        // The builder names its root with a " template" suffix; the lookup goes by the plain page
        // name, so the object is renamed.
        placed.Name = name;
        return placed;
    }

    [Fact]
    public void An_object_placed_in_the_scene_is_used_as_it_is_before_any_template()
    {
        var placed = Place(nameof(PopupPage));
        // Counts builder runs; it must stay 0, because the placed object wins over the template
        // registered under the same name.
        var built = 0;
        Host.Resources.RegisterTemplate(nameof(PopupPage), parent =>
        {
            built++;
            return ProbeTemplates.Template(nameof(PopupPage))(parent);
        });

        var page = Show<PopupPage>();

        Assert.Same(placed, page.gameObject);
        // The object itself is moved from the shelf to the pop-up root, not copied.
        Assert.Same(Root.popupRoot, placed.Parent);
        Assert.Equal(nameof(PopupPage), placed.Name);
        Assert.Equal(0, built);
        Assert.Equal(new[] { placed }, _loaded);
    }

    [Fact]
    public void The_lookup_reports_where_it_found_the_template_and_hands_it_over_inactive()
    {
        var placed = Place(nameof(FixedPage));

        var fromScene = TTUIBind.LoadUISync(nameof(FixedPage));
        var first = TTUIBind.LoadUISync(nameof(NormalPage));
        // Loaded twice on purpose: a registered template is built anew per load, so the two
        // objects must differ.
        var second = TTUIBind.LoadUISync(nameof(NormalPage));
        var none = TTUIBind.LoadUISync("Nowhere");

        Assert.Equal((LoadType.Hierarchy, placed), (fromScene.type, fromScene.obj));
        Assert.Equal(LoadType.AssetResources, first.type);
        Assert.NotSame(first.obj, second.obj);
        Assert.Equal((LoadType.None, null), (none.type, none.obj));
        Assert.All(new[] { fromScene.obj!, first.obj!, second.obj! }, o => Assert.False(o.ActiveSelf));
        // Four lookups give three entries: the miss on "Nowhere" does not reach the hook, and it
        // logs nothing either.
        Assert.Equal(new[] { placed, first.obj, second.obj }, _loaded);
        Assert.Empty(Lines);
    }

    [Fact]
    public void A_fresh_template_wakes_none_of_its_components_before_its_page_is_shown()
    {
        var journal = new List<string>();
        Host.Resources.RegisterTemplate(nameof(PopupPage), parent =>
        {
            var o = ProbeTemplates.Template(nameof(PopupPage))(parent);
            // The recorder writes to the journal when its component is created and enabled, which
            // makes an early wake visible.
            o.FindChild("Face")!.AddComponent(new Recorder(journal));
            return o;
        });

        var loaded = TTUIBind.LoadUISync(nameof(PopupPage));
        Assert.Empty(journal);
        Assert.NotNull(loaded.obj!.Rect);
        // Destroying the copy that never woke must leave the journal empty too, since the final
        // check allows just the shown page's two entries.
        SceneObject.Destroy(loaded.obj);

        Show<PopupPage>();
        Assert.Equal(new[] { "Face.create", "Face.enable" }, journal);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_UI_bundle_on_disk_is_noted_once_and_the_pages_still_come_from_the_templates(bool bundleOnDisk)
    {
        if (bundleOnDisk)
        {
            var file = Path.Combine(DataPath, TTUIBind.BUNDLE_FILE);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            // The file's presence is enough to bring the note; its three bytes are never needed to
            // make a page.
            File.WriteAllBytes(file, [1, 2, 3]);
        }

        var first = Show<PopupPage>();
        // The second page is there to show that the note is not repeated.
        var second = Show<FixedPage>();

        Assert.True(first.IsShowing());
        Assert.True(second.IsShowing());
        var expected = bundleOnDisk
            ? new[] { "[UI] Found the UI bundle AssetBundles/common_ui; the desktop build does not read UI bundles and builds its pages from its own templates." }
            : [];
        Assert.Equal(expected, Lines.Select(l => l.Text));
        Assert.All(Lines, l => Assert.Equal(LogKind.Info, l.Kind));
    }

    [Fact]
    public void Loaders_set_by_hand_before_or_after_the_first_page_stay_and_without_any_the_resources_serve()
    {
        var asked = new List<string>();
        // Records the name and then passes on to the normal lookup, so the page still gets its
        // template.
        TTUIPage.delegateSyncLoadUI = name =>
        {
            asked.Add(name);
            return TTUIBind.LoadUISync(name);
        };
        Show<PopupPage>();
        Assert.Equal(new[] { nameof(PopupPage) }, asked);

        // Cleared after the first page exists: FixedPage must still load from the resources,
        // without asking the old loader and without a new default being installed.
        TTUIPage.delegateSyncLoadUI = null;
        var page = Show<FixedPage>();

        Assert.True(page.IsShowing());
        Assert.Equal(new[] { nameof(PopupPage) }, asked);
        Assert.Null(TTUIPage.delegateSyncLoadUI);
    }

    [Fact]
    public void The_first_page_installs_the_default_loaders()
    {
        Assert.Null(TTUIPage.delegateSyncLoadUI);

        // Constructing a page is enough to install both loaders; nothing is shown here.
        _ = new PopupPage();

        Assert.NotNull(TTUIPage.delegateSyncLoadUI);
        Assert.NotNull(TTUIPage.delegateAsyncLoadUI);
    }

    [Fact]
    public void A_loader_that_gives_a_kind_no_page_can_use_is_refused_and_its_object_left_alone()
    {
        var stray = new SceneObject("Stray", Canvas.CreateRoot("Elsewhere"));
        // Returns a real object with a kind that pages refuse, so the refusal rests on the kind
        // and not on a missing object.
        TTUIPage.delegateSyncLoadUI = _ => new LoadResult(stray, LoadType.AssetAtPath);

        var page = Show<PopupPage>();

        Assert.Equal(new[] { "[UI] PopupPage: a template of kind AssetAtPath cannot make a page." }, Problems);
        Assert.Null(page.gameObject);
        // Still under its old parent: a refused object is neither adopted nor destroyed.
        Assert.Equal("Elsewhere", stray.Parent!.Name);
    }
}
