namespace Plinthbox.Engine;

/// <summary>
/// Turns queued key presses and releases into held / went down / went up per frame. A key changes
/// at most once a frame; its next change waits for the next frame with every event queued after
/// it, so a press and release inside one frame are still seen as a down frame and an up frame.
/// </summary>
internal sealed class KeyStates
{
    private static readonly int Count = Enum.GetValues<KeyCode>().Length;

    private readonly Queue<(KeyCode Key, bool Down)> _queue = new();
    private readonly bool[] _held = new bool[Count];
    private readonly bool[] _wentDown = new bool[Count];
    private readonly bool[] _wentUp = new bool[Count];

    public void Enqueue(KeyCode key, bool down)
    {
        if ((uint)key >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(key), key, "Not a key the game knows.");
        _queue.Enqueue((key, down));
    }

    public bool Held(KeyCode key) => Known(key) && _held[(int)key];

    public bool WentDown(KeyCode key) => Known(key) && _wentDown[(int)key];

    public bool WentUp(KeyCode key) => Known(key) && _wentUp[(int)key];

    private static bool Known(KeyCode key) => (uint)key < (uint)Count;

    public void BeginFrame()
    {
        Array.Clear(_wentDown);
        Array.Clear(_wentUp);
        while (_queue.Count > 0)
        {
            var (key, down) = _queue.Peek();
            var i = (int)key;
            if (_wentDown[i] || _wentUp[i]) break;
            _queue.Dequeue();
            if (_held[i] == down) continue;
            _held[i] = down;
            if (down) _wentDown[i] = true;
            else _wentUp[i] = true;
        }
    }
}
