using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// A short full-screen effect: rings that grow and fade, and bursts of particles, each starting after
/// its own delay. It plays from the start every time its object is activated and deactivates the
/// object once everything has faded.
/// </summary>
public sealed class FullScreenEffect : Component
{
    private readonly List<(Image Ring, float Delay, float Seconds, float EndScale)> _rings = new();
    private readonly List<(ParticleBurst Burst, float Delay)> _bursts = new();
    private readonly HashSet<ParticleBurst> _emitted = new();
    private float _age;

    /// <summary>Seconds from activation until the object deactivates itself.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>Seconds since the effect was last started.</summary>
    public float Age => _age;

    public void AddRing(Image ring, float delay, float seconds, float endScale) => _rings.Add((ring, delay, seconds, endScale));

    public void AddBurst(ParticleBurst burst, float delay) => _bursts.Add((burst, delay));

    protected override void OnEnable()
    {
        _age = 0f;
        _emitted.Clear();
        foreach (var (burst, _) in _bursts) burst.Clear();
        Pose();
    }

    protected override void OnUpdate()
    {
        _age += GameTime.UnscaledDeltaTime;
        if (_age >= Lifetime)
        {
            Owner.SetActive(false);
            return;
        }
        Pose();
    }

    private void Pose()
    {
        foreach (var (burst, delay) in _bursts)
        {
            if (_age < delay || !_emitted.Add(burst)) continue;
            burst.Emit();
        }
        foreach (var (ring, delay, seconds, endScale) in _rings)
        {
            var t = Math.Clamp((_age - delay) / seconds, 0f, 1f);
            var eased = 1f - (1f - t) * (1f - t);
            var scale = 0.2f + (endScale - 0.2f) * eased;
            ring.Owner.Transform.LocalScale = new Vector3(scale, scale, 1f);
            ring.Color = ring.Color.WithAlpha(_age < delay ? 0f : 1f - t);
        }
    }
}
