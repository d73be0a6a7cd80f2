using System.Numerics;

namespace Plinthbox.Engine.RaylibBackend;

/// <summary>
/// Cuts a shape's triangles down to its fill amount. Horizontal and vertical fills keep one side
/// of a line; a radial fill keeps a wedge around the rectangle's centre, split into pieces of at
/// most half a turn so each piece is an intersection of half-planes.
/// </summary>
public sealed class FillClipper
{
    private readonly MeshVertex[] _a = new MeshVertex[8];
    private readonly MeshVertex[] _b = new MeshVertex[8];
    private readonly Plane[] _planes = new Plane[2];

    /// <summary>A half-plane in pixels: points where Dot(Normal, p) + Offset is not negative.</summary>
    private readonly record struct Plane(Vector2 Normal, float Offset)
    {
        public float Distance(Vector2 p) => Vector2.Dot(Normal, p) + Offset;
    }

    public void Clip(TriangleBuffer input, TriangleBuffer output, in DrawCommand command, Matrix3x2 localToPixel)
    {
        if (!Matrix3x2.Invert(localToPixel, out var pixelToLocal)) return;
        var r = command.Rect;
        var amount = Math.Clamp(command.FillAmount, 0f, 1f);
        switch (command.Fill)
        {
            case FillMethod.Horizontal:
                _planes[0] = command.FillOrigin == 0
                    ? ToPixels(new Vector2(-1, 0), r.X + amount * r.Width, pixelToLocal)
                    : ToPixels(new Vector2(1, 0), -(r.X + r.Width - amount * r.Width), pixelToLocal);
                Keep(input, output, 1);
                break;
            case FillMethod.Vertical:
                _planes[0] = command.FillOrigin == 0
                    ? ToPixels(new Vector2(0, -1), r.Y + amount * r.Height, pixelToLocal)
                    : ToPixels(new Vector2(0, 1), -(r.Y + r.Height - amount * r.Height), pixelToLocal);
                Keep(input, output, 1);
                break;
            case FillMethod.Radial360:
                var turn = amount * MathF.Tau;
                if (turn <= MathF.PI)
                {
                    Wedge(r.Center, 0f, turn, command, pixelToLocal);
                    Keep(input, output, 2);
                }
                else
                {
                    Wedge(r.Center, 0f, MathF.PI, command, pixelToLocal);
                    Keep(input, output, 2);
                    Wedge(r.Center, MathF.PI, turn, command, pixelToLocal);
                    Keep(input, output, 2);
                }
                break;
            default:
                Keep(input, output, 0);
                break;
        }
    }

    /// <summary>Direction of the radial fill's start: origin 0 is the top, each further origin a quarter turn clockwise.</summary>
    public static Vector2 StartDirection(int origin) => (((origin % 4) + 4) % 4) switch
    {
        1 => new Vector2(1, 0),
        2 => new Vector2(0, -1),
        3 => new Vector2(-1, 0),
        _ => new Vector2(0, 1),
    };

    private void Wedge(Vector2 centre, float from, float to, in DrawCommand command, Matrix3x2 pixelToLocal)
    {
        var start = StartDirection(command.FillOrigin);
        // Clockwise in a y-up space is a negative angle.
        var sense = command.FillClockwise ? -1f : 1f;
        var u0 = Vector2.Transform(start, Matrix3x2.CreateRotation(sense * from));
        var u1 = Vector2.Transform(start, Matrix3x2.CreateRotation(sense * to));
        // Keep points on the sweep side of the first edge and before the second.
        var n0 = sense * new Vector2(-u0.Y, u0.X);
        var n1 = -sense * new Vector2(-u1.Y, u1.X);
        _planes[0] = ToPixels(n0, -Vector2.Dot(n0, centre), pixelToLocal);
        _planes[1] = ToPixels(n1, -Vector2.Dot(n1, centre), pixelToLocal);
    }

    /// <summary>Rewrites a local half-plane for pixel positions, through the inverse map.</summary>
    private static Plane ToPixels(Vector2 n, float d, Matrix3x2 inv) =>
        new(new Vector2(n.X * inv.M11 + n.Y * inv.M12, n.X * inv.M21 + n.Y * inv.M22), n.X * inv.M31 + n.Y * inv.M32 + d);

    private void Keep(TriangleBuffer input, TriangleBuffer output, int planeCount)
    {
        var v = input.Vertices;
        for (var t = 0; t + 2 < v.Length; t += 3)
        {
            _a[0] = v[t];
            _a[1] = v[t + 1];
            _a[2] = v[t + 2];
            var count = 3;
            var current = _a;
            var spare = _b;
            for (var p = 0; p < planeCount && count > 0; p++)
            {
                count = ClipPolygon(current, count, _planes[p], spare);
                (current, spare) = (spare, current);
            }
            for (var i = 1; i + 1 < count; i++) output.Add(current[0], current[i], current[i + 1]);
        }
    }

    private static int ClipPolygon(MeshVertex[] input, int count, Plane plane, MeshVertex[] output)
    {
        var written = 0;
        for (var i = 0; i < count; i++)
        {
            var a = input[i];
            var b = input[(i + 1) % count];
            var da = plane.Distance(a.Position);
            var db = plane.Distance(b.Position);
            if (da >= 0) output[written++] = a;
            if ((da >= 0) != (db >= 0)) output[written++] = MeshVertex.Lerp(a, b, da / (da - db));
        }
        return written;
    }
}
