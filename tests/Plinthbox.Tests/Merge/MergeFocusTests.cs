using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Merge;

/// <summary>
/// Merge and a lost focus: a modifier held in the finger goes back and the rest of that press places
/// nothing under the pause page; an ad that ends the game leads to its revive page, not a pause page.
/// </summary>
public sealed class MergeFocusTests : MergeScreenTest
{
    public MergeFocusTests() : base(refillNines: true) => LoadScene();

    private Vector2 Over(int cell) => CellPoint(cell) - new Vector2(0, NMergeGameBehaviour.DRAG_LIFT);

    private void Interrupt(string how)
    {
        if (how == "focus") Host.Device.SetFocus(false);
        else Host.PressKey(KeyCode.P);
        Host.RunFrames(2);
    }

    [Theory]
    [InlineData("focus")]
    [InlineData("p")]
    public void A_modifier_held_when_the_game_pauses_goes_back_and_that_press_places_nothing_later(string how)
    {
        Show(MergeBoard.PreSet, 1, 2, 3);
        var before = Board();
        Host.PressLayout(SlotPoint(0));
        Host.RunFrames(1);
        for (var i = 1; i <= 8; i++)
        {
            Host.MoveLayout(Vector2.Lerp(SlotPoint(0), Over(0), i / 8f));
            Host.RunFrames(1);
        }
        Assert.NotNull(Screen.Dragged);

        Interrupt(how);
        Assert.True(Showing<UIDPause>());
        Assert.Null(Screen.Dragged);
        // The finger goes on moving after the modifier is home again, and lets go over a cell.
        Host.RunSeconds(0.5f);
        for (var i = 1; i <= 8; i++)
        {
            Host.MoveLayout(Vector2.Lerp(Over(0), Over(6), i / 8f));
            Host.RunFrames(1);
        }
        Assert.Null(Screen.Dragged);
        Host.ReleaseLayout(Over(6));
        Host.RunSeconds(0.5f);

        Assert.Equal(before, Board());
        Assert.Equal([1, 2, 3], Rules.BornNumList.Take(3));
        var first = Screen.bornItemObjList[0]!.Transform.Position;
        Assert.Equal(SlotPoint(0), new Vector2(first.X, first.Y), new Vector2Comparer(0.5f));

        // Resumed, the next drag places the modifier once.
        Host.Device.SetFocus(true);
        Host.PressKey(KeyCode.Escape);
        Host.RunFrames(30);
        Assert.False(Showing<UIDPause>());
        DragFirstTo(CellPoint(0));
        Settle();
        Assert.NotEqual(before[0], Rules.GetMapNumber(0));
        Assert.Equal([2, 3], Rules.BornNumList.Take(2));
    }

    [Theory]
    [InlineData("focus")]
    [InlineData("p")]
    public void A_tap_on_a_cell_that_the_pause_cuts_in_two_places_nothing(string how)
    {
        Show(MergeBoard.PreSet, 1, 2, 3);
        var before = Board();
        Host.PressLayout(CellPoint(0));
        Host.RunFrames(1);

        Interrupt(how);
        Host.ReleaseLayout(CellPoint(0));
        Host.RunSeconds(0.5f);

        Assert.True(Showing<UIDPause>());
        Assert.Equal(before, Board());
        Assert.Equal([1, 2, 3], Rules.BornNumList.Take(3));
    }

    [Fact]
    public void Focus_lost_under_the_ads_of_an_ended_game_comes_back_to_the_revive_page_then_to_a_paused_revived_board()
    {
        Show(MergeBoard.PreSet, 1);
        Host.Tap(CellPoint(0));
        Settle();
        Assert.True(Host.RunUntil(() => Card != null, 600), "no interstitial came on screen");

        Host.Device.SetFocus(false);
        Host.RunFrames(30);
        Host.Device.SetFocus(true);
        WatchAndClose(0.6f);
        Host.RunSeconds(1f);
        Assert.True(Showing<UIDRevive>());
        Assert.False(Showing<UIDPause>());
        Assert.False(TTUIRoot.Instance.PauseOwed);

        // The revive video, and the focus lost again while it plays.
        Tap<UIDRevive>(UIDReviveView.BTN_AD);
        Assert.True(Host.RunUntil(() => Card != null, 600), "no video came on screen");
        Host.Device.SetFocus(false);
        Host.RunFrames(30);
        Host.Device.SetFocus(true);
        WatchAndClose(2f);
        Host.RunSeconds(1f);

        Assert.False(Showing<UIDRevive>());
        Assert.All(Rules.BornNumList, n => Assert.NotEqual(0, n));
        Assert.True(Showing<UIDPause>());
        Host.PressKey(KeyCode.Enter);
        Host.RunFrames(30);
        Assert.False(Showing<UIDPause>());
        Assert.True(Screen.AcceptsInput);
    }
}
