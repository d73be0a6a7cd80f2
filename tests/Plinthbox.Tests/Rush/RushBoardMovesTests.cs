/*
 * Exercises the board operations that move or remove blocks without merging: closing gaps with
 * Down, the hammer, star and bomb props, and the removal used by a revive. Boards are drawn with
 * BoardFixture, and a cell's index is row times 5 plus column, with row 6 at the top. The
 * constructor finishes the guide, starts the game and sets IsCanAddScore, without which the board
 * is not saved. Tests compare the reported cells, the resulting board and mostly the saved text.
 */
namespace Plinthbox.Tests.Rush;

/// <summary>Closing up and the three props, called as the play screen calls them.</summary>
public sealed class RushBoardMovesTests : IDisposable
{
    private readonly RushFixture _f = new();
    private readonly List<List<NRushDropData>> _drops = new();

    public RushBoardMovesTests()
    {
        _f.FinishGuide();
        _f.Rules.GameStart();
        _f.Rules.IsCanAddScore = true;
        _f.Rules.OnDropHandle += (drops, _) => _drops.Add(drops);
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Mirrors the saved format: all 35 cells by rising index, bottom row first, with 0 for empty.
    /// </summary>
    private string SavedBoard() => string.Join(',', Enumerable.Range(0, 35).Select(i => _f.Rules.GetNumber(i)));

    private static NRushDropData Drop(int src, int dst) => new(src, dst);

    /// <summary>
    /// Blocks close up towards the top row, and moves are listed column by column from the top
    /// down. In the first case the 2 goes from 25 to 30, which frees 25 for the 4 from 20; the 8 at
    /// 31 already touches the top and is not listed.
    /// </summary>
    public static TheoryData<string[], NRushDropData[], string[]> CloseUps => new()
    {
        {
            [". 8 2 . .", "2 . . . .", "4 . 8 . ."],
            [Drop(25, 30), Drop(20, 25), Drop(22, 27)],
            BoardFixture.Full("2 8 2 . .", "4 . 8 . .")
        },
        {
            ["2 8 . . 4", ". . . . 8", ". . . . .", ". . . . 2"],
            [Drop(19, 24)],
            BoardFixture.Full("2 8 . . 4", ". . . . 8", ". . . . 2")
        },
        { ["2 8 . . .", "4 . . . ."], [], BoardFixture.Full("2 8 . . .", "4 . . . .") },
    };

    [Theory]
    [MemberData(nameof(CloseUps))]
    public void ClosingUpListsOnlyTheBlocksThatMove(string[] rows, NRushDropData[] expected, string[] after)
    {
        BoardFixture.Set(_f.Rules, rows);

        _f.Rules.Down();

        // Down must report exactly once, even when nothing moves and the list is empty.
        Assert.Equal(expected, Assert.Single(_drops));
        Assert.Equal(after, BoardFixture.Draw(_f.Rules));
        Assert.Equal(SavedBoard(), _f.Info.map_list_str);
    }

    public static TheoryData<int, int, int[], string[]> Props => new()
    {
        // hammer: the tapped block only
        { RushBoard.PROP_HAMMER, BoardFixture.Index(5, 1), [26], BoardFixture.Full("4 2 4 8 .", "2 . 4 . .", ". . 4 . .") },
        // star on a 4: every 4, columns left to right, rows upward
        { RushBoard.PROP_STAR, BoardFixture.Index(6, 0), [30, 22, 27, 32], BoardFixture.Full(". 2 . 8 .", "2 8 . . .") },
        // bomb on row 5: rows 5 and 6 only, empty cells listed too
        { RushBoard.PROP_BOMB, BoardFixture.Index(5, 0), [25, 26, 27, 28, 29, 30, 31, 32, 33, 34], BoardFixture.Full(". . . . .", ". . . . .", ". . 4 . .") },
        // bomb on row 4: rows 4, 5 and 6
        { RushBoard.PROP_BOMB, BoardFixture.Index(4, 2), Enumerable.Range(20, 15).ToArray(), BoardFixture.Full() },
    };

    [Theory]
    [MemberData(nameof(Props))]
    public void PropsEmptyTheirCellsInOrderAndScoreNothing(int type, int tapped, int[] expected, string[] after)
    {
        BoardFixture.Set(_f.Rules, "4 2 4 8 .", "2 8 4 . .", ". . 4 . .");

        var removed = _f.Rules.GetPropRemovedNumList(tapped, type);

        Assert.Equal(expected, removed);
        // Removal leaves gaps open: after the bomb on row 5, the 4 in row 4 stays where it was
        // until a separate Down.
        Assert.Equal(after, BoardFixture.Draw(_f.Rules));
        Assert.Equal(0, _f.Info.curt_score);
        Assert.Equal(SavedBoard(), _f.Info.map_list_str);
    }

    [Fact]
    public void ARevivesRemovalIsSaved()
    {
        BoardFixture.Set(_f.Rules, "4 2 4 8 .", "2 8 4 . .", ". . 4 . .");

        // Index 22 is row 4, column 2, and 26 is row 5, column 1.
        _f.Rules.RemovedNumList([22, 26]);

        Assert.Equal(BoardFixture.Full("4 2 4 8 .", "2 . 4 . ."), BoardFixture.Draw(_f.Rules));
        Assert.Equal(SavedBoard(), _f.Info.map_list_str);
    }

    [Fact]
    public void NothingIsSavedBeforeThePlayerLaunches()
    {
        // Turning the flag off after the constructor set it brings back the state before a launch;
        // closing up and the hammer then leave the saved text empty.
        _f.Rules.IsCanAddScore = false;
        BoardFixture.Set(_f.Rules, "2 . . . .");

        _f.Rules.Down();
        _f.Rules.GetPropRemovedNumList(30, RushBoard.PROP_HAMMER);

        Assert.Equal("", _f.Info.map_list_str);
    }
}
