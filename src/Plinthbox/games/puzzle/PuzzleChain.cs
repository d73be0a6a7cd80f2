namespace Plinthbox;

/// <summary>
/// The chain the player drags: its cells in order and the two levels the next dot may have. The
/// second dot equals the first; every later dot equals the one before it or is one level higher;
/// each step goes to one of the eight neighbours; touching an earlier chain dot cuts the chain back to it.
/// </summary>
public sealed class PuzzleChain
{
    public enum Change
    {
        None,
        SteppedBack,
        Extended,
    }

    private readonly List<(int Col, int Row, int Level)> _dots = new();

    public int nowLinkLv = -1;
    public int maxLinkLv = -1;

    public int Count => _dots.Count;

    public IReadOnlyList<(int Col, int Row, int Level)> Dots => _dots;

    public (int Col, int Row, int Level) Last => _dots[^1];

    public void Clear() => _dots.Clear();

    public void Start(int col, int row, int level)
    {
        _dots.Clear();
        _dots.Add((col, row, level));
        nowLinkLv = maxLinkLv = level;
    }

    /// <summary>The finger reached the dot at (col, row) of the given level.</summary>
    public Change Touch(int col, int row, int level)
    {
        if (_dots.Count == 0) return Change.None;
        for (var i = 0; i < _dots.Count - 1; i++)
        {
            if (_dots[i].Col != col || _dots[i].Row != row) continue;
            _dots.RemoveRange(i + 1, _dots.Count - i - 1);
            nowLinkLv = level;
            maxLinkLv = _dots.Count > 1 ? level + 1 : level;
            return Change.SteppedBack;
        }
        var last = Last;
        if (last.Col == col && last.Row == row) return Change.None;
        if (!PuzzleBoard.AreNeighbours(last.Col, last.Row, col, row)) return Change.None;
        if (level != nowLinkLv && level != maxLinkLv) return Change.None;
        _dots.Add((col, row, level));
        nowLinkLv = level;
        maxLinkLv = level + 1;
        return Change.Extended;
    }
}
