/*
 * Checks the 9 by 16 canvas inside a window: its place, the opening window size, and the mapping
 * between layout, window and screen points. Fit gives the box that the mapping tests then use.
 */
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Engine.RaylibBackend;
using Plinthbox.Kit;

namespace Plinthbox.Tests.Backend;

public class LetterboxTests
{
    /// <summary>
    /// For 800 by 900 the width is 900 x 9 / 16 = 506.25, so 506, and the left bar is (800 - 506) /
    /// 2 = 147. Half pixels in the offset are dropped: 437.5 becomes 437. An empty window still
    /// gives a 1 by 1 box.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 0, 0, 720, 1280)]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(800, 900, 147, 0, 506, 900)]
    [InlineData(1280, 720, 437, 0, 405, 720)]
    [InlineData(500, 1200, 0, 155, 500, 889)]
    [InlineData(0, 0, 0, 0, 1, 1)]
    public void Fits_the_largest_centred_9_by_16_rectangle(int w, int h, int x, int y, int vw, int vh)
    {
        Assert.Equal(new Letterbox(x, y, vw, vh), Letterbox.Fit(w, h));
    }

    /// <summary>
    /// Sizes are whole multiples of 9 by 16, such as 63 for 567 by 1008. The last case shows the
    /// minimum winning over a monitor too small for it.
    /// </summary>
    [Theory]
    [InlineData(1280, 1024, 540, 960)]
    [InlineData(1920, 1080, 567, 1008)]
    [InlineData(3840, 2160, 1179, 2096)]
    [InlineData(300, 300, 360, 640)]
    public void Opens_at_the_largest_9_by_16_size_inside_the_monitor_margin(int mw, int mh, int w, int h)
    {
        Assert.Equal((w, h), Letterbox.WindowSizeFor(mw, mh));
    }

    [Fact]
    public void The_smallest_window_keeps_the_smallest_caption_readable()
    {
        var box = Letterbox.Fit(Letterbox.MinUnits * 9, Letterbox.MinUnits * 16);

        Assert.Equal(new Letterbox(0, 0, Letterbox.MinUnits * 9, Letterbox.MinUnits * 16), box);
        Assert.True(TypeScale.Caption * box.Scale >= 12f, $"a caption is {TypeScale.Caption * box.Scale} pixels tall");
    }

    [Fact]
    public void Window_positions_become_screen_positions_from_the_canvas_lower_left_y_up()
    {
        var box = Letterbox.Fit(800, 900);

        Assert.Equal(new Vector2(0, 0), box.WindowToScreen(new Vector2(147, 900)));
        Assert.Equal(new Vector2(506, 900), box.WindowToScreen(new Vector2(653, 0)));
        // A point in the left bar gives a negative x; it is not clamped to the canvas.
        Assert.Equal(new Vector2(-147, 450), box.WindowToScreen(new Vector2(0, 450)));
    }

    [Theory]
    [InlineData(800, 900)]
    [InlineData(540, 960)]
    [InlineData(1000, 1000)]
    public void Drawing_and_pointer_agree_on_where_a_layout_point_is(int w, int h)
    {
        var host = new HeadlessHost();
        var box = Letterbox.Fit(w, h);
        // The screen takes the size of the box, not of the window, because WindowToScreen has
        // already removed the bars.
        host.Screen.Resize(box.Width, box.Height);
        var toWindow = box.LayoutToWindow();

        foreach (var layout in new[] { new Vector2(-360, -640), new Vector2(360, 640), new Vector2(0, 0), new Vector2(120, -300) })
        {
            var window = Vector2.Transform(layout, toWindow);
            var back = host.Screen.ScreenToLayout(box.WindowToScreen(window));
            Assert.InRange(Vector2.Distance(layout, back), 0f, 1e-3f);
        }
        // Whole pixel box sizes are not exactly 9 by 16, so the corner may be off by up to one
        // pixel.
        Assert.InRange(Vector2.Distance(new Vector2(box.X, box.Y), Vector2.Transform(new Vector2(-360, 640), toWindow)), 0f, 1f);
    }
}
