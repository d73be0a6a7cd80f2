namespace Plinthbox.Engine.RaylibBackend;

/// <summary>The settings of a text that decide where its characters go.</summary>
public readonly record struct TextStyle(float FontSize, float MinFontSize, bool ShrinkToFit, TextAlign Alignment, float LineSpacing,
    bool Wrap = false)
{
    public static TextStyle Of(Text text) => new(text.FontSize, text.MinFontSize, text.ShrinkToFit, text.Alignment, text.LineSpacing, text.Wrap);
}
