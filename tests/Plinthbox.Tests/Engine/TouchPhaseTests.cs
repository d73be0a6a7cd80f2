/*
 * Queues pointer and key events on Host.Input and reads the outcome through the static Input
 * class, one frame at a time. What is queued between frames becomes visible when RunFrames(1) runs
 * the next one. Pointer events queued together are spread over successive frames as touch phases,
 * in the order they arrived, while a key press lasts a single frame.
 */
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Engine;

public class TouchPhaseTests : HostTest
{
    private static readonly Vector2 A = new(100, 200);
    private static readonly Vector2 B = new(160, 260);

    /// <summary>
    /// The length of the expected array is also the number of frames run. A null stands for a frame
    /// without a touch, so the trailing null proves that the touch is gone after Ended or
    /// Cancelled.
    /// </summary>
    public static TheoryData<string, Action<InputState>, TouchPhase?[]> Cases => new()
    {
        { "press and release in one frame", i => { i.PointerDown(A); i.PointerUp(A); },
            new TouchPhase?[] { TouchPhase.Began, TouchPhase.Ended, null } },
        { "held still", i => i.PointerDown(A),
            new TouchPhase?[] { TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Stationary } },
        { "press, move and release in one frame", i => { i.PointerDown(A); i.PointerMove(B); i.PointerUp(B); },
            new TouchPhase?[] { TouchPhase.Began, TouchPhase.Moved, TouchPhase.Ended, null } },
        { "cancelled", i => { i.PointerDown(A); i.PointerCancel(); },
            new TouchPhase?[] { TouchPhase.Began, TouchPhase.Cancelled, null } },
        { "release without a press", i => i.PointerUp(A), new TouchPhase?[] { null, null } },
        { "second press while down", i => { i.PointerDown(A); i.PointerDown(B); },
            new TouchPhase?[] { TouchPhase.Began, TouchPhase.Stationary } },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Queued_pointer_events_become_one_phase_per_frame(string name, Action<InputState> queue, TouchPhase?[] expected)
    {
        queue(Host.Input);

        var phases = new List<TouchPhase?>();
        foreach (var _ in expected)
        {
            Host.RunFrames(1);
            // The count is checked first, so GetTouch(0) is asked only while there is a touch.
            phases.Add(Input.TouchCount == 0 ? null : Input.GetTouch(0).Phase);
        }

        Assert.True(expected.SequenceEqual(phases), $"{name}: {string.Join(",", phases)}");
    }

    [Fact]
    public void A_moved_touch_reports_its_pixel_position_and_the_movement_of_the_frame()
    {
        Host.Input.PointerDown(A);
        // This frame takes the Began at A, so the move gets a frame of its own and its delta is B
        // - A, (60, 60).
        Host.RunFrames(1);
        Host.Input.PointerMove(B);
        Host.RunFrames(1);

        var touch = Input.GetTouch(0);
        Assert.Equal(TouchPhase.Moved, touch.Phase);
        Assert.Equal(B, touch.Position);
        Assert.Equal(B - A, touch.DeltaPosition);
    }

    [Fact]
    public void A_key_press_is_seen_for_exactly_one_frame()
    {
        Host.Input.KeyPressed(KeyCode.Escape);
        Assert.False(Input.GetKeyDown(KeyCode.Escape));

        Host.RunFrames(1);
        Assert.True(Input.GetKeyDown(KeyCode.Escape));
        Assert.False(Input.GetKeyDown(KeyCode.Enter));

        Host.RunFrames(1);
        Assert.False(Input.GetKeyDown(KeyCode.Escape));
    }
}
