using Plinthbox.Engine;

namespace Plinthbox.Tests.Puzzle;

/// <summary>
/// Puzzle pausing in the middle of a chain: a lost focus or P drops the chain as Esc does, and
/// opens the pause page at once; the rest of that drag links and merges nothing.
/// </summary>
public sealed class PuzzleFocusTests : PuzzleSceneTest
{
    [Theory]
    [InlineData("focus")]
    [InlineData("p")]
    public void Pausing_mid_chain_drops_it_opens_the_pause_page_and_the_rest_of_the_drag_merges_nothing(string how)
    {
        LoadScene();
        SetBoard([0, 0, 0, 21, 20], [23, 21, 23, 21, 23]);
        Host.PressLayout(LayoutOf(0, 0));
        Host.RunFrames(2);
        Host.MoveLayout(LayoutOf(1, 0));
        Host.RunFrames(2);
        Assert.Equal(2, Rules.Chain.Count);

        if (how == "focus") Host.Device.SetFocus(false);
        else Host.PressKey(KeyCode.P);
        Host.RunFrames(2);
        Assert.True(Showing<UIDPause>());
        Assert.Equal(0, Rules.Chain.Count);
        Assert.Empty(View.lineList);

        // The finger goes on over the third equal dot, back over the first two, and lets go.
        foreach (var cell in new[] { (2, 0), (1, 0), (0, 0) })
        {
            Host.MoveLayout(LayoutOf(cell.Item1, cell.Item2));
            Host.RunFrames(2);
            Assert.Equal(0, Rules.Chain.Count);
        }
        Host.ReleaseLayout(LayoutOf(0, 0));
        Host.RunFrames(2);
        Assert.Equal([0, 0, 0], new[] { Rules.Board.Get(0, 0), Rules.Board.Get(1, 0), Rules.Board.Get(2, 0) });
        Assert.Equal(0, Saved.curt_score);

        // Resumed, one drag through the three merges them once.
        Host.Device.SetFocus(true);
        Host.PressKey(KeyCode.Enter);
        Host.RunFrames(30);
        Assert.False(Showing<UIDPause>());
        DragThrough((0, 0), (1, 0), (2, 0));
        // Three 2s make 6, taken down to 4 on the last dot; the two emptied dots score their 2 + 2.
        Assert.Equal(1, Rules.Board.Get(2, 0));
        Assert.Equal(4, Saved.curt_score);
    }

    [Theory]
    [InlineData("esc")]
    [InlineData("focus")]
    [InlineData("p")]
    public void A_hammer_tap_cut_by_the_pause_neither_strikes_nor_starts_its_video(string how)
    {
        LoadScene();
        var before = Enumerable.Range(0, Rules.Board.Cols * Rules.Board.Rows)
            .Select(i => Rules.Board.Get(i % Rules.Board.Cols, i / Rules.Board.Cols)).ToArray();
        Rules.ShowPropsRemove();
        Assert.Equal(TipStatus.Remove, Rules.tipStatus);
        Host.PressLayout(LayoutOf(2, 2));
        Host.RunFrames(1);

        if (how == "focus") Host.Device.SetFocus(false);
        else Host.PressKey(how == "esc" ? KeyCode.Escape : KeyCode.P);
        Host.RunFrames(1);
        Host.ReleaseLayout(LayoutOf(2, 2));
        Host.RunSeconds(2f);

        Assert.True(Showing<UIDPause>());
        Assert.Null(Card);
        Assert.False(Rules.isPlayingBomb);
        Assert.Equal(before, Enumerable.Range(0, Rules.Board.Cols * Rules.Board.Rows)
            .Select(i => Rules.Board.Get(i % Rules.Board.Cols, i / Rules.Board.Cols)));
    }
}
