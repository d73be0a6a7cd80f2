namespace Plinthbox.Engine;

/// <summary>How an image's fill amount hides part of it. Origin 0 starts left / bottom / top (radial).</summary>
public enum FillMethod
{
    None,
    Horizontal,
    Vertical,
    Radial360,
}
