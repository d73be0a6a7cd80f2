namespace Plinthbox.Engine;

/// <summary>The procedural shapes an image can draw; the icons are drawn from shapes too.</summary>
public enum ShapeKind
{
    Rectangle,
    RoundedRectangle,
    Circle,
    Ring,
    Star,
    Heart,
    Check,
    Cross,
    Plus,
    Triangle,
    Diamond,
}
