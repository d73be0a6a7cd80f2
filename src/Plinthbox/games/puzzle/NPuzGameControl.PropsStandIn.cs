namespace Plinthbox;

/// <summary>
/// Puzzle's side of the free-prop offer, until the Puzzle play screen brings its props: the request
/// is logged and nothing is granted, so the offer stays open for the player to decline.
/// </summary>
public sealed partial class NPuzGameControl
{
    public void ForceProps(int propsIndex) =>
        Logger.Warning($"NPuzGameControl：free prop {propsIndex} is not available until the play screen has props; nothing granted");
}
