/*
 * Keeps a grid of dot views in step with the board by replaying what the rules report. Bind ties
 * the screen to the rules, then LayBoard sizes the grid, and only after both can the other calls
 * find their cells. Each report first changes the grid, `_views`, and then starts the animation,
 * so a later report already finds the dot at its new cell while the picture is still moving. Dots
 * and lines are taken from the pools when needed and return through RecycleDot and RecycleLine.
 */
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// The Puzzle board as the player sees it: one dot view per board cell, the chain's lines, the
/// combo labels, the guide hand and the hammer. It mirrors what the rules report and never changes
/// the board; views that leave the board go back to their pools.
/// </summary>
public sealed partial class NPuzPlayScreen : Component, IPuzzlePlayScreen
{
    public NPuzGameControl Rules { get; private set; } = null!;
    public SceneObject dotsParent = null!;
    public SceneObject linesParent = null!;
    public SceneObject plate = null!;
    public RectTransform screenRect = null!;
    public NPuzGameUIMeun? menu;

    public readonly Queue<NPuzDot> poolDots = new();
    public readonly Queue<NPuzLine> poolLines = new();
    /// <summary>
    /// Line i starts at chain dot i; the last line has no end dot and points at the finger.
    /// </summary>
    public readonly List<NPuzLine> lineList = new();

    /// <summary>
    /// Indexed by column, then row. It starts as 0 by 0, so before LayBoard ViewAt finds nothing
    /// and a direct index throws.
    /// </summary>
    private NPuzDot?[,] _views = new NPuzDot?[0, 0];
    private PuzzleGeometry _geometry;

    /// <summary>
    /// Must run before LayBoard, which reads the rules and the plate set here. The last assignment
    /// lets the rules reach this screen.
    /// </summary>
    internal void Bind(NPuzGameControl rules, RectTransform screen, SceneObject plateObj, SceneObject dots, SceneObject lines)
    {
        Rules = rules;
        screenRect = screen;
        plate = plateObj;
        dotsParent = dots;
        linesParent = lines;
        rules.playScreen = this;
    }

    /// <summary>The dot view at a cell, or none.</summary>
    public NPuzDot? ViewAt(int col, int row) =>
        col >= 0 && row >= 0 && col < _views.GetLength(0) && row < _views.GetLength(1) ? _views[col, row] : null;

    private IEnumerable<NPuzDot> Views()
    {
        foreach (var view in _views)
            if (view != null) yield return view;
    }

    public Vector2 ScreenSize => screenRect.Size;

    public Vector2 ScreenToBoard(Vector3 screenPoint) =>
        Transform.InverseTransformPoint(Screen.ScreenToLayout(new Vector2(screenPoint.X, screenPoint.Y)));

    /// <summary>
    /// Starts a new board. Old views are cleared while `_views` still holds them; once the array is
    /// replaced they could no longer be found.
    /// </summary>
    public void LayBoard(PuzzleGeometry geometry)
    {
        _geometry = geometry;
        foreach (var view in Views().ToList()) view.Clear(false);
        ClearLineViews();
        // Takes the larger of the two row counts, so that a row valid for either the geometry or
        // the rules has a slot.
        _views = new NPuzDot?[Rules.cellSizeX, Math.Max(geometry.cellSizeY, Rules.cellSizeY)];
        RectTransform!.SizeDelta = geometry.boardSize;
        RectTransform.AnchoredPosition = new Vector2(PuzzleGeometry.BoardPosition.X, PuzzleGeometry.BoardPosition.Y);
        // The plate frames the cells the board really has, with one margin all round.
        var rows = Rules.cellSizeY > 0 ? Rules.cellSizeY : geometry.cellSizeY;
        // With 5 columns, 8 rows and cells 100 wide, the plate is 516 by 816, and its centre lies
        // 350 above `zeroPos.Y`, half of the 7 steps between the first and last row.
        plate.Rect!.SizeDelta = geometry.cellWidth * new Vector2(Rules.cellSizeX, rows) + new Vector2(2 * PLATE_MARGIN);
        plate.Rect.AnchoredPosition = new Vector2(0, geometry.zeroPos.Y + geometry.cellWidth * (rows - 1) / 2f);
        // Dots coming in from above and leaving over the top show on the plate only, never over its edge.
        dotsParent.Rect!.SizeDelta = plate.Rect.SizeDelta - geometry.boardSize;
        dotsParent.Rect.AnchoredPosition = plate.Rect.AnchoredPosition;
    }

    /// <summary>How far the plate reaches past the board's cells on every side.</summary>
    public const float PLATE_MARGIN = 8f;

    private Vector2 Centre(int col, int row) => _geometry.CellCentre(col, row);

    /// <summary>A view from the pool (or a new one) showing the level.</summary>
    private NPuzDot NewDot(int level)
    {
        // Activate runs for pooled dots too, because the cell width may have changed since they
        // were last used.
        var dot = poolDots.Count > 0 ? poolDots.Dequeue() : NPuzDotView.Build(dotsParent, _geometry.cellWidth);
        dot.Activate(this, _geometry.cellWidth);
        dot.UpdateNumLevel(level);
        return dot;
    }

