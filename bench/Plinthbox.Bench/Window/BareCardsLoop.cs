/*
 * Draws the picture that BenchCards describes with plain raylib calls, so its cost can be set
 * beside the engine's version in EngineCardsScene. Positions, text sizes and colours are worked
 * out once before the loop, leaving only draw calls between the meter's two readings. The window
 * must exist before fonts load and must outlast them, because their textures live in its graphics
 * context.
 */
using System.Numerics;
using Raylib_cs;

namespace Plinthbox.Bench.Window;

/// <summary>The bench picture drawn straight with raylib's own shape and text calls, for comparison.</summary>
internal static class BareCardsLoop
{
    public static void Run(string fontPath, int width, int height, int frames, FrameMeter meter)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "Plinthbox bare bench");
        Raylib.SetTargetFPS(0);
        // Layout units are 720 wide: a 540 pixel window gives 0.75, so a 600 by 220 card becomes
        // 450 by 165 pixels.
        var s = width / 720f;
        var title = Raylib.LoadFontEx(fontPath, (int)MathF.Round(BenchCards.TitleSize * s * 1.164f), null, 0);
        var subtitle = Raylib.LoadFontEx(fontPath, (int)MathF.Round(BenchCards.SubtitleSize * s * 1.164f), null, 0);
        Raylib.SetTextureFilter(title.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureFilter(subtitle.Texture, TextureFilter.Bilinear);
        var top = Rgb(BenchCards.BackgroundTop);
        var bottom = Rgb(BenchCards.BackgroundBottom);
        var shadow = Rgb(BenchCards.Shadow);
        var white = Color.White;
        var cards = new Rectangle[BenchCards.Count];
        var titleAt = new Vector2[BenchCards.Count];
        var subtitleAt = new Vector2[BenchCards.Count];
        for (var i = 0; i < BenchCards.Count; i++)
        {
            var size = BenchCards.CardSize * s;
            // CardY grows upwards but raylib's y grows downwards, hence the subtraction. In a 540
            // by 960 window card 0 (390) is centred at 480 - 292.5 = 187.5.
            var centre = new Vector2(width / 2f, height / 2f - BenchCards.CardY(i) * s);
            cards[i] = new Rectangle(centre - size / 2, size);
            titleAt[i] = centre + new Vector2(0, -30 * s) - Raylib.MeasureTextEx(title, BenchCards.Titles[i], title.BaseSize, 0) / 2;
            subtitleAt[i] = centre + new Vector2(0, 45 * s) - Raylib.MeasureTextEx(subtitle, BenchCards.Subtitles[i], subtitle.BaseSize, 0) / 2;
        }
        // Raylib takes roundness relative to half the shorter side, so 0.2 doubles to 0.4: a 33
        // pixel radius on a 165 pixel high card.
        var roundness = BenchCards.Corner * 2;
        for (var frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
        {
            meter.BeforeFrame(frame);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(top);
            Raylib.DrawRectangleGradientV(0, 0, width, height, top, bottom);
            for (var i = 0; i < BenchCards.Count; i++)
            {
                var drop = cards[i];
                drop.Y += BenchCards.ShadowDrop * s;
                Raylib.DrawRectangleRounded(drop, roundness, 16, shadow);
                Raylib.DrawRectangleRounded(cards[i], roundness, 16, Rgb(BenchCards.Accents[i]));
                Raylib.DrawTextEx(title, BenchCards.Titles[i], titleAt[i], title.BaseSize, 0, white);
                Raylib.DrawTextEx(subtitle, BenchCards.Subtitles[i], subtitleAt[i], subtitle.BaseSize, 0, white);
            }
            Raylib.EndDrawing();
            meter.AfterFrame(frame);
        }
        Raylib.UnloadFont(title);
        Raylib.UnloadFont(subtitle);
        Raylib.CloseWindow();
    }

    private static Color Rgb(Plinthbox.Engine.Color c) =>
        new((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)(c.A * 255));
}
