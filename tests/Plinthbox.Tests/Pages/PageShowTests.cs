/*
 * Follows a page through show, refresh and close, and checks what is left behind at each stage.
 * The first show makes the object from the registered template, wakes the page, activates it and
 * refreshes it; a show of an already active page only refreshes it. Closing deactivates the object
 * but keeps it for the next show. Pages are kept in TTUIPage.m_allPages by name, so a key leads to
 * the same instance each time. The probe pages record their calls and data, and the tests compare
 * those records with the events sent.
 */
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Pages;

public class PageShowTests : PageTest
{
    [Fact]
    public void Showing_twice_makes_the_object_once_wakes_once_and_refreshes_twice()
    {
        var opened = new List<object?>();
        void OnOpen(EventMessageArgs? e) => opened.Add(e?.Get(nameof(EventKey.UID_WIN_OPEN)));
        EventManager.AddEventListener(EventKey.UID_WIN_OPEN, OnOpen);
        try
        {
            var first = Show<FixedPage>();
            var obj = first.gameObject;
            var second = Show<FixedPage>();

            Assert.Same(first, second);
            Assert.Same(obj, second.gameObject);
            // The second show adds a Refresh and nothing else. The open event likewise goes out
            // once, as it marks activation and not each show.
            Assert.Equal(new[] { "Awake", "Active", "Refresh", "Refresh" }, first.Calls);
            Assert.Equal(new[] { nameof(FixedPage) }, Order(Root.fixedRoot));
            Assert.Equal(new object?[] { nameof(FixedPage) }, opened);
            Assert.Empty(Problems);
        }
        finally
        {
            EventManager.RemoveEventListener(EventKey.UID_WIN_OPEN, OnOpen);
        }
    }

