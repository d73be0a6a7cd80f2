using Plinthbox.Engine;

namespace Plinthbox.Bench.Pages;

/// <summary>Two more pop-up dialogs for the frame benchmark, each a copy of the no-network page's template.</summary>
public sealed class BenchDialogA : TTUIPage
{
    public BenchDialogA() : base(UIType.PopUp, UIMode.DoNothing, UICollider.None) => BenchDialogs.Register(nameof(BenchDialogA));
}

public sealed class BenchDialogB : TTUIPage
{
    public BenchDialogB() : base(UIType.PopUp, UIMode.DoNothing, UICollider.None) => BenchDialogs.Register(nameof(BenchDialogB));
}

internal static class BenchDialogs
{
    public static void Register(string name)
    {
        if (EngineHost.Current is { } host && !host.Resources.HasTemplate(name)) host.Resources.RegisterTemplate(name, UIDNoNetWorkView.Build);
    }
}
