/*
 * Probe page of type None, for a page without a layer.
 */
namespace Plinthbox.Tests.Pages;

public sealed class NoLayerPage : ProbePage
{
    public NoLayerPage() : base(UIType.None, UIMode.DoNothing) { }
}
