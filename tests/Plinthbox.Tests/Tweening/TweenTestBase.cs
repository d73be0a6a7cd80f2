using Plinthbox.Engine.Tweening;

namespace Plinthbox.Tests.Tweening;

/// <summary>
/// Gives every test its own manager so tweens from one test never leak into another, in a process
/// state as a new process has it.
/// </summary>
public abstract class TweenTestBase : IDisposable
{
    protected TweenTestBase()
    {
        ProcessState.ResetForTests();
        Manager = new TweenManager();
        TweenManager.Current = Manager;
    }

    protected TweenManager Manager { get; }

    protected void Step(float delta, int times = 1)
    {
        for (int i = 0; i < times; i++) Manager.Update(delta, delta);
    }

    public void Dispose()
    {
        ProcessState.ResetForTests();
        GC.SuppressFinalize(this);
    }
}
