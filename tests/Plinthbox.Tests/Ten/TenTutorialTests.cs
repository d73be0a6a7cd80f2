/*
 * Plays the scripted Ten tutorial through simulated drags and taps and checks that it cannot be
 * led off its path, can be left or restarted, and hands over to a normal game. OpenTutorial loads
 * the screen on a profile without guide progress and waits for the first message; Drag from the
 * base class and TapMessage then advance the script. ShownMessage, Marked, Rows and Waiting turn
 * the screen into plain values to compare. The steps depend on each other, so a test must make
 * them in the script's order.
 */
using Plinthbox.Engine;
using Plinthbox.Kit;
using Plinthbox.Tests.Dialogs;

namespace Plinthbox.Tests.Ten;

/// <summary>The Ten tutorial played with the finger from its first drag to the start of the game.</summary>
public sealed class TenTutorialTests : TenScreenTest
{
    private static TutorialManager Tutorial => TutorialManager.instance!;

    /// <summary>
    /// Gives the index of the first active message, or -1 when none is active, which is the normal
    /// state between two messages.
    /// </summary>
    private int ShownMessage() => Array.FindIndex(Tutorial.tutorialMessages, m => m.Owner.ActiveSelf);

    private void TapMessage()
    {
        TapOn(Tutorial.CurrentTutorialMessage!.Owner.FindChild(TutorialMessage.CLICK)!.GetComponent<KitButton>()!);
        Host.RunFrames(3);
    }

    /// <summary>
    /// Guide step 0 makes Open skip its write to the profile, so the tutorial is not marked as
    /// done. The extra 0.1 second carries the clock past the delay before the first message.
    /// </summary>
    private void OpenTutorial()
    {
        Open(guideStep: 0);
        Host.RunSeconds(TutorialManager.SHOW_DELAY + 0.1f);
        Assert.True(TutorialManager.IsShown);
    }

    private string[] Marked() => Enumerable.Range(0, 5)
        .Select(r => string.Concat(Enumerable.Range(0, 5).Select(c => Cell(r, c).highlightedSpriteRenderer.Owner.ActiveSelf ? 'x' : '.')))
        .ToArray();

    /// <summary>
    /// Only the scene is unloaded and built again; the profile is left as it was, so what appears
    /// afterwards depends on the saved guide step. The wait gives a tutorial time to appear, which
    /// also makes its absence meaningful.
    /// </summary>
    private void Reload()
    {
        Assert.True(Host.Scenes.Unload(NTenGameScene.SCENE_NAME));
        Host.RunFrames(1);
        Host.Scenes.LoadNow(NTenGameScene.SCENE_NAME);
        Host.RunSeconds(TutorialManager.SHOW_DELAY + 0.1f);
    }

    [Fact]
    public void The_script_runs_its_steps_in_order_refuses_other_pieces_and_cells_and_ends_in_the_game()
    {
        OpenTutorial();
        Assert.Equal(0, ShownMessage());
        // The marks cover (2,1) to (2,3), just where the three units of the first piece, 231, have
        // to go.
        Assert.Equal([".....", ".....", ".xxx.", ".....", "....."], Marked());
        Assert.Equal(["231", "4", "64"], Waiting());

        // Another piece is not taken; the step's piece on cells it does not mark goes back.
        Drag(1, 2, 1);
        Drag(0, 0, 0);
        Assert.Equal(["231", "4", "64"], Waiting());
        Assert.Equal(0, ShownMessage());

        Drag(0, 2, 1);
        Assert.Equal(1, ShownMessage());
        Assert.True(Grid.gridCounters.Single(c => c.pieceSetType == GridPiecesSet.Type.row && c.pieceSetToCheckIndex == 2).highlightedGraphic!.ActiveSelf);
        TapMessage();
        Assert.Equal(2, ShownMessage());
        Drag(1, 2, 0);
        Assert.Equal(3, ShownMessage());
        // The row now holds 4+2+3+1 = 10 but stays on the grid until the message is tapped.
        Assert.Equal(["4231."], Rows().Skip(2).Take(1));
        TapMessage();
        Host.RunFrames(3);

        // The row of ten cleared without score; the drag onto the bottom row is then taken back by undo.
        Assert.Equal(".....", Rows()[2]);
        Assert.Equal(-1, ShownMessage());
        Drag(2, 4, 0);
        Assert.Equal(4, ShownMessage());
        Assert.True(Tutorial.CanClickUndo);
        // 6+4 is also 10, yet the row is still there: the script holds it so that undo has
        // something to take back.
        Assert.Equal("64...", Rows()[4]);
        // The script waits for undo however long it takes.
        Host.RunSeconds(2f);
        Assert.Equal(4, ShownMessage());
        TapOn(Menu.propsButtons[0]);
        Host.RunFrames(3);
        Assert.Null(Card);
        Assert.Equal(".....", Rows()[4]);
        // Undo returns only the last piece to its point; the two pieces placed before it stay used
        // up.
        Assert.Equal(["-", "-", "64"], Waiting());
        Assert.Equal(5, ShownMessage());
        Assert.Equal(["...xx", ".....", ".....", ".....", "....."], Marked());

        Drag(2, 0, 3);
        Assert.Equal(6, ShownMessage());
        TapMessage();
        // Message 7 comes after a timed wait rather than a tap. By then the 6 and 4 at the end of
        // row 0 have cleared.
        Host.RunSeconds(TutorialManager.LAST_WAIT + 0.1f);
        Assert.Equal(7, ShownMessage());
        Assert.Equal(".....", Rows()[0]);
        TapMessage();

        Assert.False(TutorialManager.IsShown);
        Assert.Equal(GameState.Game, Manager.gameState);
        Assert.DoesNotContain("-", Waiting());
        // Two rows of ten were cleared on the way, but tutorial clears must leave the real score
        // and counts at zero.
        Assert.Equal((0, 0, 0), (Saved.curt_score, Saved.clear_times, Saved.remove_blocks_count));
        Assert.False(Manager.effGood!.IsShowing);
        Assert.Equal(5, Saved.guide_step);

        Reload();
        Assert.False(TutorialManager.IsShown);
        Assert.Equal(GameState.Game, Manager.gameState);
    }

