/*
 * Runs the game in a window: the constructor attaches a renderer, a font measurer and an audio
 * device to the host, Loop steps and draws the host until something ends the run, and Dispose
 * detaches the renderer and audio before releasing them. Each frame first refits the letterbox,
 * since input, clearing, clipping and the renderer work from it. Cursor, window and screenshot
 * work follows once drawing has ended.
 */
using Raylib_cs;

namespace Plinthbox.Engine.RaylibBackend;

/// <summary>One windowed run: what is attached to the host, the frame loop, and the clean-up.</summary>
internal sealed class WindowSession : IDisposable
{
    /// <summary>
    /// Longest step in seconds passed to the host: after a 2 s stall the game advances by 0.1 s,
    /// not 2 s.
    /// </summary>
    private const float MaxStep = 0.1f;

    private readonly EngineHost _host;
    private readonly WindowOptions _options;
    private readonly RaylibRenderer _renderer;
    private readonly ScreenshotTarget _screenshots = new();
    private readonly WindowInput _input = new();
    private readonly WindowCursor _cursor = new();
    private readonly IAudioDevice _audio;
    private Letterbox _box;

    public WindowSession(EngineHost host, WindowOptions options, TrueTypeMetrics metrics)
    {
        _host = host;
        _options = options;
        _renderer = new RaylibRenderer(options.FontPath, metrics);
        _audio = RaylibAudioDevice.Open();
        host.Renderer = _renderer;
        host.TextMeasurer = new FontTextMeasurer(metrics);
        host.Audio = _audio;
        FitToWindow();
    }

    /// <summary>The window's place and size the last frame it was neither fullscreen nor minimised.</summary>
    public WindowPlacement? LastWindowed { get; private set; }

    /// <summary>Frames drawn so far.</summary>
    public int Frames { get; private set; }

    public int Loop()
    {
        var failed = false;
        while (!Raylib.WindowShouldClose())
        {
            FitToWindow();
            _input.Poll(_host, _box);
            // A hook that returns false ends the run before this frame is drawn, so Frames does
            // not count it.
            if (_options.Hook is { } hook && !hook.BeforeFrame(_host)) break;

            Raylib.BeginDrawing();
            RaylibRenderer.Clear(_box, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            Raylib.BeginScissorMode(_box.X, _box.Y, _box.Width, _box.Height);
            _host.Step(Math.Clamp(Raylib.GetFrameTime(), 0f, MaxStep));
            Raylib.EndScissorMode();
            Raylib.EndDrawing();
            _cursor.Apply(_host);
            NoteWindowed();
            // Read from the frame's keys, so a script's F11 works as the real key does.
            if (_host.Input.GetKeyDown(KeyCode.F11)) Raylib.ToggleBorderlessWindowed();
            Frames++;

            // The |= remembers a failed save in the exit code while later saves are still
            // attempted.
            if (_options.Hook?.ScreenshotAfterFrame(_host) is { } shot)
                failed |= !_screenshots.Save(_renderer, _host.DrawList, shot);
            // With MaxFrames null the comparison is false, so the count sets no limit.
            if (_host.QuitRequested || Frames >= _options.MaxFrames) break;
        }
        if (_options.FinalScreenshotPath is { } final)
            failed |= !_screenshots.Save(_renderer, _host.DrawList, final);
        return failed ? 1 : 0;
    }

    private void FitToWindow()
    {
        var box = Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        // An unchanged box returns here, so the screen is resized only when the fitted area really
        // changes.
        if (box == _box) return;
        _box = box;
        _renderer.Target = box;
        _host.Screen.Resize(box.Width, box.Height);
    }

    public void Dispose()
    {
        // The host lets go of both devices before they are released, so a later step cannot draw
        // or play through a disposed one.
        _host.Renderer = null;
        _host.Audio = new SilentAudioDevice();
        if (_audio is IDisposable audio) audio.Dispose();
        _screenshots.Dispose();
        _renderer.Dispose();
    }

    private void NoteWindowed()
    {
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowMinimized()) return;
        var at = Raylib.GetWindowPosition();
        LastWindowed = new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }
}
