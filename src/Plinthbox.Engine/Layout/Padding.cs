using System.Numerics;

namespace Plinthbox.Engine;

/// <summary>Space kept free inside a layout's rectangle, in layout units.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public static Padding All(float space) => new(space, space, space, space);

    /// <summary>The room the padding takes across (left + right) and down (top + bottom).</summary>
    public Vector2 Size => new(Left + Right, Top + Bottom);
}
