/*
 * Checks the change from layout clips, centred with y up, to window pixels, counted from the top
 * left with y down.
 */
using Plinthbox.Engine;
using Plinthbox.Engine.RaylibBackend;

namespace Plinthbox.Tests.Backend;

public class ClipToWindowTests
{
    /// <summary>
    /// Expected values are x, y, width, height. In the half size window the clip's left edge is (0
    /// + 360) / 2 = 180 and its top (640 - 100) / 2 = 270. Edges are rounded, not sizes: 370.4 and
    /// 390.6 become 370 and 391, so the width is 21.
    /// </summary>
    public static TheoryData<string, int, int, Rect, (int, int, int, int)> Cases => new()
    {
        { "whole canvas at design size", 720, 1280, new Rect(-360, -640, 720, 1280), (0, 0, 720, 1280) },
        { "y turns downwards from the top", 720, 1280, new Rect(0, 0, 100, 100), (360, 540, 100, 100) },
        { "half size window", 360, 640, new Rect(0, -100, 200, 200), (180, 270, 100, 100) },
        { "bars beside the canvas shift it", 800, 900, new Rect(-360, 540, 720, 100), (147, 0, 506, 71) },
        { "cut to the canvas, never over the bars", 800, 900, new Rect(-1000, -1000, 2000, 2000), (147, 0, 506, 900) },
        { "wholly outside the canvas has no area", 720, 1280, new Rect(400, 0, 100, 100), (720, 540, 0, 100) },
        { "fractional edges round to the nearest pixel", 720, 1280, new Rect(10.4f, 0, 20.2f, 10), (370, 630, 21, 10) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_layout_clip_becomes_window_pixels_inside_the_letterbox(string name, int w, int h, Rect clip, (int, int, int, int) expected)
    {
        Assert.True(expected == Letterbox.Fit(w, h).ClipToWindow(clip), $"{name}: {Letterbox.Fit(w, h).ClipToWindow(clip)}");
    }
}
