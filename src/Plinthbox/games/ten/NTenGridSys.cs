/*
 * Holds the board's cells and answers the questions a turn asks of it: which cell is nearest,
 * which lines are complete, and whether a waiting piece still fits. Init must run first, as it
 * creates the cells, files each one under its row and its column, centres the board and caches the
 * cell positions. Rows and columns share the same cell objects, so a change to a cell shows in
 * both. The flat cell list is in row order, and the position cache and the saved form use the same
 * indexes. Clearing itself is passed to GridCleaner.
 */
using System.Collections;
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>The Ten grid: its cells, rows, columns and counters, the ten rule and the grid's saved form.</summary>
public sealed class NTenGridSys : Component
{
    public const int NEED_MIN_SUM = 4;
    public const int NEED_MAX_SUM = 9;

    public static NTenGridSys? instance;

    public int rowsCount = 5;
    public int columnsCount = 5;
    public GridCounter[] gridCounters = [];
    public GridPiecesSet[] rows = [];
    public GridPiecesSet[] columns = [];
    public readonly List<GridPiece> gridPieces = new();
    public float distanceBetweenGroundPieces = 0.1f;
    public GridPiecesContainer gridPiecesContainer = null!;
    public string gridPiece = "";
    public string tetrimoPieceObj = "";
    public NTenGridAni gridAnimator = null!;

    // The grid does not move once centred, so the nearest-cell search reads these instead of the transforms.
    private Vector2[] _cellPositions = [];

    public void Init()
    {
        instance = this;
        rows = new GridPiecesSet[rowsCount];
        columns = new GridPiecesSet[columnsCount];
        for (var r = 0; r < rowsCount; r++) rows[r] = new GridPiecesSet(GridPiecesSet.Type.row, columnsCount, this);
        for (var c = 0; c < columnsCount; c++) columns[c] = new GridPiecesSet(GridPiecesSet.Type.column, rowsCount, this);
        gridPieces.Clear();
        var g = distanceBetweenGroundPieces;
        for (var r = 0; r < rowsCount; r++)
        {
            for (var c = 0; c < columnsCount; c++)
            {
                var cell = NewGridPiece(gridPiecesContainer.Owner);
                var z = cell.Transform.LocalPosition.Z;
                // Rows run downwards from the origin, so row 0 is the top one, and the gap is
                // added to the cell size: with a width of 1 and a gap of 0.1, column 3 lies at x
                // 3.3 before centring.
                cell.Transform.Position = new Vector3((cell.GetWidth() + g) * c, -(cell.GetHeight() + g) * r, z);
                cell.Owner.Name = string.Format("row_{0}:col_{1}", r, c);
                rows[r].gridPieces[c] = cell;
                columns[c].gridPieces[r] = cell;
                cell.indexInRow = c;
                cell.indexInColumn = r;
                // Added row by row, so the index is row * columnsCount + column: with five
                // columns, row 2, column 3 is cell 13. Saved grids depend on this order.
                gridPieces.Add(cell);
            }
        }
        // Must come before the positions are cached below; otherwise the nearest-cell search would
        // work with places the cells have left.
        gridPiecesContainer.MoveToCenter();
        _cellPositions = new Vector2[gridPieces.Count];
        for (var i = 0; i < gridPieces.Count; i++)
        {
            var p = gridPieces[i].Transform.Position;
            gridPieces[i].spawnPosition = p;
            _cellPositions[i] = new Vector2(p.X, p.Y);
        }
    }

    /// <summary>
    /// The board cannot exist without its cells, so a bad template throws here, while
    /// NewTetrimoPiece logs the error and returns null for its caller to handle.
    /// </summary>
    internal GridPiece NewGridPiece(SceneObject parent) =>
        Resources.Instantiate(gridPiece, parent)?.GetComponent<GridPiece>()
        ?? throw new InvalidOperationException($"Template '{gridPiece}' gives no grid cell.");

    internal TetrimoPiece? NewTetrimoPiece(SceneObject parent)
    {
        var piece = Resources.Instantiate(tetrimoPieceObj, parent)?.GetComponent<TetrimoPiece>();
        if (piece == null) Logger.Error($"Template '{tetrimoPieceObj}' gives no number unit");
        return piece;
    }

    /// <summary>
    /// Takes an index into gridPieces and is valid only after Init has filled the cache.
    /// </summary>
    public Vector2 GetCellPosition(int index) => _cellPositions[index];

    /// <summary>The cell whose centre is closest to the point; an earlier cell wins a tie.</summary>
    public GridPiece? GetNearestGridPiece(Vector3 worldPosition, out float distance)
    {
        var point = new Vector2(worldPosition.X, worldPosition.Y);
        var best = -1;
        var bestSq = float.MaxValue;
        for (var i = 0; i < _cellPositions.Length; i++)
        {
            var d = Vector2.DistanceSquared(point, _cellPositions[i]);
            // Squared distances order the cells just as true ones do, so the root is taken once,
            // for the winner. The >= is what lets the earlier cell keep a tie.
            if (d >= bestSq) continue;
            bestSq = d;
            best = i;
        }
        // With no cells cached the result is null and the distance float.MaxValue, so a test
        // against a snapping limit fails as it should.
        distance = best < 0 ? float.MaxValue : MathF.Sqrt(bestSq);
        return best < 0 ? null : gridPieces[best];
    }

