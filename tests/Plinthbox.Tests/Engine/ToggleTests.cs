/*
 * Checks toggles alone and in groups, driven by taps and by setting their value in code. Make
 * builds a toggle with an on-look and an off-look and has it write reported values to a shared
 * event list, so tests compare both what was reported and in which order. A group keeps at most
 * one toggle on, and turns the previous one off before the new one reports. The tests read the
 * results straight after a tap or a setter.
 */
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Engine;

public class ToggleTests : HostTest
{
    private readonly SceneObject _canvas;
    private readonly List<string> _events = new();

    public ToggleTests() => _canvas = Canvas.CreateRoot("Canvas");

    /// <summary>
    /// Spots 0, 1 and 2 are at x -200, 0 and 200, so toggles 120 units wide do not overlap.
    /// </summary>
    private static Vector2 Spot(int i) => new(-200 + i * 200, 0);

    /// <summary>A toggle with its two looks, noting every value it reports.</summary>
    private Toggle Make(string name, int spot, bool on = false, ToggleGroup? group = null)
    {
        var o = Box(name, _canvas, Spot(spot), new Vector2(120, 120));
        var toggle = o.AddComponent<Toggle>();
        toggle.OnGraphic = Box(name + "On", o, Vector2.Zero, new Vector2(40, 40));
        toggle.OffGraphic = Box(name + "Off", o, Vector2.Zero, new Vector2(40, 40));
        // The starting value is set quietly and before the group is joined, so joining already
        // sees it. The listener is added last and hears nothing of the toggle's own setup, though
        // toggles made earlier can report being turned off by it.
        toggle.SetIsOnWithoutNotify(on);
        toggle.Group = group;
        toggle.OnValueChanged.AddListener(v => _events.Add($"{name} {(v ? "on" : "off")}"));
        return toggle;
    }

    /// <summary>
    /// Joining both names makes a wrong state show up: two active looks give "on-lookoff-look" and
    /// none gives an empty string.
    /// </summary>
    private static string Looks(Toggle t) =>
        (t.OnGraphic!.ActiveSelf ? "on-look" : "") + (t.OffGraphic!.ActiveSelf ? "off-look" : "");

    [Fact]
    public void A_click_flips_it_reports_the_new_value_and_shows_its_look()
    {
        var toggle = Make("Sound", 0);
        var clicks = 0;
        toggle.OnClick.AddListener(() => clicks++);
        Assert.Equal("off-look", Looks(toggle));

        Host.Tap(Spot(0));
        Assert.True(toggle.IsOn);
        Assert.Equal("on-look", Looks(toggle));

        Host.Tap(Spot(0));
        Assert.False(toggle.IsOn);
        Assert.Equal(new[] { "Sound on", "Sound off" }, _events);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Setting_it_quietly_changes_the_look_but_tells_nobody_and_setting_it_loudly_tells_once()
    {
        var toggle = Make("Sound", 0);

        toggle.SetIsOnWithoutNotify(true);
        Assert.Equal("on-look", Looks(toggle));
        Assert.Empty(_events);

        toggle.IsOn = false;
        // The second assignment repeats the current value and must not report again.
        toggle.IsOn = false;
        Assert.Equal(new[] { "Sound off" }, _events);
    }

    /// <summary>
    /// The cases are actions because the toggle exists only once the test has built it. The second
    /// one blocks through a CanvasGroup on the parent and leaves the toggle's own settings alone.
    /// </summary>
    public static TheoryData<string, Action<Toggle>> Blocked => new()
    {
        { "not interactable", t => t.Interactable = false },
        { "group not interactable", t => t.Owner.Parent!.AddComponent<CanvasGroup>().Interactable = false },
        { "disabled", t => t.Enabled = false },
    };

    [Theory]
    [MemberData(nameof(Blocked))]
    public void A_blocked_toggle_ignores_clicks(string name, Action<Toggle> block)
    {
        var toggle = Make("Sound", 0);
        block(toggle);

        Host.Tap(Spot(0));

        Assert.True(!toggle.IsOn && _events.Count == 0, name);
    }

    [Fact]
    public void In_a_group_turning_one_on_turns_the_others_off_and_the_one_on_stays_on()
    {
        var group = _canvas.AddComponent<ToggleGroup>();
        var easy = Make("Easy", 0, on: true, group);
        var hard = Make("Hard", 1, group: group);
        var mad = Make("Mad", 2, group: group);

        Host.Tap(Spot(1));
        // Easy reports off before Hard reports on, so a listener to the new choice finds the old
        // one already cleared.
        Assert.Equal(new[] { "Easy off", "Hard on" }, _events);
        Assert.Same(hard, group.ActiveToggle);
        Assert.Equal("off-look", Looks(easy));

        _events.Clear();
        // Neither a tap nor an assignment may turn off the one toggle that is on, and the refusal
        // is silent. Another toggle has to be turned on instead.
        Host.Tap(Spot(1));
        hard.IsOn = false;
        Assert.True(hard.IsOn);
        Assert.Empty(_events);

        mad.IsOn = true;
        Assert.Equal(new[] { "Hard off", "Mad on" }, _events);
        Assert.Single(group.Toggles, t => t.IsOn);
    }

    [Fact]
    public void A_group_that_allows_it_lets_every_toggle_be_off()
    {
        var group = _canvas.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = true;
        var easy = Make("Easy", 0, on: true, group);

        // The same tap that a strict group refuses now works and leaves the group without an
        // active toggle.
        Host.Tap(Spot(0));

        Assert.False(easy.IsOn);
        Assert.Null(group.ActiveToggle);
    }

    [Fact]
    public void Joining_a_group_with_a_toggle_on_turns_the_one_already_on_off()
    {
        var group = _canvas.AddComponent<ToggleGroup>();
        var easy = Make("Easy", 0, on: true, group);

        var hard = Make("Hard", 1, on: true, group);

        Assert.False(easy.IsOn);
        Assert.True(hard.IsOn);
        // The newcomer wins. Its own "on" is missing from the events because it was set quietly
        // before its listener existed.
        Assert.Equal(new[] { "Easy off" }, _events);
    }

    [Fact]
    public void A_destroyed_toggle_leaves_its_group()
    {
        var group = _canvas.AddComponent<ToggleGroup>();
        var easy = Make("Easy", 0, on: true, group);
        var hard = Make("Hard", 1, group: group);

        SceneObject.Destroy(easy.Owner);
        // No frame runs after the destroy, so the toggle must have left the group at once.
        // Otherwise turning Hard on would also report "Easy off".
        hard.IsOn = true;

        Assert.Equal(new[] { hard }, group.Toggles);
        Assert.Equal(new[] { "Hard on" }, _events);
    }

    [Fact]
    public void A_failing_listener_is_logged_and_one_removed_while_running_still_hears_that_change()
    {
        var toggle = Make("Sound", 0);
        // Kept in a variable because removal needs the same delegate that was added.
        Action<bool> late = v => _events.Add("late " + v);
        toggle.OnValueChanged.AddListener(_ =>
        {
            toggle.OnValueChanged.RemoveListener(late);
            throw new InvalidOperationException("listener broke");
        });
        toggle.OnValueChanged.AddListener(late);

        toggle.IsOn = true;
        toggle.IsOn = false;

        // During the first change the thrower removes the late listener and then fails, but the
        // late one still hears that change. In the second change it is gone, while the thrower
        // runs again, which makes two logged errors.
        Assert.Equal(new[] { "Sound on", "late True", "Sound off" }, _events);
        Assert.Equal(2, Errors.Count(e => e.Contains("listener broke")));
    }
}
