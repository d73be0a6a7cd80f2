namespace Plinthbox;

/// <summary>The guided first game as the Merge rules start it; it clears and later sets the rules' <c>IsFinishGuide</c>.</summary>
public interface IMergeGuide
{
    void StartPlay();
}
