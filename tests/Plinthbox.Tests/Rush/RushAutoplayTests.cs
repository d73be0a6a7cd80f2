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
