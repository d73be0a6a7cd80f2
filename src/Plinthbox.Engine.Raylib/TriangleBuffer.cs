/*
 * Collects vertices in one array where Count marks the used part, so Clear keeps the storage for
 * the next shape.
 */
namespace Plinthbox.Engine.RaylibBackend;

/// <summary>A growable list of triangles (three vertices each), reused from shape to shape.</summary>
public sealed class TriangleBuffer
{
    private MeshVertex[] _vertices = new MeshVertex[1024];

    public int Count { get; private set; }

    public ReadOnlySpan<MeshVertex> Vertices => _vertices.AsSpan(0, Count);

    public void Clear() => Count = 0;

    public void Add(in MeshVertex a, in MeshVertex b, in MeshVertex c)
    {
        // One doubling is enough, since the array starts far larger than a triangle. A span taken
        // earlier keeps the old array.
        if (Count + 3 > _vertices.Length) Array.Resize(ref _vertices, _vertices.Length * 2);
        _vertices[Count++] = a;
        _vertices[Count++] = b;
        _vertices[Count++] = c;
    }

    public void AddQuad(in MeshVertex a, in MeshVertex b, in MeshVertex c, in MeshVertex d)
    {
        Add(a, b, c);
        Add(a, c, d);
    }
}
