using Plinthbox.Engine;

namespace Plinthbox.Tests.Puzzle;

/// <summary>
/// From the hall through a whole Puzzle game: the card, the difficulty page, the guide, chains
/// until no pair is left, the revive declined, the end page's new game, Home back to the hall;
/// then a new process resumes the board that was left.
/// </summary>
public sealed class PuzzleJourneyTests : PuzzleSceneTest
{
    [Fact]
    public void Hall_card_difficulty_guide_a_whole_game_and_back_home_then_the_game_resumes()
    {
        InitAndStart();
        GGMobAdLoadBanner.Instance.SendLoadedFirst();
        UIDMainHall.Show();
        Host.RunFrames(2);
        var card = Page<UIDMainHall>()!.gameObject!.Find(UIDMainHallView.CONTENT + "/" + UIDMainHallView.ButtonName(GameName.NumPuzzle))!;
        Host.Tap(CentreOf(card));
        Host.RunFrames(2);
        Assert.True(Showing<UIDDifficult>());
        // The mode rows are pressed on their face.
        Host.Tap(CentreOf(Page<UIDDifficult>()!.gameObject!.Find(UIDDifficultView.BTN_EASY)!));
        Host.RunFrames(1);
        Assert.True(Host.RunUntil(() => Host.Scenes.GetScene(NPuzGameScene.SCENE) != null && NPuzGameControl.Instance.hasStartGame, 600));
        Host.RunFrames(2);
        var rules = NPuzGameControl.Instance;
        var runner = new NPuzTurnRunner(rules);
        Assert.Equal(GameName.NumPuzzle, LoadSceneControl.Instance.RunGameNameType);
        Assert.Equal(GameName.NumPuzzle, Profile.last_game_name);

        // The guide, dragged by finger through the touch layer.
        while (rules.isGuide)
        {
            Assert.True(Host.RunUntil(() => runner.CanMove && rules.guideDotList.Count > 1, 600));
            var chain = runner.GuideChain();
            RulesAndViewFrom(rules);
            DragThrough([.. chain]);
        }
        Assert.True(rules.Board.IsFull());

        // Chains until no pair is left; the revive is declined and the end page starts a new game.
        var picks = new Random(5);
        var merges = 0;
        var rounds = 0;
        while (!Showing<UIDRevive>())
        {
            Assert.True(++rounds < 5000, "stuck with " + string.Join(", ", TTUIPage.ShowingPagesFromTop().Select(p => p.GetType().Name)));
            Assert.True(Host.RunUntil(() => runner.CanMove || Showing<UIDRevive>() || Card != null || rules.status == PlayStatus.Stop, 600));
            if (Card is { } ad)
            {
                Assert.True(Host.RunUntil(() => ad.CanClose, 600));
                ad.Close();
                Host.RunFrames(30);
                continue;
            }
            if (AnswerOffers()) continue;
            if (!runner.CanMove)
            {
                Host.RunFrames(10);
                continue;
            }
            var next = NPuzTurnRunner.RandomChain(rules.Board, picks);
            if (next == null)
            {
                Host.RunFrames(10);
                continue;
            }
            runner.PlayChain(next);
            merges++;
            Assert.True(merges < 2000, "the game never ended");
        }
        var score = Saved.curt_score;
        Assert.True(score > 0);
        Assert.Equal(Math.Max(score, Saved.best_score), Saved.best_score);
        Tap<UIDRevive>(UIDReviveView.BTN_NO_THANKS);
        Host.RunFrames(5);
        Assert.Equal((0, PlayStatus.Run), (Saved.curt_score, rules.status));
        Assert.True(rules.Board.IsFull());

        // A move of the new game, then Home from the pause page.
        AnswerAllOffers();
        Host.RunUntil(() => runner.CanMove, 600);
        // A board with a pair at the bottom left and one that the fall cannot reach: the game goes on after the move.
        for (var c = 0; c < rules.Board.Cols; c++)
            for (var r = 0; r < rules.Board.Rows; r++)
            {
                var level = (c, r) is (0, 0) or (1, 0) or (3, 3) or (4, 3) ? 0 : PuzzleDriver.Filler(c, r);
                rules.Board.Set(c, r, level);
                View.DotsPlaced([(c, r, level)]);
            }
        runner.PlayChain([(0, 0), (1, 0)]);
        Host.RunUntil(() => runner.CanMove, 600);
        Assert.True(rules.Board.HasMove());
        AnswerAllOffers();
        var board = rules.Board.SavedOrder().ToList();
        Host.PressKey(KeyCode.Escape);
        Host.RunFrames(2);
        Assert.True(Showing<UIDPause>(), string.Join(", ", TTUIPage.ShowingPagesFromTop().Select(p => p.GetType().Name)));
        Tap<UIDPause>(UIDPauseView.BTN_HOME);
        Assert.True(Host.RunUntil(() => Host.Scenes.GetScene(NPuzGameScene.SCENE) == null, 600));
        Assert.Equal(board, Saved.dots_num_level);
        Assert.Empty(Problems);

        // The next start reads the same record and lays the same board.
        NPuzGameData.Instance.Init();
        Assert.Equal(board, Saved.dots_num_level);
    }

    /// <summary>Claims a new-number award, confirms a level-up, declines the doubled coins and the free prop; true when it answered one.</summary>
    private bool AnswerOffers()
    {
        // The one in front first.
        if (Showing<UIDAwardDouble>()) Tap<UIDAwardDouble>(UIDAwardDoubleView.NO_THANKS);
        // The hall's free-prop offer comes up once a minute of play.
        else if (Showing<UIDProps>()) Tap<UIDProps>(UIDPropsView.NO_THANKS);
        else if (Showing<UIDNPuzAward>()) Tap<UIDNPuzAward>(UIDNPuzAwardView.REWARD);
        else if (Showing<UIDLevelUp>()) Tap<UIDLevelUp>(UIDLevelUpView.OK);
        else return false;
        Host.RunFrames(30);
        return true;
    }

    private void AnswerAllOffers()
    {
        for (var i = 0; i < 10 && AnswerOffers(); i++) { }
        Assert.False(Showing<UIDAwardDouble>() || Showing<UIDLevelUp>() || Showing<UIDNPuzAward>() || Showing<UIDProps>());
    }

    private void RulesAndViewFrom(NPuzGameControl rules) => UseScene(rules);
}