    [Fact]
    public void The_object_is_named_after_the_class_and_keeps_its_layout_but_not_its_rotation()
    {
        // Gives the template root a position, scale and rotation of its own. The first two must
        // survive the show, while the 45 degree rotation must come back as 0.
        Host.Resources.RegisterTemplate(nameof(PopupPage), parent =>
        {
            var o = ProbeTemplates.Template(nameof(PopupPage))(parent);
            o.Rect!.AnchoredPosition = new Vector2(30, -40);
            o.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
            o.Transform.LocalRotationZ = 45f;
            return o;
        });

        var page = Show<PopupPage>();

        var obj = page.gameObject!;
        Assert.Equal(nameof(PopupPage), obj.Name);
        Assert.Same(Root.popupRoot, obj.Parent);
        Assert.Equal(new Vector2(30, -40), obj.Rect!.AnchoredPosition);
        Assert.Equal(ProbeTemplates.PageSize, obj.Rect.SizeDelta);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1f), obj.Transform.LocalScale);
        Assert.Equal(0f, obj.Transform.LocalRotationZ);
        Assert.Same(obj.Transform, page.transform);
        Assert.Same(obj.Rect, page.rectTransform);
        Assert.True(obj.ActiveSelf);
    }

    [Fact]
    public void The_script_is_the_templates_first_component_or_a_plain_mono_that_knows_its_page()
    {
        var plain = Show<NormalPage>();
        // Registered before the first show of FixedPage, since the object is made from the
        // template then.
        Host.Resources.RegisterTemplate(nameof(FixedPage), parent =>
        {
            var o = ProbeTemplates.Template(nameof(FixedPage))(parent);
            o.AddComponent<CanvasGroup>();
            return o;
        });
        var own = Show<FixedPage>();

        var mono = Assert.IsType<TTUIMono>(plain.script);
        Assert.Same(plain, mono.page);
        Assert.IsType<CanvasGroup>(own.script);
        // A template that brings its own component gets no TTUIMono added.
        Assert.Null(own.gameObject!.GetComponent<TTUIMono>());
    }

    [Fact]
    public void Showing_by_name_with_a_second_instance_uses_the_registered_one()
    {
        var first = new NormalPage();
        var second = new NormalPage();

        Assert.Same(first, TTUIPage.ShowPage("Start", first));
        // The key is already taken, so the second instance is ignored, but the data passed with it
        // reaches the first.
        Assert.Same(first, TTUIPage.ShowPage("Start", second, "data"));

        Assert.Equal(2, first.Count("Refresh"));
        Assert.Empty(second.Calls);
        Assert.Same(first, TTUIPage.m_allPages!["Start"]);
        Assert.Equal("data", first.Data);
    }

    [Fact]
    public void Pages_shown_by_class_are_registered_under_the_full_class_name()
    {
        var page = Show<PopupPage>();

        // The key is the full class name with its namespace, while name and uiPath use the short
        // one.
        Assert.Same(page, TTUIPage.m_allPages![typeof(PopupPage).FullName!]);
        Assert.Equal(nameof(PopupPage), page.name);
        Assert.Equal(nameof(PopupPage), page.uiPath);
        Assert.Equal(-1, page.id);
        Assert.Equal(0, page.minDepth);
    }

    [Fact]
    public void Hiding_clears_the_data_and_a_show_without_data_gives_none()
    {
        var page = Show<PopupPage>("first");
        Assert.Equal("first", page.Data);

        TTUIPage.ClosePage<PopupPage>();
        Assert.Null(page.Data);

        // Show turns missing data into the call without a data argument, so the page must see null
        // and not the earlier value.
        Show<PopupPage>();
        Show<PopupPage>("third");
        // One entry per show; the null in the middle shows that "first" did not linger.
        Assert.Equal(new object?[] { "first", null, "third" }, page.DataSeen);
    }

    [Fact]
    public void IsShowing_follows_show_and_close_and_closing_deactivates_and_announces()
    {
        var closed = new List<object?>();
        void OnClose(EventMessageArgs? e) => closed.Add(e?.Get(nameof(EventKey.UID_WIN_CLOSE)));
        EventManager.AddEventListener(EventKey.UID_WIN_CLOSE, OnClose);
        try
        {
            // Asked before any page was shown, this must answer false and not throw.
            Assert.False(TTUIPage.IsShowing<PopupPage>());
            var page = Show<PopupPage>();
            Assert.True(TTUIPage.IsShowing<PopupPage>());
            Assert.True(page.IsShowing());

            TTUIPage.ClosePage<PopupPage>();

            Assert.False(TTUIPage.IsShowing<PopupPage>());
            Assert.False(page.IsActive());
            // The object still exists after the close and is merely inactive.
            Assert.False(page.gameObject!.ActiveSelf);
            Assert.Equal(new object?[] { nameof(PopupPage) }, closed);
        }
        finally
        {
            EventManager.RemoveEventListener(EventKey.UID_WIN_CLOSE, OnClose);
        }
    }

    [Fact]
    public void Other_active_pages_hear_of_each_show_and_hide_and_the_active_hook_gets_the_full_name()
    {
        var activated = new List<string>();
        TTUIPage.actionActive = activated.Add;
        var watcher = Show<FixedPage>();
        var hidden = Show<NormalPage>();
        // Closed before the pop-up appears, so this page must hear nothing of it, though it is
        // still registered.
        TTUIPage.ClosePage<NormalPage>();

        Show<PopupPage>();
        TTUIPage.ClosePage<PopupPage>();

        // The list starts with NormalPage: the watcher gets no message about its own show.
        Assert.Equal(
            new[] { "Change:NormalPage:True", "Change:NormalPage:False", "Change:PopupPage:True", "Change:PopupPage:False" },
            watcher.Calls.Where(c => c.StartsWith("Change")));
        Assert.DoesNotContain(hidden.Calls, c => c.StartsWith("Change:PopupPage"));
        Assert.Equal(new[] { typeof(FixedPage).FullName, typeof(NormalPage).FullName, typeof(PopupPage).FullName }, activated);
    }

    [Fact]
    public void A_page_without_a_template_name_is_shown_and_closed_without_an_object()
    {
        // With an empty uiPath there is no template to load. Awake is then left out, but Active
        // and Refresh still run, and nothing is logged.
        var page = new NormalPage { uiPath = "" };

        TTUIPage.ShowPage("Bare", page);
        Assert.Null(page.gameObject);
        Assert.True(page.IsActive());
        Assert.Equal(new[] { "Active", "Refresh" }, page.Calls);

        TTUIPage.ClosePage("Bare");
        Assert.False(page.IsActive());
        Assert.Empty(Problems);
    }

    /// <summary>
    /// A null alpha stands for no backdrop at all, unlike 0, which expects one that cannot be seen.
    /// </summary>
    [Theory]
    [InlineData(UICollider.None, null)]
    [InlineData(UICollider.Normal, 0f)]
    [InlineData(UICollider.WithBg, 0.6f)]
    public void The_backdrop_lies_behind_the_page_and_catches_touches_across_the_canvas(UICollider collider, float? alpha)
    {
        var page = TTUIPage.ShowPage("Dialog", new ColliderPage(collider))!;
        // Outside the page's face, so a hit here can come from the backdrop alone.
        var corner = new Vector2(-350, 630);

        var backdrop = page.gameObject!.FindChild("PageBackdrop");
        var hit = HitTester.Topmost(Host, corner);
        if (alpha == null)
        {
            Assert.Null(backdrop);
            Assert.Null(hit);
            return;
        }
        Assert.Same(backdrop, hit);
        // First among its siblings, so the page's other children are drawn and hit in front of it.
        Assert.Equal(0, backdrop!.SiblingIndex);
        var image = backdrop.GetComponent<Image>()!;
        Assert.True(image.RaycastTarget);
        // With UICollider.Normal the alpha is 0: the image is invisible and still catches touches,
        // because RaycastTarget is on.
        Assert.Equal(new Color(0, 0, 0, alpha.Value), image.Color);
        var ok = page.gameObject.FindDeep("Ok")!;
        // The backdrop must not cover the page's own button, so the button's position is tested as
        // well.
        Assert.Same(ok, HitTester.Topmost(Host, new Vector2(ok.Transform.Position.X, ok.Transform.Position.Y)));
    }
}
