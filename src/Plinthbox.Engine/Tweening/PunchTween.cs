using System.Numerics;

namespace Plinthbox.Engine.Tweening;

/// <summary>Kicks a value towards a direction and lets it spring back, settling exactly on its start.</summary>
sealed class PunchTween : Vector3EffectTween
{
    readonly Vector3 punch;
    readonly int vibrato;
    readonly float elasticity;

    internal PunchTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(getter, setter, duration)
    {
        this.punch = punch;
        this.vibrato = Math.Max(1, vibrato);
        this.elasticity = Math.Clamp(elasticity, 0f, 1f);
    }

    private protected override Vector3 Evaluate(float ratio, float eased, int loop)
    {
        if (eased >= 1f) return Start;
        float wave = MathF.Sin(eased * vibrato * 2f * MathF.PI);
        // Elasticity scales the swing past the start: 0 only ever pushes in the punch direction.
        if (wave < 0f) wave *= elasticity;
        return Start + punch * (wave * (1f - eased));
    }
}
