/*
 * Same settings as NeedBackPage in a class and template of its own.
 */
namespace Plinthbox.Tests.Pages;

public sealed class SecondNeedBackPage : ProbePage
{
    public SecondNeedBackPage() : base(UIType.Normal, UIMode.NeedBack) { }
}
