/*
 * Checks the strip between a dialog's lowest button and the bottom edge of its panel. Each
 * template is built under the host's root, its buttons are collected at any depth, and the lowest
 * bottom edge is measured in the panel's own coordinates.
 */
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox.Tests.Kit;

/// <summary>
/// A dialog's panel ends a margin under its lowest button: not so tight that the button sits on the
/// edge, and not so loose that a bare strip hangs under it.
/// </summary>
public class PanelMarginTests : KitHost
{
    private const float Least = 24f;
    private const float Most = 80f;

    public static TheoryData<string> Templates => new(Builders.Keys);

    private static readonly Dictionary<string, Func<SceneObject?, SceneObject>> Builders = new()
    {
        [nameof(UIDAwardDouble)] = UIDAwardDoubleView.Build,
        [nameof(UIDWatchAd)] = UIDWatchAdView.Build,
        [nameof(UIDRevive)] = UIDReviveView.Build,
        [nameof(UIDPause)] = UIDPauseView.Build,
        [nameof(UIDEnd)] = UIDEndView.Build,
        [nameof(UIDProps)] = UIDPropsView.Build,
        [nameof(UIDLevelUp)] = UIDLevelUpView.Build,
        [nameof(UIDAwardDaily)] = UIDAwardDailyView.Build,
        [nameof(UIDLastGame)] = UIDLastGameView.Build,
        [nameof(UIDDifficult)] = UIDDifficultView.Build,
        [nameof(UIDFeedBack)] = UIDFeedBackView.Build,
        [nameof(UIDNoNetWork)] = UIDNoNetWorkView.Build,
        [nameof(UIDMsgBox)] = UIDMsgBoxView.Build,
    };

    [Theory]
    [MemberData(nameof(Templates))]
    public void The_panel_ends_a_margin_under_its_lowest_button(string template)
    {
        var root = Builders[template](Root);
        // Exactly one direct child of the root may bear either name; none or two would throw here.
        var panel = root.Children.Single(c => c.Name is "Background" or "Panel");
        var buttons = new List<KitButton>();
        // Inactive buttons count as well, since a page may show them later.
        panel.GetComponentsInChildren(buttons, includeInactive: true);
        Assert.NotEmpty(buttons);

        var lowest = buttons.Min(b => RectIn(b.Owner, panel).Min.Y);
        // Y grows upwards, so a button ending at -250 in a panel ending at -300 has a margin of
        // 50, within the limits.
        var margin = lowest - panel.Rect!.Rect.Min.Y;

        Assert.InRange(margin, Least, Most);
    }
}
