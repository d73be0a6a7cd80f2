/*
 * Pop-up probe page without a template until a test registers one.
 */
namespace Plinthbox.Tests.Pages;

public sealed class GhostPage : ProbePage
{
    public GhostPage() : base(UIType.PopUp, UIMode.DoNothing) { }
}
