/*
 * Turns one shape command into triangles through ShapeTessellator and streams them to rlgl,
 * greying the colours on the way if asked; the buffer is cleared per command and its storage
 * reused.
 */
using System.Numerics;
using Raylib_cs;

namespace Plinthbox.Engine.RaylibBackend;

/// <summary>Sends a shape command's triangles to raylib's batch.</summary>
internal sealed class ShapePainter
{
    private readonly ShapeTessellator _tessellator = new();
    private readonly TriangleBuffer _triangles = new();

    public void Draw(in DrawCommand command, Matrix3x2 layoutToPixel)
    {
        _triangles.Clear();
        // Vectors multiply from the left, so the command's own transform applies before the
        // layout-to-pixel mapping.
        _tessellator.Tessellate(command, command.Transform * layoutToPixel, _triangles);
        var vertices = _triangles.Vertices;
        if (vertices.Length == 0) return;
        Rlgl.Begin(DrawMode.Triangles);
        foreach (var v in vertices)
        {
            var c = command.Grey ? v.Color.Greyscale() : v.Color;
            Rlgl.Color4ub(ColorBytes.Channel(c.R), ColorBytes.Channel(c.G), ColorBytes.Channel(c.B), ColorBytes.Channel(c.A));
            Rlgl.Vertex2f(v.Position.X, v.Position.Y);
        }
        Rlgl.End();
    }
}
