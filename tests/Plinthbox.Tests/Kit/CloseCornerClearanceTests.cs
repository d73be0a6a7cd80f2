using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox.Tests.Kit;

/// <summary>
/// A panel's corner exit sits in the title's row: every text of the panel keeps its rectangle off the
/// corner button, so that a long title shrinks before it runs under the cross, and what it draws
/// keeps a clear gap before the button.
/// </summary>
public class CloseCornerClearanceTests : KitHost
{
    public static TheoryData<string> Templates => new(Builders.Keys);

    private static readonly Dictionary<string, Func<SceneObject?, SceneObject>> Builders = new()
    {
        [nameof(UIDAwardDaily)] = UIDAwardDailyView.Build,
        [nameof(UIDAwardDouble)] = UIDAwardDoubleView.Build,
        [nameof(UIDNoNetWork)] = UIDNoNetWorkView.Build,
        [nameof(UIDMsgBox)] = UIDMsgBoxView.Build,
        [nameof(UIDSetting)] = UIDSettingView.Build,
        [nameof(UIDFeedBack)] = UIDFeedBackView.Build,
        [nameof(UIDLastGame)] = UIDLastGameView.Build,
        [nameof(UIDAchive)] = UIDAchiveView.Build,
        [nameof(UIDTask)] = UIDTaskView.Build,
        [nameof(UIDShop)] = UIDShopView.Build,
        [nameof(UIDProps)] = UIDPropsView.Build,
        [nameof(UIDWatchAd)] = UIDWatchAdView.Build,
        [nameof(UIDEnd)] = UIDEndView.Build,
        [nameof(UIDPause)] = UIDPauseView.Build,
        [nameof(UIDDifficult)] = UIDDifficultView.Build,
    };

    private const float Clearance = 16f;

    private static readonly Lazy<ITextMeasurer> Font = new(() => new Plinthbox.Engine.RaylibBackend.FontTextMeasurer(
        Plinthbox.Engine.RaylibBackend.TrueTypeMetrics.Load(Plinthbox.Tests.Backend.BundledFont.Path)));

    /// <summary>The left and right ends of a text as drawn: as wide as it reads (at most its box), placed by its alignment.</summary>
    private static (float Left, float Right) Drawn(Text text, float min, float max)
    {
        var width = Math.Min(max - min, Font.Value.Measure(RichText.StripTags(text.Value), text.FontSize).X);
        return text.Alignment switch
        {
            TextAlign.UpperLeft or TextAlign.MiddleLeft or TextAlign.LowerLeft => (min, min + width),
            TextAlign.UpperRight or TextAlign.MiddleRight or TextAlign.LowerRight => (max - width, max),
            _ => ((min + max - width) / 2, (min + max + width) / 2),
        };
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void No_text_of_the_panel_reaches_under_its_corner_exit(string template)
    {
        var root = Builders[template](Root);
        var corner = root.FindDeep("_btnClose") ?? root.FindDeep("_btnExit");
        Assert.NotNull(corner);
        var panel = corner.Parent!;
        var exit = RectIn(corner, panel);

        var texts = new List<Text>();
        panel.GetComponentsInChildren(texts, includeInactive: true);
        var beside = texts.Where(t => !IsUnder(t.Owner, corner)).ToList();
        Assert.NotEmpty(beside);
        foreach (var text in beside)
        {
            var r = RectIn(text.Owner, panel);
            var rows = r.Min.Y < exit.Max.Y && exit.Min.Y < r.Max.Y;
            var overlaps = rows && r.Min.X < exit.Max.X && exit.Min.X < r.Max.X;
            Assert.False(overlaps, $"{text.Owner.Path} ({r.Min}..{r.Max}) runs under the corner exit ({exit.Min}..{exit.Max})");
            // What is drawn, in the bundled font, keeps a gap: a text that fills its box would end hard against the button.
            var (left, right) = Drawn(text, r.Min.X, r.Max.X);
            Assert.False(rows && left < exit.Max.X + Clearance && exit.Min.X - Clearance < right,
                $"{text.Owner.Path} is drawn from {left} to {right}, within {Clearance} of the corner exit ({exit.Min.X}..{exit.Max.X})");
        }
    }

    private static bool IsUnder(SceneObject o, SceneObject ancestor)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }
}
