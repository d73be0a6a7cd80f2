/*
 * Tests the pause page over the number games: which score it prints, and what each way off it does
 * to the game beneath. Scores and saved boards live in one data singleton per game, which the
 * tests fill before showing the page and read again after leaving it. Continue, close and Esc
 * resume the same game, Home unloads the scene but keeps the save, and Try again and the guide
 * button change the game data. A frame is run after each Show before the page is tapped or read.
 */
using Plinthbox.Engine;

namespace Plinthbox.Tests.Dialogs;

public class PauseTests : DialogTest
{
    /// <summary>
    /// Writes both scores directly into the data singleton of the given game, without going through
    /// UpdateGameInfo. A game outside the four cases is ignored without an error, so a new game
    /// needs its own case here.
    /// </summary>
    private static void SetScores(GameName game, int curt, int best)
    {
        switch (game)
        {
            case GameName.NumTen:
                NTenGameData.Instance.GameInfo.curt_score = curt;
                NTenGameData.Instance.GameInfo.best_score = best;
                break;
            case GameName.NumRush:
                NRushGameData.Instance.GameInfo.curt_score = curt;
                NRushGameData.Instance.GameInfo.best_score = best;
                break;
            case GameName.NumPuzzle:
                NPuzGameData.Instance.GameInfo.curt_score = curt;
                NPuzGameData.Instance.GameInfo.best_score = best;
                break;
            case GameName.NumMerge:
                NMergeGameData.Instance.GameInfo.curt_score = curt;
                NMergeGameData.Instance.GameInfo.best_score = best;
                break;
        }
    }

    [Theory]
    [InlineData(GameName.NumTen, "12345")]
    [InlineData(GameName.NumRush, "98,765")]
    [InlineData(GameName.NumPuzzle, "98,765")]
    [InlineData(GameName.NumMerge, "98,765")]
    public void Ten_shows_its_plain_current_score_the_others_their_formatted_best(GameName game, string shown)
    {
        // The same two scores are set for each game, so the printed digits alone show whether the
        // page read the current or the best score.
        SetScores(game, 12345, 98765);

        UIDPause.Show(game);
        Host.RunFrames(1);

        Assert.True(Showing<UIDPause>());
        // The group separator depends on the culture, so a no-break space or a dot is turned into
        // a comma first: "98.765" matches "98,765". Ten's plain score has no separator and must
        // still match as it is.
        Assert.Equal(shown, TextOf<UIDPause>(UIDPauseView.TEXT_SCORE).Replace('\u00a0', ',').Replace('.', ','));
    }

    [Fact]
    public void Rush_is_paused_while_the_page_shows_and_continues_after_continue_close_or_esc()
    {
        // A Rush game is running under the page.
        _ = NRushGameControl.Instance;
        // The three ways run in turn on one Rush control, so each pass also shows that a game
        // resumed earlier can be paused again.
        foreach (var leave in new Action[]
                 {
                     () => Tap<UIDPause>(UIDPauseView.BTN_CONTINUE),
                     () => Tap<UIDPause>(UIDPauseView.BTN_CLOSE),
                     () => Assert.Equal(EscapeAnswer.Handled, Page<UIDPause>()!.OnEscape()),
                 })
        {
            UIDPause.Show(GameName.NumRush);
            Host.RunFrames(1);
            Assert.True(NRushGameControl.Instance.IsPuase);

            leave();
            Host.RunFrames(1);

            Assert.False(NRushGameControl.Instance.IsPuase);
            Assert.False(Showing<UIDPause>());
        }
    }

    [Fact]
    public void Leaving_ten_s_pause_page_gives_the_board_its_touches_back()
    {
        // The board is locked by hand, so the true at the end can only come from leaving the page.
        NTenGameManager.Instance.isCanClick = false;
        UIDPause.Show(GameName.NumTen);
        Host.RunFrames(1);

        Tap<UIDPause>(UIDPauseView.BTN_CONTINUE);

        Assert.True(NTenGameManager.Instance.isCanClick);
    }

    [Fact]
    public void Home_unloads_the_scene_and_leaves_the_saved_game_as_it_was()
    {
        NRushGameData.Instance.UpdateGameInfo(NRushInfoType.GuideValue, 4);
        var rules = NRushGameControl.Instance;
        Host.RunFrames(2);
        NRushGameData.Instance.UpdateGameInfo(NRushInfoType.ScoreAdd, 40);
        EnterGameScene("GameNumRush", GameName.NumRush);
        // The tuple copies the score and both board strings before the page opens, and tuples
        // compare by value, so a change to one of the three fails the later check.
        var saved = (NRushGameData.Instance.GameInfo.curt_score, NRushGameData.Instance.GameInfo.map_list_str,
            NRushGameData.Instance.GameInfo.born_list_str);

        UIDPause.Show(GameName.NumRush);
        Host.RunFrames(1);
        Tap<UIDPause>(UIDPauseView.BTN_HOME);

        Assert.False(Showing<UIDPause>());
        Assert.Equal("", LoadSceneControl.Instance.AdditiveSceneName);
        Assert.Equal(GameName.None, LoadSceneControl.Instance.RunGameNameType);
        Assert.Equal(saved, (NRushGameData.Instance.GameInfo.curt_score, NRushGameData.Instance.GameInfo.map_list_str,
            NRushGameData.Instance.GameInfo.born_list_str));
        // Shows that the snapshot held a game with points; two empty saves would also have
        // compared equal.
        Assert.Equal(40, saved.curt_score);
        Assert.NotNull(rules);
    }

    [Fact]
    public void Try_again_starts_a_new_game_and_the_guide_button_replays_the_guide()
    {
        NRushGameData.Instance.UpdateGameInfo(NRushInfoType.GuideValue, 4);
        _ = NRushGameControl.Instance;
        Host.RunFrames(2);
        NRushGameData.Instance.UpdateGameInfo(NRushInfoType.ScoreAdd, 40);

        UIDPause.Show(GameName.NumRush);
        Host.RunFrames(1);
        Tap<UIDPause>(UIDPauseView.BTN_TRY_AGAIN);

        Assert.Equal(0, NRushGameData.Instance.GameInfo.curt_score);
        // Try again clears the score but leaves the guide step at 4; only the guide button below
        // sets it back to 0.
        Assert.Equal(4, NRushGameData.Instance.GameInfo.guide_step);
        Assert.False(NRushGameControl.Instance.IsPuase);

        UIDPause.Show(GameName.NumRush);
        Host.RunFrames(1);
        Tap<UIDPause>(UIDPauseView.BTN_GUIDE);

        Assert.Equal(0, NRushGameData.Instance.GameInfo.guide_step);
        Assert.False(Showing<UIDPause>());
    }
}
