namespace Plinthbox.Tests.Pages;

/// <summary>A page that cannot even be made.</summary>
public sealed class ExplodingPage : ProbePage
{
    public ExplodingPage() : base(UIType.PopUp, UIMode.DoNothing) => throw new NotSupportedException("no");
}
