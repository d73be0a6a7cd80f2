using System.Numerics;

namespace Plinthbox.Engine;

/// <summary>
/// A layout rectangle: anchors as fractions of the parent's rectangle, a pivot as a fraction of
/// its own, an offset of the pivot from the anchor point and a size on top of the anchor span.
/// A rectangle with no rectangle parent is laid out against the whole design canvas.
/// </summary>
public sealed class RectTransform : Transform
{
    public static readonly Vector2 DesignSize = new(720, 1280);

    private float _z;

    internal RectTransform(SceneObject owner) : base(owner) { }

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    public Vector3 AnchoredPosition3D
    {
        get => new(AnchoredPosition, _z);
        set
        {
            AnchoredPosition = new Vector2(value.X, value.Y);
            _z = value.Z;
        }
    }

    /// <summary>The parent's rectangle in the parent's local space.</summary>
    public Rect ParentRect => Parent is RectTransform p
        ? p.Rect
        : new Rect(-DesignSize.X / 2, -DesignSize.Y / 2, DesignSize.X, DesignSize.Y);

    public Vector2 Size
    {
        get
        {
            var pr = ParentRect;
            return pr.Size * (AnchorMax - AnchorMin) + SizeDelta;
        }
    }

    /// <summary>This rectangle in its own local space (the pivot at the origin).</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    private Vector2 AnchorReference(Rect parentRect) =>
        parentRect.Min + parentRect.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    public override Vector3 LocalPosition
    {
        get => new(AnchorReference(ParentRect) + AnchoredPosition, _z);
        set
        {
            AnchoredPosition = new Vector2(value.X, value.Y) - AnchorReference(ParentRect);
            _z = value.Z;
        }
    }

    /// <summary>Stretches to fill the parent exactly.</summary>
    public void StretchToParent()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    public bool ContainsLayoutPoint(Vector2 layoutPoint) => Rect.Contains(InverseTransformPoint(layoutPoint));
}
