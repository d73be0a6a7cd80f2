using System.Numerics;

namespace Plinthbox.Engine;

/// <summary>An axis-aligned box in the object's local space, for overlap tests between pieces.</summary>
public sealed class BoxCollider : Component
{
    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 Offset { get; set; }

    /// <summary>The box in root space (world or layout units); rotation widens it to its bounds.</summary>
    public Rect Bounds
    {
        get
        {
            var m = Transform.WorldMatrix;
            var half = Size / 2;
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            for (var i = 0; i < 4; i++)
            {
                var corner = Offset + new Vector2(i % 2 == 0 ? -half.X : half.X, i < 2 ? -half.Y : half.Y);
                var p = Vector2.Transform(corner, m);
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
            return Rect.FromMinMax(min, max);
        }
    }

    public bool OverlapPoint(Vector2 point) => Bounds.Contains(point);

    public bool Overlaps(BoxCollider other) => Bounds.Overlaps(other.Bounds);

    protected internal override void CopySettingsTo(Component target, TreeCopy tree)
    {
        base.CopySettingsTo(target, tree);
        var t = (BoxCollider)target;
        t.Size = Size;
        t.Offset = Offset;
    }
}
