namespace Plinthbox.Tests.Merge;

/// <summary>Counts the starts of the guided first game and, like the guide, clears the rules' flag.</summary>
public sealed class GuideProbe : IMergeGuide
{
    private readonly MergeFixture _f;

    public GuideProbe(MergeFixture f) => _f = f;

    public int Starts { get; private set; }

    public void StartPlay()
    {
        Starts++;
        _f.Control.IsFinishGuide = false;
    }
}
