using System.Numerics;

namespace Plinthbox.Engine;

/// <summary>
/// One thing to draw, in layout units (origin at the canvas centre, y up): a rectangle in its own
/// local space and the matrix that places it, cut to an optional clip rectangle. Colours already carry the group alpha.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Matrix3x2 Transform;
    public Rect Rect;
    /// <summary>Where the command may show, in layout units; none when no mask is above it.</summary>
    public Rect? Clip;
    public Color Color;
    public Color? ColorBottom;
    public ShapeKind Shape;
    public float CornerRadius;
    public float Thickness;
    public int Points;
    public FillMethod Fill;
    public float FillAmount;
    public int FillOrigin;
    public bool FillClockwise;
    public Text? Text;
    public float Alpha;
    /// <summary>The renderer draws every colour of the command as its luminance grey.</summary>
    public bool Grey;
}
