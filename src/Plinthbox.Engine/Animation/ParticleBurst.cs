/*
 * Keeps live particles packed in the first _count slots of an array and draws each as a shape that
 * shrinks and fades with age. Emit appends particles, OnUpdate ages, moves and removes them, and
 * Draw adds one draw-list entry for each. Speed, life, size, spin and colour are picked at random
 * on emission, while Gravity and Shape are read each frame and so also change particles already in
 * flight.
 */
using System.Numerics;

namespace Plinthbox.Engine;

/// <summary>
/// A burst of short-lived shapes flying out from the object and fading: merge sparks, stars,
/// fireworks. Particles live in the object's local space.
/// </summary>
public sealed class ParticleBurst : Component, IDrawSource
{
    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
        public float Size;
        public float Spin;
        public Color Color;
    }

    private Particle[] _particles = new Particle[32];
    private int _count;

    public int Count { get; set; } = 16;
    public float MinSpeed { get; set; } = 150f;
    public float MaxSpeed { get; set; } = 450f;
    public float MinLife { get; set; } = 0.4f;
    public float MaxLife { get; set; } = 0.8f;
    public float MinSize { get; set; } = 8f;
    public float MaxSize { get; set; } = 18f;
    public float Gravity { get; set; } = -600f;
    public ShapeKind Shape { get; set; } = ShapeKind.Circle;
    public Color[] Colors { get; set; } = { Color.White };
    public bool UseUnscaledTime { get; set; }

    public int LiveCount => _count;

    /// <summary>Emits a burst; the default count when none is given.</summary>
    public void Emit(int? count = null)
    {
        var n = count ?? Count;
        // Grows to at least double, so repeated bursts seldom reallocate: 20 live plus 16 new
        // exceeds 32 slots and gives max(36, 64) = 64.
        if (_count + n > _particles.Length) Array.Resize(ref _particles, Math.Max(_count + n, _particles.Length * 2));
        for (var i = 0; i < n; i++)
        {
            var angle = RandomProvider.Range(0f, MathF.PI * 2f);
            var speed = RandomProvider.Range(MinSpeed, MaxSpeed);
            // Position and Age stay at zero, so each particle starts new at the object's origin.
            _particles[_count++] = new Particle
            {
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Life = RandomProvider.Range(MinLife, MaxLife),
                Size = RandomProvider.Range(MinSize, MaxSize),
                Spin = RandomProvider.Range(-6f, 6f),
                Color = Colors.Length == 0 ? Color.White : Colors[RandomProvider.Range(0, Colors.Length)],
            };
        }
    }

    /// <summary>
    /// Only the count is reset; Emit overwrites the old slots.
    /// </summary>
    public void Clear() => _count = 0;

    protected internal override void OnUpdate()
    {
        var dt = UseUnscaledTime ? GameTime.UnscaledDeltaTime : GameTime.DeltaTime;
        var i = 0;
        while (i < _count)
        {
            // A ref into the array, so the changes below are stored; a plain local would change
            // only a copy.
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                // The last live particle fills the gap, which avoids shifting the rest but does
                // not keep their order. The index stays put so that the moved particle is also
                // updated this frame.
                _particles[i] = _particles[--_count];
                continue;
            }
            // Velocity changes before position: with gravity -600 and a 0.1 s step, the vertical
            // speed drops by 60 and the move already uses the lower speed.
            p.Velocity.Y += Gravity * dt;
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    public void Draw(Matrix3x2 objectToLayout, float alpha, DrawList list)
    {
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            var fade = 1f - p.Age / p.Life;
            ref var d = ref list.Add();
            d.Kind = DrawKind.Shape;
            // Applied left to right: the shape turns about its own centre, moves to its place,
            // then follows the object. Swapping the first two would swing it around the object's
            // origin.
            d.Transform = Matrix3x2.CreateRotation(p.Spin * p.Age) * Matrix3x2.CreateTranslation(p.Position) * objectToLayout;
            // Size shrinks to half over the life, not to nothing: size 18 at half life has fade
            // 0.5 and is drawn at 13.5.
            var s = p.Size * (0.5f + 0.5f * fade);
            d.Rect = new Rect(-s / 2, -s / 2, s, s);
            d.Color = p.Color with { A = p.Color.A * fade * alpha };
            d.Shape = Shape;
            d.Points = 5;
            d.Thickness = 0.3f;
            d.Alpha = alpha;
        }
    }

    protected internal override void CopySettingsTo(Component target, TreeCopy tree)
    {
        base.CopySettingsTo(target, tree);
        var t = (ParticleBurst)target;
        t.Count = Count;
        t.MinSpeed = MinSpeed;
        t.MaxSpeed = MaxSpeed;
        t.MinLife = MinLife;
        t.MaxLife = MaxLife;
        t.MinSize = MinSize;
        t.MaxSize = MaxSize;
        t.Gravity = Gravity;
        t.Shape = Shape;
        // The array is cloned so that editing one burst's colours does not change the other's.
        t.Colors = (Color[])Colors.Clone();
        t.UseUnscaledTime = UseUnscaledTime;
    }
}
