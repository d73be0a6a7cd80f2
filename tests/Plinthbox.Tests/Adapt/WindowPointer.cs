using Plinthbox.Engine;
using Plinthbox.Engine.RaylibBackend;

namespace Plinthbox.Tests.Adapt;

/// <summary>
/// A window of a given size around a headless host: the host's screen is the window's letterbox,
/// and the pointer is placed in window pixels and mapped as the window's input maps it.
/// </summary>
public sealed class WindowPointer
{
    private readonly HeadlessHost _host;

    public WindowPointer(HeadlessHost host, int width, int height)
    {
        _host = host;
        (Width, Height) = (width, height);
        Box = Letterbox.Fit(width, height);
        host.Screen.Resize(Box.Width, Box.Height);
    }

    public int Width { get; }
    public int Height { get; }
    public Letterbox Box { get; }

    /// <summary>Where an object's rectangle is drawn, in window pixels.</summary>
    public Rect PixelsOf(SceneObject o) => o.Rect!.Rect.Bounds(o.Transform.WorldMatrix * Box.LayoutToWindow());

    /// <summary>
    /// The button lies inside the canvas in the window, is at least <paramref name="minPixels"/> a
    /// side, and the pointer at its centre finds it (and, when it can be pressed, hovers it).
    /// </summary>
    public void AssertReachable(Button button, string where, float minPixels = 0f)
    {
        var o = button.Owner;
        var px = PixelsOf(o);
        Assert.True(px.X >= Box.X - 0.5f && px.Max.X <= Box.X + Box.Width + 0.5f
                    && px.Y >= Box.Y - 0.5f && px.Max.Y <= Box.Y + Box.Height + 0.5f, $"{where}: {o.Name} is drawn at {px}, outside {Box}");
        Assert.True(px.Width >= minPixels && px.Height >= minPixels, $"{where}: {o.Name} is only {px.Width}x{px.Height} px");

        _host.Input.PointerMove(Box.WindowToScreen(px.Center));
        _host.RunFrames(1);
        var hovered = _host.Input.HoveredObject;
        Assert.True(hovered != null && Within(hovered, o), $"{where}: the pointer at the centre of {o.Name} finds {hovered?.Name ?? "nothing"}");
        if (button.IsInteractable) Assert.Same(button, _host.Input.HoveredButton);
    }

    /// <summary>Presses and releases at the centre of an object, in window pixels.</summary>
    public void Click(SceneObject o)
    {
        var at = Box.WindowToScreen(PixelsOf(o).Center);
        _host.Input.PointerDown(at);
        _host.RunFrames(1);
        _host.Input.PointerUp(at);
        _host.RunFrames(2);
    }

    /// <summary>The live buttons under a page's root.</summary>
    public static List<Button> ButtonsOf(TTUIPage page)
    {
        var buttons = new List<Button>();
        page.gameObject!.GetComponentsInChildren(buttons);
        return buttons;
    }

    private static bool Within(SceneObject o, SceneObject root)
    {
        for (var at = o; at != null; at = at.Parent)
            if (at == root) return true;
        return false;
    }
}
