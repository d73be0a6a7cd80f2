namespace Plinthbox.Kit;

/// <summary>The steps of the type scale, smallest first.</summary>
public enum TextSize
{
    Caption,
    Body,
    Heading,
    Title,
    Display,
}
