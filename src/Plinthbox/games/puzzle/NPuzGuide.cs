using System.Numerics;

namespace Plinthbox;

/// <summary>
/// The guided first game: four scripted boards, each a chain to drag while a hand shows the way —
/// two 2s, a diagonal of 2, 2, 4, four 2s in a row, then 2, 2, 2, 4, 8. The guide's merges score
/// nothing; the fourth ends the guide and the real board comes in.
/// </summary>
public sealed class NPuzGuide : IPuzzleGuide
{
    /// <summary>Seconds between a guided merge and the next step's dots.</summary>
    public const float NEXT_STEP_DELAY = 1f;

    private NPuzGameControl? _rules;
    /// <summary>Counts the fills, so that a delayed step left over from a restarted guide does nothing.</summary>
    private int _fills;

    private static NPuzGameData Data => NPuzGameData.Instance;

    /// <summary>The dots of a guide step: (column, row, level), in the order they are placed; m is the middle row.</summary>
    public static List<(int Col, int Row, int Level)> StepDots(int step, int m) => step switch
    {
        0 => [(2, m + 1, 0), (2, m, 0)],
        1 => [(1, m - 1, 0), (2, m, 0), (3, m + 1, 1)],
        2 => [(0, m, 0), (1, m, 0), (2, m, 0), (3, m, 0)],
        _ => [(0, m, 0), (1, m, 0), (2, m, 0), (3, m, 1), (4, m, 2)],
    };

    public void Fill(NPuzGameControl rules)
    {
        _rules = rules;
        _fills++;
        rules.guideMvTime = 0;
        rules.needGuideHand = true;
        Clear(rules);
        var m = rules.cellSizeY / 2;
        var dots = StepDots(Data.GameInfo.guide_step, m)
            .Where(d => rules.Board.Inside(d.Col, d.Row))
            .ToList();
        foreach (var (c, r, level) in dots)
        {
            rules.Board.Set(c, r, level);
            rules.guideDotList.Add((c, r));
        }
        rules.playScreen?.DotsPlaced(dots);
    }

    public void Clear(NPuzGameControl rules)
    {
        _fills++;
        var cells = rules.guideDotList.Where(cell => !rules.Board.IsEmpty(cell.Col, cell.Row)).Distinct().ToList();
        foreach (var (c, r) in cells) rules.Board.Set(c, r, PuzzleBoard.EMPTY);
        rules.guideDotList.Clear();
        if (cells.Count > 0) rules.playScreen?.DotsCleared(cells);
    }

    public void OnGuidedRelease(NPuzGameControl rules)
    {
        _rules = rules;
        Data.UpdateGameInfo(NPuzInfoType.GuideStep, 1);
        if (Data.GameInfo.guide_step < NPuzGameConfig.GUIDE_STEP_MAX)
        {
            var fill = _fills;
            EngineCoroutine.Instance.MethodDelay(() =>
            {
                if (fill == _fills) FillNext();
            }, NEXT_STEP_DELAY);
            return;
        }
        rules.needGuideHand = false;
        rules.isGuide = false;
        rules.guideDotList.Clear();
        rules.playScreen?.ShowGuideHand(false, Vector2.Zero);
        rules.EndGuide();
    }

    private void FillNext()
    {
        // A delayed step outlives a scene left, or a guide restarted, in the meantime.
        if (_rules == null || _rules.IsDestroyed || !_rules.isGuide) return;
        Fill(_rules);
    }

    public void MoveHand(NPuzGameControl rules, float dt)
    {
        var dots = rules.guideDotList;
        if (!rules.needGuideHand || dots.Count == 0)
        {
            rules.playScreen?.ShowGuideHand(false, Vector2.Zero);
            return;
        }
        rules.guideMvTime = Math.Min(rules.guideMvTime, 1f);
        var screen = rules.playScreen;
        if (screen != null)
        {
            var from = screen.DotPosition(dots[0].Col, dots[0].Row);
            var to = screen.DotPosition(dots[^1].Col, dots[^1].Row);
            screen.ShowGuideHand(true, Vector2.Lerp(from, to, Math.Clamp(rules.guideMvTime, 0f, 1f)));
        }
        if (rules.guideMvTime >= 1f) rules.guideMvTime = 0;
        rules.guideMvTime += dt;
    }
}
