using System.Numerics;

namespace Plinthbox.Engine;

/// <summary>Measures a single line of text at a font size, in layout units.</summary>
public interface ITextMeasurer
{
    Vector2 Measure(string text, float fontSize);
}

/// <summary>A fixed-advance estimate used where no font is loaded.</summary>
public sealed class EstimatingTextMeasurer : ITextMeasurer
{
    public Vector2 Measure(string text, float fontSize) => new(text.Length * fontSize * 0.6f, fontSize);
}