    public void RecycleDot(NPuzDot dot)
    {
        // The check keeps a view recycled twice from being queued twice and then handed out for
        // two cells.
        if (!poolDots.Contains(dot)) poolDots.Enqueue(dot);
    }

    public void RecycleLine(NPuzLine line)
    {
        if (!poolLines.Contains(line)) poolLines.Enqueue(line);
    }

    /// <summary>
    /// Moves are applied in list order, so within a column a cell must be vacated before another
    /// dot moves into it. With 3 to 2 and 4 to 3, the first must come first, or it would pick up
    /// the dot just put in row 3.
    /// </summary>
    public void DotsMoved(List<NPuzDotMove> moves)
    {
        foreach (var move in moves)
        {
            NPuzDot? view;
            if (move.IsNew)
            {
                view = NewDot(move.Level);
                // A new dot's FromRow only gives a starting position and is never used as an
                // index, so it may lie above the grid.
                view.Position = Centre(move.Col, move.FromRow);
            }
            else
            {
                view = _views[move.Col, move.FromRow];
                _views[move.Col, move.FromRow] = null;
                // If the cell had no view, one is made at the starting row, so the grid still ends
                // up matching the board.
                if (view == null)
                {
                    view = NewDot(move.Level);
                    view.Position = Centre(move.Col, move.FromRow);
                }
            }
            _views[move.Col, move.ToRow] = view;
            view.mPos = new Vector2(move.Col, move.ToRow);
            view.UpdatePos(move.Delay, null, false);
        }
    }

    public void DotsPlaced(List<(int Col, int Row, int Level)> dots)
    {
        foreach (var (c, r, level) in dots)
        {
            // An occupied cell keeps its view and only changes level, so placing on it makes no
            // second dot. Cells must lie inside the grid.
            var view = _views[c, r];
            if (view == null)
            {
                view = NewDot(level);
                _views[c, r] = view;
                view.mPos = new Vector2(c, r);
                view.Position = Centre(c, r);
                view.UpdatePos(0, null, false);
            }
            else view.UpdateNumLevel(level);
        }
    }

    public void DotsCleared(List<(int Col, int Row)> cells)
    {
        foreach (var (c, r) in cells)
        {
            _views[c, r]?.Clear(false);
            _views[c, r] = null;
        }
    }

    /// <summary>
    /// Gives the view's present position, which may be between cells during a move; an empty cell
    /// gives its centre.
    /// </summary>
    public Vector2 DotPosition(int col, int row) => ViewAt(col, row)?.Position ?? Centre(col, row);

    /// <summary>
    /// Reuses the lines that still fit. Going back from A, B, C to A, B keeps two lines, recycles
    /// the one from C and frees B's end to follow the finger. Going on to C again ends B's line
    /// there and adds a free line from C.
    /// </summary>
    public void ChainChanged(IReadOnlyList<(int Col, int Row, int Level)> chain, Vector2 freeEnd)
    {
        if (chain.Count == 0)
        {
            ClearLineViews();
            return;
        }
        // Lines that no longer match the chain go, from the first difference on.
        var keep = 0;
        while (keep < lineList.Count && keep < chain.Count && lineList[keep].dotsRectTransList.Count > 0
               && ReferenceEquals(lineList[keep].dotsRectTransList[0], ViewAt(chain[keep].Col, chain[keep].Row)))
            keep++;
        while (lineList.Count > keep)
        {
            var line = lineList[^1];
            lineList.RemoveAt(lineList.Count - 1);
            line.Clear(false);
        }
        // The last kept line may still be tied to a dot that left the chain; if the chain goes on,
        // the loop below gives it its new end.
        if (lineList.Count > 0 && lineList[^1].dotsRectTransList.Count > 1) lineList[^1].dotsRectTransList.RemoveAt(1);
        for (var i = lineList.Count; i < chain.Count; i++)
        {
            var view = ViewAt(chain[i].Col, chain[i].Row);
            // Stopping here keeps the line count equal to i, which the `i - 1` index relies on.
            if (view == null) break;
            if (i > 0) lineList[i - 1].dotsRectTransList.Add(view);
            var line = poolLines.Count > 0 ? poolLines.Dequeue() : NPuzLine.Build(linesParent);
            line.Activate(this, view, _geometry.cellWidth);
            line.UpdateNumLevel(chain[i].Level);
            lineList.Add(line);
            view.PlayWave(0);
        }
        if (lineList.Count > 0) lineList[^1].targetPos = freeEnd;
        // Redraws at once instead of waiting for the next scale update. Lines with an end dot take
        // their target from it, so `freeEnd` shows on the last one only.
        foreach (var line in lineList) line.InvokeUpdate(0);
    }

