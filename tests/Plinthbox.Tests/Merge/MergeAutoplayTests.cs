/*
 * Runs whole games with the autoplayer on and watches them through the saved game data, the rules
 * and the pages on show. Each test sets its launch options and player data inside the fixture's
 * Run, then advances the host until a condition holds or a limit runs out. The cases cover a full
 * cycle from guide to new game, a pause, and a level-up.
 */
namespace Plinthbox.Tests.Merge;

/// <summary>The --autoplay player: it walks the guide, plays through the runner with the real animations, and goes on after the end.</summary>
public sealed class MergeAutoplayTests : IDisposable
{
    private readonly MergeRunFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static NMergeGameInfo Saved => NMergeGameData.Instance.GameInfo;

    /// <summary>Between two moves: a checker of 7s and 5s, where the one modifier left merges nothing.</summary>
    private void LastModifierOnAChecker()
    {
        // The board may be replaced only while the screen accepts input, or a turn still under way
        // would go on over the new cells.
        Assert.True(_f.Host.RunUntil(() => _f.Screen.AcceptsInput, 600));
        // Side neighbours always differ on the checker. The single +1 turns a 7 into 8 or a 5 into
        // 6, which match no neighbour, so the move uses up the last modifier without a merge.
        for (var i = 0; i < MergeBoard.COUNT; i++) MergeBoard.Set(_f.Rules.Map, i, (MergeBoard.GetRow(i) + MergeBoard.GetCol(i)) % 2 == 0 ? 7 : 5);
        for (var i = 0; i < NMergeGameControl.BORN_COUNT; i++) _f.Rules.BornNumList[i] = i == 0 ? 1 : 0;
        _f.Rules.SaveMapBornNum();
        _f.Screen.Init();
    }

    [Fact]
    public void Autoplay_walks_the_guide_plays_revives_by_coins_and_starts_a_new_game_after_the_end()
    {
        _f.Run(() =>
        {
            LaunchOptions.Autoplay = true;
            // Exactly the price of one revive: the first end can be bought off, and the second
            // finds no coins and leads to a new game.
            GameMainData.Instance.PlyInfoData.coin = GameMainConfig.REVIVE_COIN_COST;
        });
        Assert.NotNull(_f.Screen.Owner.GetComponent<NMergeAutoplayer>());

        Assert.True(_f.Host.RunUntil(() => _f.Rules.IsFinishGuide, 60 * 60), "the guide was not walked");
        Assert.Equal(NMergeGameConfig.GUIDE_STEP_MAX, Saved.guide_step);
        Assert.True(_f.Host.RunUntil(() => Saved.curt_score > 0, 60 * 30), "no merge was played");

        LastModifierOnAChecker();
        Assert.True(_f.Host.RunUntil(() => _f.Rules.FinishCount == 1 && GameMainData.Instance.PlyInfoData.coin == 0
            && _f.Rules.BornNumList.TrueForAll(n => n != 0), 60 * 20), "no revive by coins");
        // A score above zero shows that the revive carried the game on. The wait for zero further
        // down can then only be met by a new game.
        var revivedScore = Saved.curt_score;
        Assert.True(revivedScore > 0);

        LastModifierOnAChecker();
        Assert.True(_f.Host.RunUntil(() => Saved.curt_score == 0, 60 * 20), "no new game after the end");
        Assert.True(_f.Host.RunUntil(() => Saved.curt_score > 0, 60 * 30), "the new game was not played");
        Assert.Empty(_f.Problems);
        // The board is read once no turn is running and no heart is out, because cells may be
        // empty during a fall.
        Assert.True(_f.Host.RunUntil(() => !_f.Rules.IsPlaying && _f.Rules.HeartIndex == -1, 600));
        Assert.All(_f.Board(), n => Assert.True(n > 0));
    }

    [Fact]
    public void Autoplay_waits_under_the_pause_page_and_plays_on_once_the_player_goes_on()
    {
        _f.Run(() =>
        {
            LaunchOptions.Autoplay = true;
            NMergeGameData.Instance.UpdateGameInfo(NMergeInfoType.GuideStep, NMergeGameConfig.GUIDE_STEP_MAX);
        });
        Assert.True(_f.Host.RunUntil(() => Saved.curt_score > 0, 60 * 30), "no merge was played");

        _f.Host.PressKey(Plinthbox.Engine.KeyCode.P);
        Assert.True(_f.Host.RunUntil(() => TTUIPage.IsShowing<UIDPause>(), 60 * 5), "P did not pause");
        // Whatever was in flight lands; then nothing moves.
        _f.Host.RunFrames(60 * 2);
        // Taken only after the frames that let a running move finish; an earlier snapshot would
        // differ from the board without any new move.
        var (board, score) = (_f.Board(), Saved.curt_score);
        _f.Host.RunFrames(60 * 5);
        Assert.True(TTUIPage.IsShowing<UIDPause>());
        Assert.Equal(board, _f.Board());
        Assert.Equal(score, Saved.curt_score);

        _f.Host.PressKey(Plinthbox.Engine.KeyCode.Enter);
        Assert.True(_f.Host.RunUntil(() => !TTUIPage.IsShowing<UIDPause>(), 60), "Enter did not go on");
        Assert.True(_f.Host.RunUntil(() => Saved.curt_score > score, 60 * 30), "play did not go on after the pause");
    }

    [Fact]
    public void Autoplay_takes_a_level_up_declines_its_doubling_and_plays_on_with_the_coins_paid()
    {
        _f.Run(() =>
        {
            LaunchOptions.Autoplay = true;
            NMergeGameData.Instance.UpdateGameInfo(NMergeInfoType.GuideStep, NMergeGameConfig.GUIDE_STEP_MAX);
            // Two points short of the next level, so that early merges bring the level-up.
            GameMainData.Instance.UpdatePlyInfo(PlyInfoType.ExpCurt, GameMainData.Instance.PlyInfoData.expNext - 2);
        });
        var (level, coins) = (GameMainData.Instance.PlyInfoData.lv, GameMainData.Instance.PlyInfoData.coin);

        Assert.True(_f.Host.RunUntil(() => TTUIPage.IsShowing<UIDLevelUp>(), 60 * 30), "no level-up came");
        // Read while the page is still showing, to compare with the purse after both pages have
        // gone.
        var paid = TTUIPage.m_allPages!.Values.OfType<UIDLevelUp>().Single().coinsObtained;
        Assert.True(_f.Host.RunUntil(() => !TTUIPage.IsShowing<UIDLevelUp>(), 60 * 5), "the level-up page stayed");
        // The doubled-coins offer that follows is declined: the page goes and the level's coins are paid once.
        Assert.True(_f.Host.RunUntil(() => !TTUIPage.IsShowing<UIDAwardDouble>(), 60 * 5), "the doubled-coins page stayed over the board");
        // A doubled or repeated payment would give more than the starting coins plus one payment.
        Assert.Equal(coins + paid, GameMainData.Instance.PlyInfoData.coin);
        var score = Saved.curt_score;
        Assert.True(_f.Host.RunUntil(() => Saved.curt_score > score, 60 * 30), "play did not go on after the level-up");
        Assert.Equal(level + 1, GameMainData.Instance.PlyInfoData.lv);
    }
}
