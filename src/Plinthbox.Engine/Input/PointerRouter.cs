/*
 * Turns the frame's touch, hover and wheel into handler calls, driven by Dispatch, which expects
 * InputState.BeginFrame to have run for the frame. Press picks the handlers for up, click and
 * drag, and Move and Release keep to those picks wherever the pointer goes, until Release clears
 * them. The drag flag links the stages: once a touch has dragged, its release cannot click. Hover
 * and wheel use a fresh hit test made after the touch handlers have run.
 */
using System.Numerics;

namespace Plinthbox.Engine;

/// <summary>
/// Sends the touch and the wheel to the layout objects under them: the topmost raycast target is
/// hit, and each event goes to the nearest object from there up to the root that handles it. It
/// also notes what the pointer hovers, pressed or not.
/// </summary>
internal sealed class PointerRouter
{
    /// <summary>
    /// Layout units in a straight line from the press point: after a press at (100, 100), a move to
    /// (108, 106) is 10 away and starts nothing, while (112, 100) is 12 away and starts the drag.
    /// </summary>
    private const float DragThreshold = 12f;

    private readonly EngineHost _host;
    /// <summary>
    /// One instance serves every touch event, so a handler that keeps it will see later values.
    /// </summary>
    private readonly PointerEvent _event = new();
    private readonly PointerEvent _scrollEvent = new();
    private IPointerUpHandler? _upTarget;
    private IPointerClickHandler? _clickTarget;
    private IDragHandler? _dragTarget;
    private Component? _dragOwner;
    private bool _dragging;
    private bool _clickEligible;

    public PointerRouter(EngineHost host) => _host = host;

    public void Dispatch()
    {
        var input = _host.Input;
        if (input.TouchCount > 0) DispatchTouch(input);
        if (!input.HasPointer) return;
        var layout = _host.Screen.ScreenToLayout(input.PointerPosition);
        var hovered = HitTester.Topmost(_host, layout);
        // The nearest click handler decides: if it is not an interactable button, no button
        // further up is reported.
        input.SetHover(hovered, hovered != null && Handler<IPointerClickHandler>(hovered) is Button { IsInteractable: true } b ? b : null);
        if (input.WheelDelta != 0f && hovered != null) Scroll(input, layout, hovered);
    }

    private void Scroll(InputState input, Vector2 layout, SceneObject hovered)
    {
        var target = Handler<IScrollHandler>(hovered);
        if (target == null) return;
        // The wheel has its own event object, so a turn in mid-drag leaves alone the position that
        // the touch's LayoutDelta is measured from.
        _scrollEvent.ScreenPosition = input.PointerPosition;
        _scrollEvent.LayoutPosition = layout;
        _scrollEvent.PressLayoutPosition = layout;
        _scrollEvent.CurrentObject = hovered;
        _scrollEvent.ScrollDelta = input.WheelDelta;
        target.OnScroll(_scrollEvent);
    }

    private void DispatchTouch(InputState input)
    {
        var touch = input.GetTouch(0);
        var layout = _host.Screen.ScreenToLayout(touch.Position);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                Press(touch, layout);
                break;
            case TouchPhase.Moved:
                Move(touch, layout);
                break;
            case TouchPhase.Ended:
            case TouchPhase.Cancelled:
                Release(touch, layout, touch.Phase == TouchPhase.Ended);
                break;
        }
    }

    private void Fill(Touch touch, Vector2 layout, SceneObject? current)
    {
        // Must come before LayoutPosition is overwritten, as that still holds the last event's
        // point.
        _event.LayoutDelta = layout - _event.LayoutPosition;
        _event.ScreenPosition = touch.Position;
        _event.LayoutPosition = layout;
        _event.CurrentObject = current;
        _event.Dragging = _dragging;
    }

    private void Press(Touch touch, Vector2 layout)
    {
        var hit = HitTester.Topmost(_host, layout);
        // Set ahead of Fill so that a press reports a zero delta rather than the jump from the
        // last touch.
        _event.LayoutPosition = layout;
        _event.PressLayoutPosition = layout;
        _event.PressedObject = hit;
        _dragging = false;
        Fill(touch, layout, hit);
        _upTarget = null;
        _clickTarget = null;
        _dragTarget = null;
        _dragOwner = null;
        // Runs before the early return, so a press on nothing is recorded too, and before any
        // press handler can read the touch.
        _host.Input.MarkPress(hit);
        if (hit == null) return;
        var down = Handler<IPointerDownHandler>(hit);
        _upTarget = Handler<IPointerUpHandler>(hit);
        _clickTarget = Handler<IPointerClickHandler>(hit);
        _dragTarget = Handler<IDragHandler>(hit);
        _dragOwner = _dragTarget as Component;
        _clickEligible = _clickTarget != null;
        (_dragOwner as IPotentialDragHandler)?.OnPotentialDrag(_event);
        down?.OnPointerDown(_event);
    }

    private void Move(Touch touch, Vector2 layout)
    {
        Fill(touch, layout, null);
        if (_dragTarget == null || !Alive(_dragOwner)) return;
        if (!_dragging)
        {
            if (Vector2.Distance(layout, _event.PressLayoutPosition) < DragThreshold) return;
            _dragging = true;
            // Fill copied the flag while it was still false.
            _event.Dragging = true;
            // Once the touch drags (a list scrolling, a piece moving) the release is no click.
            _clickEligible = false;
            // A button pressed inside a dragged list lets go of the press as the drag takes over.
            if (_upTarget != null && !ReferenceEquals(_upTarget, _dragOwner))
            {
                if (Alive(_upTarget as Component)) _upTarget.OnPointerUp(_event);
                _upTarget = null;
            }
            (_dragOwner as IBeginDragHandler)?.OnBeginDrag(_event);
        }
        _dragTarget.OnDrag(_event);
    }

    private void Release(Touch touch, Vector2 layout, bool ended)
    {
        // A cancelled touch gets no hit test and no click, but its up and end-drag calls still go
        // out.
        var hit = ended ? HitTester.Topmost(_host, layout) : null;
        Fill(touch, layout, hit);
        if (_upTarget != null && Alive(_upTarget as Component)) _upTarget.OnPointerUp(_event);
        if (_dragging && Alive(_dragOwner)) (_dragOwner as IEndDragHandler)?.OnEndDrag(_event);
        // Compares handlers, not the objects hit: pressing one child of a button and releasing
        // over another still clicks if both lead to the same handler.
        if (ended && _clickEligible && _clickTarget != null && hit != null && Handler<IPointerClickHandler>(hit) == _clickTarget
            && Alive(_clickTarget as Component))
            _clickTarget.OnPointerClick(_event);
        _upTarget = null;
        _clickTarget = null;
        _dragTarget = null;
        _dragOwner = null;
        _dragging = false;
    }

    private static bool Alive(Component? c) => c is { IsDestroyed: false, IsActiveAndEnabled: true };

    private static T? Handler<T>(SceneObject hit) where T : class
    {
        // Handlers on inactive or disabled components are passed over, so the event can reach one
        // higher up.
        for (var o = hit; o != null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T t && components[i].IsActiveAndEnabled) return t;
        }
        return null;
    }
}
