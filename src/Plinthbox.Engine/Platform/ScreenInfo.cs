using System.Numerics;

namespace Plinthbox.Engine;

/// <summary>
/// The game's screen: the 9:16 viewport that shows the design canvas, in pixels, origin at its
/// lower-left corner, y up. Layout units have their origin at the canvas centre.
/// </summary>
public sealed class ScreenInfo
{
    public int Width { get; private set; } = (int)RectTransform.DesignSize.X;
    public int Height { get; private set; } = (int)RectTransform.DesignSize.Y;

    /// <summary>The safe area in screen pixels; the whole screen on the desktop.</summary>
    public Rect SafeArea { get; set; }

    /// <summary>How the screen is held. The desktop's window keeps its 9:16 viewport upright at any size: portrait.</summary>
    public ScreenOrientation Orientation { get; set; } = ScreenOrientation.Portrait;

    public ScreenInfo() => SafeArea = new Rect(0, 0, Width, Height);

    /// <summary>Pixels per layout unit.</summary>
    public float Scale => Width / RectTransform.DesignSize.X;

    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        SafeArea = new Rect(0, 0, Width, Height);
    }

    public Vector2 ScreenToLayout(Vector2 screen) => screen / Scale - RectTransform.DesignSize / 2;

    public Vector2 LayoutToScreen(Vector2 layout) => (layout + RectTransform.DesignSize / 2) * Scale;
}
