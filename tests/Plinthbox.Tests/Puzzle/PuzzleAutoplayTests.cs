namespace Plinthbox.Tests.Puzzle;

/// <summary>
/// <c>--autoplay</c> on the Puzzle: the game plays itself with legal chains through the real screen,
/// closes the game-over ad, revives with coins when it has them and starts a new game after the end.
/// </summary>
public sealed class PuzzleAutoplayTests : PuzzleSceneTest
{
    [Fact]
    public void The_autoplayer_plays_the_guide_then_whole_games_one_after_another()
    {
        // Many levels with few repeats: boards run out of pairs quickly.
        Host.Resources.SetText(NPuzGameConfig.NUM_CFG_PATH,
            "[" + string.Join(",", Enumerable.Range(1, 12).Select(i => $"{{\"id\":{i},\"number\":{1 << i},\"percent\":10}}")) + "]");
        NPuzGameData.Instance.Init();
        GameMainData.Instance.UpdatePlyInfo(PlyInfoType.Coin, 300);
        LaunchOptions.Autoplay = true;
        LoadScene(guideDone: false);
        Assert.True(Host.RunUntil(() => Saved.guide_step == NPuzGameConfig.GUIDE_STEP_MAX, 60 * 60));
        var revives = 0;
        var games = 0;
        var lastCount = Rules.ReviveCount;
        var sawScore = false;
        Host.RunUntil(() =>
        {
            sawScore |= Saved.curt_score > 0;
            if (Rules.ReviveCount > lastCount) revives++;
            if (Rules.ReviveCount < lastCount) games++;
            lastCount = Rules.ReviveCount;
            Assert.True(Rules.Board.IsFull() || Rules.holdTouchTimer > 0 || Rules.isPlayingBomb);
            return games >= 2;
        }, 60 * 60 * 8);
        Assert.True(sawScore);
        Assert.True(games >= 2, $"{games} games finished");
        // Each game offered its revive and went on to its end.
        Assert.True(revives >= 2);
        Assert.Empty(Problems);
    }

    private int[] Board() =>
        Enumerable.Range(0, Rules.Board.Cols).SelectMany(c => Enumerable.Range(0, Rules.Board.Rows).Select(r => Rules.Board.Get(c, r))).ToArray();

    [Fact]
    public void The_autoplayer_waits_under_the_pause_page_and_plays_on_once_the_player_goes_on()
    {
        LaunchOptions.Autoplay = true;
        LoadScene();
        Assert.True(Host.RunUntil(() => Saved.curt_score > 0, 60 * 60), "no chain was played");

        // P, again if it came while a page was up over the board (where it does nothing).
        Assert.True(Host.RunUntil(() =>
        {
            if (Showing<UIDPause>()) return true;
            Host.PressKey(Plinthbox.Engine.KeyCode.P);
            return false;
        }, 60 * 10), "P did not pause");
        Host.RunFrames(60 * 2);
        var (board, score) = (Board(), Saved.curt_score);
        Host.RunFrames(60 * 5);
        Assert.True(Showing<UIDPause>());
        Assert.Equal(board, Board());
        Assert.Equal(score, Saved.curt_score);

        Host.PressKey(Plinthbox.Engine.KeyCode.Enter);
        Assert.True(Host.RunUntil(() => !Showing<UIDPause>(), 60), "Enter did not go on");
        Assert.True(Host.RunUntil(() => Saved.curt_score > score, 60 * 60), "play did not go on after the pause");
    }
}
