/*
 * Checks which pointer events reach a component on a canvas box, and which positions they carry.
 * The constructor puts a 100 x 100 box with a PointerProbe in the middle of the canvas; each test
 * then moves a touch through Host and compares the probe's Events with the expected sequence.
 */
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Engine;

public class PointerHandlerTests : HostTest
{
    private readonly PointerProbe _probe;

    public PointerHandlerTests()
    {
        // Half-size pixels, so positions only match if the handlers are told layout units.
        Host.Screen.Resize(360, 640);
        var canvas = Canvas.CreateRoot("Canvas");
        var piece = Box("Piece", canvas, new Vector2(0, 0), new Vector2(100, 100));
        _probe = piece.AddComponent<PointerProbe>();
    }

    [Fact]
    public void A_drag_reports_down_begin_drag_end_and_up_in_layout_units()
    {
        var from = new Vector2(10, 20);
        var to = new Vector2(130, -40);

        Host.Drag(from, to, seconds: 0.1f);

        var kinds = _probe.Events.Select(e => e.Kind).ToList();
        // The move takes six steps. Both "begin" and the first "drag" belong to step one, a sixth
        // of the way at (30, 10), so the six drag deltas add up to the whole way, (120, -60).
        Assert.Equal(new[] { "down", "begin", "drag", "drag", "drag", "drag", "drag", "drag", "up", "end" }, kinds);
        Assert.All(_probe.Events, e => Assert.Equal("Piece", e.Pressed));
        AssertNear(from, _probe.Events[0].Position);
        AssertNear(Vector2.Lerp(from, to, 1f / 6), _probe.Events[1].Position);
        AssertNear(to, _probe.Events[^3].Position);
        AssertNear(to, _probe.Events[^2].Position);
        AssertNear(to, _probe.Events[^1].Position);
        var dragged = _probe.Events.Where(e => e.Kind == "drag").Aggregate(Vector2.Zero, (sum, e) => sum + e.Delta);
        AssertNear(to - from, dragged);
    }

    [Fact]
    public void A_movement_under_the_drag_threshold_begins_no_drag()
    {
        Host.PressLayout(Vector2.Zero);
        Host.RunFrames(1);
        // (4, 3) is 5 layout units from the press, which is still too short for a drag.
        Host.MoveLayout(new Vector2(4, 3));
        Host.RunFrames(1);
        Host.ReleaseLayout(new Vector2(4, 3));
        Host.RunFrames(1);

        Assert.Equal(new[] { "down", "up" }, _probe.Events.Select(e => e.Kind));
        AssertNear(new Vector2(4, 3), _probe.Events[1].Position);
    }

    [Fact]
    public void A_press_outside_every_target_reaches_no_handler()
    {
        // The press lies outside the box, whose edges are 50 units out. Ending the drag in its
        // middle brings no event, since the press decides who is told.
        Host.Drag(new Vector2(200, 200), Vector2.Zero, seconds: 0.1f);

        Assert.Empty(_probe.Events);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }
}
