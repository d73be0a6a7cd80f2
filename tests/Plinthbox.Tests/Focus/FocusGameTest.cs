using Plinthbox.Engine;
using Plinthbox.Tests.Dialogs;

namespace Plinthbox.Tests.Focus;

/// <summary>
/// Any of the four play screens loaded as its scene over the UI root, a fresh profile with every
/// guide done and the simulated ads started; the window's focus is switched as a desktop would.
/// </summary>
public abstract class FocusGameTest : DialogTest
{
    public static TheoryData<GameName> Games => new() { GameName.NumRush, GameName.NumMerge, GameName.NumPuzzle, GameName.NumTen };

    protected FocusGameTest()
    {
        Host.Resources.SetText(NRushGameConfig.NUM_CFG_PATH,
            File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", NRushGameConfig.NUM_CFG_PATH + ".json")));
        NRushGameData.Instance.Init();
        DialogAds.Start(Host);
    }

    private static string SceneOf(GameName game) => game switch
    {
        GameName.NumRush => NRushGameScene.SCENE,
        GameName.NumMerge => "GameNumMerge",
        GameName.NumPuzzle => NPuzGameScene.SCENE,
        GameName.NumTen => NTenGameScene.SCENE_NAME,
        _ => throw new ArgumentOutOfRangeException(nameof(game)),
    };

    /// <summary>Loads the game with its guide done and runs until its board takes input.</summary>
    protected void Open(GameName game)
    {
        NRushGameData.Instance.UpdateGameInfo(NRushInfoType.GameDifficulty, GameDifficulty.Easy);
        NRushGameData.Instance.UpdateGameInfo(NRushInfoType.GuideValue, 4);
        NMergeGameData.Instance.UpdateGameInfo(NMergeInfoType.GuideStep, NMergeGameConfig.GUIDE_STEP_MAX);
        NPuzGameData.Instance.UpdateGameInfo(NPuzInfoType.GuideValue, NPuzGameConfig.GUIDE_STEP_MAX);
        NTenGameData.Instance.UpdateGameInfo(NTenInfoType.GuideValue, 2);
        Host.Scenes.LoadNow(SceneOf(game));
        Host.RunFrames(3);
        Assert.True(Host.RunUntil(() => TakesInput(game), 600), $"{game} never took input");
    }

    /// <summary>Whether the game's board would act on a touch now: what each game itself checks before a move.</summary>
    protected static bool TakesInput(GameName game) => game switch
    {
        GameName.NumRush => NRushGameControl.Instance is { IsPuase: false, IsPlaying: false, IsGameOver: false }
            && Scenes.FindObjectOfType<NRushGameBehaviour>() is { } rush && rush.HasInit(),
        GameName.NumMerge => Scenes.FindObjectOfType<NMergeGameBehaviour>() is { AcceptsInput: true },
        GameName.NumPuzzle => NPuzGameControl.Instance is { holdTouchTimer: <= 0, status: PlayStatus.Run, hasStartGame: true },
        GameName.NumTen => NTenGameManager.Instance is { isCanClick: true, gameState: GameState.Game },
        _ => false,
    };

    /// <summary>Rush's descent and Ten's board hold themselves while paused; the turn-based two wait on the pause page alone.</summary>
    protected static bool HoldsItself(GameName game) => game is GameName.NumRush or GameName.NumTen;

    protected void LoseFocus(int frames = 3)
    {
        Host.Device.SetFocus(false);
        Host.RunFrames(frames);
    }

    protected void RegainFocus(int frames = 3)
    {
        Host.Device.SetFocus(true);
        Host.RunFrames(frames);
    }

    /// <summary>The front page that stands between the player and the board, if any.</summary>
    protected static TTUIPage? FrontDialog() =>
        TTUIPage.TopmostShowingPage(p => p.type == UIType.PopUp && p is not (UIDTopBar or UIDFloatingMsg or UIDTopTips));
}
