/*
 * Probe page of the Normal type whose mode is DoNothing.
 */
namespace Plinthbox.Tests.Pages;

public sealed class NormalPage : ProbePage
{
    public NormalPage() : base(UIType.Normal, UIMode.DoNothing) { }
}
