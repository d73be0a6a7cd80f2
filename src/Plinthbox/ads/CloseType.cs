namespace Plinthbox;

/// <summary>How the banner was last put away.</summary>
public enum CloseType
{
    None = 0,
    Hide = 1,
    Destory = 2,
}
