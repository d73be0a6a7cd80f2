namespace Plinthbox.Engine.RaylibBackend;

/// <summary>What text layout needs from a font, in fractions of the em.</summary>
public interface IGlyphMetrics
{
    float Advance(int codepoint);

    float CapHeight { get; }
}
