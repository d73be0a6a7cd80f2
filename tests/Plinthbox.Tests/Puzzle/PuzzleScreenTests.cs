using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Puzzle;

/// <summary>The Puzzle screen: the dots mirror the board, drags through the touch layer merge, and the lines follow the chain.</summary>
public sealed class PuzzleScreenTests : PuzzleSceneTest
{
    [Fact]
    public void The_scene_lays_a_full_board_whose_views_sit_home_and_show_their_numbers()
    {
        LoadScene();
        Assert.Equal((5, 6), (Rules.Board.Cols, Rules.Board.Rows));
        Assert.True(Rules.Board.IsFull());
        AssertViewsMatchBoard();
        Assert.Empty(Problems);
    }
}
