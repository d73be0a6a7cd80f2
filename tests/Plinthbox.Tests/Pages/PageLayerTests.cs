/*
 * Checks where pages hang and in what order they are drawn and found. Pages go into normal, fixed
 * or pop-up layers under one TTUIRoot, and showing a page again brings it to the front of its own
 * layer only. DrawnTags reads the result from the draw list, while Order reads it from a layer's
 * children. Other tests cover how the root is found or made, which happens on the first use of
 * TTUIRoot.Instance, so scenes must be loaded before that.
 */
using Plinthbox.Engine;

namespace Plinthbox.Tests.Pages;

public class PageLayerTests : PageTest
{
    /// <summary>
    /// Each tag is the number by which DrawnTags recognises a page's face. Tags must differ from
    /// each other and be above 0, as DrawnTags drops the rest.
    /// </summary>
    private static readonly int Normal = ProbeTemplates.Tag(nameof(NormalPage));
    private static readonly int Fixed = ProbeTemplates.Tag(nameof(FixedPage));
    private static readonly int SecondFixed = ProbeTemplates.Tag(nameof(SecondFixedPage));
    private static readonly int Popup = ProbeTemplates.Tag(nameof(PopupPage));

    [Fact]
    public void A_pop_up_shown_after_a_fixed_page_draws_above_it_and_the_fixed_page_comes_forward_only_in_its_layer()
    {
        Show<FixedPage>();
        Show<SecondFixedPage>();
        Show<PopupPage>();
        Assert.Equal(new[] { Fixed, SecondFixed, Popup }, DrawnTags());

        // A second show reorders siblings: Fixed, SecondFixed becomes SecondFixed, Fixed. The
        // pop-up stays last because it has a different parent.
        Show<FixedPage>();

        Assert.Equal(new[] { SecondFixed, Fixed, Popup }, DrawnTags());
        Assert.Equal(new[] { nameof(SecondFixedPage), nameof(FixedPage) }, Order(Root.fixedRoot));
        Assert.Equal(new[] { nameof(PopupPage) }, Order(Root.popupRoot));
    }

    [Fact]
    public void Layers_draw_normal_then_fixed_then_pop_up_whatever_the_order_of_showing()
    {
        Show<PopupPage>();
        Show<FixedPage>();
        Show<NormalPage>();

        Assert.Equal(new[] { Normal, Fixed, Popup }, DrawnTags());
    }

    [Fact]
    public void Pages_draw_above_a_canvas_made_after_them()
    {
        Show<NormalPage>();
        var cover = new SceneObject("Cover", Canvas.CreateRoot("Game"));
        cover.Rect!.StretchToParent();
        // The red value 0.99 is read back as tag 99, which lets the cover appear in the order
        // check below.
        cover.AddComponent<Image>().Color = new Color(0.99f, 0, 0);

        Assert.Equal(new[] { 99, Normal }, DrawnTags());
        // Single holds because one page has been shown. The hit test must agree with the draw
        // order and find the page's button, not the cover.
        Assert.Same(TTUIPage.m_allPages!.Values.Single().gameObject!.FindDeep("Ok"), HitTester.Topmost(Host, new(0, 0)));
    }

    [Fact]
    public void The_root_takes_the_start_scenes_objects_and_makes_its_three_layers_in_order()
    {
        // Loaded before the first use of the root, which then takes over the placed objects
        // instead of building its own.
        StartScene.Load(Host);
        var placed = Host.Scenes.GetScene(StartScene.Name)!.FindRoot(UIRootObjects.ROOT_NAME)!;

        var root = TTUIRoot.Instance;

        Assert.Same(placed.FindChild("Global"), root.root);
        Assert.Same(root, root.root.GetComponent<TTUIRoot>());
        Assert.Same(placed.FindChild("UICamera")!.GetComponent<Camera>(), root.uiCamera);
        Assert.NotSame(root.uiCamera, Camera.Main);
        Assert.Equal(new[] { "NormalRoot", "FixedRoot", "PopupRoot" }, Order(root.root));
        Assert.All(new[] { root.normalRoot, root.fixedRoot, root.popupRoot }, layer =>
        {
            Assert.Same(root.root, layer.Parent);
            Assert.Equal(root.root.Rect!.Rect, layer.Rect!.Rect);
        });
        Assert.Same(root, TTUIRoot.Instance);
    }

    [Fact]
    public void Without_the_scene_objects_the_root_builds_them_quietly_and_keeps_them_across_scenes()
    {
        // An empty scene, so the root finds nothing to take over.
        Host.Scenes.Register("Game", _ => { });
        Host.Scenes.LoadNow("Game");

        var page = Show<PopupPage>();
        Host.Scenes.Unload("Game");
        Host.RunFrames(1);

        var uiRoot = Host.Scenes.FindRoot(UIRootObjects.ROOT_NAME)!;
        // The root hangs in the persistent scene, which is why the page outlives the unloaded one.
        Assert.Same(Host.Scenes.PersistentScene, uiRoot.Scene);
        Assert.NotNull(uiRoot.FindChild("UICamera")!.GetComponent<Camera>());
        Assert.True(page.IsShowing());
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_new_host_gets_a_new_root()
    {
        var first = TTUIRoot.Instance;

        // Making a host is enough to change what Instance returns, so the result is not kept.
        _ = new HeadlessHost();

        Assert.NotSame(first, TTUIRoot.Instance);
    }

    [Fact]
    public void A_page_of_type_None_hangs_in_no_layer()
    {
        var page = Show<NoLayerPage>();

        Assert.Null(page.gameObject!.Parent);
        // LayerFor gives null for None, so the object has no parent, yet the page still counts as
        // showing.
        Assert.Null(Root.LayerFor(UIType.None));
        Assert.True(page.IsShowing());
    }

    [Fact]
    public void The_topmost_showing_page_is_found_from_the_front_and_by_a_condition()
    {
        Assert.Null(TTUIPage.TopmostShowingPage());
        var normal = Show<NormalPage>();
        var fixedPage = Show<FixedPage>();
        var second = Show<SecondFixedPage>();
        var popup = Show<PopupPage>();

        Assert.Same(popup, TTUIPage.TopmostShowingPage());
        // The condition rules out the pop-up. SecondFixedPage was shown after FixedPage and so
        // lies in front, until the next show swaps them.
        Assert.Same(second, TTUIPage.TopmostShowingPage(p => p.type != UIType.PopUp));
        Show<FixedPage>();
        Assert.Same(fixedPage, TTUIPage.TopmostShowingPage(p => p.type != UIType.PopUp));
        TTUIPage.ClosePage<PopupPage>();
        TTUIPage.ClosePage<FixedPage>();
        TTUIPage.ClosePage<SecondFixedPage>();
        Assert.Same(normal, TTUIPage.TopmostShowingPage());
    }
}
