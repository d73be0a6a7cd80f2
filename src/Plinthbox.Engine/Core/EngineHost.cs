using System.Numerics;
using Plinthbox.Engine.Tweening;

namespace Plinthbox.Engine;

/// <summary>
/// The engine host: owns the scenes, the clock, input, routines, tweens, audio and resources,
/// and advances them one frame per <see cref="Step"/>. A backend feeds input and draws; the
/// headless host steps at a fixed rate with neither.
/// </summary>
public class EngineHost
{
    private readonly PointerRouter _pointer;
    private readonly DrawCollector _collector = new();

    public EngineHost(HostOptions options)
    {
        Current = this;
        Log.ResetListeners();
        Time = new FrameClock();
        RandomProvider.InitState(options.Seed ?? (int)(Time.UtcNow.Ticks & 0x7FFFFFFF));
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Tweens = new TweenManager();
        TweenManager.Current = Tweens;
        TweenManager.ErrorSink = static message => Log.Error(message);
        Scenes = new SceneManager(this);
        Input = new InputState();
        Screen = new ScreenInfo();
        Device = new DeviceInfo(options.DataPath ?? DeviceInfo.DefaultDataPath(), options.DeviceId);
        Resources = new ResourceStore(this, options.AssetsPath ?? Path.Combine(AppContext.BaseDirectory, "assets"));
        Audio = options.Audio ?? new SilentAudioDevice();
        TextMeasurer = options.TextMeasurer ?? new EstimatingTextMeasurer();
        _pointer = new PointerRouter(this);
    }

    /// <summary>The running host; created hosts replace earlier ones.</summary>
    public static EngineHost? Current { get; private set; }

    internal static void ForgetCurrent() => Current = null;

    public FrameClock Time { get; }
    public SceneManager Scenes { get; }
    public InputState Input { get; }
    public ScreenInfo Screen { get; }
    public DeviceInfo Device { get; }
    public ResourceStore Resources { get; }
    public TweenManager Tweens { get; }
    public IAudioDevice Audio { get; set; }
    public ITextMeasurer TextMeasurer { get; set; }
    public IRenderer? Renderer { get; set; }
    public DrawList DrawList { get; } = new();

    /// <summary>Set when something asked the game to end (the window closed, a script finished).</summary>
    public bool QuitRequested { get; private set; }

    internal Lifecycle Lifecycle { get; }
    internal RoutineScheduler Routines { get; }
    internal LayoutQueue Layouts { get; } = new();

    public void Quit() => QuitRequested = true;

    /// <summary>Opens a construction batch: components added inside are created together when it is disposed.</summary>
    public ConstructionBatch Construct() => new(Lifecycle);

    /// <summary>Lays out now every layout that changed; a frame does this before hit testing and before drawing.</summary>
    public void UpdateLayouts() => Layouts.Flush();

    /// <summary>Advances one frame by the given real seconds.</summary>
    public void Step(float unscaledDelta)
    {
        Current = this;
        TweenManager.Current = Tweens;
        Time.Advance(Math.Max(0f, unscaledDelta));
        Input.BeginFrame();
        Layouts.Flush();
        _pointer.Dispatch();
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Routines.ResumeFrame();
        Tweens.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
        Lifecycle.RunLateUpdates();
        Scenes.AdvanceLoads(Time.UnscaledDeltaTime);
        Audio.Update();
        if (Renderer != null)
        {
            Layouts.Flush();
            _collector.Collect(this, DrawList);
            Renderer.Render(DrawList);
        }
        Routines.ResumeEndOfFrame();
    }

    /// <summary>Fills <see cref="DrawList"/> with the current frame, for a backend or a test.</summary>
    public DrawList CollectDrawList()
    {
        Layouts.Flush();
        _collector.Collect(this, DrawList);
        return DrawList;
    }

    /// <summary>Maps world units to layout units through the main camera (or the default view).</summary>
    public Matrix3x2 WorldToLayout() => Camera.Main?.WorldToLayoutMatrix ?? Matrix3x2.CreateScale(100f);

    public int UpdatingComponentCount => Lifecycle.UpdatingCount;
    public int RunningRoutineCount => Routines.Count;
}
