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
    private readonly RedrawGate _gate;
    private readonly WindowPresenter _presenter;
    private Letterbox _box;
    private int _renderWidth;
    private int _renderHeight;
    private bool _minimized;
    private double _frameStart;

    public WindowSession(EngineHost host, WindowOptions options, TrueTypeMetrics metrics)
    {
        _host = host;
        _options = options;
        _renderer = new RaylibRenderer(options.FontPath, metrics);
        _audio = RaylibAudioDevice.Open();
        _gate = new RedrawGate(options.RedrawAlways);
        _presenter = new WindowPresenter(_renderer, _gate);
        host.Renderer = _presenter;
        host.TextMeasurer = new FontTextMeasurer(metrics);
        host.Audio = _audio;
        FitToWindow();
    }

    /// <summary>The window's place and size the last frame it was neither fullscreen nor minimised.</summary>
    public WindowPlacement? LastWindowed { get; private set; }

    /// <summary>Frames stepped so far.</summary>
    public int Frames { get; private set; }

    /// <summary>Frames of those drawn into the window; the others kept the picture already shown.</summary>
    public int Drawn { get; private set; }

    public int Loop()
    {
        var failed = false;
        _frameStart = Raylib.GetTime();
        while (!Raylib.WindowShouldClose())
        {
            // Our own frame time: raylib's is measured in EndDrawing, which a still frame skips.
            var now = Raylib.GetTime();
            var delta = (float)(now - _frameStart);
            _frameStart = now;
            FitToWindow();
            if (_input.Poll(_host, _box)) _gate.Invalidate();
            NoteMinimized();
            if (_options.Hook is { } hook && !hook.BeforeFrame(_host)) break;

            _host.Step(Math.Clamp(delta, 0f, MaxStep));
            if (_presenter.TakeDrawn())
            {
                Raylib.EndDrawing();
                Drawn++;
            }
            else
            {
                WaitOutStillFrame();
            }
            _cursor.Apply(_host);
            NoteWindowed();
            // Read from the frame's keys, so a script's F11 works as the real key does.
            if (_host.Input.GetKeyDown(KeyCode.F11))
            {
                Raylib.ToggleBorderlessWindowed();
                _gate.Invalidate();
            }
            Frames++;
            _options.Counted?.Invoke(Frames, Drawn);

            if (_options.Hook?.ScreenshotAfterFrame(_host) is { } shot)
                failed |= !_screenshots.Save(_renderer, _host.DrawList, shot);
            if (_host.QuitRequested || Frames >= _options.MaxFrames) break;
        }
        if (_options.FinalScreenshotPath is { } final)
            failed |= !_screenshots.Save(_renderer, _host.DrawList, final);
        return failed ? 1 : 0;
    }

    /// <summary>
    /// A frame that was not drawn: sleep out the rest of its time, as EndDrawing would have
    /// waited, and read the window's events, which EndDrawing does after its wait.
    /// </summary>
    private void WaitOutStillFrame()
    {
        if (_options.TargetFps > 0)
        {
            var left = _frameStart + 1.0 / _options.TargetFps - Raylib.GetTime();
            if (left > 0) Thread.Sleep((int)Math.Round(left * 1000));
        }
        Raylib.PollInputEvents();
    }

    private void FitToWindow()
    {
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        if (width == _renderWidth && height == _renderHeight) return;
        _renderWidth = width;
        _renderHeight = height;
        // The bars around the canvas change with the window even when the canvas does not.
        _gate.Invalidate();
        var box = Letterbox.Fit(width, height);
        if (box == _box) return;
        _box = box;
        _renderer.Target = box;
        _host.Screen.Resize(box.Width, box.Height);
    }

    /// <summary>A minimised window draws nothing; the frame after it is restored is drawn whole.</summary>
    private void NoteMinimized()
    {
        var minimized = !_gate.Always && Raylib.IsWindowMinimized();
        if (minimized == _minimized) return;
        _minimized = minimized;
        _presenter.Hidden = minimized;
        _gate.Invalidate();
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
