/*
 * Lays out the children that take part in two passes. LayOut first sums their sizes along the line
 * and keeps the largest across it, hands that plus the padding to FitTo, then walks the children
 * again and places each at a moving cursor inside the rectangle from Inner. The subclass picks the
 * axis through Horizontal. Both passes must skip the same children, or the cursor would no longer
 * match the measured length.
 */
using System.Numerics;

namespace Plinthbox.Engine;

/// <summary>Children one after another in sibling order, at their own sizes, with spacing between.</summary>
public abstract class LinearLayout : LayoutGroup
{
    private float _spacing;
    private bool _stretchAcross;

    public float Spacing
    {
        get => _spacing;
        set => Set(ref _spacing, value);
    }

    /// <summary>Children take the whole room across the line: the height of a row, the width of a column.</summary>
    public bool StretchAcross
    {
        get => _stretchAcross;
        set => Set(ref _stretchAcross, value);
    }

    /// <summary>True for a row (left to right), false for a column (top to bottom).</summary>
    protected abstract bool Horizontal { get; }

    protected override void LayOut(RectTransform rect)
    {
        var children = Owner.Children;
        float along = 0f, across = 0f;
        var count = 0;
        for (var i = 0; i < children.Count; i++)
        {
            if (!TakesPart(children[i])) continue;
            var size = children[i].Rect!.Size;
            along += Horizontal ? size.X : size.Y;
            across = MathF.Max(across, Horizontal ? size.Y : size.X);
            count++;
        }
        // Gaps lie only between children: widths 100, 50 and 50 with spacing 10 give 220.
        if (count > 1) along += _spacing * (count - 1);
        FitTo(rect, (Horizontal ? new Vector2(along, across) : new Vector2(across, along)) + Padding.Size);

        var inner = Inner(rect);
        var top = inner.Y + inner.Height;
        // The share splits the spare room: 300 wide with 220 used and a share of 0.5 starts the
        // row 40 in.
        var cursor = Horizontal
            ? inner.X + (inner.Width - along) * AcrossShare
            : top - (inner.Height - along) * DownShare;
        for (var i = 0; i < children.Count; i++)
        {
            if (!TakesPart(children[i])) continue;
            var child = children[i].Rect!;
            var size = child.Size;
            if (Horizontal)
            {
                // A stretched child fills the inner height, so no spare room is left and DownShare
                // no longer shifts it.
                if (_stretchAcross) child.SetSize(size = size with { Y = inner.Height });
                Place(child, cursor, top - (inner.Height - size.Y) * DownShare, size);
                cursor += size.X + _spacing;
            }
            else
            {
                if (_stretchAcross) child.SetSize(size = size with { X = inner.Width });
                Place(child, inner.X + (inner.Width - size.X) * AcrossShare, cursor, size);
                // Y grows upward, so a column starts at the top and its cursor goes down.
                cursor -= size.Y + _spacing;
            }
        }
    }

    protected internal override void CopySettingsTo(Component target, TreeCopy tree)
    {
        base.CopySettingsTo(target, tree);
        var t = (LinearLayout)target;
        t.Spacing = Spacing;
        t.StretchAcross = StretchAcross;
    }
}
