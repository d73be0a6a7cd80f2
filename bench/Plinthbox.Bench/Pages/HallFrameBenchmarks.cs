using System.Numerics;
using BenchmarkDotNet.Attributes;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox.Bench.Pages;

/// <summary>
/// One headless frame, and one draw-list collection, over a hall-sized tree: the start canvas with
/// its four game cards, a column of eight buttons and a list of ten rows, the cross-promotion strip
/// rotating its previews, and three pop-up dialogs open above it all.
/// </summary>
[MemoryDiagnoser]
public class HallFrameBenchmarks
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = PageBenchHost.Create();
        _host.Resources.RegisterClip(Audio.EFF_BTN_CLICK, () => new AudioClip(Audio.EFF_BTN_CLICK, new float[441], 44100));
        using (_host.Construct()) BuildHall();
        AppConfig.IsOpenGameLink = true;
        PageBenchHost.RemoteConfigArrives(_host, true);
        var strip = TTUIPage.ShowPage<UIDInternalAd>()!;
        TTUIPage.ShowPage<UIDNoNetWork>();
        TTUIPage.ShowPage<BenchDialogA>();
        TTUIPage.ShowPage<BenchDialogB>();
        // Past the cards' entrance, so that the frames measured are the hall's steady ones.
        _host.RunSeconds(2f);
        PageBenchHost.Check(strip.IsRotating, "the strip rotates its previews");
        PageBenchHost.Check(TTUIRoot.Instance.popupRoot.Children.Count(c => c.ActiveSelf) == 3, "three pop-ups are open");
        Console.WriteLine($"// hall frame tree: {Count(Scenes.FindRoot("GameCanvas")!) + Count(Scenes.FindRoot(UIRootObjects.ROOT_NAME)!)} objects, " +
                          $"{_host.CollectDrawList().Count} draw commands");
    }

    private static void BuildHall()
    {
        var canvas = Canvas.CreateRoot("GameCanvas");
        ViewKit.Background(canvas);
        var rows = GameCfgTable.Rows;
        for (var i = 0; i < rows.Count; i++)
            GameCard.Build(canvas, "Card_" + rows[i].Name, rows[i].Name, rows[i].Title, "", new Vector2(0, 250f - i * 220f));
        for (var i = 0; i < 8; i++)
            ViewKit.Button(canvas, "Side" + i, new Vector2(i % 2 == 0 ? -300f : 300f, 500f - i / 2 * 110f), new Vector2(96f, 96f), null, Glyph.Star,
                ButtonStyle.Neutral);
        var list = ViewKit.Node(canvas, "List", new Vector2(0, -300f), new Vector2(640f, 500f));
        for (var i = 0; i < 10; i++)
            ViewKit.ListRow(list, "Row" + i, new Vector2(0, 225f - i * 50f), new Vector2(640f, 46f), "TASK " + i, "REWARD " + (i + 1) * 10, Glyph.TaskList);
    }

    private static int Count(SceneObject o) => 1 + o.Children.Sum(Count);

    [Benchmark]
    public void Frame() => _host.Step(HeadlessHost.DefaultStep);

    [Benchmark]
    public int CollectDrawList() => _host.CollectDrawList().Count;
}