    private void ClearLineViews()
    {
        foreach (var line in lineList) line.Clear(false);
        lineList.Clear();
    }

    /// <summary>
    /// The chain must not be empty. With three dots, the first two leave the grid and travel into
    /// the third, which takes the new level. The lines stay until ChainChanged gets an empty chain.
    /// </summary>
    public void Merged(IReadOnlyList<(int Col, int Row, int Level)> chain, int level, bool newMax)
    {
        var last = chain[^1];
        var end = _views[last.Col, last.Row];
        for (var i = 0; i < chain.Count - 1; i++)
        {
            var (c, r, _) = chain[i];
            var view = _views[c, r];
            _views[c, r] = null;
            if (view == null) continue;
            view.mPos = new Vector2(last.Col, last.Row);
            view.UpdatePos(0, end, true);
        }
        if (end == null) return;
        end.UpdateNumLevel(level);
        end.PlayEffDisappear();
        if (newMax) end.PlayTipScale(0, false, 1.5f);
    }

    /// <summary>
    /// Fills a second array, so dots can swap cells whatever the order of moves. A dot that stays
    /// put must be listed too, since only listed views are carried over.
    /// </summary>
    public void Revived(List<(int FromCol, int FromRow, int ToCol, int ToRow)> moves)
    {
        var views = new NPuzDot?[_views.GetLength(0), _views.GetLength(1)];
        foreach (var (fc, fr, tc, tr) in moves)
        {
            var view = _views[fc, fr];
            if (view == null) continue;
            views[tc, tr] = view;
            view.mPos = new Vector2(tc, tr);
            view.UpdatePos(0, null, false);
        }
        _views = views;
    }

    /// <summary>
    /// The scale of the game-over pulse: the tile grows to fill its cell and no further, so that the
    /// wave, which has several dots up at once, never lays one tile over the next or over the plate's edge.
    /// </summary>
    public const float FINISH_PULSE = 1f / NPuzDotView.TILE_SHARE;

    public void PlayFinish(List<(int Col, int Row, float Delay)> pulses)
    {
        foreach (var (c, r, delay) in pulses) ViewAt(c, r)?.PlayTipScale(delay, false, FINISH_PULSE);
    }

    public void ShowTips(List<(int Col, int Row)> cells)
    {
        foreach (var (c, r) in cells) ViewAt(c, r)?.PlayTipScale(0, true, 1.12f);
    }

    /// <summary>
    /// Goes over the whole grid, so nobody has to remember which cells were tipped.
    /// </summary>
    public void StopTips()
    {
        foreach (var view in Views()) view.StopTip();
    }

    public void ShowHammerArmed()
    {
        foreach (var view in Views()) view.PlayWarningShake();
    }

    public void DotRemoved(int col, int row)
    {
        var view = _views[col, row];
        // The cell is freed before the dot shrinks away, so that dots falling into it can take the
        // slot at once.
        _views[col, row] = null;
        view?.PlayGoneScale(0);
    }

    /// <summary>
    /// Steps run in list order and build on each other: a PushUp has to free an occupied cell
    /// before an Insert writes to it.
    /// </summary>
    public void Undone(List<NPuzUndoStep> steps, SimpleDot? mergeCell)
    {
        var rows = _views.GetLength(1);
        foreach (var step in steps)
        {
            int c = step.Col, r = step.Row;
            switch (step.Type)
            {
                case NPuzUndoStep.Kind.Relevel:
                    ViewAt(c, r)?.UpdateNumLevel(step.Level);
                    break;
                case NPuzUndoStep.Kind.PushUp:
                    // Runs from the top down so that each dot moves into a slot already vacated.
                    // With 8 rows and r = 2, row 7 goes to 8 and leaves the grid, then 6 goes to
                    // 7, and so on until row 2 is free.
                    for (var q = rows - 1; q >= r; q--)
                    {
                        var view = _views[c, q];
                        if (view == null) continue;
                        _views[c, q] = null;
                        view.mPos = new Vector2(c, q + 1);
                        var leaves = q == rows - 1;
                        if (!leaves) _views[c, q + 1] = view;
                        view.UpdatePos(step.Delay, null, leaves);
                    }
                    break;
                case NPuzUndoStep.Kind.Insert:
                {
                    var view = NewDot(step.Level);
                    _views[c, r] = view;
                    view.mPos = new Vector2(c, r);
                    // When a merge is undone, the dot starts on the merged cell and travels back
                    // to its own; otherwise it appears in place with the born animation.
                    if (mergeCell != null)
                    {
                        view.Position = Centre((int)mergeCell.mPos.X, (int)mergeCell.mPos.Y);
                        view.LowSiblingIndex();
                        view.UpdatePos(step.Delay, null, false);
                    }
                    else
                    {
                        view.Position = Centre(c, r);
                        view.UpdatePos(0, null, false);
                        view.PlayBornScale(step.Delay);
                    }
                    break;
                }
            }
        }
    }
}
