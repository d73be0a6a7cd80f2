using Plinthbox.Engine;
using Plinthbox.Tests.Puzzle;
using Plinthbox.Tests.Rush;

namespace Plinthbox.Tests.Journeys;

/// <summary>
/// What a whole-game journey needs to know of one game: when its screen takes moves, when its
/// guided first game still runs, when a game has ended, when no move is in flight (so that the
/// autoplayer can be stopped between two moves), its autoplayer, its board as a player sees it
/// (compared before leaving and after the game resumes in a new process), and how a test hurries
/// a game to its end.
/// </summary>
public sealed record GameRoute(
    GameName Game,
    Func<bool> Ready,
    Func<bool> Guided,
    Func<bool> Over,
    Func<bool> Idle,
    Func<Component?> Autoplayer,
    Func<string[]> Board,
    Action Hurry)
{
    public string Scene => GameCfgTable.Rows.First(r => r.Name == Game).Scene;

    public static GameRoute For(GameName game) => game switch
    {
        GameName.NumRush => Rush(),
        GameName.NumMerge => Merge(),
        GameName.NumPuzzle => Puzzle(),
        GameName.NumTen => Ten(),
        _ => throw new ArgumentOutOfRangeException(nameof(game), game, "not a game of the hall"),
    };

    private static T? Live<T>() where T : Component => Scenes.FindObjectOfType<T>() is { IsDestroyed: false } c ? c : null;

    private static GameRoute Rush() => new(
        GameName.NumRush,
        Ready: () => Live<NRushGameBehaviour>() is { } s && s.HasInit() && s.Runner != null,
        Guided: () => !NRushGameControl.Instance.IsFinishGuide,
        Over: () => NRushGameControl.Instance.IsGameOver,
        Idle: () => !NRushGameControl.Instance.IsPlaying,
        Autoplayer: () => Live<NRushAutoplay>(),
        Board: () => BoardFixture.Draw(NRushGameControl.Instance),
        // The board comes down fast, so that a game ends in a few dozen launches.
        Hurry: () => Live<NRushGameBehaviour>()!.Runner!.Descent.downSpeed = 300f);

    private static GameRoute Merge() => new(
        GameName.NumMerge,
        Ready: () => Live<NMergeGameBehaviour>() != null,
        Guided: () => Live<NMergeGameBehaviour>()?.Owner.GetComponentInChildren<NMergeGameGuide>(includeInactive: true) is { IsShowing: true },
        // An empty queue alone is no end while a heart or a fall can still bring modifiers.
        Over: () => Live<NMergeGameBehaviour>() is { EndPending: true } || TTUIPage.IsShowing<UIDRevive>() || TTUIPage.IsShowing<UIDEnd>(),
        Idle: () => Live<NMergeGameBehaviour>() is { } s && !s.Rules.IsPlaying && s.Rules.HeartIndex == -1,
        Autoplayer: () => Live<NMergeAutoplayer>(),
        Board: () =>
        {
            var rules = NMergeGameControl.Instance;
            return [.. Enumerable.Range(0, MergeBoard.COUNT).Select(i => rules.GetMapNumber(i).ToString()), string.Join(",", rules.BornNumList)];
        },
        Hurry: LastMergeModifierOnAChecker);

    /// <summary>A checker of 7s and 5s with one modifier left that merges nothing: the next placement ends the game.</summary>
    private static void LastMergeModifierOnAChecker()
    {
        var screen = Live<NMergeGameBehaviour>()!;
        for (var i = 0; i < MergeBoard.COUNT; i++) MergeBoard.Set(screen.Rules.Map, i, (MergeBoard.GetRow(i) + MergeBoard.GetCol(i)) % 2 == 0 ? 7 : 5);
        for (var i = 0; i < NMergeGameControl.BORN_COUNT; i++) screen.Rules.BornNumList[i] = i == 0 ? 1 : 0;
        screen.Rules.SaveMapBornNum();
        screen.Init();
    }

    private static GameRoute Puzzle() => new(
        GameName.NumPuzzle,
        Ready: () => Live<NPuzGameControl>() is { hasStartGame: true },
        Guided: () => NPuzGameControl.Instance.isGuide,
        Over: () => NPuzGameControl.Instance.status == PlayStatus.Stop,
        Idle: () => new NPuzTurnRunner(NPuzGameControl.Instance).CanMove && NPuzGameControl.Instance.Chain.Count == 0,
        Autoplayer: () => Live<NPuzAutoplay>(),
        Board: () => [.. NPuzGameControl.Instance.Board.SavedOrder().Select(l => l.ToString())],
        Hurry: DeadPuzzleBoard);

    /// <summary>
    /// A board whose one pair is at the bottom left among levels that pair with nothing, so that the
    /// autoplayer's next chain ends the game; a long chain player can keep a board alive for an hour.
    /// </summary>
    private static void DeadPuzzleBoard()
    {
        var rules = NPuzGameControl.Instance;
        var view = rules.GetComponent<NPuzPlayScreen>()!;
        for (var c = 0; c < rules.Board.Cols; c++)
            for (var r = 0; r < rules.Board.Rows; r++)
            {
                var level = (c, r) is (0, 0) or (1, 0) ? 3 : PuzzleDriver.Filler(c, r);
                rules.Board.Set(c, r, level);
                view.DotsPlaced([(c, r, level)]);
            }
    }

    private static GameRoute Ten() => new(
        GameName.NumTen,
        Ready: () => Live<NTenGameManager>() is { gameState: not GameState.Menu },
        Guided: () => TutorialManager.IsShown,
        Over: () => NTenGameManager.Instance.gameState == GameState.GameOver,
        Idle: () => NTenGameManager.Instance is { isDragging: false, IsCleaning: false },
        Autoplayer: () => Live<NTenAutoplayer>(),
        Board: () =>
        {
            var manager = NTenGameManager.Instance;
            return [.. manager.nTenGridSys!.gridPieces.Select(c => c.IsFilled() ? c.FaceValue().ToString() : "."),
                .. manager.tetrimoSpawner!.tetrimoSpawnPoints.Select(p =>
                    p.assignedTetrimo is { } t ? string.Join(",", t.tetrimoPieces.Select(u => u.faceValue)) : "-")];
        },
        Hurry: () => { });
}
