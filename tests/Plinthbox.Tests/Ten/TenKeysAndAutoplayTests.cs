/*
 * Drives the loaded Ten screen with simulated keys, focus changes and finger moves, and checks
 * what the pause page, the undo video and the autoplayer do to the board. The tests call Open,
 * then alternate input with Host.RunFrames or RunUntil, because the screen reacts only as frames
 * pass. What the player could do is read from Manager.isCanClick and Manager.isDragging, and what
 * is on the board from Rows and Waiting. The autoplayer tests set LaunchOptions.Autoplay before
 * Open and pass instant: false, so the turn runner is not in its instant mode.
 */
using Plinthbox.Engine;
using Plinthbox.Tests.Dialogs;

namespace Plinthbox.Tests.Ten;

/// <summary>The Ten screen's desktop keys, and the autoplayer that plays it alone.</summary>
public sealed class TenKeysAndAutoplayTests : TenScreenTest
{
    /// <summary>
    /// Control goes down a full frame before Z and comes up only after Z has had two frames, so the
    /// two keys overlap whenever the screen reads them. The key is up again on return, so later
    /// presses in the same test are plain ones.
    /// </summary>
    private void CtrlZ()
    {
        Host.HoldKey(KeyCode.LeftControl);
        Host.RunFrames(1);
        Host.PressKey(KeyCode.Z);
        Host.RunFrames(2);
        Host.ReleaseKey(KeyCode.LeftControl);
        Host.RunFrames(1);
    }

    [Fact]
    public void Esc_with_no_page_open_pauses_the_board_and_closing_the_pause_page_gives_it_back()
    {
        Open();
        Host.PressKey(KeyCode.Escape);
        Host.RunFrames(2);

        Assert.True(Showing<UIDPause>());
        Assert.False(Manager.isCanClick);

        Host.PressKey(KeyCode.Escape);
        Host.RunFrames(30);
        Assert.False(Showing<UIDPause>());
        Assert.True(Manager.isCanClick);
    }

    [Theory]
    [InlineData("focus")]
    [InlineData("p")]
    public void Losing_focus_or_P_under_the_top_bar_pauses_and_Enter_gives_the_board_back(string how)
    {
        Open();
        // With the top bar up when the key or the focus change arrives, this fails if the bar is
        // ever counted as a page that blocks pausing.
        UIDTopBar.Show();
        Host.RunFrames(1);
        if (how == "focus") Host.Device.SetFocus(false);
        else Host.PressKey(KeyCode.P);
        Host.RunFrames(2);

        Assert.True(Showing<UIDPause>());
        Assert.False(Manager.isCanClick);

        Host.Device.SetFocus(true);
        Host.PressKey(KeyCode.Enter);
        Host.RunFrames(30);
        Assert.False(Showing<UIDPause>());
        Assert.True(Manager.isCanClick);
    }

