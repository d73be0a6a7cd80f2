using Raylib_cs;

namespace Plinthbox.Engine.RaylibBackend;

/// <summary>Shows the cursor the host asks for, telling the window only when it changes.</summary>
internal sealed class WindowCursor
{
    private CursorShape _shown = CursorShape.Arrow;

    public void Apply(EngineHost host)
    {
        var wanted = host.Input.CursorShape;
        if (wanted == _shown) return;
        _shown = wanted;
        Raylib.SetMouseCursor(wanted == CursorShape.Hand ? MouseCursor.PointingHand : MouseCursor.Default);
    }
}
