using System.Numerics;

namespace Plinthbox.Engine;

/// <summary>
/// Turns raw pointer, wheel and key events into one touch with phases, a wheel movement and key
/// states per frame. Each frame takes pointer events up to the next press or release, so a press
/// and release within one frame still give a began frame and then an ended frame.
/// </summary>
public sealed class InputState
{
    private enum RawKind { Down, Move, Up, Cancel }

    private readonly Queue<(RawKind Kind, Vector2 Pos)> _raw = new();
    private readonly KeyStates _keys = new();
    private bool _down;
    private bool _touchEnded;
    private Vector2 _pos;
    private Touch _touch;
    private bool _hasTouch;
    private SceneObject? _pressedObject;
    private float _pendingWheel;

    public int TouchCount => _hasTouch ? 1 : 0;

    public Touch GetTouch(int index) =>
        _hasTouch && index == 0 ? _touch : throw new ArgumentOutOfRangeException(nameof(index));

    public bool IsPressed => _down;

    /// <summary>The last pointer position in screen pixels.</summary>
    public Vector2 PointerPosition => _pos;

    /// <summary>True once any pointer event came in: before that there is no position to hover.</summary>
    public bool HasPointer { get; private set; }

    /// <summary>Wheel notches turned this frame; positive turns away from the player (scrolls up).</summary>
    public float WheelDelta { get; private set; }

    /// <summary>True while this frame's touch began over a raycast target of a layout canvas.</summary>
    public bool IsPointerOverUI => _hasTouch && _touch.BeganOverUI;

    /// <summary>The topmost raycast target under the pointer, pressed or not.</summary>
    public SceneObject? HoveredObject { get; private set; }

    /// <summary>The interactable button under the pointer, if any.</summary>
    public Button? HoveredButton { get; private set; }

    public CursorShape CursorShape => HoveredButton != null ? CursorShape.Hand : CursorShape.Arrow;

    public bool GetKeyDown(KeyCode key) => _keys.WentDown(key);

    public bool GetKey(KeyCode key) => _keys.Held(key);

    public bool GetKeyUp(KeyCode key) => _keys.WentUp(key);

    /// <summary>Either Ctrl key is held.</summary>
    public bool ControlHeld => _keys.Held(KeyCode.LeftControl) || _keys.Held(KeyCode.RightControl);

    public void PointerDown(Vector2 screen) => _raw.Enqueue((RawKind.Down, screen));

    public void PointerMove(Vector2 screen) => _raw.Enqueue((RawKind.Move, screen));

    public void PointerUp(Vector2 screen) => _raw.Enqueue((RawKind.Up, screen));

    public void PointerCancel() => _raw.Enqueue((RawKind.Cancel, _pos));

    /// <summary>Adds wheel notches for the next frame, at the pointer's position then.</summary>
    public void Wheel(float notches)
    {
        if (float.IsFinite(notches)) _pendingWheel += notches;
    }

    public void KeyDown(KeyCode key) => _keys.Enqueue(key, true);

    public void KeyUp(KeyCode key) => _keys.Enqueue(key, false);

    /// <summary>A press and release: down on the next frame, up on the one after.</summary>
    public void KeyPressed(KeyCode key)
    {
        KeyDown(key);
        KeyUp(key);
    }

    internal void MarkPress(SceneObject? hit)
    {
        _pressedObject = hit;
        if (_hasTouch) _touch = _touch with { BeganOverUI = hit != null, PressedObject = hit };
    }

    internal void SetHover(SceneObject? hovered, Button? button)
    {
        HoveredObject = hovered;
        HoveredButton = button;
    }

    internal void BeginFrame()
    {
        _keys.BeginFrame();
        WheelDelta = _pendingWheel;
        _pendingWheel = 0f;

        if (_touchEnded)
        {
            _hasTouch = false;
            _touchEnded = false;
        }
        var start = _pos;
        TouchPhase? phase = null;
        while (_raw.Count > 0 && phase == null)
        {
            var (kind, pos) = _raw.Peek();
            HasPointer = true;
            switch (kind)
            {
                case RawKind.Down when _down:
                case RawKind.Up when !_down:
                case RawKind.Cancel when !_down:
                    _raw.Dequeue();
                    continue;
                case RawKind.Down:
                    _raw.Dequeue();
                    _down = true;
                    _pos = start = pos;
                    phase = TouchPhase.Began;
                    break;
                case RawKind.Move:
                    _raw.Dequeue();
                    _pos = pos;
                    break;
                case RawKind.Up:
                case RawKind.Cancel:
                    if (_pos != start) { phase = TouchPhase.Moved; continue; }
                    _raw.Dequeue();
                    _down = false;
                    _pos = pos;
                    phase = kind == RawKind.Up ? TouchPhase.Ended : TouchPhase.Cancelled;
                    break;
            }
        }
        if (phase == null && _down) phase = _pos != start ? TouchPhase.Moved : TouchPhase.Stationary;
        if (phase == null)
        {
            _hasTouch = false;
            return;
        }
        if (phase == TouchPhase.Began) _pressedObject = null;
        _hasTouch = true;
        _touch = new Touch(0, _pos, _pos - start, phase.Value) { BeganOverUI = _pressedObject != null, PressedObject = _pressedObject };
        if (phase is TouchPhase.Ended or TouchPhase.Cancelled) _touchEnded = true;
    }
}
