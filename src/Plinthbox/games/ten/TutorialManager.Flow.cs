namespace Plinthbox;

// Stand-in for the scripted Ten tutorial; the game flow replaces this file.
public sealed partial class TutorialManager
{
    /// <summary>Stand-in: marks the guide as showing; its scripted steps come with the game flow.</summary>
    public void ShowTutorial()
    {
        isTutorialBeingShown = true;
        Logger.Info("TutorialManager (stand-in): the guide is asked for; its steps are not built yet.");
    }
}