    [Theory]
    [InlineData("esc")]
    [InlineData("focus")]
    [InlineData("p")]
    public void Pausing_in_the_middle_of_a_drag_sends_the_held_piece_back_and_the_board_takes_the_next_touch(string how)
    {
        Open();
        // One single-cell piece numbered 4 waits on the left point and the other two stay empty,
        // so the 4 expected at the end can come only from this piece.
        Wait(Shape((0, 0, 4)), null, null);
        var start = Layout(Spawner.tetrimoSpawnPoints[0].Transform.Position);
        Host.PressLayout(start);
        Host.RunFrames(1);
        // Layout multiplies world units by 100, so 300 here carries the finger 3 world units up,
        // well away from the spawn point while the drag is on.
        Host.MoveLayout(start + new System.Numerics.Vector2(0f, 300f));
        Host.RunFrames(10);
        Assert.True(Manager.isDragging);

        if (how == "focus") Host.Device.SetFocus(false);
        else Host.PressKey(how == "esc" ? KeyCode.Escape : KeyCode.P);
        Host.RunFrames(30);
        Assert.True(Showing<UIDPause>());
        Assert.False(Manager.isDragging);
        Assert.Equal(Spawner.tetrimoSpawnPoints[0].Transform.Position, Spawner.tetrimoSpawnPoints[0].assignedTetrimo!.Transform.Position);
        // The finger goes on over the board and lets go there: the piece stays home and nothing lands.
        Host.MoveLayout(Layout(Cell(2, 2).Transform.Position));
        Host.RunFrames(10);
        Assert.Equal(Spawner.tetrimoSpawnPoints[0].Transform.Position, Spawner.tetrimoSpawnPoints[0].assignedTetrimo!.Transform.Position);
        Host.ReleaseLayout(Layout(Cell(2, 2).Transform.Position));
        Host.RunFrames(10);
        Assert.All(Rows(), r => Assert.Equal(".....", r));
        // Focus has to return before the pause page is closed in the focus case; in the other two
        // it was never lost.
        Host.Device.SetFocus(true);
        Host.PressKey(KeyCode.Escape);
        Host.RunFrames(30);

        Drag(0, 2, 2);
        Assert.Equal(4, Cell(2, 2).FaceValue());
        // The rows are flattened to 25 characters, and a single one other than a dot shows that
        // the 4 landed once and the broken-off drag left nothing behind.
        Assert.Single(Rows().SelectMany(r => r), c => c != '.');
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Ctrl_Z_offers_the_undo_video_only_when_there_is_a_move_to_undo(bool moved)
    {
        DialogAds.Start(Host);
        Open();
        Fill("1....");
        // The 2 goes to the corner (4, 4), which shares no row or column with the 1 at (0, 0). No
        // line comes near ten, so nothing clears and the undo has one cell to take back.
        Wait(Shape((0, 0, 2)), Shape((0, 0, 3)), null);
        if (moved) Drag(0, 4, 4);
        // The hall's top bar stays over the game and does not stop the key.
        UIDTopBar.Show();
        Host.RunFrames(2);

        CtrlZ();

        Assert.Empty(Floating());
        if (!moved)
        {
            // A video could come a little late, so its absence is checked only after 30 more
            // frames.
            Host.RunFrames(30);
            Assert.Null(Card);
            return;
        }
        DialogAds.WatchAndClose(Host, 2f);
        Assert.Equal(["1....", ".....", ".....", ".....", "....."], Rows());
        // The 2 is back on the first spawn point beside the untouched 3, so the undo restores the
        // waiting pieces as well as the grid.
        Assert.Equal(["2", "3", "-"], Waiting());
    }

    [Fact]
    public void Focus_lost_during_the_undo_video_gives_the_undo_and_then_the_pause_page()
    {
        DialogAds.Start(Host);
        Open();
        Fill("1....");
        Wait(Shape((0, 0, 2)), Shape((0, 0, 3)), null);
        Drag(0, 4, 4);

        CtrlZ();
        Assert.True(Host.RunUntil(() => Card != null, 600), "no video came");
        Host.Device.SetFocus(false);
        // The pause page must stay away for as long as the video is up, and then appear after the
        // reward even though focus has already returned by then.
        Host.RunFrames(60);
        Assert.False(Showing<UIDPause>());
        Host.Device.SetFocus(true);
        DialogAds.WatchAndClose(Host, 2f);

        Assert.Equal(["1....", ".....", ".....", ".....", "....."], Rows());
        Assert.True(Showing<UIDPause>());
        Assert.False(Manager.isCanClick);
        Host.PressKey(KeyCode.Enter);
        Host.RunFrames(30);
        Assert.True(Manager.isCanClick);
    }

    [Fact]
    public void The_autoplayer_waits_under_the_pause_page_and_plays_on_once_the_player_goes_on()
    {
        LaunchOptions.Autoplay = true;
        Open(instant: false);
        // Waiting for a score with no drag or cleaning under way makes sure that play has really
        // begun and that P does not arrive in the middle of a move.
        Assert.True(Host.RunUntil(() => Saved.curt_score > 0 && !Manager.isDragging && !Manager.IsCleaning, 60 * 60), "no move was played");

        Host.PressKey(KeyCode.P);
        Assert.True(Host.RunUntil(() => Showing<UIDPause>(), 60 * 5), "P did not pause");
        // Whatever was still moving when the page came up gets 120 frames to settle before the
        // snapshot; the next 300 frames must then change neither rows nor score.
        Host.RunFrames(60 * 2);
        var (rows, score) = (Rows(), Saved.curt_score);
        Host.RunFrames(60 * 5);
        Assert.True(Showing<UIDPause>());
        Assert.Equal(rows, Rows());
        Assert.Equal(score, Saved.curt_score);

        Host.PressKey(KeyCode.Enter);
        Assert.True(Host.RunUntil(() => !Showing<UIDPause>(), 60), "Enter did not go on");
        Assert.True(Host.RunUntil(() => Saved.curt_score > score, 60 * 60), "play did not go on after the pause");
    }

    [Fact]
    public void The_autoplayer_walks_through_the_tutorial_plays_legal_moves_and_starts_over_after_a_loss()
    {
        LaunchOptions.Autoplay = true;
        Coins = 0;
        // Open writes the guide step only when it is above 0, so passing 0 leaves the fresh
        // profile's own value and the tutorial runs.
        Open(guideStep: 0, instant: false);

        Assert.True(Host.RunUntil(() => !TutorialManager.IsShown && Manager.gameState == GameState.Game, 6000), "the tutorial did not end");
        var games = 0;
        var sawScore = false;
        var wasOver = false;
        // The condition also gathers results each time it is checked. A game is counted when the
        // state leaves GameOver, not when it enters it, so two games mean two losses, each
        // followed by a restart.
        Assert.True(Host.RunUntil(() =>
        {
            sawScore |= Saved.curt_score > 0;
            var over = Manager.gameState == GameState.GameOver;
            if (wasOver && !over) games++;
            wasOver = over;
            // Whatever it plays, a line of ten never stays on the board between moves.
            if (!Manager.isDragging && !Manager.IsCleaning) Assert.False(Grid.AreThereCompletedRowsOrColumns());
            return games >= 2;
        }, 60 * 60 * 20), "the autoplayer did not get through two losses");
        Assert.True(sawScore);
        Assert.Equal(GameState.Game, Manager.gameState);
    }
}
