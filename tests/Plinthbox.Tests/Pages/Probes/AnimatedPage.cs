namespace Plinthbox.Tests.Pages;

/// <summary>A pop-up that animates; its hide animation ends when a test calls <see cref="FinishHide"/>.</summary>
public sealed class AnimatedPage : ProbePage, IPageAnimation
{
    private readonly List<Action> _pendingHides = new();

    public AnimatedPage() : base(UIType.PopUp, UIMode.DoNothing) { }

    public void ShowAnimation() => Calls.Add("ShowAnimation");

    public void HideAnimation(Action onComplete)
    {
        Calls.Add("HideAnimation");
        _pendingHides.Add(onComplete);
    }

    /// <summary>Ends the hide animation started <paramref name="index"/>-th.</summary>
    public void FinishHide(int index = 0) => _pendingHides[index]();
}
