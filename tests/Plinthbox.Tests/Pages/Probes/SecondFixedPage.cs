/*
 * Same settings as FixedPage in a class and template of its own.
 */
namespace Plinthbox.Tests.Pages;

public sealed class SecondFixedPage : ProbePage
{
    public SecondFixedPage() : base(UIType.Fixed, UIMode.DoNothing) { }
}
