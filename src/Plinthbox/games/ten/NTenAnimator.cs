using System.Collections;
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// How long Ten's animations take and how they move: every timed part of a move (a unit sliding
/// onto its cell, a piece going back, a batch coming in, a collapse, a sweep and its bursts) asks
/// the animator of the running host. The play screen's animator plays them; the turn runner can
/// put one in that ends each at once (<see cref="NTenTurnRunner.Instant"/>).
/// </summary>
public class NTenAnimator
{
    public static readonly NTenAnimator Playing = new();

    /// <summary>The animator the running host's Ten screen moves by.</summary>
    public static NTenAnimator Current => NTenTurnRunner.AnimatorOfCurrentHost;

    public virtual IEnumerator Wait(float seconds)
    {
        yield return new WaitSeconds(seconds);
    }

    public virtual IEnumerator NextFrame()
    {
        yield return null;
    }

    /// <summary>Moves at a fixed speed to the target; ends early if <paramref name="gone"/> turns true.</summary>
    public virtual IEnumerator MoveAtSpeed(Transform transform, Vector3 target, float speed, Func<bool> gone)
    {
        while (!gone())
        {
            var p = transform.Position;
            var rest = target - p;
            var step = speed * GameTime.DeltaTime;
            if (rest.Length() <= step)
            {
                transform.Position = target;
                yield break;
            }
            transform.Position = p + Vector3.Normalize(rest) * step;
            yield return null;
        }
    }

    /// <summary>
    /// Hands <paramref name="apply"/> the part done, from just above 0 to just below 1, once a frame
    /// over <paramref name="seconds"/>; stops when <paramref name="abort"/> turns true. The caller sets the end state.
    /// </summary>
    public virtual IEnumerator Over(float seconds, Action<float> apply, Func<bool> abort)
    {
        for (var t = 0f; t < 1f;)
        {
            yield return null;
            if (abort()) yield break;
            t += GameTime.DeltaTime / seconds;
            if (t >= 1f) break;
            apply(t);
        }
    }

    /// <summary>Plays the clip and waits for its end, or for the object to go.</summary>
    public virtual IEnumerator PlayClip(ClipAnimator? animator, Func<bool> gone)
    {
        if (animator == null || !animator.Play()) yield break;
        while (!gone() && animator.IsPlaying) yield return null;
    }

    /// <summary>A star sweeps the copied line and its numbers burst as it passes.</summary>
    public virtual IEnumerator Sweep(NTenGridAni grid, GridPiecesSet copy) => grid.SweepWithStar(copy);

    /// <summary>A swept copy bursts and goes when its burst is over.</summary>
    public virtual void Vanish(GridPiece copy) => copy.BurstAndGo();
}
