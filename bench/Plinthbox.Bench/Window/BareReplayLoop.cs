/*
 * Replays a fixed draw list with plain raylib calls, giving a floor to compare the engine's
 * rendering against. The list comes from the caller or from a headless run of the start screen.
 * Prepare turns each command into a pixel-space Item once, loading fonts as it goes, and Draw then
 * only issues calls. Items are drawn in list order, so later ones cover earlier ones.
 */
using System.Numerics;
using Plinthbox.Engine;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Plinthbox.Bench.Window;

/// <summary>
/// The start screen drawn straight with raylib, for comparison: its draw list is taken once from
/// a headless run, then every frame raylib's own calls draw the same shapes and texts at the same
/// places and sizes (rotation, text gradients and the fill of partial shapes left out).
/// </summary>
internal static class BareReplayLoop
{
    /// <summary>
    /// FontIndex decides how an item is drawn: -1 marks a shape, anything else is a position in the
    /// shared font list. For text, Top is the text colour and Box has already been used up in
    /// computing TextAt.
    /// </summary>
    private readonly record struct Item(DrawKind Kind, ShapeKind Shape, Rectangle Box, RlColor Top, RlColor Bottom, bool Gradient,
        float Roundness, string Text, int FontIndex, Vector2 TextAt);

    public static void Run(string fontPath, int width, int height, int frames, FrameMeter meter) =>
        Run(fontPath, width, height, frames, meter, StartScreenCommands());

    /// <summary>Draws a given draw list every frame with raylib's own calls.</summary>
    public static void Run(string fontPath, int width, int height, int frames, FrameMeter meter, DrawCommand[] commands)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "Plinthbox bare replay bench");
        Raylib.SetTargetFPS(0);
        var scale = width / RectTransform.DesignSize.X;
        var fonts = new List<(int Size, Font Font)>();
        // ToArray makes Prepare run here, after the window opens and before timing starts. Left
        // lazy, the query would measure text and load fonts inside the measured frames.
        var items = commands.Select(c => Prepare(c, width, height, scale, fontPath, fonts)).ToArray();
        // The first command's top colour stands in for the camera's clear colour; an empty list
        // clears to black.
        var background = items.Length > 0 ? items[0].Top : RlColor.Black;
        for (var frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
        {
            meter.BeforeFrame(frame);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(background);
            foreach (var item in items) Draw(item, fonts);
            Raylib.EndDrawing();
            meter.AfterFrame(frame);
        }
        foreach (var (_, font) in fonts) Raylib.UnloadFont(font);
        Raylib.CloseWindow();
    }

    /// <summary>The start screen's draw list once its cards have come in, from a headless host.</summary>
    private static DrawCommand[] StartScreenCommands()
    {
        var data = Path.Combine(Path.GetTempPath(), "plinthbox-window-bench-replay");
        var host = new HeadlessHost(new HostOptions { DataPath = data, DeviceId = "bench", Seed = 1 });
        StartScene.Load(host);
        // The cards slide in, so the list is collected only after 180 frames, when they have
        // arrived.
        host.RunFrames(180);
        return host.CollectDrawList().Items.ToArray();
    }

    private static Item Prepare(DrawCommand c, int width, int height, float scale, string fontPath, List<(int Size, Font Font)> fonts)
    {
        // Only two opposite corners are transformed, then sorted into min and max. That is exact
        // for moves and scales, including negative ones, but drops rotation.
        var a = Vector2.Transform(c.Rect.Min, c.Transform);
        var b = Vector2.Transform(c.Rect.Max, c.Transform);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        // Origin moves from the centre with y up to the top left with y down, so the box's top
        // edge comes from max.Y. At scale 0.75 in a 960 high window, max.Y 500 lands at 480 - 375
        // = 105.
        var box = new Rectangle(width / 2f + min.X * scale, height / 2f - max.Y * scale, (max.X - min.X) * scale, (max.Y - min.Y) * scale);
        var top = Rgb(c.Color);
        var bottom = c.ColorBottom is { } cb ? Rgb(cb) : top;
        // A text command without a text object also goes this way and is drawn as a shape. The
        // radius is doubled to suit raylib's roundness and clamped, so 0.5 or more gives fully
        // round ends.
        if (c.Kind != DrawKind.Text || c.Text == null)
            return new Item(c.Kind, c.Shape, box, top, bottom, c.ColorBottom != null, Math.Clamp(c.CornerRadius * 2f, 0f, 1f), "", -1, default);
        var size = Math.Max(8, (int)MathF.Round(c.Text.FontSize * scale));
        // Fonts are shared by pixel size, so texts that round to the same size use one atlas and
        // it is loaded once.
        var index = fonts.FindIndex(f => f.Size == size);
        if (index < 0)
        {
            var font = Raylib.LoadFontEx(fontPath, size, null, 0);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            fonts.Add((size, font));
            index = fonts.Count - 1;
        }
        var measured = Raylib.MeasureTextEx(fonts[index].Font, c.Text.Value, size, 0);
        var at = new Vector2(box.X + (box.Width - measured.X) / 2, box.Y + (box.Height - measured.Y) / 2);
        return new Item(c.Kind, c.Shape, box, top, bottom, false, 0f, c.Text.Value, index, at);
    }

    private static void Draw(in Item item, List<(int Size, Font Font)> fonts)
    {
        if (item.FontIndex >= 0)
        {
            var (size, font) = fonts[item.FontIndex];
            Raylib.DrawTextEx(font, item.Text, item.TextAt, size, 0, item.Top);
            return;
        }
        var r = item.Box;
        switch (item.Shape)
        {
            case ShapeKind.Circle:
                Raylib.DrawEllipse((int)(r.X + r.Width / 2), (int)(r.Y + r.Height / 2), r.Width / 2, r.Height / 2, item.Top);
                break;
            // A rounded rectangle with zero roundness falls through to the default case and is
            // drawn as a plain or gradient rectangle. Rounded shapes and ellipses use the top
            // colour alone.
            case ShapeKind.RoundedRectangle when item.Roundness > 0f:
                Raylib.DrawRectangleRounded(r, item.Roundness, 16, item.Top);
                break;
            default:
                if (item.Gradient) Raylib.DrawRectangleGradientV((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height, item.Top, item.Bottom);
                else Raylib.DrawRectangleRec(r, item.Top);
                break;
        }
    }

    // The collected colours already carry their groups' alpha.
    private static RlColor Rgb(Plinthbox.Engine.Color c) =>
        new((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)(Math.Clamp(c.A, 0f, 1f) * 255));
}
