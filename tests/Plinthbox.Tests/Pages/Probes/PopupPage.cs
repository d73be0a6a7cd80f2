/*
 * Probe page of the PopUp type whose mode is DoNothing.
 */
namespace Plinthbox.Tests.Pages;

public sealed class PopupPage : ProbePage
{
    public PopupPage() : base(UIType.PopUp, UIMode.DoNothing) { }
}
