namespace Plinthbox.Engine;

/// <summary>Where a layout puts its children inside its rectangle when they leave room free.</summary>
public enum ChildAlignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
