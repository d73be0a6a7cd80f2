/*
 * Probe page that pairs the Normal type with the NeedBack mode.
 */
namespace Plinthbox.Tests.Pages;

public sealed class NeedBackPage : ProbePage
{
    public NeedBackPage() : base(UIType.Normal, UIMode.NeedBack) { }
}
