using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;
using Plinthbox.Tests.Dialogs;

namespace Plinthbox.Tests.Puzzle;

/// <summary>
/// The Puzzle scene as the game builds it, over the UI root, the profile and the simulated ads;
/// drags go through the real touch layer at the dots' places on screen.
/// </summary>
public abstract class PuzzleSceneTest : DialogTest
{
    protected NPuzGameControl Rules { get; private set; } = null!;
    protected NPuzPlayScreen View { get; private set; } = null!;
    protected NPuzGameUIMeun Menu => View.menu!;

    protected static NPuzGameInfo Saved => NPuzGameData.Instance.GameInfo;

    /// <summary>Loads the scene; the guide is done unless asked for.</summary>
    protected void LoadScene(bool guideDone = true, bool adsStarted = true)
    {
        if (adsStarted) InitAndStart();
        if (guideDone) NPuzGameData.Instance.UpdateGameInfo(NPuzInfoType.GuideValue, NPuzGameConfig.GUIDE_STEP_MAX);
        Host.Scenes.Register(NPuzGameScene.SCENE, NPuzGameScene.Build);
        Host.Scenes.LoadNow(NPuzGameScene.SCENE);
        Host.RunFrames(2);
        Rules = NPuzGameControl.Instance;
        View = Rules.GetComponent<NPuzPlayScreen>()!;
        Settle();
    }

    /// <summary>Looks at a scene loaded some other way, by the hall.</summary>
    protected void UseScene(NPuzGameControl rules)
    {
        Rules = rules;
        View = rules.GetComponent<NPuzPlayScreen>()!;
    }

    /// <summary>Every level on the board, bottom row first, each row left to right; the filler pairs nothing.</summary>
    protected void SetBoard(params int[][] rowsBottomUp)
    {
        for (var r = 0; r < Rules.Board.Rows; r++)
            for (var c = 0; c < Rules.Board.Cols; c++)
            {
                var level = r < rowsBottomUp.Length ? rowsBottomUp[r][c] : PuzzleDriver.Filler(c, r);
                Rules.Board.Set(c, r, level);
                View.DotsPlaced([(c, r, level)]);
            }
    }

    protected void Settle()
    {
        Host.RunUntil(() => Rules.holdTouchTimer <= 0);
        Host.RunSeconds(1.5f);
    }

    /// <summary>Where the dot of a cell is drawn, in layout units.</summary>
    protected Vector2 LayoutOf(int col, int row) => View.Transform.TransformPoint(Rules.Geometry.CellCentre(col, row));

    /// <summary>A finger drag through the cells, a few frames per cell, lifted on the last.</summary>
    protected void DragThrough(params (int Col, int Row)[] cells)
    {
        Host.PressLayout(LayoutOf(cells[0].Col, cells[0].Row));
        Host.RunFrames(2);
        foreach (var (c, r) in cells.Skip(1))
        {
            var from = Input.PointerPosition;
            var to = LayoutOf(c, r);
            Host.MoveLayout(to);
            Host.RunFrames(2);
        }
        Host.ReleaseLayout(LayoutOf(cells[^1].Col, cells[^1].Row));
        Host.RunFrames(1);
    }

    protected void TapMenu(string path)
    {
        TapOn(Menu.Owner.Find(path)!.GetComponent<KitButton>()!);
        Host.RunFrames(1);
    }

    /// <summary>Every board cell's view shows its level's number.</summary>
    protected void AssertViewsMatchBoard()
    {
        var board = Rules.Board;
        for (var c = 0; c < board.Cols; c++)
            for (var r = 0; r < board.Rows; r++)
            {
                var view = View.ViewAt(c, r);
                Assert.True(view != null, $"no view at ({c}, {r})");
                Assert.Equal(board.Get(c, r), view!.numberLevel);
                Assert.Equal(EngineHelper.GetFormatGameNum(PuzzleMerge.Number(board.Get(c, r))), view.labDot.Value);
                Assert.True(view.Owner.ActiveInHierarchy);
                Assert.True(Vector2.Distance(view.Position, Rules.Geometry.CellCentre(c, r)) < 0.01f, $"view ({c}, {r}) is not home: {view.Position} vs {Rules.Geometry.CellCentre(c, r)}, wait {view.waitTim}, target {view.targetPos}, free {view.IsFree}");
            }
    }
}
