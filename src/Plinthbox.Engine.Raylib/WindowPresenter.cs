using Raylib_cs;

namespace Plinthbox.Engine.RaylibBackend;

/// <summary>
/// The host's renderer in the window: when the gate lets the frame through it opens the window's
/// frame and draws the list into it, and the loop then presents it; otherwise the window goes on
/// showing the frame drawn last.
/// </summary>
internal sealed class WindowPresenter : IRenderer
{
    private readonly RaylibRenderer _renderer;
    private readonly RedrawGate _gate;
    private bool _drawn;

    public WindowPresenter(RaylibRenderer renderer, RedrawGate gate)
    {
        _renderer = renderer;
        _gate = gate;
    }

    /// <summary>Nothing is drawn while set (a minimised window shows nothing).</summary>
    public bool Hidden { get; set; }

    public void Render(DrawList list)
    {
        if (Hidden || !_gate.ShouldDraw(list, RaylibRenderer.CanvasBackground(), Raylib.GetTime())) return;
        var box = _renderer.Target;
        Raylib.BeginDrawing();
        RaylibRenderer.Clear(box, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Raylib.BeginScissorMode(box.X, box.Y, box.Width, box.Height);
        _renderer.Draw(list, box);
        Raylib.EndScissorMode();
        _drawn = true;
    }

    /// <summary>True once after a frame was drawn, which the loop must then end with EndDrawing.</summary>
    public bool TakeDrawn()
    {
        var drawn = _drawn;
        _drawn = false;
        return drawn;
    }
}
