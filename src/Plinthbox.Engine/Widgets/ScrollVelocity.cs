namespace Plinthbox.Engine;

/// <summary>
/// The last positions of a drag with their times, for the speed it is let go at: measured over
/// the last tenth of a second only, so a finger that held still before lifting throws nothing.
/// </summary>
internal sealed class ScrollVelocity
{
    public const float Window = 0.1f;
    private const int Capacity = 16;

    private readonly float[] _times = new float[Capacity];
    private readonly float[] _values = new float[Capacity];
    private int _count;
    private int _next;

    public void Clear()
    {
        _count = 0;
        _next = 0;
    }

    public void Add(float time, float value)
    {
        _times[_next] = time;
        _values[_next] = value;
        _next = (_next + 1) % Capacity;
        if (_count < Capacity) _count++;
    }

    /// <summary>Units per second from the oldest sample inside the window to the newest.</summary>
    public float Estimate()
    {
        if (_count < 2) return 0f;
        var last = (_next - 1 + Capacity) % Capacity;
        var first = last;
        for (var k = 1; k < _count; k++)
        {
            var i = (last - k + Capacity) % Capacity;
            if (_times[last] - _times[i] > Window) break;
            first = i;
        }
        var span = _times[last] - _times[first];
        return span > 0f ? (_values[last] - _values[first]) / span : 0f;
    }
}
