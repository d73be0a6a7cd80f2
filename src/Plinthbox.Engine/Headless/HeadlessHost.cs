using System.Numerics;

namespace Plinthbox.Engine;

/// <summary>
/// The host with no window: steps at a fixed rate, takes touches, the wheel and keys from the
/// caller (touches at layout or screen positions), records sound instead of playing it, and loads
/// no native library.
/// </summary>
public sealed class HeadlessHost : EngineHost
{
    public const float DefaultStep = 1f / 60f;

    public HeadlessHost(HostOptions? options = null, float step = DefaultStep)
        : base(WithDefaults(options ?? new HostOptions()))
    {
        FixedStep = step;
        if (options?.Audio == null) Audio = new RecordingAudioDevice(() => Time.UnscaledTime);
    }

    private static HostOptions WithDefaults(HostOptions o) => o with
    {
        DataPath = o.DataPath ?? Path.Combine(Path.GetTempPath(), "plinthbox-headless-" + Guid.NewGuid().ToString("N")),
        DeviceId = o.DeviceId ?? "headless-device",
        Seed = o.Seed ?? 1,
    };

    public float FixedStep { get; }

    public RecordingAudioDevice? Recorder => Audio as RecordingAudioDevice;

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++) Step(FixedStep);
    }

    /// <summary>Runs frames until the given game seconds have passed at the fixed step.</summary>
    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FixedStep - 1e-4f));

    /// <summary>Runs frames until the condition holds; false if it still fails after the limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 6000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step(FixedStep);
        }
        return condition();
    }

    public void PressLayout(Vector2 layout) => Input.PointerDown(Screen.LayoutToScreen(layout));

    public void MoveLayout(Vector2 layout) => Input.PointerMove(Screen.LayoutToScreen(layout));

    public void ReleaseLayout(Vector2 layout) => Input.PointerUp(Screen.LayoutToScreen(layout));

    /// <summary>Moves the pointer to a layout point and turns the wheel there on the next frame.</summary>
    public void ScrollWheel(float notches, Vector2 layout)
    {
        MoveLayout(layout);
        Input.Wheel(notches);
    }

    /// <summary>Taps a key: down on the next frame, up on the one after.</summary>
    public void PressKey(KeyCode key) => Input.KeyPressed(key);

    /// <summary>Holds a key down from the next frame until <see cref="ReleaseKey"/>.</summary>
    public void HoldKey(KeyCode key) => Input.KeyDown(key);

    public void ReleaseKey(KeyCode key) => Input.KeyUp(key);

    /// <summary>Presses and releases at a layout point, running the frames the touch needs.</summary>
    public void Tap(Vector2 layout)
    {
        PressLayout(layout);
        ReleaseLayout(layout);
        RunFrames(2);
    }

    /// <summary>Drags between two layout points over the given seconds, one move per frame.</summary>
    public void Drag(Vector2 from, Vector2 to, float seconds = 0.2f)
    {
        PressLayout(from);
        RunFrames(1);
        var frames = Math.Max(1, (int)MathF.Ceiling(seconds / FixedStep));
        for (var i = 1; i <= frames; i++)
        {
            MoveLayout(Vector2.Lerp(from, to, (float)i / frames));
            RunFrames(1);
        }
        ReleaseLayout(to);
        RunFrames(1);
    }
}
