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

    /// <summary>Feeds this frame's input in; true when anything arrived (a key, a button, a move, the wheel, focus).</summary>
    public bool Poll(EngineHost host, Letterbox box)
    {
        var arrived = false;
        var focused = Raylib.IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            host.Device.SetFocus(focused);
            arrived = true;
        }

        var input = host.Input;
        foreach (var (key, code) in Keys)
        {
            if (Raylib.IsKeyPressed(key))
            {
                input.KeyDown(code);
                arrived = true;
            }
            if (Raylib.IsKeyReleased(key))
            {
                input.KeyUp(code);
                arrived = true;
            }
        }

        var screen = box.WindowToScreen(Raylib.GetMousePosition() * PixelsPerPoint());
        var pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        var released = Raylib.IsMouseButtonReleased(MouseButton.Left);
        var moved = screen != _last;
        if (pressed) input.PointerDown(screen);
        if (moved) input.PointerMove(screen);
        if (released) input.PointerUp(screen);
        _last = screen;
        var wheel = Raylib.GetMouseWheelMove();
        input.Wheel(wheel);
        return arrived || pressed || released || moved || wheel != 0f;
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
