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
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100, 100);

    internal RectTransform(SceneObject owner) : base(owner) { }

    // Size and anchoring changes tell the layouts of this object and its parent; the anchored
    // position does not, since it is what a layout sets.
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value);
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        Owner.LayoutChanged();
    }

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

    internal override void CopyTo(Transform target)
    {
        var rect = (RectTransform)target;
        rect.AnchorMin = AnchorMin;
        rect.AnchorMax = AnchorMax;
        rect.Pivot = Pivot;
        rect.SizeDelta = SizeDelta;
        rect.AnchoredPosition3D = AnchoredPosition3D;
        rect.LocalScale = LocalScale;
        rect.LocalRotationZ = LocalRotationZ;
    }

    /// <summary>Sets the size delta so that the rectangle has this size in its parent as it is now.</summary>
    public void SetSize(Vector2 size) => SizeDelta = size - ParentRect.Size * (AnchorMax - AnchorMin);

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
