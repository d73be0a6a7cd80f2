/*
 * Checks when RedrawGate lets a frame be drawn and when it holds one back as unchanged. Each test
 * passes ShouldDraw a draw list, a background and a time in seconds, in rising order, because the
 * gate's answer depends on the calls before it. No window or clock is involved.
 */
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Engine.RaylibBackend;

namespace Plinthbox.Tests.Backend;

public class RedrawGateTests
{
    private static readonly Color Navy = new(0.1f, 0.1f, 0.3f);

    /// <summary>
    /// Builds a new list on every call, so two equal frames are separate objects and the gate must
    /// compare their contents. The ref local makes the assignments land in the list's own entry.
    /// </summary>
    private static DrawList List(float x)
    {
        var list = new DrawList();
        ref var d = ref list.Add();
        d.Kind = DrawKind.Shape;
        d.Transform = Matrix3x2.CreateTranslation(x, 0);
        d.Rect = new Rect(-10, -10, 20, 20);
        d.Color = Color.White;
        return list;
    }

    // The gate has drawn the first frame (x 0, navy, at 10 s); then one more frame comes.
    public static TheoryData<string, float, Color, double, bool, bool> Frames() => new()
    {
        { "the same frame", 0f, Navy, 10.5, false, false },
        { "a moved shape", 1f, Navy, 10.5, false, true },
        { "another background", 0f, Color.White, 10.5, false, true },
        { "the same frame after a resize, focus change or input", 0f, Navy, 10.5, true, true },
        { "the same frame a second later", 0f, Navy, 10 + RedrawGate.RefreshSeconds, false, true },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void A_frame_is_drawn_only_when_something_may_show_differently(string name, float x, Color background, double now, bool invalidated, bool drawn)
    {
        var gate = new RedrawGate(always: false);
        Assert.True(gate.ShouldDraw(List(0), Navy, 10), "the first frame is always drawn");

        if (invalidated) gate.Invalidate();

        Assert.True(drawn == gate.ShouldDraw(List(x), background, now), name);
    }

    [Fact]
    public void A_still_run_is_measured_from_the_frame_last_drawn()
    {
        // The refusal at 12.1 shows that the draw at 11.2 restarted the wait, as 10 is over two
        // seconds back. The moved shape at 12.15 restarts it again, so 12.2 is refused though a
        // second has passed since 11.2.
        var gate = new RedrawGate(always: false);
        gate.ShouldDraw(List(0), Navy, 10);

        Assert.False(gate.ShouldDraw(List(0), Navy, 10.9));
        Assert.True(gate.ShouldDraw(List(0), Navy, 11.2));
        Assert.False(gate.ShouldDraw(List(0), Navy, 12.1));
        Assert.True(gate.ShouldDraw(List(2), Navy, 12.15));
        Assert.False(gate.ShouldDraw(List(2), Navy, 12.2));
    }

    [Fact]
    public void Drawing_always_draws_every_frame_still_or_not()
    {
        var gate = new RedrawGate(always: true);

        Assert.All(new[] { 10.0, 10.1, 10.2 }, t => Assert.True(gate.ShouldDraw(List(0), Navy, t)));
    }
}
