/*
 * Checks how a Rush board is started, restored from its save, written back and cleared. xUnit
 * builds a new instance for each test, so the fixture held in the field is fresh each time and
 * Dispose ends it. The tests on saved games finish the guide, start or plant a game, and then
 * compare the live rules, the game info and the file on disk. NewRun stands for a restarted
 * process over the same save, and destroying the rules' owner stands for leaving the screen.
 */
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Rush;

/// <summary>Starting, resuming and restarting boards, as the scene and the dialogs do.</summary>
public sealed class RushSetUpTests : IDisposable
{
    private readonly RushFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void AGameInProgressComesBackAfterARestart()
    {
        _f.FinishGuide();
        _f.Rules.GameStart();
        var driver = new RushDriver(_f.Rules);
        // The fixed seed gives the same twelve columns, each 0 to 4, on each run, so the score
        // check below does not depend on luck.
        var random = new Random(5);
        for (var i = 0; i < 12; i++) driver.Launch(random.Next(5));
        NRushGameData.Instance.UpdateGameInfo(NRushInfoType.MapPos, new Vector2(0, -42.5f));
        var board = BoardFixture.Draw(_f.Rules);
        var waiting = _f.Rules.GetMiddleBirthNumber();
        var score = _f.Info.curt_score;
        // With a score of zero, the comparison after the restart would pass even if nothing had
        // been restored.
        Assert.True(score > 0);

        // The new run gets its own seed, so the waiting number has to come from the save and not
        // from a repeat of the same draws.
        _f.NewRun(seed: 99);
        _f.Rules.GameStart();

        Assert.Equal(board, BoardFixture.Draw(_f.Rules));
        // The birth list has five slots and the waiting number sits in the middle one, index 2.
        Assert.Equal([0, 0, waiting, 0, 0], _f.Rules.BornNumList);
        Assert.Equal(score, _f.Info.curt_score);
        Assert.Equal(new Vector2(0, -42.5f), _f.Info.map_pos);
        Assert.True(_f.Rules.IsFinishGuide);
        Assert.False(_f.Rules.IsStart);
    }

    [Fact]
    public void ALaunchIsWrittenWhenItsTurnEndsAndLeavingInItsMiddleKeepsWhatItHadDone()
    {
        _f.FinishGuide();
        _f.Rules.GameStart();
        BoardFixture.Set(_f.Rules, "8 . . . .");
        _f.Rules.BornNumList[2] = 8;
        _f.Rules.IsCanAddScore = true;
        _f.Rules.SaveMapBornNum();
        // Taken after the explicit save, as the text that must still be on disk halfway through
        // the launch.
        var saved = _f.SavedText();

        // The 8 lands on the 8 and merges; the screen leaves before the merge animation calls back.
        var row = _f.Rules.GetMapEmptyPos(0);
        // These direct calls play the launch only as far as the merge, with no driver to finish
        // the turn.
        _f.Rules.CreateNewBirthNum();
        _f.Rules.Delete(_f.Rules.GetIndex(row, 0));
        Assert.Equal(saved, _f.SavedText());
        // The save was still unchanged just before this, so the new total and score read below
        // were written by the destroy.
        SceneObject.Destroy(_f.Rules.Owner);

        var left = LocalDataManager.Instance.Load<NRushGameInfo>(NRushGameConfig.DATA_KEY)!;
        // The cells add up to 16 whether the save holds one merged 16 or two 8s, so the check is
        // that no block was lost or counted twice.
        Assert.Equal(16, left.map_list_str.Split(',').Select(int.Parse).Sum());
        Assert.Equal(3, left.curt_score);
    }

