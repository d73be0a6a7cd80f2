using System.Numerics;
using BenchmarkDotNet.Attributes;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox.Bench.Engine;

/// <summary>
/// A 50-row list of the kit's rows (icon, title, subtitle) in a scroll view, held by a finger
/// that moves up and down by a few units every frame: one headless frame and its draw list.
/// </summary>
[MemoryDiagnoser]
public class ScrollDragBenchmarks
{
    public const int Rows = 50;
    private const float Swing = 240f;
    private const float StepPerFrame = 12f;

    private HeadlessHost _host = null!;
    private ScrollView _view = null!;
    private float _y;
    private float _direction = 1f;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HostOptions { Seed = 7, DeviceId = "bench" });
        using (_host.Construct())
        {
            new SceneObject("Main Camera").AddComponent<Camera>();
            var canvas = Canvas.CreateRoot("Canvas");
            ViewKit.Background(canvas);
            _view = ScrollView.Create("List", canvas);
            _view.RectTransform!.SizeDelta = new Vector2(900, 1400);
            _view.Spacing = 12;
            _view.PaddingStart = 16;
            _view.PaddingEnd = 16;
            var glyphs = Enum.GetValues<Glyph>();
            for (var i = 0; i < Rows; i++)
                ViewKit.ListRow(_view.Content!.Owner, $"Row{i}", Vector2.Zero, new Vector2(900, 120), $"Task {i + 1}",
                    $"Reach {(i + 1) * 100} points", glyphs[i % glyphs.Length]);
        }
        _host.RunFrames(2);
        _view.NormalizedPosition = 0.5f;
        _host.PressLayout(Vector2.Zero);
        _host.RunFrames(1);
        for (var i = 0; i < 4; i++) DraggedFrame();
        if (!_view.IsDragging) throw new InvalidOperationException("Benchmark set-up is wrong: the list is not being dragged");
        if (_view.ContentLength < Rows * 120) throw new InvalidOperationException("Benchmark set-up is wrong: the rows did not stack");
        // Settles any first-use growth of lists and caches before the measured frames.
        for (var i = 0; i < 200; i++) DraggedFrame();
    }

    /// <summary>The finger moves, the list follows, the frame is drawn: should allocate nothing.</summary>
    [Benchmark]
    public int DraggedFrame()
    {
        _y += _direction * StepPerFrame;
        if (MathF.Abs(_y) >= Swing) _direction = -_direction;
        _host.MoveLayout(new Vector2(0, _y));
        _host.Step(HeadlessHost.DefaultStep);
        return _host.CollectDrawList().Count;
    }
}
