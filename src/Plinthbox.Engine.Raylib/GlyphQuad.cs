namespace Plinthbox.Engine.RaylibBackend;

/// <summary>
/// Where a rasterised glyph goes relative to the pen on the baseline, in ems (y down), and which
/// part of the atlas it shows. Empty glyphs (space) have no size.
/// </summary>
public readonly record struct GlyphQuad(float Left, float Top, float Width, float Height, float U0, float V0, float U1, float V1)
{
    public bool IsEmpty => Width <= 0f || Height <= 0f;
}
