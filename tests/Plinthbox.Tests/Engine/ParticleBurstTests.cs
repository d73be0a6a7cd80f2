/*
 * Checks that a ParticleBurst draws its particles fading, drops them when their life is over, and
 * ages them by scaled or by real time.
 */
using Plinthbox.Engine;

namespace Plinthbox.Tests.Engine;

public class ParticleBurstTests : HostTest
{
    private readonly ParticleBurst _burst;

    public ParticleBurstTests()
    {
        _burst = new SceneObject("Sparks", Canvas.CreateRoot("Canvas")).AddComponent<ParticleBurst>();
        _burst.MinLife = 0.4f;
        _burst.MaxLife = 0.8f;
        _burst.Colors = new[] { new Color(1, 0.8f, 0.2f) };
    }

    [Fact]
    public void Particles_are_drawn_fading_and_all_die_within_their_lifetime()
    {
        _burst.Emit(20);
        // 0.35 s is short of MinLife, 0.4, so all 20 still live. The next 0.5 s brings their age
        // to 0.85, past MaxLife, 0.8.
        Host.RunSeconds(0.35f);
        Assert.Equal(20, _burst.LiveCount);
        var drawn = Host.CollectDrawList().Items.ToArray();
        Assert.Equal(20, drawn.Length);
        Assert.All(drawn, d => Assert.InRange(d.Color.A, 0.01f, 0.99f));

        Host.RunSeconds(0.5f);

        Assert.Equal(0, _burst.LiveCount);
        Assert.Equal(0, Host.CollectDrawList().Count);
    }

    [Theory]
    [InlineData(false, 16)]
    [InlineData(true, 0)]
    public void A_paused_time_scale_holds_particles_unless_they_run_on_real_time(bool unscaled, int alive)
    {
        _burst.UseUnscaledTime = unscaled;
        Host.Time.TimeScale = 0f;
        // Without a count Emit makes 16 particles, the number the paused row expects to find a
        // second later.
        _burst.Emit();

        Host.RunSeconds(1f);

        Assert.Equal(alive, _burst.LiveCount);
    }
}
