namespace Plinthbox.Engine;

/// <summary>Which way a scroll view moves; rows stack top to bottom, or left to right.</summary>
public enum ScrollAxis
{
    Vertical,
    Horizontal,
}
