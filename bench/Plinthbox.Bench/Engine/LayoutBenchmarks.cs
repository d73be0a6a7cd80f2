using System.Numerics;
using BenchmarkDotNet.Attributes;
using Plinthbox.Engine;

namespace Plinthbox.Bench.Engine;

/// <summary>
/// A 10 x 10 grid of tile images (each with a label) inside a fitted column, as a level map is
/// built: a steady frame where nothing changed, and a frame after the spacing changed.
/// </summary>
[MemoryDiagnoser]
public class LayoutBenchmarks
{
    private const int Cells = 100;

    private HeadlessHost _host = null!;
    private GridLayout _grid = null!;
    private RectTransform _first = null!;
    private bool _wide;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HostOptions { Seed = 7, DeviceId = "bench" });
        using (_host.Construct())
        {
            var canvas = Canvas.CreateRoot("Canvas");
            var page = new SceneObject("Page", canvas);
            page.AddComponent(new ColumnLayout { Spacing = 20, Fit = LayoutFit.Both, ChildAlignment = ChildAlignment.UpperCenter });
            new SceneObject("Title", page).AddComponent<Text>().Value = "Levels";
            var map = new SceneObject("Map", page);
            _grid = map.AddComponent(new GridLayout
            {
                CellSize = new Vector2(60, 60), Spacing = new Vector2(8, 8), Constraint = GridConstraint.FixedColumns,
                ConstraintCount = 10, Fit = LayoutFit.Both, Padding = Padding.All(12),
            });
            for (var i = 0; i < Cells; i++)
            {
                var cell = new SceneObject($"Cell{i}", map);
                cell.AddComponent<Image>().Shape = ShapeKind.RoundedRectangle;
                new SceneObject("Label", cell).AddComponent<Text>().Value = (i + 1).ToString();
            }
        }
        _host.RunFrames(2);
        _first = _host.Scenes.FindRoot("Canvas")!.Find("Page/Map/Cell0")!.Rect!;
        if (_first.Size != new Vector2(60, 60)) throw new InvalidOperationException("Benchmark set-up is wrong: the grid did not lay out");
    }

    /// <summary>Nothing changed: the layouts cost nothing and the drawn frame allocates nothing.</summary>
    [Benchmark]
    public int SteadyFrame()
    {
        _host.Step(HeadlessHost.DefaultStep);
        return _host.CollectDrawList().Count;
    }

    /// <summary>The grid, and the fitted column around it, lay out again.</summary>
    [Benchmark]
    public int FrameAfterASettingChanged()
    {
        _wide = !_wide;
        _grid.Spacing = _wide ? new Vector2(10, 10) : new Vector2(8, 8);
        _host.Step(HeadlessHost.DefaultStep);
        return _host.CollectDrawList().Count;
    }
}
