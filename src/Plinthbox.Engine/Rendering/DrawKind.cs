/*
 * Tells whether a DrawCommand is to be drawn as shape or text.
 */
namespace Plinthbox.Engine;

public enum DrawKind
{
    Shape,
    Text,
}
