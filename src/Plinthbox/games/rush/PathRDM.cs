namespace Plinthbox;

/// <summary>The slide of one merging block: its route to the merge cell and the board cell it starts from.</summary>
public sealed class PathRDM
{
    public readonly List<Node> paths;
    public readonly int index;

    public PathRDM(List<Node> paths, int index)
    {
        this.paths = paths;
        this.index = index;
    }
}
