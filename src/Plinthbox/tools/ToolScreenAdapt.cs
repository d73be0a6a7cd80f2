using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// Keeps one edge of a layout panel inside the safe area: when the panel is created the anchor on
/// that side moves in by the inset, and the other anchor stays where the template put it.
/// </summary>
public sealed class ToolScreenAdapt : Component
{
    public AdaptDir adaptDir;

    private RectTransform? _rectTransform;
    public Vector2 startAnchorMax;
    public Vector2 startAnchorMin;

    protected override void OnCreate()
    {
        _rectTransform = Owner.Rect;
        if (_rectTransform == null) return;
        startAnchorMax = _rectTransform.AnchorMax;
        startAnchorMin = _rectTransform.AnchorMin;
        Adapt(ScreenAdaptControl.AdaptOffset);
    }

    private void Adapt(AdaptOffset offset)
    {
        var rect = _rectTransform!;
        switch (adaptDir)
        {
            case AdaptDir.Top when offset.top > 0:
                rect.AnchorMax = startAnchorMax with { Y = startAnchorMax.Y - offset.top };
                rect.AnchorMin = startAnchorMin;
                break;
            case AdaptDir.Bottom when offset.bottom > 0:
                rect.AnchorMin = startAnchorMin with { Y = startAnchorMin.Y + offset.bottom };
                rect.AnchorMax = startAnchorMax;
                break;
            case AdaptDir.Left when offset.left > 0:
                rect.AnchorMin = startAnchorMin with { X = startAnchorMin.X + offset.left };
                rect.AnchorMax = startAnchorMax;
                break;
            case AdaptDir.Right when offset.right > 0:
                rect.AnchorMax = startAnchorMax with { X = startAnchorMax.X - offset.right };
                rect.AnchorMin = startAnchorMin;
                break;
        }
    }

    protected override void CopySettingsTo(Component target, TreeCopy tree)
    {
        base.CopySettingsTo(target, tree);
        ((ToolScreenAdapt)target).adaptDir = adaptDir;
    }
}
