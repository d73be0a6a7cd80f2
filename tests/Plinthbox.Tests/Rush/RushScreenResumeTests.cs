/*
 * Plays a few moves, starts the game again over the same data folder and checks that the screen
 * shows what was left. Start does the work of a new process: it resets the static state, builds a
 * new host, reads the data and loads the scene. Whatever the second start shows must therefore
 * have come from the folder.
 */
using Plinthbox.Engine;

namespace Plinthbox.Tests.Rush;

/// <summary>The play screen over a data folder that outlives its process: what was played is there after a restart.</summary>
public sealed class RushScreenResumeTests : IDisposable
{
    /// <summary>
    /// Each test instance gets a folder of its own, so no earlier save can leak in.
    /// </summary>
    private readonly string _dataPath = Path.Combine(Path.GetTempPath(), "plinthbox-rush-resume-" + Guid.NewGuid().ToString("N"));
    private HeadlessHost _host = null!;

    public void Dispose()
    {
        // The process state is dropped first, then the folder is deleted.
        ProcessState.ResetForTests();
        if (Directory.Exists(_dataPath)) Directory.Delete(_dataPath, recursive: true);
    }

    /// <summary>
    /// Found anew on each use, because a restart replaces the host and its scene.
    /// </summary>
    private NRushGameBehaviour Screen => _host.Scenes.FindObjectOfType<NRushGameBehaviour>()!;

    private static NRushGameControl Rules => NRushGameControl.Instance;

    private static NRushGameInfo Info => NRushGameData.Instance.GameInfo;

    /// <summary>A process start over the same folder, the data read as the hall reads it, then the Rush scene.</summary>
    private void Start(bool firstRun = false)
    {
        // The order matters: the old state goes first, and the data is read before the scene that
        // shows it is built.
        ProcessState.ResetForTests();
        _host = new HeadlessHost(new HostOptions { DataPath = _dataPath, Seed = 5, AssetsPath = Path.Combine(AppContext.BaseDirectory, "assets") });
        UIRootObjects.Build();
        GameMainData.Instance.Init();
        NRushGameData.Instance.Init();
        // Just the first start writes these values; after the restart they have to be read back
        // from the folder.
        if (firstRun)
        {
            NRushGameData.Instance.UpdateGameInfo(NRushInfoType.GuideValue, 4);
            NRushGameData.Instance.UpdateGameInfo(NRushInfoType.GameDifficulty, GameDifficulty.Easy);
        }
        _host.Scenes.Register(NRushGameScene.SCENE, NRushGameScene.Build);
        _host.Scenes.LoadNow(NRushGameScene.SCENE);
        _host.RunFrames(2);
    }

    [Fact]
    public void AfterARestartTheBoardTheLauncherTheScoresAndTheBoardsHeightAreBack()
    {
        Start(firstRun: true);
        // A fixed seed varies the pause between moves from 1 to 39 frames, the same way on each
        // run.
        var random = new Random(3);
        for (var i = 0; i < 12; i++)
        {
            _host.PressKey(KeyCode.Digit1 + NRushAutoplay.ChooseColumn(Rules));
            _host.RunFrames(1);
            Assert.True(_host.RunUntil(() => !Rules.IsPlaying, 600));
            _host.RunFrames(random.Next(1, 40));
        }
        // The height is saved once a second, so this wait takes in at least one save after the
        // last move.
        _host.RunSeconds(1.2f);
        var board = BoardFixture.Draw(Rules);
        var waiting = Rules.GetMiddleBirthNumber();
        // The height is taken from the save and not from the screen, which may have moved on
        // since.
        var (score, best, y) = (Info.curt_score, Info.best_score, Info.map_pos.Y);
        // These two guards make sure that the values compared later differ from those of a new
        // game.
        Assert.True(score > 0);
        Assert.True(y < 0f);

        Start();

        Assert.Equal(board, BoardFixture.Draw(Rules));
        Assert.Equal(waiting, Rules.GetMiddleBirthNumber());
        Assert.Equal((score, best), (Info.curt_score, Info.best_score));
        // The two frames run by Start do not move the board, since the descent waits for a launch.
        Assert.Equal(y, Screen.mapMain.Rect!.AnchoredPosition.Y);
        Assert.Equal(EngineHelper.GetFormatScoreNum(score), Screen.textScore.Value);
        // Blocks must be shown in exactly the cells that hold a number, with none missing or left
        // over.
        var shown = Enumerable.Range(0, RushBoard.CELLS).Where(i => Screen.mapRushNumItemList[i] != null).ToList();
        Assert.Equal(Enumerable.Range(0, RushBoard.CELLS).Where(i => Rules.GetNumber(i) != 0), shown);
        Assert.All(shown, i => Assert.Equal(Rules.GetNumber(i), Screen.mapRushNumItemList[i]!.Number));
    }
}
