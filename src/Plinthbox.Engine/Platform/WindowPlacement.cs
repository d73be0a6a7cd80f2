namespace Plinthbox.Engine;

/// <summary>Where a desktop window sits and how big it is, in screen points.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height)
{
    /// <summary>
    /// The placement moved and shrunk as little as needed to lie wholly on the monitor and keep at
    /// least the minimum size, so a window saved on a monitor that has gone, or a larger one, still
    /// opens in sight.
    /// </summary>
    public WindowPlacement FitTo(int monitorX, int monitorY, int monitorWidth, int monitorHeight, int minWidth, int minHeight)
    {
        var w = Math.Max(minWidth, Math.Min(Width, monitorWidth));
        var h = Math.Max(minHeight, Math.Min(Height, monitorHeight));
        var x = Math.Max(monitorX, Math.Min(X, monitorX + monitorWidth - w));
        var y = Math.Max(monitorY, Math.Min(Y, monitorY + monitorHeight - h));
        return new WindowPlacement(x, y, w, h);
    }
}
