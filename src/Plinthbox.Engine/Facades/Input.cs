namespace Plinthbox.Engine;

/// <summary>The running host's touch and key state for this frame.</summary>
public static class Input
{
    private static InputState State => EngineHost.Current?.Input ?? throw new InvalidOperationException("No engine host is running.");

    public static int TouchCount => State.TouchCount;
    public static Touch GetTouch(int index) => State.GetTouch(index);
    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);
}
