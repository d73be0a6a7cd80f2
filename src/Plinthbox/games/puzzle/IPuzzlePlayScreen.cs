using System.Numerics;

namespace Plinthbox;

/// <summary>
/// What the Puzzle rules ask of their play screen: the screen draws the dots and lines the rules
/// report and hands touches over in board-local points. Every call only shows things; the board
/// belongs to the rules.
/// </summary>
public interface IPuzzlePlayScreen
{
    /// <summary>The size of the screen rectangle the board is laid out in.</summary>
    Vector2 ScreenSize { get; }

    /// <summary>A screen point as a board-local point.</summary>
    Vector2 ScreenToBoard(Vector3 screenPoint);

    /// <summary>A new game: the board's size and cell pitch; every dot view is cleared.</summary>
    void LayBoard(PuzzleGeometry geometry);

    /// <summary>Dots fell or came in from above the board, each after its delay.</summary>
    void DotsMoved(List<NPuzDotMove> moves);

    /// <summary>The chain changed; its last line's free end is at <paramref name="freeEnd"/>. An empty chain clears the lines.</summary>
    void ChainChanged(IReadOnlyList<(int Col, int Row, int Level)> chain, Vector2 freeEnd);

    /// <summary>The chain's other dots fly into its last one, which now shows <paramref name="level"/>; <paramref name="newMax"/> when it is the game's highest yet.</summary>
    void Merged(IReadOnlyList<(int Col, int Row, int Level)> chain, int level, bool newMax);

    void ShowCombo(ComboType type);

    void ShowScore(int scoreNow, int scoreHigh, bool isTween);

    /// <summary>The new-number award for a new highest number above 16.</summary>
    void ShowAward(string numStr, int numLv);

    /// <summary>No two neighbours are equal: every dot pulses once, after its delay.</summary>
    void PlayFinish(List<(int Col, int Row, float Delay)> pulses);

    /// <summary>The game-over interstitial; <paramref name="done"/> runs once it closes or fails, whatever the outcome.</summary>
    void ShowGameOverAd(Action done);

    /// <summary>Offers the revive; the dialog calls <see cref="NPuzGameControl.Revive"/> once paid, or <see cref="NPuzGameControl.GameRestart"/>.</summary>
    void ShowRevive();

    /// <summary>The game is over for good; the dialog continues with <see cref="NPuzGameControl.GameRestart"/>.</summary>
    void ShowEnd();

    /// <summary>A revive sorted the board: each dot slides from its old cell to its new one.</summary>
    void Revived(List<(int FromCol, int FromRow, int ToCol, int ToRow)> moves);

    /// <summary>Dots appear at once at their cells with their levels (a view already there takes the level).</summary>
    void DotsPlaced(List<(int Col, int Row, int Level)> dots);

    /// <summary>The dots at these cells go at once.</summary>
    void DotsCleared(List<(int Col, int Row)> cells);

    /// <summary>The current position of the dot's view at a cell, board-local; the cell's centre when it has none.</summary>
    Vector2 DotPosition(int col, int row);

    /// <summary>Tips: the dots at these cells pulse until <see cref="StopTips"/>.</summary>
    void ShowTips(List<(int Col, int Row)> cells);

    /// <summary>Every dot stops its tip pulse or hammer shake.</summary>
    void StopTips();

    /// <summary>The hammer is armed: every dot shakes.</summary>
    void ShowHammerArmed();

    /// <summary>The hammer appears over the dot at the cell and swings.</summary>
    void PlayHammerSwing(int col, int row);

    /// <summary>The hammer strikes: its sparks fly.</summary>
    void PlayHammerStrike();

    /// <summary>The hammered dot shrinks away; its cell is empty.</summary>
    void DotRemoved(int col, int row);

    /// <summary>An undo: the steps in order; <paramref name="mergeCell"/> is the merge taken back, or none after a hammer.</summary>
    void Undone(List<NPuzUndoStep> steps, SimpleDot? mergeCell);

    /// <summary>Shows or hides the guide hand at a board-local point.</summary>
    void ShowGuideHand(bool show, Vector2 p);

    /// <summary>A rewarded video for a prop: exactly one of the two runs.</summary>
    void ShowPropVideo(Action onReward, Action onNoReward);
}
