using System.Numerics;

namespace Plinthbox;

/// <summary>
/// One Puzzle move written once: a finger pressed on the first cell of a chain, moved through the
/// others and lifted on the last, through the rules' own touch entry. The play screen's autoplayer
/// steps it with pauses a finger would make; tests and benchmarks play whole chains at once. It
/// also finds legal chains on a board.
/// </summary>
public sealed class NPuzTurnRunner(NPuzGameControl rules)
{
    public NPuzGameControl Rules { get; } = rules;

    /// <summary>True when a chain can be dragged now: the game runs, nothing is falling, no hammer is armed.</summary>
    public bool CanMove => Rules.hasStartGame && Rules.status == PlayStatus.Run && Rules.holdTouchTimer <= 0
                           && Rules.tipStatus != TipStatus.Remove && !Rules.isPlayingBomb;

    private Vector2 Centre((int Col, int Row) cell) => Rules.Geometry.CellCentre(cell.Col, cell.Row);

    /// <summary>The finger goes down on a cell.</summary>
    public void Press((int Col, int Row) cell) => Rules.Touch(TouchBase.TouchBaseType.TouchBegan, Centre(cell));

    /// <summary>The finger reaches a cell.</summary>
    public void MoveTo((int Col, int Row) cell) => Rules.Touch(TouchBase.TouchBaseType.TouchMove, Centre(cell));

    /// <summary>The finger is lifted over a cell: the chain collapses when it holds two dots or more.</summary>
    public void Lift((int Col, int Row) cell) => Rules.Touch(TouchBase.TouchBaseType.TouchFinished, Centre(cell));

    /// <summary>A whole drag in one go: pressed on the first cell, through the others, lifted on the last.</summary>
    public void PlayChain(IReadOnlyList<(int Col, int Row)> cells)
    {
        if (cells.Count == 0) return;
        Press(cells[0]);
        for (var i = 1; i < cells.Count; i++) MoveTo(cells[i]);
        Lift(cells[^1]);
    }

    /// <summary>The chain the guide shows now: its dots in the order they were placed.</summary>
    public List<(int Col, int Row)> GuideChain() => [.. Rules.guideDotList];

    /// <summary>
    /// A random legal chain of two dots or more, up to eight, from a random dot that has an equal
    /// neighbour; none when no two neighbours are equal.
    /// </summary>
    public static (int Col, int Row)[]? RandomChain(PuzzleBoard board, Random picks)
    {
        var starts = Starts(board);
        if (starts.Count == 0) return null;
        return Grow(board, starts[picks.Next(starts.Count)], picks.Next(2, 9), next => next[picks.Next(next.Count)]).ToArray();
    }

    /// <summary>
    /// The longest chain a greedy finger finds, preferring an equal dot to a double at each step
    /// and the chain of the larger sum among equals; none when no two neighbours are equal.
    /// </summary>
    public static (int Col, int Row)[]? LongChain(PuzzleBoard board)
    {
        List<(int Col, int Row)>? best = null;
        long bestSum = 0;
        foreach (var start in Starts(board))
        {
            var chain = Grow(board, start, board.Cols * board.Rows,
                next => next.OrderBy(n => board.Get(n.Col, n.Row)).First());
            var sum = chain.Sum(d => (long)PuzzleMerge.Number(board.Get(d.Col, d.Row)));
            if (best == null || chain.Count > best.Count || (chain.Count == best.Count && sum > bestSum))
            {
                best = chain;
                bestSum = sum;
            }
        }
        return best?.ToArray();
    }

    private static List<(int Col, int Row)> Starts(PuzzleBoard board)
    {
        var starts = new List<(int, int)>();
        for (var c = 0; c < board.Cols; c++)
            for (var r = 0; r < board.Rows; r++)
                if (board.HasEqualNeighbour(c, r)) starts.Add((c, r));
        return starts;
    }

    private static List<(int Col, int Row)> Grow(PuzzleBoard board, (int Col, int Row) start, int wanted,
        Func<List<(int Col, int Row)>, (int Col, int Row)> pick)
    {
        var chain = new List<(int Col, int Row)> { start };
        int now = board.Get(start.Col, start.Row), max = now;
        while (chain.Count < wanted)
        {
            var last = chain[^1];
            var next = new List<(int Col, int Row)>();
            for (var k = 0; k < 8; k++)
            {
                int c = last.Col + PuzzleBoard.checkArrow[k, 0], r = last.Row + PuzzleBoard.checkArrow[k, 1];
                if (!board.Inside(c, r) || board.IsEmpty(c, r) || chain.Contains((c, r))) continue;
                var level = board.Get(c, r);
                if (level == now || level == max) next.Add((c, r));
            }
            if (next.Count == 0) break;
            var step = pick(next);
            chain.Add(step);
            now = board.Get(step.Col, step.Row);
            max = now + 1;
        }
        return chain;
    }
}
