using System.Numerics;

namespace Plinthbox.Engine;

/// <summary>
/// A list that scrolls: a clipping viewport and a content object whose children are the rows.
/// The rows are stacked along the axis (with spacing and padding) and the content is sized to
/// them, every frame or at once through <see cref="Rebuild"/>. A drag moves it and throws it on
/// release, the wheel turns it while the pointer is over it, and past its ends it gives and pulls
/// back (or stops dead). A drag that scrolls never clicks a button in a row. The viewport needs a
/// raycast target (a clear image will do) so that a drag in a gap between rows is taken too.
/// </summary>
public sealed class ScrollView : Component,
    IPotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>Speed, in units per second, below which a thrown list comes to rest.</summary>
    private const float RestSpeed = 4f;
    private const float SettleDistance = 0.01f;

    private readonly ScrollVelocity _samples = new();
    private RectTransform? _viewport;
    private float _offset;
    private float _velocity;
    private bool _dragging;
    private bool _held;
    private float _pullAtDragStart;
    private float _pointerAtDragStart;

    /// <summary>Builds "name/Viewport/Content" under the parent: a clear, masked viewport filling the view, and an empty content.</summary>
    public static ScrollView Create(string name, SceneObject parent, ScrollAxis axis = ScrollAxis.Vertical)
    {
        var root = new SceneObject(name, parent);
        var viewport = new SceneObject("Viewport", root);
        viewport.Rect!.StretchToParent();
        viewport.AddComponent<Image>().Color = Color.Clear;
        var content = new SceneObject("Content", viewport);
        return root.AddComponent(new ScrollView { Axis = axis, Viewport = viewport.Rect, Content = content.Rect });
    }

    public ScrollAxis Axis { get; set; } = ScrollAxis.Vertical;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>Whether a released drag keeps moving.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed a thrown list keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>About how many seconds a list pulled past its end takes to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Units moved per wheel notch.</summary>
    public float WheelStep { get; set; } = 80f;

    /// <summary>Units between rows.</summary>
    public float Spacing { get; set; }

    /// <summary>Units before the first row (above it, or left of it).</summary>
    public float PaddingStart { get; set; }

    /// <summary>Units after the last row.</summary>
    public float PaddingEnd { get; set; }

    /// <summary>Units kept free on both sides across the axis; rows stretch over the rest.</summary>
    public float PaddingSide { get; set; }

    /// <summary>
    /// When false, the rows stay where their builder (or a layout) put them and the content keeps
    /// the length it was given along the axis.
    /// </summary>
    public bool ArrangeRows { get; set; } = true;

    /// <summary>The clipping rectangle; this object's own when not set. It gets a mask when it has none.</summary>
    public RectTransform? Viewport
    {
        get => _viewport ?? RectTransform;
        set
        {
            _viewport = value;
            value?.Owner.GetOrAddComponent<RectMask>();
        }
    }

    public RectTransform? Content { get; set; }

    /// <summary>Raised with the normalized position whenever the list moves.</summary>
    public ValueChangedEvent<float> OnValueChanged { get; } = new();

    /// <summary>Units scrolled from the start; below zero or past <see cref="MaxOffset"/> only while stretched past an end.</summary>
    public float Offset
    {
        get => _offset;
        set
        {
            Rebuild();
            StopMotion();
            SetOffset(Math.Clamp(value, 0f, MaxOffset));
        }
    }

    /// <summary>0 at the start (top, or left), 1 at the end; 0 when everything fits.</summary>
    public float NormalizedPosition
    {
        get => MaxOffset > 0f ? Math.Clamp(_offset / MaxOffset, 0f, 1f) : 0f;
        set
        {
            Rebuild();
            Offset = Math.Clamp(value, 0f, 1f) * MaxOffset;
        }
    }

    /// <summary>The content's length along the axis, as of the last rebuild.</summary>
    public float ContentLength { get; private set; }

    public float ViewportLength => Viewport is { } v ? Along(v.Rect.Size) : 0f;

    public float MaxOffset => Math.Max(0f, ContentLength - ViewportLength);

    /// <summary>Units per second the list is coasting at; zero at rest.</summary>
    public float Velocity => _velocity;

    public bool IsDragging => _dragging;

    public void StopMotion() => _velocity = 0f;

    private float Along(Vector2 v) => Axis == ScrollAxis.Vertical ? v.Y : v.X;

    /// <summary>Stacks the rows, sizes the content to them and places it at the current offset.</summary>
    public void Rebuild()
    {
        var content = Content;
        if (content == null) return;
        var vertical = Axis == ScrollAxis.Vertical;
        content.AnchorMin = vertical ? new Vector2(0, 1) : Vector2.Zero;
        content.AnchorMax = vertical ? Vector2.One : new Vector2(0, 1);
        content.Pivot = vertical ? new Vector2(0.5f, 1) : new Vector2(0, 0.5f);
        var length = ArrangeRows ? StackRows(content, vertical) : Along(content.SizeDelta);
        content.SizeDelta = vertical ? new Vector2(0, length) : new Vector2(length, 0);
        ContentLength = length;
        Place(content);
    }

    private float StackRows(RectTransform content, bool vertical)
    {
        var at = PaddingStart;
        var rows = 0;
        var side = PaddingSide;
        var children = content.Owner.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!children[i].ActiveSelf || children[i].Rect is not { } row) continue;
            var pivot = row.Pivot;
            var size = row.Size;
            if (rows++ > 0) at += Spacing;
            if (vertical)
            {
                row.AnchorMin = new Vector2(0, 1);
                row.AnchorMax = Vector2.One;
                row.SizeDelta = new Vector2(-2 * side, size.Y);
                row.AnchoredPosition = new Vector2(side * (1 - 2 * pivot.X), -at - (1 - pivot.Y) * size.Y);
                at += size.Y;
            }
            else
            {
                row.AnchorMin = Vector2.Zero;
                row.AnchorMax = new Vector2(0, 1);
                row.SizeDelta = new Vector2(size.X, -2 * side);
                row.AnchoredPosition = new Vector2(at + pivot.X * size.X, side * (1 - 2 * pivot.Y));
                at += size.X;
            }
        }
        return at + PaddingEnd;
    }

    private void Place(RectTransform content) =>
        content.AnchoredPosition = Axis == ScrollAxis.Vertical ? new Vector2(0, _offset) : new Vector2(-_offset, 0);

    private void SetOffset(float offset)
    {
        if (offset == _offset) return;
        _offset = offset;
        if (Content is { } content) Place(content);
        OnValueChanged.Invoke(NormalizedPosition);
    }

    /// <summary>What a pull of the content shows: past an end it gives, or stops when clamped.</summary>
    private float Shown(float pull)
    {
        var max = MaxOffset;
        if (Movement == ScrollMovement.Clamped) return Math.Clamp(pull, 0f, max);
        if (pull < 0f) return -ScrollSpring.Stretch(-pull, ViewportLength);
        if (pull > max) return max + ScrollSpring.Stretch(pull - max, ViewportLength);
        return pull;
    }

    private float PullFor(float shown)
    {
        var max = MaxOffset;
        if (shown < 0f) return -ScrollSpring.Pull(-shown, ViewportLength);
        if (shown > max) return max + ScrollSpring.Pull(shown - max, ViewportLength);
        return shown;
    }

    /// <summary>The pointer along the axis, growing towards the end: up for a column, left for a row.</summary>
    private float PointerAlong(PointerEvent e)
    {
        var local = Viewport?.InverseTransformPoint(e.LayoutPosition) ?? e.LayoutPosition;
        return Axis == ScrollAxis.Vertical ? local.Y : -local.X;
    }

    /// <summary>A finger on the list holds it where it is, even while it springs back.</summary>
    public void OnPotentialDrag(PointerEvent e)
    {
        StopMotion();
        _held = true;
    }

    public void OnBeginDrag(PointerEvent e)
    {
        Rebuild();
        _dragging = true;
        StopMotion();
        _pullAtDragStart = PullFor(_offset);
        _pointerAtDragStart = PointerAlong(e);
        _samples.Clear();
        _samples.Add(Owner.Host.Time.UnscaledTime, _pullAtDragStart);
    }

    public void OnDrag(PointerEvent e)
    {
        if (!_dragging) return;
        var pull = _pullAtDragStart + PointerAlong(e) - _pointerAtDragStart;
        _samples.Add(Owner.Host.Time.UnscaledTime, pull);
        SetOffset(Shown(pull));
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (!_dragging) return;
        OnDrag(e);
        _dragging = false;
        _velocity = Inertia ? _samples.Estimate() : 0f;
    }

    public void OnScroll(PointerEvent e)
    {
        if (_dragging) return;
        StopMotion();
        SetOffset(Math.Clamp(_offset - e.ScrollDelta * WheelStep, 0f, MaxOffset));
    }

    protected internal override void OnCreate() => Viewport?.Owner.GetOrAddComponent<RectMask>();

    protected internal override void OnDisable()
    {
        _dragging = false;
        _held = false;
        StopMotion();
    }

    protected internal override void OnLateUpdate()
    {
        Rebuild();
        _held &= Owner.Host.Input.IsPressed;
        if (_dragging || _held || Content == null) return;
        var dt = Owner.Host.Time.UnscaledDeltaTime;
        if (dt <= 0f) return;
        SetOffset(Coast(_offset, dt));
    }

    /// <summary>
    /// The copy scrolls on its own from where the original rests: the same settings, its own
    /// viewport and content when they are in the copied tree, no listeners and no motion.
    /// </summary>
    protected internal override void CopySettingsTo(Component target, TreeCopy tree)
    {
        base.CopySettingsTo(target, tree);
        var t = (ScrollView)target;
        t.Axis = Axis;
        t.Movement = Movement;
        t.Inertia = Inertia;
        t.DecelerationRate = DecelerationRate;
        t.Elasticity = Elasticity;
        t.WheelStep = WheelStep;
        t.Spacing = Spacing;
        t.PaddingStart = PaddingStart;
        t.PaddingEnd = PaddingEnd;
        t.PaddingSide = PaddingSide;
        t.ArrangeRows = ArrangeRows;
        t._viewport = tree.Map(_viewport);
        t.Content = tree.Map(Content);
        t.ContentLength = ContentLength;
        t._offset = Math.Clamp(_offset, 0f, MaxOffset);
    }

    /// <summary>One frame of a released list: thrown on, slowing down, and pulled back inside its ends.</summary>
    private float Coast(float offset, float dt)
    {
        var inside = Math.Clamp(offset, 0f, MaxOffset);
        if (offset != inside && Movement == ScrollMovement.Elastic)
        {
            offset = ScrollSpring.Damp(offset, inside, ref _velocity, Elasticity, dt);
            if (MathF.Abs(offset - inside) < SettleDistance)
            {
                _velocity = 0f;
                return inside;
            }
            return offset;
        }
        offset = inside;
        if (_velocity == 0f) return offset;
        offset += _velocity * dt;
        _velocity *= MathF.Pow(DecelerationRate, dt);
        if (MathF.Abs(_velocity) < RestSpeed) _velocity = 0f;
        if (Movement == ScrollMovement.Clamped && offset != Math.Clamp(offset, 0f, MaxOffset))
        {
            _velocity = 0f;
            return Math.Clamp(offset, 0f, MaxOffset);
        }
        return offset;
    }
}
