/*
 * Builds the on-screen strip of a simulated banner inside a given parent. Build is the way in: it
 * pins a root object to one edge, fills it with a face, an icon and two labels, then adds this
 * component and wires a press to the banner's Tap. Size and position are read only during Build,
 * so a later change to them does not move the strip.
 */
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox.Ads.Sim;

/// <summary>A simulated banner: a strip across the window at its edge, marked as simulated; a tap on it is the banner's tap.</summary>
public sealed class SimBannerStripView : Component
{
    public const string LABEL = "SIMULATED BANNER AD";

    public SimBannerAd Banner { get; private set; } = null!;

    public static SimBannerStripView Build(SceneObject parent, SimBannerAd banner)
    {
        var height = banner.Size.Height;
        var root = new SceneObject("SimBanner", parent);
        var rect = root.Rect!;
        var bottom = banner.Position == SimAdPosition.Bottom;
        // Anchors and pivot share one edge, so the strip grows inward from it; any position other
        // than Bottom lands at the top.
        rect.AnchorMin = new Vector2(0, bottom ? 0 : 1);
        rect.AnchorMax = new Vector2(1, bottom ? 0 : 1);
        rect.Pivot = new Vector2(0.5f, bottom ? 0 : 1);
        // The anchors already span the parent's width, so 0 adds nothing to it.
        rect.SizeDelta = new Vector2(0, height);
        rect.AnchoredPosition = Vector2.Zero;

        var panel = new KitPanel(root, ViewKit.Shape(root, "Face", Vector2.Zero, Vector2.Zero, Palette.PanelRaised, ShapeKind.Rectangle, 0f), null);
        panel.Face.Owner.Rect!.StretchToParent();
        // The icon shrinks with a low strip: height 50 gives 30, while 64 caps it from about 107
        // up.
        ViewKit.Icon(root, "Icon", Glyph.ShopBag, new Vector2(-300f, 0), Math.Min(64f, height * 0.6f), Palette.CoinGold);
        ViewKit.Label(root, "TxtLabel", new Vector2(30f, height * 0.14f), new Vector2(520f, height * 0.4f), LABEL, TextSize.Body);
        ViewKit.Label(root, "TxtUnit", new Vector2(30f, -height * 0.22f), new Vector2(520f, height * 0.3f), $"unit {banner.UnitId}",
            TextSize.Caption, Palette.TextSecondary);
        var view = root.AddComponent<SimBannerStripView>();
        view.Banner = banner;
        ViewKit.Pressable(panel, banner.Tap);
        return view;
    }
}
