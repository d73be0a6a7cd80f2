using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Cli;

/// <summary>
/// Plays a parsed script into the host's input, one step before each frame. A tap presses on one
/// frame and releases on the next; a drag moves once a frame; the run ends with the script.
/// </summary>
public sealed class ScriptRunner : IFrameHook
{
    // Frame times are floats; a wait a hair short of its end counts as over.
    private const double TimeEpsilon = 1e-4;

    private enum Step
    {
        Stay,
        NextAfterFrame,
        NextNow,
        End,
    }

    private readonly IReadOnlyList<ScriptCommand> _commands;
    private int _index;
    private int _phase;
    private double _clock;
    private int _clockFrame = -1;
    private double _startTime;
    private string? _pendingShot;

    public ScriptRunner(IReadOnlyList<ScriptCommand> commands) => _commands = commands;

    public bool IsFinished { get; private set; }

    /// <summary>Design units (y from the top) to layout units (origin at the centre, y up).</summary>
    public static Vector2 DesignToLayout(Vector2 design) => new(design.X - 360f, 640f - design.Y);

    public bool BeforeFrame(EngineHost host)
    {
        Tick(host);
        while (!IsFinished)
        {
            if (_index >= _commands.Count)
            {
                IsFinished = true;
                break;
            }
            var step = Advance(host, _commands[_index]);
            if (step == Step.Stay) return true;
            if (step == Step.End)
            {
                IsFinished = true;
                break;
            }
            _index++;
            _phase = 0;
            if (step == Step.NextAfterFrame) return true;
        }
        return false;
    }

    public string? ScreenshotAfterFrame(EngineHost host)
    {
        var shot = _pendingShot;
        _pendingShot = null;
        return shot;
    }

    // The script keeps its own time in a double: the host's float clock stops moving after a few
    // days of running, and a wait measured on it would then never end.
    private void Tick(EngineHost host)
    {
        var frame = host.Time.FrameCount;
        if (_clockFrame >= 0 && frame != _clockFrame) _clock += host.Time.UnscaledDeltaTime;
        _clockFrame = frame;
    }

    private Step Advance(EngineHost host, ScriptCommand command)
    {
        var now = _clock;
        switch (command.Kind)
        {
            case ScriptCommandKind.Wait:
                if (_phase == 0)
                {
                    _startTime = now;
                    _phase = 1;
                }
                return now - _startTime + TimeEpsilon >= command.Seconds ? Step.NextNow : Step.Stay;
            case ScriptCommandKind.Tap:
                if (_phase++ == 0)
                {
                    Press(host, command.From);
                    return Step.Stay;
                }
                Release(host, command.From);
                return Step.NextAfterFrame;
            case ScriptCommandKind.Drag:
                return Drag(host, command, now);
            case ScriptCommandKind.Key:
                host.Input.KeyPressed(command.Key);
                return Step.NextAfterFrame;
            case ScriptCommandKind.Shot:
                _pendingShot = command.Path;
                return Step.NextAfterFrame;
            default:
                return Step.End;
        }
    }

    private Step Drag(EngineHost host, ScriptCommand command, double now)
    {
        switch (_phase)
        {
            case 0:
                Press(host, command.From);
                _startTime = now;
                _phase = 1;
                return Step.Stay;
            case 1:
                var t = command.Seconds <= 0f ? 1f : (float)Math.Min(1.0, (now - _startTime + TimeEpsilon) / command.Seconds);
                Move(host, Vector2.Lerp(command.From, command.To, t));
                if (t >= 1f) _phase = 2;
                return Step.Stay;
            default:
                Release(host, command.To);
                return Step.NextAfterFrame;
        }
    }

    private static Vector2 ToScreen(EngineHost host, Vector2 design) => host.Screen.LayoutToScreen(DesignToLayout(design));

    private static void Press(EngineHost host, Vector2 design) => host.Input.PointerDown(ToScreen(host, design));

    private static void Move(EngineHost host, Vector2 design) => host.Input.PointerMove(ToScreen(host, design));

    private static void Release(EngineHost host, Vector2 design) => host.Input.PointerUp(ToScreen(host, design));
}