    /// <summary>
    /// The undo button is tapped during the first step, which asks for a drag. Thirty frames give a
    /// dialog or floating message time to show, so finding neither means the tap was ignored.
    /// </summary>
    [Fact]
    public void Undo_when_the_script_does_not_ask_for_it_does_nothing()
    {
        DialogAds.Start(Host);
        OpenTutorial();
        TapOn(Menu.propsButtons[0]);
        Host.RunFrames(30);
        Assert.Null(Card);
        Assert.Equal(0, ShownMessage());
        Assert.Empty(Floating());
    }

    /// <summary>
    /// Guide step 1 is saved after the first drag, yet the reload begins again at message 0 with an
    /// empty grid and the same three pieces.
    /// </summary>
    [Fact]
    public void Leaving_during_the_first_step_replays_the_tutorial_from_the_start()
    {
        OpenTutorial();
        Drag(0, 2, 1);
        Assert.Equal(1, Saved.guide_step);

        Reload();

        Assert.True(TutorialManager.IsShown);
        Assert.Equal(0, ShownMessage());
        Assert.Equal(["231", "4", "64"], Waiting());
        Assert.All(Rows(), r => Assert.Equal(".....", r));
    }

    [Fact]
    public void A_replay_from_the_pause_page_ended_normally_brings_back_the_game_as_last_saved()
    {
        Open();
        Fill("12...");
        Wait(Shape((0, 0, 3)), null, null);
        // The 3 completes no line, and as the only waiting piece it brings a new batch. That batch
        // is random, so the state to return to is captured here, after the move and before the
        // replay.
        Drag(0, 4, 4);
        var rows = Rows();
        var waiting = Waiting();

        GameDialogOps.ReplayGuide(GameName.NumTen);
        Host.RunFrames(2);
        Assert.True(TutorialManager.IsShown);
        Drag(0, 2, 1);
        TapMessage();
        Drag(1, 2, 0);
        TapMessage();
        Host.RunFrames(3);
        Drag(2, 4, 0);
        TapOn(Menu.propsButtons[0]);
        Host.RunFrames(3);
        Drag(2, 0, 3);
        TapMessage();
        Host.RunSeconds(TutorialManager.LAST_WAIT + 0.1f);
        TapMessage();

        Assert.False(TutorialManager.IsShown);
        Assert.Equal(rows, Rows());
        Assert.Equal(waiting, Waiting());
    }

    [Fact]
    public void Try_again_in_the_middle_of_the_tutorial_starts_the_tutorial_over()
    {
        OpenTutorial();
        Drag(0, 2, 1);
        TapMessage();
        Assert.Equal(2, ShownMessage());

        GameDialogOps.NewGame(GameName.NumTen);
        Host.RunSeconds(TutorialManager.SHOW_DELAY + 0.1f);

        Assert.True(TutorialManager.IsShown);
        Assert.Equal(0, ShownMessage());
        Assert.Equal(["231", "4", "64"], Waiting());
        Assert.Equal([".....", ".....", ".xxx.", ".....", "....."], Marked());
        // One more accepted drag shows that the restarted script responds, not just that it looks
        // like a fresh one.
        Drag(0, 2, 1);
        Assert.Equal(1, ShownMessage());
    }
}
