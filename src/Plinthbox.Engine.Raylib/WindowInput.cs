/*
 * Polls raylib once per frame and passes changes on to the host: focus to its device, keys and
 * pointer to its input. Pointer positions go from window points to framebuffer pixels and then
 * through the letterbox to screen coordinates. The last position and focus are remembered so that
 * only changes are sent.
 */
using System.Numerics;
using Raylib_cs;

namespace Plinthbox.Engine.RaylibBackend;

/// <summary>Feeds the mouse, its wheel, the keys the game listens to and window focus into the host, once per frame.</summary>
internal sealed class WindowInput
{
    private static readonly (KeyboardKey Key, KeyCode Code)[] Keys = KeyTable();

    /// <summary>
    /// NaN compares unequal to everything, so the first poll sends a pointer move.
    /// </summary>
    private Vector2 _last = new(float.NaN);
    /// <summary>
    /// Starting as focused means the first poll reports focus only if the window lacks it.
    /// </summary>
    private bool _focused = true;

    private static (KeyboardKey, KeyCode)[] KeyTable()
    {
        var keys = new List<(KeyboardKey, KeyCode)>
        {
            (KeyboardKey.Escape, KeyCode.Escape),
            (KeyboardKey.Enter, KeyCode.Enter),
            (KeyboardKey.KpEnter, KeyCode.Enter),
            (KeyboardKey.Space, KeyCode.Space),
            (KeyboardKey.F11, KeyCode.F11),
            (KeyboardKey.Left, KeyCode.Left),
            (KeyboardKey.Right, KeyCode.Right),
            (KeyboardKey.Up, KeyCode.Up),
            (KeyboardKey.Down, KeyCode.Down),
            (KeyboardKey.Backspace, KeyCode.Backspace),
            (KeyboardKey.LeftControl, KeyCode.LeftControl),
            (KeyboardKey.RightControl, KeyCode.RightControl),
        };
        // Raylib numbers digits, keypad digits and letters in runs, as the key codes are.
        for (var i = 0; i < 10; i++)
        {
            // Both digit rows map to the same key codes, so the game cannot tell them apart.
            keys.Add((KeyboardKey.Zero + i, KeyCode.Digit0 + i));
            keys.Add((KeyboardKey.Kp0 + i, KeyCode.Digit0 + i));
        }
        for (var i = 0; i < 26; i++) keys.Add((KeyboardKey.A + i, KeyCode.A + i));
        return keys.ToArray();
    }

    public void Poll(EngineHost host, Letterbox box)
    {
        var focused = Raylib.IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            host.Device.SetFocus(focused);
        }

        var input = host.Input;
        foreach (var (key, code) in Keys)
        {
            if (Raylib.IsKeyPressed(key)) input.KeyDown(code);
            if (Raylib.IsKeyReleased(key)) input.KeyUp(code);
        }

        var screen = box.WindowToScreen(Raylib.GetMousePosition() * PixelsPerPoint());
        // Press goes before move and release after it, so a click that starts and ends within one
        // frame still arrives in order.
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) input.PointerDown(screen);
        if (screen != _last) input.PointerMove(screen);
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) input.PointerUp(screen);
        _last = screen;
        input.Wheel(Raylib.GetMouseWheelMove());
    }

    /// <summary>Mouse positions come in window points; the letterbox is in framebuffer pixels.</summary>
    private static Vector2 PixelsPerPoint()
    {
        var points = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var pixels = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        // An 800-point window with 1600 pixels gives 2. A window without size falls back to 1 to
        // avoid dividing by zero.
        return points.X > 0 && points.Y > 0 ? pixels / points : Vector2.One;
    }
}
