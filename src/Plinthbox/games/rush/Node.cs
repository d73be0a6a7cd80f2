namespace Plinthbox;

/// <summary>One cell of a search grid with the search values of the last search that reached it.</summary>
public sealed class Node
{
    public readonly int x;
    public readonly int y;
    public float g;
    public float h;
    public float f;
    public bool isWalk;
    public bool isOpened;
    public bool isClosed;

    /// <summary>Where the best known route arrives from; not owned, null for none.</summary>
    public Node? parent;

    public Node(int x, int y, bool isWalk)
    {
        this.x = x;
        this.y = y;
        this.isWalk = isWalk;
    }

    public override string ToString() => $"({x}, {y})";
}
