namespace Plinthbox.Engine;

/// <summary>
/// A copy of the draw list last put on screen, to tell whether a new frame would draw the same
/// picture: the same commands in the same order, field for field, and every text component
/// they point at still set as it was. The copies live in arrays kept from frame to frame, so
/// neither remembering nor comparing allocates once they are big enough.
/// </summary>
public sealed class DrawListMemory
{
    private DrawCommand[] _commands = new DrawCommand[256];
    private TextLook[] _texts = new TextLook[256];
    private int _count = -1;

    /// <summary>False until a list is remembered, and after <see cref="Forget"/>.</summary>
    public bool HasFrame => _count >= 0;

    public void Remember(DrawList list)
    {
        var items = list.Items;
        if (items.Length > _commands.Length)
        {
            var size = Math.Max(items.Length, _commands.Length * 2);
            _commands = new DrawCommand[size];
            _texts = new TextLook[size];
        }
        // Commands past the new end would keep their text components alive.
        if (_count > items.Length)
        {
            Array.Clear(_commands, items.Length, _count - items.Length);
            Array.Clear(_texts, items.Length, _count - items.Length);
        }
        items.CopyTo(_commands);
        for (var i = 0; i < items.Length; i++)
            _texts[i] = items[i].Text is { } text ? TextLook.Of(text) : default;
        _count = items.Length;
    }

    public void Forget()
    {
        if (_count > 0)
        {
            Array.Clear(_commands, 0, _count);
            Array.Clear(_texts, 0, _count);
        }
        _count = -1;
    }

    /// <summary>True when <paramref name="list"/> would draw exactly what the remembered list drew.</summary>
    public bool Matches(DrawList list)
    {
        var items = list.Items;
        if (items.Length != _count) return false;
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var now = ref items[i];
            if (!Same(now, _commands[i])) return false;
            if (now.Text is { } text && !_texts[i].Matches(text)) return false;
        }
        return true;
    }

    private static bool Same(in DrawCommand a, in DrawCommand b) =>
        a.Kind == b.Kind
        && a.Transform == b.Transform
        && a.Rect == b.Rect
        && a.Clip == b.Clip
        && a.Color == b.Color
        && a.ColorBottom == b.ColorBottom
        && a.Shape == b.Shape
        && a.CornerRadius == b.CornerRadius
        && a.Thickness == b.Thickness
        && a.Points == b.Points
        && a.Fill == b.Fill
        && a.FillAmount == b.FillAmount
        && a.FillOrigin == b.FillOrigin
        && a.FillClockwise == b.FillClockwise
        && ReferenceEquals(a.Text, b.Text)
        && a.Alpha == b.Alpha
        && a.Grey == b.Grey;
}
