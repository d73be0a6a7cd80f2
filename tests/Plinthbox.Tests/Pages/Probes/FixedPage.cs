/*
 * Probe page of the Fixed type whose mode is DoNothing.
 */
namespace Plinthbox.Tests.Pages;

public sealed class FixedPage : ProbePage
{
    public FixedPage() : base(UIType.Fixed, UIMode.DoNothing) { }
}
