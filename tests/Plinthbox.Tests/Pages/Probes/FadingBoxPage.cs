namespace Plinthbox.Tests.Pages;

/// <summary>A pop-up that blocks Esc and fades out: its hide animation never ends on its own.</summary>
public sealed class FadingBoxPage : ProbePage, IPageAnimation
{
    public FadingBoxPage() : base(UIType.PopUp, UIMode.DoNothing) { }

    public int Asked { get; private set; }

    public void ShowAnimation() { }

    public void HideAnimation(Action onComplete) { }

    protected internal override EscapeAnswer OnEscape()
    {
        Asked++;
        return EscapeAnswer.Blocked;
    }
}
