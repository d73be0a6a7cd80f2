/*
 * Records the pointer events its component receives in arrival order, so a test can compare the
 * whole sequence afterwards. The handlers all pass through Note, which takes the values out at
 * once instead of keeping the PointerEvent.
 */
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Engine;

/// <summary>Takes every pointer event and notes its kind, layout position and the object pressed.</summary>
public sealed class PointerProbe : Component,
    IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<(string Kind, Vector2 Position, Vector2 Delta, string? Pressed)> Events { get; } = new();

    /// <summary>
    /// Pressed is null when the event has no pressed object.
    /// </summary>
    private void Note(string kind, PointerEvent e) =>
        Events.Add((kind, e.LayoutPosition, e.LayoutDelta, e.PressedObject?.Name));

    public void OnPointerDown(PointerEvent e) => Note("down", e);
    public void OnPointerUp(PointerEvent e) => Note("up", e);
    public void OnBeginDrag(PointerEvent e) => Note("begin", e);
    public void OnDrag(PointerEvent e) => Note("drag", e);
    public void OnEndDrag(PointerEvent e) => Note("end", e);
}
