/*
 * Probe page that pairs the Normal type with the HideOther mode.
 */
namespace Plinthbox.Tests.Pages;

public sealed class HideOtherPage : ProbePage
{
    public HideOtherPage() : base(UIType.Normal, UIMode.HideOther) { }
}
