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
}
