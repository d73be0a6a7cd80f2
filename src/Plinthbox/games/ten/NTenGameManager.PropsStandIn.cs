namespace Plinthbox;

/// <summary>
/// Ten's side of the free-prop offer, until Ten's game flow brings its props: the request is
/// logged and nothing is granted, so the offer stays open for the player to decline.
/// </summary>
public sealed partial class NTenGameManager
{
    public void ForceProps(int propsIndex) =>
        Logger.Warning($"NTenGameManager：free prop {propsIndex} is not available until the game flow has props; nothing granted");
}
