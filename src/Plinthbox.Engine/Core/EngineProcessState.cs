using Plinthbox.Engine.Tweening;

namespace Plinthbox.Engine;

/// <summary>The engine's process-wide state, put back to how a new process starts it.</summary>
public static class EngineProcessState
{
    /// <summary>Tests run many starts in one process; call it before making the next host.</summary>
    public static void ResetForTests()
    {
        EngineHost.ForgetCurrent();
        Camera.ForgetMain();
        TweenManager.Reset();
        Log.Reset();
        RandomProvider.Reset();
    }
}
