using Raylib_cs;

namespace Plinthbox.Engine.RaylibBackend;

/// <summary>
/// Draws a frame's commands into the current raylib target through a letterbox: the window's
/// while the frame is stepped, a 720 x 1280 texture for screenshots.
/// </summary>
internal sealed class RaylibRenderer : IRenderer, IDisposable
{
    /// <summary>The bars beside or above the canvas: darker than any background the games use.</summary>
    public static readonly Color BarColor = Color.Hex("#05070D");

    private readonly FontAtlasCache _atlases;
    private readonly ShapePainter _shapes = new();
    private readonly TextPainter _texts;

    public RaylibRenderer(string fontPath, TrueTypeMetrics metrics)
    {
        _atlases = new FontAtlasCache(fontPath, metrics);
        _texts = new TextPainter(_atlases, new TextLayoutCache(metrics));
    }

    /// <summary>Where <see cref="Render"/> draws: the window's letterbox.</summary>
    public Letterbox Target { get; set; } = Letterbox.Design1To1;

    public void Render(DrawList list) => Draw(list, Target);

    /// <summary>The canvas's own background: the main camera's colour, as the game sets it.</summary>
    public static Color CanvasBackground() => Camera.Main?.BackgroundColor ?? BarColor;

    /// <summary>
    /// Clears the whole target to the canvas background and paints the bars around the
    /// letterbox: cheaper than clearing to the bar colour and filling the canvas again.
    /// </summary>
    public static void Clear(Letterbox box, int targetWidth, int targetHeight)
    {
        Raylib.ClearBackground(ColorBytes.Of(CanvasBackground()));
        var bar = ColorBytes.Of(BarColor);
        if (box.X > 0)
        {
            Raylib.DrawRectangle(0, 0, box.X, targetHeight, bar);
            Raylib.DrawRectangle(box.X + box.Width, 0, targetWidth - box.X - box.Width, targetHeight, bar);
        }
        if (box.Y > 0)
        {
            Raylib.DrawRectangle(0, 0, targetWidth, box.Y, bar);
            Raylib.DrawRectangle(0, box.Y + box.Height, targetWidth, targetHeight - box.Y - box.Height, bar);
        }
    }

    /// <summary>Draws inside a scissor of the letterbox, which it narrows for clipped commands and leaves as it found it.</summary>
    public void Draw(DrawList list, Letterbox box)
    {
        var layoutToPixel = box.LayoutToWindow();
        Rect? clip = null;
        foreach (ref readonly var command in list.Items)
        {
            if (command.Clip != clip)
            {
                clip = command.Clip;
                Scissor(clip, box);
            }
            if (command.Kind == DrawKind.Text) _texts.Draw(command, layoutToPixel);
            else _shapes.Draw(command, layoutToPixel);
        }
        if (clip != null) Scissor(null, box);
    }

    /// <summary>Raylib flushes its batch on every scissor change, so what came before keeps its own.</summary>
    private static void Scissor(Rect? clip, Letterbox box)
    {
        var (x, y, w, h) = clip is { } c ? box.ClipToWindow(c) : (box.X, box.Y, box.Width, box.Height);
        Raylib.BeginScissorMode(x, y, w, h);
    }

    public void Dispose() => _atlases.Dispose();
}
