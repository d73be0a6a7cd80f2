using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The frame the shop, task and achievement pages share: a dim over the hall, the panel "Content" below
/// the top bar with a title and "_btnClose", and the scrolling list "Content/ScrollView/Viewport/Content".
/// </summary>
public static class MetaListView
{
    public const string CONTENT = "Content";
    public const string LIST = "Content/ScrollView/Viewport/Content";
    public const string SCROLL = "Content/ScrollView";
    public const string CLOSE = "Content/_btnClose";
    public const string TITLE = "Content/TxtTitle";

    public static readonly Vector2 PanelSize = new(680f, 1020f);
    public static readonly Vector2 PanelPosition = new(0f, -60f);
    public const float RowWidth = 620f;
    public const float RowSpacing = 16f;

    private const float TitleIconSize = 56f;
    private const float TitleIconGap = 16f;
    private const float TitleMaxWidth = 280f;

    /// <summary>The icon just left of the title, the pair centred on the panel, whatever the title's length.</summary>
    private static void TitleWithIcon(SceneObject panel, string title, Glyph glyph, float y)
    {
        var width = Math.Min(TitleMaxWidth, ViewKit.Measurer.Measure(title, TypeScale.Title).X);
        var left = -(TitleIconSize + TitleIconGap + width) / 2;
        ViewKit.Icon(panel, "Icon", glyph, new Vector2(left + TitleIconSize / 2, y), TitleIconSize, Palette.CoinGold);
        // A little slack, so that a measure a shade short of the drawn text does not shrink it.
        ViewKit.Label(panel, "TxtTitle", new Vector2(left + TitleIconSize + TitleIconGap + width / 2, y), new Vector2(width + 12f, 64f), title,
            TextSize.Title);
    }

    /// <summary>Builds the frame and gives back the list's content, for the page's rows.</summary>
    public static SceneObject Build(SceneObject? parent, string pageName, string title, Glyph glyph, out SceneObject root)
    {
        root = new SceneObject(pageName, parent, layout: true);
        root.Rect!.StretchToParent();
        ViewKit.Backdrop(root);
        var panel = ViewKit.Panel(root, CONTENT, PanelPosition, PanelSize, shadow: true).Root;
        TitleWithIcon(panel, title, glyph, PanelSize.Y / 2 - 60f);
        ViewKit.CloseCorner(panel, PanelSize);

        var scroll = ScrollView.Create("ScrollView", panel);
        var area = new Vector2(PanelSize.X - 30f, PanelSize.Y - 150f);
        scroll.Owner.Rect!.AnchoredPosition = new Vector2(0, -50f);
        scroll.Owner.Rect.SizeDelta = area;
        scroll.Spacing = RowSpacing;
        scroll.PaddingStart = 8f;
        scroll.PaddingEnd = 24f;
        scroll.PaddingSide = (area.X - RowWidth) / 2;
        return scroll.Content!.Owner;
    }
}
