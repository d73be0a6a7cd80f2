/*
 * Probe page that pairs the Fixed type with the NeedBack mode.
 */
namespace Plinthbox.Tests.Pages;

public sealed class FixedNeedBackPage : ProbePage
{
    public FixedNeedBackPage() : base(UIType.Fixed, UIMode.NeedBack) { }
}
