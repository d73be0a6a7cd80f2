/*
 * Checks the two full-screen effects by sending play and hide events and then reading the scene
 * objects. The constructor builds both objects and hands them to GameMainManager, so it has to run
 * before an event can reach them. Time passes only through Host.RunFrames, which the tests count
 * at 60 frames a second.
 */
using Plinthbox.Engine;
using Plinthbox.Tests.Dialogs;

namespace Plinthbox.Tests.Hall;

/// <summary>The level-up burst and the fireworks over the pages, played and hidden through the event bus.</summary>
public class HallEffectsTests : DialogTest
{
    private readonly SceneObject _levelUp;
    private readonly SceneObject _fireworks;

    public HallEffectsTests()
    {
        (_levelUp, _fireworks) = HallEffects.Build();
        (GameMainManager.Instance.objEffLvUp, GameMainManager.Instance.objFireworks) = (_levelUp, _fireworks);
    }

    private static void Play(CameraEffType type) => EventManager.DispatchEvent(EventKey.EFFECTS_PLY, type);

    private static FullScreenEffect Effect(SceneObject o) => o.GetComponent<FullScreenEffect>()!;

    /// <summary>
    /// Adds up the live particles of the direct children; a child without a ParticleBurst counts as
    /// 0.
    /// </summary>
    private static int Particles(SceneObject o) => o.Children.Select(c => c.GetComponent<ParticleBurst>()).Sum(b => b?.LiveCount ?? 0);

    [Fact]
    public void Both_are_hidden_until_played()
    {
        Host.RunFrames(5);
        Assert.False(_levelUp.ActiveSelf);
        Assert.False(_fireworks.ActiveSelf);
    }

    [Theory]
    [InlineData(CameraEffType.LevelUp)]
    [InlineData(CameraEffType.Fireworks)]
    public void Playing_one_shows_it_bursting_and_hides_the_other(CameraEffType type)
    {
        var (shown, other) = type == CameraEffType.LevelUp ? (_levelUp, _fireworks) : (_fireworks, _levelUp);
        // Plays the other effect first, so that its being hidden later is a real change and not
        // just its starting state.
        Play(type == CameraEffType.LevelUp ? CameraEffType.Fireworks : CameraEffType.LevelUp);
        Assert.True(other.ActiveSelf);

        Play(type);
        Host.RunFrames(30);

        Assert.True(shown.ActiveSelf);
        Assert.False(other.ActiveSelf);
        Assert.True(Particles(shown) > 0, "no particles fly");
    }

    [Fact]
    public void Played_again_while_showing_it_starts_over()
    {
        Play(CameraEffType.Fireworks);
        Host.RunFrames(30);
        var halfway = Effect(_fireworks).Age;
        // Thirty frames are about 0.5 seconds, so the age must have passed 0.4 before the restart
        // is tried.
        Assert.True(halfway > 0.4f);

        Play(CameraEffType.Fireworks);
        Host.RunFrames(1);

        Assert.True(_fireworks.ActiveSelf);
        // One frame after a restart the age is close to zero; an effect that had simply played on
        // would be older than halfway.
        Assert.True(Effect(_fireworks).Age < halfway / 2);
    }

    [Fact]
    public void Hide_takes_both_away_and_a_played_effect_is_gone_within_its_lifetime()
    {
        Play(CameraEffType.LevelUp);
        Host.RunFrames(2);
        EventManager.DispatchEvent(EventKey.EFFECTS_HIDE, (EventMessageArgs?)null);
        Assert.False(_levelUp.ActiveSelf);
        Assert.False(_fireworks.ActiveSelf);

        Play(CameraEffType.Fireworks);
        // Turns the lifetime from seconds into frames; the cast rounds down, and the 2 extra
        // frames carry the run past the end.
        Host.RunFrames((int)(Effect(_fireworks).Lifetime * 60) + 2);
        Assert.False(_fireworks.ActiveSelf);
    }

    [Fact]
    public void A_play_that_names_no_effect_logs_one_line_and_changes_nothing()
    {
        Play(CameraEffType.LevelUp);
        // A boxed int is not a CameraEffType, so the running level-up effect must stay as it is.
        EventManager.DispatchEvent(EventKey.EFFECTS_PLY, (object)7);

        Assert.True(_levelUp.ActiveSelf);
        Assert.Single(Problems);
    }
}
