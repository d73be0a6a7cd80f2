using System.Numerics;

namespace Plinthbox.Engine.RaylibBackend;

/// <summary>
/// Where the 9:16 design canvas sits in a window: the largest 9:16 rectangle, centred, in window
/// pixels (origin top-left, y down, as the window reports them).
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    private static readonly Vector2 Design = RectTransform.DesignSize;

    /// <summary>The whole render target, for a 720 x 1280 screenshot.</summary>
    public static Letterbox Design1To1 => new(0, 0, (int)Design.X, (int)Design.Y);

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var w = Math.Max(1, windowWidth);
        var h = Math.Max(1, windowHeight);
        // Compare in integers so an exact 9:16 window gets no bar at all.
        if ((long)w * (int)Design.Y > (long)h * (int)Design.X)
        {
            var fitW = Math.Max(1, (int)MathF.Round(h * Design.X / Design.Y));
            return new Letterbox((w - fitW) / 2, 0, fitW, h);
        }
        var fitH = Math.Max(1, (int)MathF.Round(w * Design.Y / Design.X));
        return new Letterbox(0, (h - fitH) / 2, w, fitH);
    }

    /// <summary>Window pixels per layout unit.</summary>
    public float Scale => Width / Design.X;

    /// <summary>A window position as a screen position: relative to the canvas's lower-left corner, y up.</summary>
    public Vector2 WindowToScreen(Vector2 window) => new(window.X - X, Y + Height - window.Y);

    /// <summary>
    /// Maps layout units (origin at the canvas centre, y up) to window pixels (y down), at the
    /// same single scale the screen uses for the pointer, so what is drawn is where it is hit.
    /// </summary>
    public Matrix3x2 LayoutToWindow()
    {
        var s = Scale;
        return new Matrix3x2(s, 0, 0, -s, X + Design.X / 2 * s, Y + Height - Design.Y / 2 * s);
    }

    /// <summary>
    /// A layout rectangle as a scissor rectangle in window pixels (origin top-left), cut to the
    /// canvas. Edges round to the nearest pixel boundary, so a pixel shows when its centre is inside.
    /// </summary>
    public (int X, int Y, int Width, int Height) ClipToWindow(Rect layout)
    {
        var bounds = layout.Bounds(LayoutToWindow());
        var x0 = Edge(bounds.X, X, X + Width);
        var x1 = Edge(bounds.X + bounds.Width, X, X + Width);
        var y0 = Edge(bounds.Y, Y, Y + Height);
        var y1 = Edge(bounds.Y + bounds.Height, Y, Y + Height);
        return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private static int Edge(float pixel, int min, int max) => (int)MathF.Round(Math.Clamp(pixel, min, max));

    /// <summary>
    /// The opening window size: the largest 9:16 size, in whole multiples of 9 x 16 pixels, that
    /// fits the area less a margin for panels and the title bar.
    /// </summary>
    public static (int Width, int Height) WindowSizeFor(int areaWidth, int areaHeight, int margin = 64)
    {
        var units = Math.Min((areaWidth - margin) / 9, (areaHeight - margin) / 16);
        units = Math.Max(units, MinUnits);
        return (units * 9, units * 16);
    }

    /// <summary>
    /// The smallest window, 360 x 640: half the design size, so the smallest caption (24 units)
    /// still reads at 12 pixels. The window cannot be dragged smaller.
    /// </summary>
    public const int MinUnits = 40;
}
