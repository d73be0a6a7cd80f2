using System.Numerics;

namespace Plinthbox.Engine;

/// <summary>
/// Position, scale and z-rotation of a scene object relative to its parent. Objects under a
/// canvas live in layout units of the design canvas; other objects live in world units.
/// </summary>
public class Transform
{
    private Vector3 _localPosition;

    internal Transform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }

    public Transform? Parent => Owner.Parent?.Transform;

    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set => _localPosition = value;
    }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Rotation about z in degrees, counter-clockwise.</summary>
    public float LocalRotationZ { get; set; }

    /// <summary>Maps this object's local space to its parent's space.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            var p = LocalPosition;
            return Matrix3x2.CreateScale(LocalScale.X, LocalScale.Y)
                   * Matrix3x2.CreateRotation(LocalRotationZ * MathF.PI / 180f)
                   * Matrix3x2.CreateTranslation(p.X, p.Y);
        }
    }

    /// <summary>Maps this object's local space to the space of its root (layout or world).</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            var m = LocalMatrix;
            for (var t = Parent; t != null; t = t.Parent) m *= t.LocalMatrix;
            return m;
        }
    }

    /// <summary>Position in the root space (world units in the world, layout units on a canvas).</summary>
    public Vector3 Position
    {
        get
        {
            var p = Vector2.Transform(Vector2.Zero, WorldMatrix);
            var z = LocalPosition.Z;
            for (var t = Parent; t != null; t = t.Parent) z += t.LocalPosition.Z;
            return new Vector3(p, z);
        }
        set
        {
            var parent = Parent;
            if (parent == null)
            {
                LocalPosition = value;
                return;
            }
            Matrix3x2.Invert(parent.WorldMatrix, out var inv);
            var local = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            LocalPosition = new Vector3(local, value.Z - (parent.Position.Z));
        }
    }

    public Vector3 LossyScale
    {
        get
        {
            var s = LocalScale;
            for (var t = Parent; t != null; t = t.Parent) s *= t.LocalScale;
            return s;
        }
    }

    /// <summary>Gives a transform of the same kind (a copy's) this one's local placement.</summary>
    internal virtual void CopyTo(Transform target)
    {
        target.LocalPosition = LocalPosition;
        target.LocalScale = LocalScale;
        target.LocalRotationZ = LocalRotationZ;
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 InverseTransformPoint(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inv) ? Vector2.Transform(world, inv) : Vector2.Zero;

    public int ChildCount => Owner.Children.Count;

    public Transform GetChild(int index) => Owner.Children[index].Transform;

    public Transform? Find(string path) => Owner.Find(path)?.Transform;

    public void SetParent(Transform? parent, bool keepWorldPosition = false) =>
        Owner.SetParent(parent?.Owner, keepWorldPosition);

    public int SiblingIndex => Owner.SiblingIndex;

    public void SetAsLastSibling() => Owner.SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => Owner.SetSiblingIndex(0);
}
