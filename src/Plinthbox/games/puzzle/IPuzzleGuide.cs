namespace Plinthbox;

/// <summary>The guided first game of the Puzzle scene: it places the scripted dots and moves on after each guided merge.</summary>
public interface IPuzzleGuide
{
    /// <summary>Places the dots of the current guide step on the empty board.</summary>
    void Fill(NPuzGameControl rules);

    /// <summary>A guided chain of two or more dots was released and merged.</summary>
    void OnGuidedRelease(NPuzGameControl rules);
}
