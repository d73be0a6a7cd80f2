using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Tests.Dialogs;

namespace Plinthbox.Tests.Rush;

/// <summary>
/// The Rush play screen loaded as its scene, over the UI root, the simulated ads (started) and
/// the shipped number table; touches land at layout points as a player's would.
/// </summary>
public abstract class RushScreenTest : DialogTest
{
    protected RushScreenTest(GameDifficulty difficulty = GameDifficulty.Easy, bool guideDone = true)
    {
        Host.Resources.SetText(NRushGameConfig.NUM_CFG_PATH,
            File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", NRushGameConfig.NUM_CFG_PATH + ".json")));
        NRushGameData.Instance.Init();
        NRushGameData.Instance.UpdateGameInfo(NRushInfoType.GameDifficulty, difficulty);
        if (guideDone) NRushGameData.Instance.UpdateGameInfo(NRushInfoType.GuideValue, 4);
        InitAndStart();
        Host.Scenes.Register(NRushGameScene.SCENE, NRushGameScene.Build);
    }

    protected NRushGameBehaviour Screen => Host.Scenes.FindObjectOfType<NRushGameBehaviour>()!;

    protected NRushGameControl Rules => NRushGameControl.Instance;

    protected RushTurnRunner Runner => Screen.Runner!;

    protected static NRushGameInfo Saved => NRushGameData.Instance.GameInfo;

    protected void LoadScene()
    {
        Host.Scenes.LoadNow(NRushGameScene.SCENE);
        Host.RunFrames(2);
        Assert.True(Screen.HasInit());
    }

    /// <summary>A layout point inside the board, from a point in board units.</summary>
    protected static Vector2 OnBoard(float x, float y) => NRushGameScene.OnCanvas(new Vector2(x, y));

    /// <summary>The centre of a column, on the board's empty lower part.</summary>
    protected static Vector2 ColumnPoint(int col) => OnBoard(col * RushLayout.CELL_W - 260f, -200f);

    protected static Vector2 SlotPoint(int slot) => NRushGameScene.OnCanvas(RushLayout.SlotPos(slot));

    protected void TapColumn(int col) => Host.Tap(ColumnPoint(col));

    /// <summary>Runs frames until no move is resolving.</summary>
    protected void Settle()
    {
        Assert.True(Host.RunUntil(() => !Rules.IsPlaying, 1200), "the move never ended");
        Host.RunFrames(1);
    }

    /// <summary>Sets the board from rows drawn top row first, as the other Rush tests draw them, and shows it.</summary>
    protected void DrawBoard(params string[] rows)
    {
        BoardFixture.Set(Rules, rows);
        Rules.IsCanAddScore = true;
        Rules.SaveMapBornNum();
        Screen.Rebuild();
    }

    protected int Blocks => Enumerable.Range(0, RushBoard.CELLS).Count(i => Rules.GetNumber(i) != 0);
}
