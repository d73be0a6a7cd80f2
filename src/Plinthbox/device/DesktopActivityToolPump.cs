using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>Gives the desktop plug-in its frame, on the main thread, to send its answers.</summary>
public sealed class DesktopActivityToolPump : Component
{
    internal DesktopActivityTool? Tool { get; set; }

    protected override void OnUpdate() => Tool?.OnFrame();
}
