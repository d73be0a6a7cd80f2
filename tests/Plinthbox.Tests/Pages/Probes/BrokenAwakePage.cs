namespace Plinthbox.Tests.Pages;

/// <summary>Throws when it wakes until a test clears <see cref="ProbePage.ThrowIn"/>.</summary>
public sealed class BrokenAwakePage : ProbePage
{
    public BrokenAwakePage() : base(UIType.PopUp, UIMode.DoNothing) => ThrowIn = "Awake";
}
