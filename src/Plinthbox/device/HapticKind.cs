namespace Plinthbox;

/// <summary>Haptic patterns, numbered as the haptics back end numbers them.</summary>
public enum HapticKind
{
    Failure = 3,
    MediumImpact = 5,
    HeavyImpact = 6,
}
