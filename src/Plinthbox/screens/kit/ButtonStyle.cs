namespace Plinthbox.Kit;

/// <summary>A button's weight: the accent for the main action, neutral for the rest.</summary>
public enum ButtonStyle
{
    Accent,
    Neutral,
}
