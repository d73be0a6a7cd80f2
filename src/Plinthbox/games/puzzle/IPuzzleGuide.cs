namespace Plinthbox;

/// <summary>The guided first game of the Puzzle scene: it places the scripted dots and moves on after each guided merge.</summary>
public interface IPuzzleGuide
{
    /// <summary>Places the dots of the current guide step on the empty board.</summary>
    void Fill(NPuzGameControl rules);

    /// <summary>A guided chain of two or more dots was released and merged.</summary>
    void OnGuidedRelease(NPuzGameControl rules);

    /// <summary>Takes the dots the last guide step placed off the board.</summary>
    void Clear(NPuzGameControl rules);

    /// <summary>Once a frame while the guide runs: the hand sweeps over the guide dots.</summary>
    void MoveHand(NPuzGameControl rules, float dt);
}
