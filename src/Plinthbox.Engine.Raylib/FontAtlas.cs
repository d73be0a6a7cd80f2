/*
 * Turns a font file into a texture and lookup tables measured in ems. The constructor does the
 * work: raylib rasterises the requested code points, and each glyph's pixel offsets and atlas
 * rectangle become a GlyphQuad. Quad then only reads the tables, and TextureId stays usable until
 * Dispose unloads the font.
 */
using Raylib_cs;

namespace Plinthbox.Engine.RaylibBackend;

/// <summary>The bundled font rasterised at one pixel size: its texture and each glyph's quad.</summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    private readonly Font _font;
    private readonly GlyphQuad[] _latin = new GlyphQuad[256];
    private readonly Dictionary<int, GlyphQuad> _others = new();
    private readonly GlyphQuad _fallback;

    /// <param name="pixelSize">raylib's size: ascender plus descender, in pixels.</param>
    public FontAtlas(string path, int pixelSize, int[] codepoints, TrueTypeMetrics metrics)
    {
        _font = Raylib.LoadFontEx(path, pixelSize, codepoints, codepoints.Length);
        if (_font.GlyphCount == 0 || _font.Texture.Id == 0)
            throw new InvalidDataException($"The font could not be rasterised: {path}");
        Raylib.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
        // Pixels per em: with ascender 0.9 and descender 0.3, a pixelSize of 48 gives 48 / 1.2 =
        // 40.
        var em = pixelSize / (metrics.Ascender + metrics.Descender);
        // raylib measures glyph tops from the line top, which sits this far above the baseline.
        var ascent = (int)(metrics.Ascender * em);
        float texW = _font.Texture.Width, texH = _font.Texture.Height;
        var pad = _font.GlyphPadding;
        for (var i = 0; i < _font.GlyphCount; i++)
        {
            var g = _font.Glyphs[i];
            var rec = _font.Recs[i];
            // Placement and texture coordinates grow by the same padding, so the image isn't
            // stretched: a 10 pixel glyph with padding 4 becomes 18 pixels wide in both. Glyphs
            // without area keep the default quad, whose IsEmpty is true.
            var quad = rec.Width <= 0 || rec.Height <= 0
                ? default
                : new GlyphQuad(
                    (g.OffsetX - pad) / em,
                    (g.OffsetY - pad - ascent) / em,
                    (rec.Width + 2 * pad) / em,
                    (rec.Height + 2 * pad) / em,
                    (rec.X - pad) / texW,
                    (rec.Y - pad) / texH,
                    (rec.X + rec.Width + pad) / texW,
                    (rec.Y + rec.Height + pad) / texH);
            if (g.Value is >= 0 and < 256) _latin[g.Value] = quad;
            else _others[g.Value] = quad;
        }
        // Read only after the loop has filled the table; if '?' was not among the code points, the
        // fallback is an empty quad.
        _fallback = _latin['?'];
    }

    public uint TextureId => _font.Texture.Id;

    public GlyphQuad Quad(int codepoint)
    {
        // Control codes 0 to 31 and 127 to 159 get the fallback.
        if (codepoint is >= 0 and < 256) return codepoint is >= 32 and not (>= 127 and < 160) ? _latin[codepoint] : _fallback;
        return _others.TryGetValue(codepoint, out var quad) ? quad : _fallback;
    }

    public void Dispose() => Raylib.UnloadFont(_font);
}
