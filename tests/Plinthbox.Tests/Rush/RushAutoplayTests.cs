/*
 * Runs the real play screen with autoplay on and waits for milestones in simulated time. One class
 * starts with the guide unfinished and expects the game to get through it and keep launching; the
 * other follows a game to its end, a revive paid with coins, a second end and a new game. Both set
 * the autoplay option before loading the scene.
 */
namespace Plinthbox.Tests.Rush;

public sealed class RushAutoplayTests : RushScreenTest
{
    public RushAutoplayTests() : base(guideDone: false)
    {
        LaunchOptions.Autoplay = true;
        LoadScene();
    }

    [Fact]
    public void TheGamePlaysItselfThroughTheGuideAndOnToScores()
    {
        Assert.True(Host.RunUntil(() => Saved.guide_step > 3, 3000), $"guide step {Saved.guide_step}");
        Assert.True(Host.RunUntil(() => Saved.launch_blocks_count >= 5, 3000),
            $"launched {Saved.launch_blocks_count}, playing {Rules.IsPlaying}, paused {Rules.IsPuase}, over {Rules.IsGameOver}, start {Rules.IsStart}");
    }
}

public sealed class RushAutoplayEndTests : RushScreenTest
{
    public RushAutoplayEndTests()
    {
        LaunchOptions.Autoplay = true;
        LoadScene();
    }

    [Fact]
    public void ItRevivesWithCoinsThenAfterTheEndPlaysANewGame()
    {
        // Provides coins for the revive; the balance later falling below the cost is the sign that
        // it was paid.
        GameMainData.Instance.UpdatePlyInfo(PlyInfoType.Coin, GameMainConfig.REVIVE_COIN_COST);
        // A board that comes down fast, so that the games end soon.
        Runner.Descent.downSpeed = 400f;
        var newGames = 0;
        Rules.OnNewGameHandle += () => newGames++;

        // The waits must follow this order, since each one starts from the state the previous one
        // reached.
        Assert.True(Host.RunUntil(() => Rules.IsGameOver, 6000), "the first game never ended");
        Assert.True(Host.RunUntil(() => Profile.coin < GameMainConfig.REVIVE_COIN_COST, 3000), "no revive by coins");
        Assert.True(Host.RunUntil(() => !Rules.IsGameOver, 600));
        Assert.True(Host.RunUntil(() => newGames == 1, 12000), "no new game after the end");
        Assert.True(Host.RunUntil(() => Saved.launch_blocks_count > 0 && Rules.IsStart, 600));
        Assert.DoesNotContain(Messages, m => m.Kind == Plinthbox.Engine.LogKind.Error);
    }
}
