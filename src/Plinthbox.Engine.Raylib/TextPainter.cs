/*
 * Draws laid-out text in one batch of quads: TextLayoutCache supplies glyph positions in the
 * rectangle's units, FontAtlasCache an atlas chosen for the size in pixels, and Corner sends each
 * transformed vertex. Glyph quads are measured in ems, so they scale by the layout's font size and
 * not by the atlas's.
 */
using System.Numerics;
using Raylib_cs;

namespace Plinthbox.Engine.RaylibBackend;

/// <summary>Draws a text command as textured glyph quads through its full matrix.</summary>
internal sealed class TextPainter
{
    private readonly FontAtlasCache _atlases;
    private readonly TextLayoutCache _layouts;

    public TextPainter(FontAtlasCache atlases, TextLayoutCache layouts)
    {
        _atlases = atlases;
        _layouts = layouts;
    }

    public void Draw(in DrawCommand command, Matrix3x2 layoutToPixel)
    {
        var text = command.Text;
        if (text == null) return;
        var r = command.Rect;
        var layout = _layouts.Get(text, r.Width, r.Height);
        if (layout.Count == 0) return;
        // Layout runs y down from the rectangle's upper-left corner.
        var frame = new Matrix3x2(1, 0, 0, -1, r.X, r.Y + r.Height) * command.Transform * layoutToPixel;
        // The matrix rows are the images of the unit axes; taking the longer picks an atlas with
        // enough detail for a stretched text.
        var pixelsPerUnit = MathF.Max(new Vector2(frame.M11, frame.M12).Length(), new Vector2(frame.M21, frame.M22).Length());
        var size = layout.FontSize;
        // Text under half a pixel tall is skipped, which also keeps the size above zero for the
        // gradient's division.
        if (size * pixelsPerUnit < 0.5f) return;
        var atlas = _atlases.For(size * pixelsPerUnit);
        var runs = text.Runs;
        var gradient = text.Gradient;

        Rlgl.SetTexture(atlas.TextureId);
        Rlgl.Begin(DrawMode.Quads);
        foreach (var g in layout.Glyphs)
        {
            if (g.Codepoint == ' ') continue;
            var q = atlas.Quad(g.Codepoint);
            if (q.IsEmpty) continue;
            // A run's own colour replaces the command's, but alpha stays the command's so the
            // whole text fades together.
            var color = runs[g.Run].Color is { } own ? own with { A = command.Color.A } : command.Color;
            var x0 = g.X + q.Left * size;
            var y0 = g.Baseline + q.Top * size;
            var x1 = x0 + q.Width * size;
            var y1 = y0 + q.Height * size;
            var top = color;
            var bottom = color;
            if (gradient is { } grad)
            {
                // The gradient spans the line box, not the glyph: with the line top at 10 and size
                // 20, a glyph edge at 12 takes 0.1.
                top = Multiply(color, Color.Lerp(grad.Top, grad.Bottom, Math.Clamp((y0 - g.LineTop) / size, 0f, 1f)));
                bottom = Multiply(color, Color.Lerp(grad.Top, grad.Bottom, Math.Clamp((y1 - g.LineTop) / size, 0f, 1f)));
            }
            if (command.Grey)
            {
                top = top.Greyscale();
                bottom = bottom.Greyscale();
            }
            Corner(top, q.U0, q.V0, x0, y0, frame);
            Corner(bottom, q.U0, q.V1, x0, y1, frame);
            Corner(bottom, q.U1, q.V1, x1, y1, frame);
            Corner(top, q.U1, q.V0, x1, y0, frame);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    private static void Corner(Color c, float u, float v, float x, float y, Matrix3x2 m)
    {
        var p = Vector2.Transform(new Vector2(x, y), m);
        // Colour and texture coordinate are rlgl state that the vertex call captures, so they must
        // be set before it.
        Rlgl.Color4ub(ColorBytes.Channel(c.R), ColorBytes.Channel(c.G), ColorBytes.Channel(c.B), ColorBytes.Channel(c.A));
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
