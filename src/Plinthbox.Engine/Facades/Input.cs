using System.Numerics;

namespace Plinthbox.Engine;

/// <summary>The running host's touch, wheel and key state for this frame.</summary>
public static class Input
{
    private static InputState State => EngineHost.Current?.Input ?? throw new InvalidOperationException("No engine host is running.");

    public static int TouchCount => State.TouchCount;
    public static Touch GetTouch(int index) => State.GetTouch(index);
    /// <summary>Went down this frame.</summary>
    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);
    /// <summary>Is held this frame.</summary>
    public static bool GetKey(KeyCode key) => State.GetKey(key);
    /// <summary>Went up this frame.</summary>
    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);
    public static bool ControlHeld => State.ControlHeld;
    /// <summary>Wheel notches this frame; positive turns away from the player.</summary>
    public static float WheelDelta => State.WheelDelta;
    /// <summary>The pointer in screen pixels.</summary>
    public static Vector2 PointerPosition => State.PointerPosition;
    /// <summary>This frame's touch began over a page, a button or any other raycast target of a layout canvas.</summary>
    public static bool IsPointerOverUI => State.IsPointerOverUI;
    public static SceneObject? HoveredObject => State.HoveredObject;
    public static Button? HoveredButton => State.HoveredButton;
    public static CursorShape CursorShape => State.CursorShape;
}
