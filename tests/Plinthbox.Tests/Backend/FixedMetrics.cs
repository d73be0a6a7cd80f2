using Plinthbox.Engine.RaylibBackend;

namespace Plinthbox.Tests.Backend;

/// <summary>Every character half an em wide and 'W' a whole em, with capitals 0.7 em tall: easy sums.</summary>
public sealed class FixedMetrics : IGlyphMetrics
{
    public float Advance(int codepoint) => codepoint == 'W' ? 1f : 0.5f;

    public float CapHeight => 0.7f;
}
