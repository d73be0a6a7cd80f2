/*
 * Exercises a button through simulated touches in layout units: clicks, blocked states, the
 * pressed look, failing handlers and drags taken over by a surface above it in the tree. The
 * constructor builds a canvas with one 200 x 100 button at its centre and a listener that counts
 * clicks. Tests press, move and release through the host, running frames in between so the input
 * is processed, and then read the counter and the button's state.
 */
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Engine;

public class ButtonTests : HostTest
{
    /// <summary>
    /// The button covers x -100 to 100 and y -50 to 50, so On is inside it and Off is well outside
    /// yet still on the 720 x 1280 layout.
    /// </summary>
    private static readonly Vector2 On = new(10, 10);
    private static readonly Vector2 Off = new(300, 500);

    private readonly SceneObject _canvas;
    private readonly SceneObject _object;
    private readonly Button _button;
    private int _clicks;

    public ButtonTests()
    {
        _canvas = Canvas.CreateRoot("Canvas");
        _object = Box("Ok", _canvas, Vector2.Zero, new Vector2(200, 100));
        _button = _object.AddComponent<Button>();
        _button.OnClick.AddListener(() => _clicks++);
    }

    private void PressAndRelease(Vector2 press, Vector2 release)
    {
        Host.PressLayout(press);
        // A frame runs between press and release so that the two are handled as separate steps.
        Host.RunFrames(1);
        Host.ReleaseLayout(release);
        Host.RunFrames(1);
    }

    [Fact]
    public void A_tap_on_the_button_clicks_once()
    {
        Host.Tap(On);

        Assert.Equal(1, _clicks);
    }

    [Theory]
    [InlineData("released elsewhere", true)]
    [InlineData("pressed elsewhere", false)]
    public void Press_and_release_must_both_be_over_the_button(string name, bool pressOn)
    {
        if (pressOn) PressAndRelease(On, Off);
        else PressAndRelease(Off, On);

        Assert.True(_clicks == 0, name);
    }

    /// <summary>
    /// Each case blocks the button by another route: its own flag, a group on its parent canvas,
    /// and the component's enabled state. The scale check in the test also rules out a pressed look
    /// left behind.
    /// </summary>
    public static TheoryData<string, Action<Button>> Blocked => new()
    {
        { "not interactable", b => b.Interactable = false },
        { "group not interactable", b => b.Owner.Parent!.AddComponent<CanvasGroup>().Interactable = false },
        { "button disabled", b => b.Enabled = false },
    };

    [Theory]
    [MemberData(nameof(Blocked))]
    public void A_blocked_button_does_not_click(string name, Action<Button> block)
    {
        block(_button);

        Host.Tap(On);

        Assert.True(_clicks == 0, name);
        Assert.Equal(Vector3.One, _object.Transform.LocalScale);
    }

    [Fact]
    public void A_held_button_looks_pressed_and_returns_to_rest_on_release()
    {
        var image = _object.GetComponent<Image>()!;
        // A colour with three different channels shows that release restores the exact tint and
        // not just white.
        image.Color = new Color(1f, 0.5f, 0.25f);

        Host.PressLayout(On);
        Host.RunFrames(3);
        Assert.True(_button.IsPressed);
        Assert.True(_object.Transform.LocalScale.X < 1f);
        Assert.True(image.Color.R < 1f);

        // Releasing away from the button must still end the pressed look, although it gives no
        // click.
        Host.ReleaseLayout(Off);
        Host.RunFrames(1);
        Assert.False(_button.IsPressed);
        Assert.Equal(Vector3.One, _object.Transform.LocalScale);
        Assert.Equal(new Color(1f, 0.5f, 0.25f), image.Color);
    }

    [Fact]
    public void A_failing_click_handler_is_logged_and_the_next_handler_still_runs()
    {
        // The counting listener from the constructor is removed first, so the throwing handler
        // runs before the counting one and a count of 1 proves the list was carried on.
        _button.OnClick.RemoveAllListeners();
        _button.OnClick.AddListener(() => throw new InvalidOperationException("handler broke"));
        _button.OnClick.AddListener(() => _clicks++);

        Host.Tap(On);

        Assert.Equal(1, _clicks);
        Assert.Contains("handler broke", Assert.Single(Errors));
    }

    /// <summary>
    /// Sits on the canvas, the button's parent, and takes drags that start on the button.
    /// </summary>
    private sealed class DragSurface : Component, IDragHandler
    {
        public int Drags;
        public void OnDrag(PointerEvent e) => Drags++;
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_inside_a_scrolling_surface_does_not_click()
    {
        var surface = _canvas.AddComponent<DragSurface>();

        Host.Drag(On, On + new Vector2(0, 40), 0.1f);
        Host.Drag(On + new Vector2(0, 40), On, 0.1f);

        Assert.True(surface.Drags > 0);
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void A_button_lets_go_of_its_press_once_the_surface_under_it_takes_the_drag()
    {
        _canvas.AddComponent<DragSurface>();
        Host.PressLayout(On);
        Host.RunFrames(1);
        Assert.True(_button.IsPressed);

        // A move of 40 units is enough for the surface to take over the drag.
        Host.MoveLayout(On + new Vector2(0, 40));
        Host.RunFrames(1);

        Assert.False(_button.IsPressed);
        Assert.Equal(Vector3.One, _object.Transform.LocalScale);
        // The finger is back over the button, where a press still held would have clicked; the
        // count stays 0 because the press was dropped earlier.
        Host.ReleaseLayout(On);
        Host.RunFrames(1);
        Assert.Equal(0, _clicks);
    }
}
