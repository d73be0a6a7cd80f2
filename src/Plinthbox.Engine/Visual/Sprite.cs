using System.Numerics;

namespace Plinthbox.Engine;

/// <summary>
/// A procedural picture: a shape with its parameters and a native size in layout units. Corner
/// radius and thickness are fractions of the shorter side.
/// </summary>
public sealed record Sprite(string Name, ShapeKind Shape, Vector2 NativeSize)
{
    public float CornerRadius { get; init; } = 0.2f;
    public float Thickness { get; init; } = 0.15f;
    public int Points { get; init; } = 5;

    /// <summary>A tint multiplied into the image colour, for sprites that carry their own colour.</summary>
    public Color Tint { get; init; } = Color.White;

    public static Sprite Rounded(string name, float w, float h, float radius = 0.2f) =>
        new(name, ShapeKind.RoundedRectangle, new Vector2(w, h)) { CornerRadius = radius };

    public static Sprite Of(string name, ShapeKind shape, float size) => new(name, shape, new Vector2(size, size));
}
