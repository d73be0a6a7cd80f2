/*
 * Checks how TouchBase turns pointer input into began, move and finished reports. A registered
 * callback collects the reports, and Frame feeds in one input, advances the host and returns the
 * single report or null.
 */
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Tools;

public class TouchBaseTests
{
    private readonly ToolHost _t = new();
    private readonly List<(int Index, TouchBase.TouchBaseType Type, Vector3 Point)> _events = new();
    private readonly TouchBase _touch;

    public TouchBaseTests()
    {
        _touch = new SceneObject("Touch").AddComponent<TouchBase>();
        _touch.RegistTouchFunc((i, type, p) => _events.Add((i, type, p)));
    }

    private (int, TouchBase.TouchBaseType, Vector3)? Frame(Action<InputState>? input = null)
    {
        input?.Invoke(_t.Host.Input);
        _t.Host.RunFrames(1);
        // Drops whatever was reported while the host frame ran, so that just the explicit update
        // below counts. Assert.Single then fails if that update reports twice.
        _events.Clear();
        _touch.InvokeUpdate(_t.Host.FixedStep);
        return _events.Count == 0 ? null : Assert.Single(_events);
    }

    [Fact]
    public void Phases_map_to_began_move_finished_and_a_still_touch_reports_nothing()
    {
        Assert.Equal((0, TouchBase.TouchBaseType.TouchBegan, new Vector3(100, 200, 0)),
            Frame(i => i.PointerDown(new Vector2(100, 200))));
        // A held touch that has not moved is silent.
        Assert.Null(Frame());
        Assert.Equal((0, TouchBase.TouchBaseType.TouchMove, new Vector3(150, 260, 0)),
            Frame(i => i.PointerMove(new Vector2(150, 260))));
        Assert.Null(Frame());
        Assert.Equal((0, TouchBase.TouchBaseType.TouchFinished, new Vector3(150, 260, 0)),
            Frame(i => i.PointerUp(new Vector2(150, 260))));
        Assert.Null(Frame());
    }

    [Fact]
    public void A_cancelled_touch_finishes()
    {
        Frame(i => i.PointerDown(new Vector2(40, 50)));

        // The cancel carries no position, so the report must use the last known one, (40, 50).
        Assert.Equal((0, TouchBase.TouchBaseType.TouchFinished, new Vector3(40, 50, 0)), Frame(i => i.PointerCancel()));
    }
}
