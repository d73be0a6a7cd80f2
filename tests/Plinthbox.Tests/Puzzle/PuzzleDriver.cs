using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Puzzle;

/// <summary>
/// Stands in for the Puzzle play screen: drags chains through cells as a finger does, lets the
/// frames run until the input lock is over, records what the rules report, and answers the
/// game-over ad at once. It also adds up the points each merge should raise, from the board before it.
/// </summary>
public sealed class PuzzleDriver : IPuzzlePlayScreen
{
    private readonly NPuzGameControl _rules;
    private readonly HeadlessHost _host;

    private readonly NPuzTurnRunner _runner;

    public PuzzleDriver(NPuzGameControl rules, HeadlessHost host)
    {
        _rules = rules;
        _host = host;
        _runner = new NPuzTurnRunner(rules);
    }

    public NPuzTurnRunner Runner => _runner;

    /// <summary>How the next prop video ends: true pays, false closes without reward.</summary>
    public bool VideoPays { get; set; } = true;
    public int Videos { get; private set; }
    public List<(int Col, int Row)> Tips { get; private set; } = new();
    public bool HammerArmedShown { get; private set; }
    public List<NPuzUndoStep> LastUndo { get; private set; } = new();
    public List<(int Col, int Row)> Removed { get; } = new();
    public (bool Show, Vector2 At) Hand { get; private set; }

    public Vector2 ScreenSize { get; set; } = new(1080, 1920);

    public List<NPuzDotMove> LastMoves { get; private set; } = new();
    public List<(int Level, bool NewMax)> Merges { get; } = new();
    public List<ComboType> Combos { get; } = new();
    public List<(string NumStr, int NumLv)> Awards { get; } = new();
    public List<List<(int Col, int Row, float Delay)>> Finishes { get; } = new();
    public int Ads { get; private set; }
    public int Revives { get; private set; }
    public int Ends { get; private set; }
    public (int Now, int High) Score { get; private set; }
    public List<(int FromCol, int FromRow, int ToCol, int ToRow)> LastRevive { get; private set; } = new();

    /// <summary>Points every merge should have raised since the driver started, from the board before it.</summary>
    public long PointsRaised { get; private set; }

    public Vector2 Centre(int col, int row) => _rules.Geometry.CellCentre(col, row);

    /// <summary>Presses the first cell, moves through the others, releases on the last; then lets the move settle.</summary>
    public void Drag(params (int Col, int Row)[] cells)
    {
        _runner.Press(cells[0]);
        foreach (var cell in cells.Skip(1)) _runner.MoveTo(cell);
        var chain = _rules.Chain.Dots;
        if (chain.Count > 1)
            PointsRaised += chain.Take(chain.Count - 1).Sum(d => (long)PuzzleMerge.Number(_rules.Board.Get(d.Col, d.Row)));
        _runner.Lift(cells[^1]);
        Settle();
    }

    /// <summary>Runs frames until the input lock is over and the lock's end check has run.</summary>
    public void Settle()
    {
        _host.RunUntil(() => _rules.holdTouchTimer <= 0);
        _host.RunFrames(1);
    }

    /// <summary>Puts the given levels on the board, row 0 first in the list (bottom row), each row left to right.</summary>
    public void SetBoard(params int[][] rowsBottomUp)
    {
        for (var r = 0; r < _rules.Board.Rows; r++)
            for (var c = 0; c < _rules.Board.Cols; c++)
                _rules.Board.Set(c, r, r < rowsBottomUp.Length ? rowsBottomUp[r][c] : Filler(c, r));
    }

    /// <summary>A level for cells a test does not care about that makes no pair with anything: 20 and up, alternating.</summary>
    public static int Filler(int col, int row) => 20 + (col + row) % 2 * 2 + row % 2;

    Vector2 IPuzzlePlayScreen.ScreenToBoard(Vector3 screenPoint) => new(screenPoint.X, screenPoint.Y);

    void IPuzzlePlayScreen.LayBoard(PuzzleGeometry geometry) { }

    void IPuzzlePlayScreen.DotsMoved(List<NPuzDotMove> moves) => LastMoves = moves;

    void IPuzzlePlayScreen.ChainChanged(IReadOnlyList<(int Col, int Row, int Level)> chain, Vector2 freeEnd) { }

    void IPuzzlePlayScreen.Merged(IReadOnlyList<(int Col, int Row, int Level)> chain, int level, bool newMax) => Merges.Add((level, newMax));

    void IPuzzlePlayScreen.ShowCombo(ComboType type) => Combos.Add(type);

    void IPuzzlePlayScreen.ShowScore(int scoreNow, int scoreHigh, bool isTween) => Score = (scoreNow, scoreHigh);

    void IPuzzlePlayScreen.ShowAward(string numStr, int numLv) => Awards.Add((numStr, numLv));

    void IPuzzlePlayScreen.PlayFinish(List<(int Col, int Row, float Delay)> pulses) => Finishes.Add(pulses);

    void IPuzzlePlayScreen.ShowGameOverAd(Action done)
    {
        Ads++;
        done();
    }

    void IPuzzlePlayScreen.ShowRevive() => Revives++;

    void IPuzzlePlayScreen.ShowEnd() => Ends++;

    void IPuzzlePlayScreen.Revived(List<(int FromCol, int FromRow, int ToCol, int ToRow)> moves) => LastRevive = moves;

    void IPuzzlePlayScreen.DotsPlaced(List<(int Col, int Row, int Level)> dots) { }

    void IPuzzlePlayScreen.DotsCleared(List<(int Col, int Row)> cells) { }

    Vector2 IPuzzlePlayScreen.DotPosition(int col, int row) => Centre(col, row);

    void IPuzzlePlayScreen.ShowTips(List<(int Col, int Row)> cells) => Tips = cells;

    void IPuzzlePlayScreen.StopTips()
    {
        Tips = new();
        HammerArmedShown = false;
    }

    void IPuzzlePlayScreen.ShowHammerArmed() => HammerArmedShown = true;

    void IPuzzlePlayScreen.PlayHammerSwing(int col, int row) { }

    void IPuzzlePlayScreen.PlayHammerStrike() { }

    void IPuzzlePlayScreen.DotRemoved(int col, int row) => Removed.Add((col, row));

    void IPuzzlePlayScreen.Undone(List<NPuzUndoStep> steps, SimpleDot? mergeCell) => LastUndo = steps;

    void IPuzzlePlayScreen.ShowGuideHand(bool show, Vector2 p) => Hand = (show, p);

    void IPuzzlePlayScreen.ShowPropVideo(Action onReward, Action onNoReward)
    {
        Videos++;
        if (VideoPays) onReward();
        else onNoReward();
    }
}
