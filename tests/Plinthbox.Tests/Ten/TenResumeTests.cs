/*
 * Checks that a Ten game survives the end of its process, by starting twice over one data folder
 * with the static state reset in between. StartProcess builds a fresh host, loads the data and
 * opens the screen; PlayMoves advances the game with moves the runner finds; Field turns the board
 * into text that can be compared across the two processes. Only the folder and the collected log
 * lines carry over from one start to the next.
 */
using Plinthbox.Engine;

namespace Plinthbox.Tests.Ten;

/// <summary>The Ten screen left in the middle of a game and opened again by a new process over the same data folder.</summary>
public sealed class TenResumeTests : IDisposable
{
    /// <summary>
    /// A new Guid for each test instance keeps tests from reading one another's saved games.
    /// </summary>
    private readonly string _dataPath = Path.Combine(Path.GetTempPath(), "plinthbox-ten-resume-" + Guid.NewGuid().ToString("N"));
    private readonly List<(string Text, LogKind Kind)> _lines = new();
    private HeadlessHost _host = null!;

    private NTenGameManager Manager => NTenGameManager.Instance;
    private NTenGridSys Grid => Manager.nTenGridSys!;

    /// <summary>A new process: the profile and the saved game read as the hall reads them, then the Ten screen.</summary>
    private void StartProcess(int seed, Action? beforeScreen = null)
    {
        ProcessState.ResetForTests();
        _host = new HeadlessHost(new HostOptions { DataPath = _dataPath, Seed = seed });
        // Subscribed before the profile and the saved game are read, so that errors logged while
        // loading are collected as well.
        Log.MessageReceived += (message, _, kind) => _lines.Add((message, kind));
        UIRootObjects.Build();
        GameMainData.Instance.Init();
        NTenGameData.Instance.Init();
        // Runs after Init has loaded the data and before the screen is built, so a value set here
        // is already in place when the screen reads it.
        beforeScreen?.Invoke();
        NTenTurnRunner.Instant = true;
        _host.Scenes.Register(NTenGameScene.SCENE_NAME, NTenGameScene.Build);
        _host.Scenes.LoadNow(NTenGameScene.SCENE_NAME);
        _host.RunFrames(3);
    }

    /// <summary>
    /// The 25 cells come first, then one entry per spawn point with "-" for an empty one. Positions
    /// are written to two decimals, so tiny float differences do not count.
    /// </summary>
    private string[] Field() =>
        Grid.gridPieces.Select(c => c.IsFilled() ? c.FaceValue().ToString() : ".")
            .Concat(Manager.tetrimoSpawner!.tetrimoSpawnPoints.Select(p =>
                p.assignedTetrimo is { } t ? string.Join(",", t.tetrimoPieces.Select(u => $"{u.faceValue}@{u.Transform.LocalPosition.X:0.00}/{u.Transform.LocalPosition.Y:0.00}")) : "-"))
            .ToArray();

    private void PlayMoves(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var move = Manager.Runner.FindMove();
            Assert.NotNull(move);
            Assert.True(Manager.PlayMove(move.Value.Piece, move.Value.Cell));
            Assert.True(_host.RunUntil(() => !Manager.isDragging, 600));
            // Returns early if the game ends, so a caller that needs a running game has to check
            // the state itself.
            if (Manager.gameState != GameState.Game) return;
        }
    }

    [Fact]
    public void A_game_left_after_some_moves_comes_back_with_its_grid_pieces_score_and_best()
    {
        StartProcess(seed: 5, () => NTenGameData.Instance.UpdateGameInfo(NTenInfoType.GuideValue, 2));
        PlayMoves(12);
        Assert.Equal(GameState.Game, Manager.gameState);
        var field = Field();
        var scores = (NTenGameData.Instance.GameInfo.curt_score, NTenGameData.Instance.GameInfo.best_score);
        // An empty grid would match after the restart even if nothing had been restored.
        Assert.Contains(field.Take(25), c => c != ".");

        // The other seed would deal other pieces in a new game, so an equal field has to come from
        // the save.
        StartProcess(seed: 99);

        Assert.Equal(field, Field());
        Assert.Equal(scores, (NTenGameData.Instance.GameInfo.curt_score, NTenGameData.Instance.GameInfo.best_score));
        Assert.Equal(GameState.Game, Manager.gameState);
        Assert.Equal(scores.curt_score.ToString(), Menu("_textScoreCurt"));
        Assert.Equal(scores.best_score.ToString(), Menu("_textScoreHigh/_text"));
    }

    private static string Menu(string path) => NTenGameUIMenu.instance!.Owner.Find(path)!.GetComponent<Text>()!.Value;

    [Theory]
    [InlineData("grid of 24 cells")]
    [InlineData("two spawn points")]
    public void A_saved_game_that_does_not_fit_the_grid_or_the_spawner_is_logged_once_and_a_new_game_starts(string fault)
    {
        StartProcess(seed: 5, () => NTenGameData.Instance.UpdateGameInfo(NTenInfoType.GuideValue, 2));
        PlayMoves(3);
        var info = NTenGameData.Instance.GameInfo;
        // Keeps 24 of the 25 cells; the other case keeps two of the three spawn points.
        if (fault == "grid of 24 cells") info.gridData!.gridPiecesData = info.gridData.gridPiecesData[..24];
        else info.tetrimoSpawnerData!.tetrimoSpawnPoints = info.tetrimoSpawnerData.tetrimoSpawnPoints[..2];
        // The score is passed back unchanged; the call is made to store the shortened data where
        // the next process will read it.
        NTenGameData.Instance.UpdateGameInfo(NTenInfoType.ScoreValue, info.curt_score);
        // Drops what the first process logged, so the single error counted below belongs to the
        // second start.
        _lines.Clear();

        StartProcess(seed: 7);

        Assert.Single(_lines, l => l.Kind == LogKind.Error);
        Assert.Equal(GameState.Game, Manager.gameState);
        Assert.All(Grid.gridPieces, c => Assert.False(c.IsFilled()));
        Assert.All(Manager.tetrimoSpawner!.tetrimoSpawnPoints, p => Assert.NotNull(p.assignedTetrimo));
    }

    public void Dispose()
    {
        ProcessState.ResetForTests();
        if (Directory.Exists(_dataPath)) Directory.Delete(_dataPath, recursive: true);
    }
}
