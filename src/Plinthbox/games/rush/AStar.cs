namespace Plinthbox;

/// <summary>
/// A* over a <see cref="GridSys"/>. The open list is re-sorted after every expansion and the
/// end is tested when a node leaves the list, so among equally short routes the one returned
/// follows from the neighbour order and the list sort; the games' merge slides depend on it.
/// </summary>
public sealed class AStar
{
    private const float StraightCost = 1.0f;
    private const float DiagonalCost = 1.4f;
    private static readonly float OctileFactor = MathF.Sqrt(2f) - 1f;

    // Descending by f, so that the last entry has the smallest.
    private static readonly Comparison<Node> ByCostDescending = (a, b) => -a.f.CompareTo(b.f);

    public readonly List<Node> openList = new();
    public readonly GridSys grid;
    public readonly DiagonalMovement diagonalMovement = DiagonalMovement.NEVER;
    public readonly HeuristicType heuristicType;

    public AStar(GridSys grid, DiagonalMovement diagonalMovement, HeuristicType heuristicType)
    {
        this.grid = grid;
        this.diagonalMovement = diagonalMovement;
        this.heuristicType = heuristicType;
    }

    /// <summary>The route from start to end, both included; empty when the end cannot be reached.
    /// Throws <see cref="ArgumentOutOfRangeException"/> for a position outside the grid.</summary>
    public List<Node> Find(AVec2 startPos, AVec2 endPos)
    {
        var result = new List<Node>();
        openList.Clear();
        grid.Clear();
        var start = grid.GetNode(startPos.x, startPos.y);
        var end = grid.GetNode(endPos.x, endPos.y);
        // Clear skips blocked cells, and a blocked start still starts the search: it must not keep an old route.
        start.g = start.h = start.f = 0;
        start.parent = null;
        openList.Add(start);
        start.isOpened = true;

        while (openList.Count > 0)
        {
            var node = openList[^1];
            openList.RemoveAt(openList.Count - 1);
            node.isClosed = true;
            if (node.x == end.x && node.y == end.y) return BackTrace(node);

            foreach (var neighbour in grid.Find(node, diagonalMovement))
            {
                if (neighbour.isClosed) continue;
                var step = neighbour.x == node.x || neighbour.y == node.y ? StraightCost : DiagonalCost;
                var g = node.g + step;
                if (neighbour.isOpened && g >= neighbour.g) continue;
                neighbour.g = g;
                neighbour.h = DoCost(Math.Abs(neighbour.x - end.x), Math.Abs(neighbour.y - end.y));
                neighbour.f = neighbour.g + neighbour.h;
                neighbour.parent = node;
                if (neighbour.isOpened) continue;
                openList.Add(neighbour);
                neighbour.isOpened = true;
            }
            IntroListSort.Sort(openList, ByCostDescending);
        }
        return result;
    }

    /// <summary>The route from the start (the node without a parent) to <paramref name="node"/>.</summary>
    public static List<Node> BackTrace(Node node)
    {
        var path = new List<Node> { node };
        while (node.parent != null)
        {
            node = node.parent;
            path.Insert(0, node);
        }
        return path;
    }

    public float DoCost(float dx, float dy) => heuristicType switch
    {
        HeuristicType.MANHATTAN => Manhattan(dx, dy),
        HeuristicType.EUCLIDEAN => Euclidean(dx, dy),
        HeuristicType.OCTILE => Octile(dx, dy),
        HeuristicType.CHEBYSHEV => Chebyshev(dx, dy),
        _ => 0f,
    };

    public static float Manhattan(float dx, float dy) => dx + dy;

    public static float Euclidean(float dx, float dy) => MathF.Sqrt(dx * dx + dy * dy);

    /// <summary>Straight steps for the difference, diagonal steps (√2 each) for the shared part.</summary>
    public static float Octile(float dx, float dy) => dx < dy ? OctileFactor * dx + dy : OctileFactor * dy + dx;

    public static float Chebyshev(float dx, float dy) => MathF.Max(dx, dy);
}
