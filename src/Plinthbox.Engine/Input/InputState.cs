using System.Numerics;

namespace Plinthbox.Engine;

/// <summary>
/// Turns raw pointer and key events into one touch with phases. Each frame takes events up to
/// the next press or release, so a press and release within one frame still give a began frame
/// and then an ended frame.
/// </summary>
public sealed class InputState
{
    private enum RawKind { Down, Move, Up, Cancel }

    private readonly Queue<(RawKind Kind, Vector2 Pos)> _raw = new();
    private readonly Queue<KeyCode> _keys = new();
    private readonly HashSet<KeyCode> _keysThisFrame = new();
    private bool _down;
    private bool _touchEnded;
    private Vector2 _pos;
    private Touch _touch;
    private bool _hasTouch;

    public int TouchCount => _hasTouch ? 1 : 0;

    public Touch GetTouch(int index) =>
        _hasTouch && index == 0 ? _touch : throw new ArgumentOutOfRangeException(nameof(index));

    public bool IsPressed => _down;

    /// <summary>The last pointer position in screen pixels.</summary>
    public Vector2 PointerPosition => _pos;

    public bool GetKeyDown(KeyCode key) => _keysThisFrame.Contains(key);

    public void PointerDown(Vector2 screen) => _raw.Enqueue((RawKind.Down, screen));

    public void PointerMove(Vector2 screen) => _raw.Enqueue((RawKind.Move, screen));

    public void PointerUp(Vector2 screen) => _raw.Enqueue((RawKind.Up, screen));

    public void PointerCancel() => _raw.Enqueue((RawKind.Cancel, _pos));

    public void KeyPressed(KeyCode key) => _keys.Enqueue(key);

    internal void BeginFrame()
    {
        _keysThisFrame.Clear();
        while (_keys.Count > 0) _keysThisFrame.Add(_keys.Dequeue());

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
        _hasTouch = true;
        _touch = new Touch(0, _pos, _pos - start, phase.Value);
        if (phase is TouchPhase.Ended or TouchPhase.Cancelled) _touchEnded = true;
    }
}
