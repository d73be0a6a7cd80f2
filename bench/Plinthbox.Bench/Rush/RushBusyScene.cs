using Plinthbox.Engine;

namespace Plinthbox.Bench.Rush;

/// <summary>
/// A busy Rush screen for the frame benchmarks: a mid-game board that, every time its move has
/// settled, is drawn again and launched into so that a chain of four merges animates, without end.
/// </summary>
public sealed class RushBusyScene : Component
{
    // Column 0 chains 2 → 4 → 8 → 16 → 32 on a launched 2; the other columns fill the board.
    private static readonly int[,] Board =
    {
        { 16, 2, 64, 128, 8 },
        { 8, 32, 4, 16, 2 },
        { 4, 8, 16, 2, 64 },
        { 2, 64, 2, 8, 4 },
        { 0, 0, 32, 0, 0 },
    };

    private NRushGameBehaviour? _screen;

    /// <summary>Sets up the data as the hall does (guide done, Easy) and loads the Rush scene with this driver beside it.</summary>
    public static void Load(EngineHost host, bool busy = true)
    {
        UIRootObjects.Build();
        GameMainData.Instance.Init();
        NRushGameData.Instance.Init();
        NRushGameData.Instance.UpdateGameInfo(NRushInfoType.GuideValue, 4);
        NRushGameData.Instance.UpdateGameInfo(NRushInfoType.GameDifficulty, GameDifficulty.Easy);
        host.Scenes.Register(NRushGameScene.SCENE, NRushGameScene.Build);
        host.Scenes.LoadNow(NRushGameScene.SCENE);
        if (busy) new SceneObject("Rush Busy").AddComponent<RushBusyScene>();
    }

    protected internal override void OnUpdate()
    {
        _screen ??= Scenes.FindObjectOfType<NRushGameBehaviour>();
        if (_screen is not { } screen || !screen.HasInit() || screen.Runner is not { } runner) return;
        var rules = runner.Rules;
        // The level-up page that the merges' experience opens is put away, as a player would.
        if (TTUIPage.TopmostShowingPage(p => p is UIDLevelUp or UIDEnd or UIDRevive) is { } page) TTUIPage.ClosePage(page);
        if (rules.IsPlaying) return;
        rules.IsPuase = false;
        if (rules.IsGameOver) rules.GameNewNormal();
        SetBoard(screen);
        screen.TapColumn(0);
    }

    /// <summary>Draws the mid-game board, a 2 waiting, the board a little way down, and shows it.</summary>
    public static void SetBoard(NRushGameBehaviour screen)
    {
        var runner = screen.Runner!;
        var rules = runner.Rules;
        for (var r = 0; r < Board.GetLength(0); r++)
        for (var col = 0; col < RushBoard.COLS; col++)
            rules.SetNumber(RushBoard.TOP_ROW - r, col, Board[r, col]);
        for (var row = RushBoard.TOP_ROW - Board.GetLength(0); row >= 0; row--)
        for (var col = 0; col < RushBoard.COLS; col++)
            rules.SetNumber(row, col, 0);
        rules.BornNumList[RushLauncher.MIDDLE] = 2;
        runner.Descent.Place(-120f);
        screen.Rebuild();
    }
}
