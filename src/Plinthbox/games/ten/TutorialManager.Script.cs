/*
 * Runs the tutorial as one coroutine: each stage sets the hand, message or drag step and then
 * waits for a drag, a tap or the undo. ShowTutorial starts it after emptying the grid and spawning
 * the tutorial's pieces. Midway the script stores the board in SerializedState, which
 * OnUndoClicked loads once canClickUndo is set. The last stage ends the tutorial state and starts
 * the normal game.
 */
using System.Collections;
using System.Text.Json;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>The tutorial's script, one timed routine from the first drag to the start of the game.</summary>
public sealed partial class TutorialManager
{
    public const int ROW_2 = 2;
    public const int COLUMN_2 = 2;
    public const float LAST_WAIT = 0.5f;

    private NTenGridSys Grid => NTenGridSys.instance ?? throw new InvalidOperationException("No Ten grid is running.");

    /// <summary>
    /// The hand replaces path 3 with the undo button when a menu exists, but handMovements[3] is
    /// read first, so the array needs entries 0 to 4.
    /// </summary>
    private void Hand(int k) => tutorialHand?.MoveFromTo(handMovements[k].start, handMovements[k].end, k);

    private void CounterR2() => Grid.HighlightGridCounter(GridPiecesSet.Type.row, ROW_2);

    private void CounterC2() => Grid.HighlightGridCounter(GridPiecesSet.Type.column, COLUMN_2);

    private IEnumerator Script()
    {
        var menu = NTenGameUIMenu.instance;
        menu?.ShowGuideBackground();
        Hand(0);
        ShowTutorialMessage(0);
        ShowTetrimoDragStep(0);
        yield return WaitForTetrimoCorrectlyDragged();

        CounterR2();
        CounterC2();
        tutorialHand?.Hide();
        ShowTutorialMessage(1);
        yield return WaitForCurrentTutorialMessageClick();

        Hand(1);
        Grid.TurnOffHighligthedCounters();
        ShowTutorialMessage(2);
        ShowTetrimoDragStep(1);
        yield return WaitForTetrimoCorrectlyDragged();

        CounterR2();
        tutorialHand?.Hide();
        ShowTutorialMessage(3);
        yield return WaitForCurrentTutorialMessageClick();

        Grid.TurnOffHighlightedGridPieces();
        // Moves do not clear lines during the tutorial, so the script does it and waits for the
        // end before saving the board.
        yield return Grid.ClearCompletedRowsAndColumns();

        // Taken after the clearing and before the third drag, so undo takes back just that drag.
        SerializedState = JsonSerializer.Serialize(new NTenGameInfo
        {
            gridData = Grid.Serialize(),
            tetrimoSpawnerData = TetrimoSpawner.instance!.Serialize(),
        }, StoreJson.Options);
        HideTutorialMessages();
        Hand(2);
        CounterR2();
        Grid.TurnOffHighligthedCounters();
        ShowTetrimoDragStep(2);
        yield return WaitForTetrimoCorrectlyDragged();

        Hand(TutorialHand.UNDO_PATH);
        ShowTutorialMessage(4);
        ShowTetrimoDragStep(2);
        // Lets OnUndoClicked act. The loop below checks once a frame until that method resets the
        // flag, which it also does when the saved state cannot be read, so the script still goes
        // on.
        canClickUndo = true;
        menu?.ShowGuideBtnUndoTop();
        while (canClickUndo) yield return null;

        menu?.ShowGuideBtnUndoBottom();
        Grid.TurnOffHighlightedGridPieces();
        Hand(4);
        Grid.TurnOffHighligthedCounters();
        ShowTutorialMessage(5);
        ShowTetrimoDragStep(3);
        yield return WaitForTetrimoCorrectlyDragged();

        tutorialHand?.Hide();
        Grid.TurnOffHighlightedGridPieces();
        ShowTutorialMessage(6);
        yield return WaitForCurrentTutorialMessageClick();

        Grid.TurnOffHighlightedGridPieces();
        yield return Grid.ClearCompletedRowsAndColumns();
        yield return new WaitSeconds(LAST_WAIT);

        tutorialHand?.Hide();
        Grid.TurnOffHighlightedGridPieces();
        ShowTutorialMessage(7);
        yield return WaitForCurrentTutorialMessageClick();

        // Must drop before GameStart, so that IsShown is already false when the normal game
        // begins.
        isTutorialBeingShown = false;
        currentTetrimoDragStep = null;
        HideTutorialMessages();
        tutorialRoot?.SetActive(false);
        NTenGameManager.Instance.GameStart();
        menu?.HideGuideBackground();
    }
}
