/*
 * Creates a short-lived scene object under the given layer, fires one particle burst from it and
 * hands it back to the caller, while a delayed tween destroys it.
 */
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Engine.Tweening;

namespace Plinthbox;

/// <summary>A short burst of squares and sparks in a tile's colour, gone within a second.</summary>
public static class NMergeBurst
{
    public const float LIFE = 1f;

    public static SceneObject Play(SceneObject layer, Vector2 world, Color color, int count = 14)
    {
        var root = new SceneObject("_objEff", layer);
        root.Transform.Position = new Vector3(world, 0);
        var burst = root.AddComponent<ParticleBurst>();
        burst.Colors = [color, Color.Lerp(color, Color.White, 0.5f), Color.White];
        burst.Shape = ShapeKind.RoundedRectangle;
        burst.Count = count;
        burst.MinSpeed = 180f;
        burst.MaxSpeed = 520f;
        burst.MinLife = 0.35f;
        burst.MaxLife = 0.7f;
        burst.MinSize = 10f;
        burst.MaxSize = 22f;
        burst.Emit();
        // LIFE has to stay longer than MaxLife, 0.7 against 1 here, or the object would go while
        // squares are still showing.
        Tween.Delay(LIFE, () => SceneObject.Destroy(root)).SetTarget(root.Transform);
        return root;
    }
}
