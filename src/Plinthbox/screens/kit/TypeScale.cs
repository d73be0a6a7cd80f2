namespace Plinthbox.Kit;

/// <summary>The few font sizes of the game, in design units; the one bold font is used at these only.</summary>
public static class TypeScale
{
    public const float Caption = 24f;
    public const float Body = 30f;
    public const float Heading = 40f;
    public const float Title = 52f;
    public const float Display = 104f;

    public static float Of(TextSize size) => size switch
    {
        TextSize.Caption => Caption,
        TextSize.Heading => Heading,
        TextSize.Title => Title,
        TextSize.Display => Display,
        _ => Body,
    };
}