    /// <summary>
    /// Each row pairs a map with a birth list, and one of the two is wrong. A good map has 35
    /// cells: the first two rows have 34 and 36, and the next three have 35 but end in a letter, a
    /// negative number or a number with a space before it. The last three have a good map, but a
    /// birth list with nothing in the middle, with four entries, or empty.
    /// </summary>
    public static TheoryData<string, string> Malformed => new()
    {
        { string.Join(',', Enumerable.Repeat(0, 34)), "0,0,8,0,0" },
        { string.Join(',', Enumerable.Repeat(0, 36)), "0,0,8,0,0" },
        { string.Join(',', Enumerable.Repeat("2", 34)) + ",x", "0,0,8,0,0" },
        { string.Join(',', Enumerable.Repeat("2", 34)) + ",-4", "0,0,8,0,0" },
        { string.Join(',', Enumerable.Repeat("2", 34)) + ", 4", "0,0,8,0,0" },
        { string.Join(',', Enumerable.Repeat(0, 35)), "0,0,0,0,0" },
        { string.Join(',', Enumerable.Repeat(0, 35)), "0,0,8,0" },
        { string.Join(',', Enumerable.Repeat(0, 35)), "" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void AMalformedSavedBoardIsLoggedKeptAsideAsItWasAndANewBoardStarts(string map, string born)
    {
        _f.FinishGuide();
        NRushGameData.Instance.UpdateBlockAndBirthList(map, born);
        // A position other than zero, so that the zero expected at the end shows it was reset
        // along with the board.
        NRushGameData.Instance.UpdateGameInfo(NRushInfoType.MapPos, new Vector2(0, -300));
        _f.NewRun();
        // Read before GameStart, which moves the refused save aside; the copy must match it byte
        // for byte.
        var refused = File.ReadAllBytes(_f.SaveFile);

        _f.Rules.GameStart();

        var errors = _f.Errors.ToList();
        // The first error gives the reason on a single line, and the second names the save's key.
        Assert.Equal(2, errors.Count);
        Assert.StartsWith("Rush: the saved board cannot be read (", errors[0]);
        Assert.DoesNotContain('\n', errors[0]);
        Assert.Contains(NRushGameConfig.DATA_KEY, errors[1]);
        Assert.Equal(refused, File.ReadAllBytes(_f.SaveFile + ".corrupt"));
        Assert.Equal(BoardFixture.Full(), BoardFixture.Draw(_f.Rules));
        Assert.True(_f.Rules.GetMiddleBirthNumber() > 0);
        // Loaded from the store again, which shows that the new board is saved at the start,
        // before any move.
        var saved = LocalDataManager.Instance.Load<NRushGameInfo>(NRushGameConfig.DATA_KEY)!;
        Assert.Equal((string.Join(',', new int[RushBoard.CELLS]), $"0,0,{_f.Rules.GetMiddleBirthNumber()},0,0", Vector2.Zero),
            (saved.map_list_str, saved.born_list_str, saved.map_pos));
    }

    [Fact]
    public void ANewNormalGameClearsTheBoardTheScoreAndTheTurn()
    {
        _f.FinishGuide();
        _f.Rules.GameStart();
        var driver = new RushDriver(_f.Rules);
        // An 8 launched onto the 8 in column 0 merges and scores, which gives the reset something
        // to clear.
        BoardFixture.Set(_f.Rules, "8 . . . .");
        _f.Rules.BornNumList[2] = 8;
        driver.Launch(0);
        (_f.Rules.IsPuase, _f.Rules.IsGameOver, _f.Rules.ReviveCount, _f.Rules.CoinIndex) = (true, true, 1, 33);
        NRushGameData.Instance.UpdateGameInfo(NRushInfoType.MapPos, new Vector2(0, -10));
        Assert.True(_f.Info.curt_score > 0);

        _f.Rules.GameNewNormal();

        Assert.Equal(1, driver.NewGames);
        Assert.Equal(BoardFixture.Full(), BoardFixture.Draw(_f.Rules));
        Assert.Equal(string.Join(',', Enumerable.Repeat(0, 35)), _f.Info.map_list_str);
        Assert.Equal((0, Vector2.Zero), (_f.Info.curt_score, _f.Info.map_pos));
        // Only the current score is cleared; the best score outlives the new game.
        Assert.True(_f.Info.best_score > 0);
        Assert.Equal((false, false, false, 0, -1), (_f.Rules.IsStart, _f.Rules.IsPuase, _f.Rules.IsGameOver, _f.Rules.ReviveCount, _f.Rules.CoinIndex));
        Assert.True(_f.Rules.GetMiddleBirthNumber() > 0);
    }

    [Fact]
    public void StartingTheSceneStartsABoardAndRecordsRushAsTheCurrentGame()
    {
        var screen = new ScreenProbe();
        _f.Rules.rushGameBehaviour = screen;

        // GameStart is not called here: running one frame is what starts the board and calls Init
        // on the probe.
        _f.Host.RunFrames(1);

        Assert.True(_f.Rules.IsFirstGame);
        Assert.Equal(1, screen.Inits);
        Assert.Equal(GameName.NumRush, _f.Profile.last_game_name);
        // The guide has not been finished in this test, and the first waiting number is then
        // expected to be exactly 2.
        Assert.Equal(2, _f.Rules.GetMiddleBirthNumber());
    }

    [Fact]
    public void DestroyingTheRulesDropsEverySubscriber()
    {
        var calls = 0;
        _f.Rules.OnDropHandle += (_, _) => calls++;
        _f.Rules.OnRandomCoinAction = () => calls++;

        SceneObject.Destroy(_f.Rules.Owner);
        _f.Host.RunFrames(1);
        // Called on the destroyed rules, so that a handler still attached would raise the counter.
        _f.Rules.Down();

        Assert.Equal(0, calls);
        Assert.Null(_f.Rules.OnRandomCoinAction);
    }

    [Fact]
    public void PrintMapLogsTheBoardFromRowZeroUp()
    {
        BoardFixture.Set(_f.Rules, "2 . . . 16");

        _f.Rules.PrintMap("after");

        // The one drawn row is the last of seven, so six empty rows are printed before it. Every
        // number is followed by a comma and a space, which leaves a separator at the end of each
        // line.
        var expected = "after:------------------------" + Environment.NewLine
            + string.Concat(Enumerable.Repeat("0, 0, 0, 0, 0, " + Environment.NewLine, 6))
            + "2, 0, 0, 0, 16, " + Environment.NewLine + "------------------------";
        Assert.Contains(expected, _f.Lines.Select(l => l.Message));
        Assert.Equal(16, _f.Rules.GetMapMaxNumber());
    }

    /// <summary>
    /// Counts the Init calls and returns a fixed sprite and colour, so the rules can run without
    /// the real screen.
    /// </summary>
    private sealed class ScreenProbe : IRushPlayScreen
    {
        public int Inits { get; private set; }

        public void Init() => Inits++;
        public void ForceProps(int propsIndex) { }
        public Sprite GetRushNumItemSprite(int index) => Sprite.Rounded("block", 120, 110);
        public Color GetRushNumItemColor(int index) => Color.White;
        public void RecycleRushNumItem(Component item) { }
    }
}
