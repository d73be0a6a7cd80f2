namespace Plinthbox;

/// <summary>A rectangular search grid; the node of column x, row y is <c>nodes[x][y]</c>. Every cell starts blocked.</summary>
public sealed class GridSys
{
    public readonly int col;
    public readonly int row;
    public readonly List<List<Node>> nodes;

    public GridSys(int col, int row)
    {
        this.col = col;
        this.row = row;
        nodes = new List<List<Node>>(col);
        for (var x = 0; x < col; x++)
        {
            var column = new List<Node>(row);
            for (var y = 0; y < row; y++) column.Add(new Node(x, y, false));
            nodes.Add(column);
        }
    }

    /// <summary>Throws <see cref="ArgumentOutOfRangeException"/> outside the grid.</summary>
    public Node GetNode(int x, int y) => nodes[x][y];

    public bool IsInside(int x, int y) => x >= 0 && x < col && y >= 0 && y < row;

    public bool IsWalk(int x, int y) => IsInside(x, y) && nodes[x][y].isWalk;

    /// <summary>Throws <see cref="ArgumentOutOfRangeException"/> outside the grid.</summary>
    public void SetWalk(int x, int y, bool isWalk) => nodes[x][y].isWalk = isWalk;

    /// <summary>Forgets the last search on every walkable node; blocked nodes are never searched.</summary>
    public void Clear()
    {
        foreach (var column in nodes)
        {
            foreach (var node in column)
            {
                if (!node.isWalk) continue;
                node.g = 0;
                node.h = 0;
                node.f = 0;
                node.isOpened = false;
                node.isClosed = false;
                node.parent = null;
            }
        }
    }

    /// <summary>
    /// The walkable neighbours: up, right, down, left, then (unless <see cref="DiagonalMovement.NEVER"/>
    /// or an unknown mode) the diagonals up-left, up-right, down-right, down-left. The order decides
    /// which of several equal routes a search returns.
    /// </summary>
    public List<Node> Find(Node node, DiagonalMovement diagonalMovement)
    {
        var result = new List<Node>();
        int x = node.x, y = node.y;
        var s0 = TryAdd(result, x, y + 1);
        var s1 = TryAdd(result, x + 1, y);
        var s2 = TryAdd(result, x, y - 1);
        var s3 = TryAdd(result, x - 1, y);

        bool d0, d1, d2, d3;
        switch (diagonalMovement)
        {
            case DiagonalMovement.ALWAYS:
                d0 = d1 = d2 = d3 = true;
                break;
            case DiagonalMovement.IFATMOSTONEOBSTACLE:
                d0 = s0 || s3;
                d1 = s0 || s1;
                d2 = s1 || s2;
                d3 = s2 || s3;
                break;
            case DiagonalMovement.ONLYWHENNOOBSTACLES:
                d0 = s0 && s3;
                d1 = s0 && s1;
                d2 = s1 && s2;
                d3 = s2 && s3;
                break;
            default:
                return result;
        }
        if (d0) TryAdd(result, x - 1, y + 1);
        if (d1) TryAdd(result, x + 1, y + 1);
        if (d2) TryAdd(result, x + 1, y - 1);
        if (d3) TryAdd(result, x - 1, y - 1);
        return result;
    }

    private bool TryAdd(List<Node> result, int x, int y)
    {
        if (!IsWalk(x, y)) return false;
        result.Add(nodes[x][y]);
        return true;
    }
}
