/*
 * Same settings as NormalPage in a class and template of its own.
 */
namespace Plinthbox.Tests.Pages;

public sealed class SecondNormalPage : ProbePage
{
    public SecondNormalPage() : base(UIType.Normal, UIMode.DoNothing) { }
}
