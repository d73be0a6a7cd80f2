namespace Plinthbox;

/// <summary>The platform the game runs as.</summary>
public enum PlatformType
{
    NONE = 0,
    EDITOR = 1,
    ANDROID = 2,
    IOS = 3,
}
