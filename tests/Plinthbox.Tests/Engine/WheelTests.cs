/*
 * Sends wheel notches through Host.ScrollWheel and checks both ways of receiving them: polling
 * Input.WheelDelta, and the OnScroll handler of the component under the pointer. Two boxes side by
 * side carry a recording handler, and the tests run frames to have the queued notches delivered.
 */
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Engine;

public class WheelTests : HostTest
{
    private sealed class WheelProbe : Component, IScrollHandler
    {
        public readonly List<(float Notches, Vector2 At)> Scrolls = new();

        public void OnScroll(PointerEvent e) => Scrolls.Add((e.ScrollDelta, e.LayoutPosition));
    }

    private sealed class WheelReader : Component
    {
        /// <summary>
        /// Takes one sample per update, so the index in the list is the frame.
        /// </summary>
        public readonly List<float> Frames = new();

        protected internal override void OnUpdate() => Frames.Add(Input.WheelDelta);
    }

    private readonly WheelProbe _left;
    private readonly WheelProbe _right;

    public WheelTests()
    {
        var canvas = Canvas.CreateRoot("Canvas");
        _left = Box("Left", canvas, new Vector2(-200, 0), new Vector2(200, 200)).AddComponent<WheelProbe>();
        _right = Box("Right", canvas, new Vector2(200, 0), new Vector2(200, 200)).AddComponent<WheelProbe>();
        // Lies on the middle of the right box without a handler of its own, so a scroll there has
        // to pass up to the parent.
        Box("Cover", _right.Owner, Vector2.Zero, new Vector2(50, 50));
    }

    [Fact]
    public void The_wheel_is_seen_for_one_frame_and_notches_of_a_frame_add_up()
    {
        var reader = new SceneObject("Reader").AddComponent<WheelReader>();

        // Both notches fall before the first frame, which therefore reads -1 + -0.5 = -1.5; the
        // second frame reads 0.
        Host.ScrollWheel(-1f, new Vector2(-200, 0));
        Host.ScrollWheel(-0.5f, new Vector2(-200, 0));
        Host.RunFrames(2);

        Assert.Equal(new[] { -1.5f, 0f }, reader.Frames);
    }

    [Theory]
    [InlineData("over the left one", -200f, 0f, "Left")]
    [InlineData("over a child of the right one", 200f, 0f, "Right")]
    [InlineData("over neither", 0f, 400f, null)]
    public void The_wheel_reaches_the_handler_under_the_pointer_only(string name, float x, float y, string? expected)
    {
        Host.ScrollWheel(2f, new Vector2(x, y));
        Host.RunFrames(1);

        var reached = new[] { _left, _right }.Where(p => p.Scrolls.Count > 0).ToList();
        // SingleOrDefault throws if both boxes were reached, and gives null for neither.
        Assert.True(expected == reached.SingleOrDefault()?.Name, name);
        if (expected != null) Assert.Equal((2f, new Vector2(x, y)), reached[0].Scrolls.Single());
    }
}
