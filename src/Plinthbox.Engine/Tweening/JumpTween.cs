using System.Numerics;

namespace Plinthbox.Engine.Tweening;

/// <summary>Moves to an end point while hopping along y in parabolic arcs.</summary>
sealed class JumpTween : Vector3EffectTween
{
    readonly Vector3 end;
    readonly float power;
    readonly int jumps;

    internal JumpTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float power, int jumps, float duration)
        : base(getter, setter, duration)
    {
        this.end = end;
        this.power = power;
        this.jumps = Math.Max(1, jumps);
    }

    private protected override Vector3 Evaluate(float ratio, float eased, int loop)
    {
        if (loopType == LoopType.Incremental) eased += loop;
        Vector3 ground = Lerp(Start, end, eased);
        // The hops follow raw time so each lasts equally long whatever ease moves the ground point.
        float hops = ratio * jumps;
        float phase = hops - MathF.Floor(hops);
        return ground + new Vector3(0f, 4f * power * phase * (1f - phase), 0f);
    }
}