    /// <summary>A number that would bring some line of sum 4 to 9 to ten; −1 when no line is there.</summary>
    public int GetRandomNeedGridNum()
    {
        var sums = new List<int>(rowsCount + columnsCount);
        foreach (var set in rows) AddNeedSum(set, sums);
        foreach (var set in columns) AddNeedSum(set, sums);
        if (sums.Count == 0) return -1;
        // Sums are not made unique, so a need shared by more lines is likelier: sums 7, 7 and 4
        // give the list two chances of 3 and one of 6.
        return GridPiecesSet.TEN - sums[RandomProvider.Range(0, sums.Count)];
    }

    private static void AddNeedSum(GridPiecesSet set, List<int> sums)
    {
        var sum = set.GetTotalValue();
        if (sum >= NEED_MIN_SUM && sum <= NEED_MAX_SUM) sums.Add(sum);
    }

    /// <summary>True when no waiting piece fits anywhere; empty spawn slots are skipped.</summary>
    public bool IsGameOver()
    {
        var spawner = TetrimoSpawner.instance;
        // Without a spawner no piece is waiting, which counts as over; the same answer comes when
        // every slot is empty.
        if (spawner == null) return true;
        foreach (var tetrimo in spawner.spawnedTetrimos)
            if (tetrimo != null && !tetrimo.IsDestroyed && tetrimo.CanFitInGrid()) return false;
        return true;
    }

    /// <summary>Rows from the top, then columns from the left, that sum to exactly ten.</summary>
    public List<GridPiecesSet> GetCompletedRowsAndColumns()
    {
        // A cell where a complete row and a complete column cross belongs to both sets in the
        // list, so code that walks the list meets it twice.
        var done = new List<GridPiecesSet>();
        foreach (var set in rows)
            if (set.CanBeCleaned()) done.Add(set);
        foreach (var set in columns)
            if (set.CanBeCleaned()) done.Add(set);
        return done;
    }

    /// <summary>
    /// Same test as GetCompletedRowsAndColumns, but it stops at the first complete line and builds
    /// no list.
    /// </summary>
    public bool AreThereCompletedRowsOrColumns()
    {
        foreach (var set in rows)
            if (set.CanBeCleaned()) return true;
        foreach (var set in columns)
            if (set.CanBeCleaned()) return true;
        return false;
    }

    public IEnumerator ClearCompletedRowsAndColumns()
    {
        // As an iterator this does nothing until a routine runs it; each run gets a new cleaner.
        yield return new GridCleaner(this).Clean();
    }

    public void ClearGrid()
    {
        // Empties the faces only; the counters keep their old values until RefreshGridCounters is
        // called.
        foreach (var cell in gridPieces) cell.SetFace(null);
    }

    public void RefreshGridCounters()
    {
        foreach (var counter in gridCounters) counter.RefreshValues();
    }

    public GridData Serialize()
    {
        var data = new GridData { gridPiecesData = new GridPieceData[gridPieces.Count] };
        for (var i = 0; i < gridPieces.Count; i++) data.gridPiecesData[i] = gridPieces[i].Serialize();
        return data;
    }

    /// <summary>Restores a saved grid; one that does not match the cells is refused and the grid is left as it is.</summary>
    public bool Deserialize(GridData? data)
    {
        // Checked before anything is cleared, which is what keeps the present grid intact when a
        // save is refused.
        if (data?.gridPiecesData == null || data.gridPiecesData.Length != gridPieces.Count)
        {
            Logger.Error($"NTenGridSys.Deserialize: the saved grid has {data?.gridPiecesData?.Length ?? 0} cells, the grid {gridPieces.Count}");
            return false;
        }
        ClearGrid();
        for (var i = 0; i < gridPieces.Count; i++)
        {
            // A null entry leaves its cell empty, as ClearGrid has just made it.
            if (data.gridPiecesData[i] is { } entry) gridPieces[i].Deserialize(entry);
        }
        // The counters are refreshed last, once all the restored cells are in place.
        RefreshGridCounters();
        return true;
    }

    public void HighlightGridPieces(IEnumerable<GridPiece> cells)
    {
        foreach (var cell in cells) cell.Highlight(true);
    }

    public void TurnOffHighlightedGridPieces()
    {
        foreach (var cell in gridPieces) cell.Highlight(false);
    }

    public void HighlightGridCounter(GridPiecesSet.Type type, int index)
    {
        foreach (var counter in gridCounters)
            if (counter.pieceSetType == type && counter.pieceSetToCheckIndex == index) counter.Highlight(true);
    }

    public void TurnOffHighligthedCounters()
    {
        foreach (var counter in gridCounters) counter.Highlight(false);
    }

    protected override void OnDestroy()
    {
        // Lets go of the shared reference only if it is still this grid, so a newer grid that has
        // run Init stays registered.
        if (instance == this) instance = null;
    }
}
