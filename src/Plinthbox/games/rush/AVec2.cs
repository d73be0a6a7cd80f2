namespace Plinthbox;

/// <summary>A position on a search grid: <see cref="x"/> is the column, <see cref="y"/> the row.</summary>
public struct AVec2
{
    public int x;
    public int y;

    public AVec2(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public override readonly string ToString() => $"({x}, {y})";
}
