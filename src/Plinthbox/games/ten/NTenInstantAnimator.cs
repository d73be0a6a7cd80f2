/*
 * Replaces timed animation with immediate results: the waiting routines end without yielding, so
 * code that runs them has nothing to wait for. Moves and sweeps still apply their final state,
 * because later steps rely on it.
 */
using System.Collections;
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>The turn runner's animator for tests and benchmarks: every animation is at its end at once.</summary>
public sealed class NTenInstantAnimator : NTenAnimator
{
    public static readonly NTenInstantAnimator Instance = new();

    public override IEnumerator Wait(float seconds)
    {
        yield break;
    }

    public override IEnumerator NextFrame()
    {
        yield break;
    }

    public override IEnumerator MoveAtSpeed(Transform transform, Vector3 target, float speed, Func<bool> gone)
    {
        // Speed plays no part; a transform whose owner is gone must not be touched.
        if (!gone()) transform.Position = target;
        yield break;
    }

    public override IEnumerator Over(float seconds, Action<float> apply, Func<bool> abort)
    {
        yield break;
    }

    public override IEnumerator PlayClip(ClipAnimator? animator, Func<bool> gone)
    {
        yield break;
    }

    public override IEnumerator Sweep(NTenGridAni grid, GridPiecesSet copy)
    {
        // Removes the copies and their holder together, with no star involved.
        grid.VanishAtOnce(copy);
        yield break;
    }

    public override void Vanish(GridPiece copy) => copy.DestroySelf();
}
