using System.Numerics;

namespace Plinthbox.Engine;

/// <summary>
/// Places the active children of its object (those with a layout rectangle) inside the object's
/// rectangle, less the padding. It lays out again, once, before the next hit test or drawing,
/// after a child is added, removed, moved, shown, hidden or resized, or a setting changes.
/// Children keep their anchors, pivot, depth and scale: a layout sets where they sit, and their
/// size only where it says so (grid cells, stretching across).
/// </summary>
public abstract class LayoutGroup : Component
{
    private Padding _padding;
    private ChildAlignment _alignment;
    private LayoutFit _fit;
    private bool _dirty;
    private bool _laying;

    public Padding Padding
    {
        get => _padding;
        set => Set(ref _padding, value);
    }

    /// <summary>Where the block of children sits when it is smaller than the room inside the padding.</summary>
    public ChildAlignment ChildAlignment
    {
        get => _alignment;
        set => Set(ref _alignment, value);
    }

    /// <summary>Sides of the object's own rectangle sized to the children plus padding.</summary>
    public LayoutFit Fit
    {
        get => _fit;
        set => Set(ref _fit, value);
    }

    internal int Depth
    {
        get
        {
            var depth = 0;
            for (var o = Owner.Parent; o != null; o = o.Parent) depth++;
            return depth;
        }
    }

    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        MarkDirty();
    }

    /// <summary>Asks for a new layout before the next hit test or drawing.</summary>
    public void MarkDirty()
    {
        // What the layout itself moves and resizes does not ask for another pass.
        if (_dirty || _laying || Owner == null || IsDestroyed) return;
        _dirty = true;
        Owner.Host.Layouts.Enqueue(this);
    }

    internal void Forget() => _dirty = false;

    internal void LayOutIfDirty()
    {
        if (!_dirty) return;
        // A hidden layout drops the request; showing it again asks anew.
        _dirty = false;
        if (!IsActiveAndEnabled || RectTransform is not { } rect) return;
        _laying = true;
        try
        {
            LayOut(rect);
        }
        finally
        {
            _laying = false;
        }
    }

    protected internal override void OnEnable() => MarkDirty();

    protected abstract void LayOut(RectTransform rect);

    protected static bool TakesPart(SceneObject child) => child.ActiveSelf && !child.IsDestroyed && child.Rect != null;

    /// <summary>Sizes the object's own rectangle to the content (padding included) on the fitted sides.</summary>
    protected void FitTo(RectTransform rect, Vector2 content)
    {
        if (_fit == LayoutFit.None) return;
        var size = rect.Size;
        if ((_fit & LayoutFit.Width) != 0) size.X = content.X;
        if ((_fit & LayoutFit.Height) != 0) size.Y = content.Y;
        rect.SetSize(size);
    }

    /// <summary>The room inside the padding, in the object's local space.</summary>
    protected Rect Inner(RectTransform rect)
    {
        var r = rect.Rect;
        var p = _padding;
        return new Rect(r.X + p.Left, r.Y + p.Bottom, r.Width - p.Left - p.Right, r.Height - p.Top - p.Bottom);
    }

    /// <summary>How far right the block goes into free width: 0, a half or all of it.</summary>
    protected float AcrossShare => (int)_alignment % 3 * 0.5f;

    /// <summary>How far down the block goes into free height: 0, a half or all of it.</summary>
    protected float DownShare => (int)_alignment / 3 * 0.5f;

    /// <summary>Moves a child so that its rectangle's upper-left corner is at (left, top) in the parent's space.</summary>
    protected static void Place(RectTransform child, float left, float top, Vector2 size)
    {
        var pivot = child.Pivot;
        var at = new Vector2(left + pivot.X * size.X, top - (1f - pivot.Y) * size.Y);
        child.LocalPosition = new Vector3(at, child.AnchoredPosition3D.Z);
    }

    protected internal override void CopySettingsTo(Component target, TreeCopy tree)
    {
        base.CopySettingsTo(target, tree);
        var t = (LayoutGroup)target;
        t.Padding = Padding;
        t.ChildAlignment = ChildAlignment;
        t.Fit = Fit;
    }
}
