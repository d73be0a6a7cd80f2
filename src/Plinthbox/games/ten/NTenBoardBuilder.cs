/*
 * Assembles the play field as scene objects and wires their components together. Build registers
 * the view templates, then makes the grid, the spawner, the controller and the stars, and hands
 * the controller its references. The board art and the counters come last, because the grid
 * component's row count, column count and cell gap decide their layout. The cells themselves are
 * not made here: slots and counters are placed where CellCentre works out that the cells will lie,
 * so its formula must match the grid's own layout.
 */
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// Builds the Ten play field in code: the grid with its board, counters and sweep, the spawner
/// with its three points, the star pool and the controller object that holds loose pieces.
/// </summary>
public static class NTenBoardBuilder
{
    public const int STAR_COUNT = 10;
    public static readonly Vector3 GRID_ANCHOR = new(-0.35f, 0.5f, 0f);
    public static readonly Vector3 SPAWNER_ANCHOR = new(0f, -4.3f, 0f);
    public const float SPAWN_POINT_GAP = 2.2f;
    /// <summary>
    /// Runs from the centre of an edge cell to the centre of its counter, so it has to cover half a
    /// cell plus half a counter.
    /// </summary>
    private const float COUNTER_DISTANCE = 0.95f;

    /// <summary>Builds the field and returns its controller, which starts the grid, the spawner and the tutorial when it first runs.</summary>
    public static NTenGameManager Build()
    {
        NTenViewTemplates.Register();
        var gridRoot = new SceneObject("NTenGrid");
        gridRoot.Transform.Position = GRID_ANCHOR;
        var board = new SceneObject("_board", gridRoot);
        var container = new SceneObject("_container", gridRoot).AddComponent<GridPiecesContainer>();
        var grid = gridRoot.AddComponent<NTenGridSys>();
        grid.gridPiecesContainer = container;
        grid.gridPiece = NTenViewTemplates.GRID_PIECE;
        grid.tetrimoPieceObj = NTenViewTemplates.TETRIMO_PIECE;
        grid.gridAnimator = gridRoot.AddComponent<NTenGridAni>();

        var spawnerRoot = new SceneObject("NTenSpawner");
        spawnerRoot.Transform.Position = SPAWNER_ANCHOR;
        var spawner = spawnerRoot.AddComponent<TetrimoSpawner>();
        spawner.tetrimoConfigurations = NTenSceneData.Shapes();
        spawner.tetrimoPieceFaceProbabilities = NTenSceneData.NumberTable();
        spawner.tetrimoSpawnPoints = new TetrimoSpawnPoint[TetrimoSpawner.BATCH];
        for (var i = 0; i < TetrimoSpawner.BATCH; i++) spawner.tetrimoSpawnPoints[i] = BuildSpawnPoint(spawnerRoot, i);

        var managerRoot = new SceneObject("NTenGame") { SortingOrder = 1 };
        var manager = managerRoot.AddComponent<NTenGameManager>();
        var tutorial = managerRoot.AddComponent<TutorialManager>();
        var starRoot = new SceneObject("NTenStars") { SortingOrder = 2 };
        manager.moveStarsArray = new NTenGameMoveStar[STAR_COUNT];
        for (var i = 0; i < STAR_COUNT; i++) manager.moveStarsArray[i] = BuildStar(starRoot, i);
        manager.nTenGridSys = grid;
        manager.tetrimoSpawner = spawner;
        manager.tutorialManager = tutorial;

        BuildBoard(board, grid);
        grid.gridCounters = BuildCounters(gridRoot, grid);
        return manager;
    }

    private static TetrimoSpawnPoint BuildSpawnPoint(SceneObject parent, int index)
    {
        var o = new SceneObject("spawnPoint_" + index, parent);
        // Index 1 sits on the spawner's origin, so indexes 0, 1 and 2 give x = -2.2, 0 and 2.2.
        // The row is centred only for a batch of three.
        o.Transform.LocalPosition = new Vector3((index - 1) * SPAWN_POINT_GAP, 0f, 0f);
        var img = o.AddComponent<Image>();
        img.Sprite = Sprite.Of("ten_spawn", ShapeKind.Circle, 180f);
        img.Color = NTenTileArt.Slot.WithAlpha(0.6f);
        // Keeps the disc out of pointer hits, so it cannot take a press meant for a piece.
        img.RaycastTarget = false;
        var point = o.AddComponent<TetrimoSpawnPoint>();
        point.sr = img;
        point.originalSortingOrder = 0;
        return point;
    }

    private static NTenGameMoveStar BuildStar(SceneObject parent, int index)
    {
        var o = new SceneObject("star_" + index, parent);
        o.Transform.Position = NTenGameMoveStar.HIDE_POSITION;
        // A pale star in a gold glow reads over every tile colour, the gold ones included.
        NTenTileArt.AddImage(o, "glow", Sprite.Of("ten_star_glow", ShapeKind.Circle, 95f), NTenTileArt.Gold.WithAlpha(0.35f));
        NTenTileArt.AddImage(o, "shape", Sprite.Of("ten_star", ShapeKind.Star, 72f), Palette.StarPale);
        var trigger = o.AddComponent<BoxCollider>();
        trigger.Size = new Vector2(0.4f);
        var star = o.AddComponent<NTenGameMoveStar>();
        star.trigger = trigger;
        return star;
    }

    /// <summary>Where cell (r, c) of the 5 x 5 grid lies once the grid is built.</summary>
    public static Vector3 CellCentreOnBoard(int r, int c)
    {
        // Works without a grid, so the layout is fixed here: 2 is the middle index of five, and
        // 0.1 stands where CellCentre reads distanceBetweenGroundPieces. A change to the grid's
        // size or gap has to be repeated here.
        var pitch = NTenViewTemplates.CELL_SIZE + 0.1f;
        return GRID_ANCHOR + new Vector3((c - 2f) * pitch, (2f - r) * pitch, 0f);
    }

    /// <summary>Where the grid will put cell (r, c) once it is built and centred on its anchor.</summary>
    private static Vector3 CellCentre(NTenGridSys grid, int r, int c)
    {
        var pitch = NTenViewTemplates.CELL_SIZE + grid.distanceBetweenGroundPieces;
        // Half of (count - 1) is the middle index, which centres the cells for odd and even
        // counts: with 5 columns, column 0 lies 2 pitches left of the anchor, with 4 columns 1.5.
        // The row is subtracted because row 0 is at the top while y grows upwards.
        return GRID_ANCHOR + new Vector3((c - (grid.columnsCount - 1) / 2f) * pitch, ((grid.rowsCount - 1) / 2f - r) * pitch, 0f);
    }

    /// <summary>A dark plate with a slot under every cell; the cells' own images are clear.</summary>
    private static void BuildBoard(SceneObject board, NTenGridSys grid)
    {
        var pitch = NTenViewTemplates.CELL_SIZE + grid.distanceBetweenGroundPieces;
        // The larger count makes the plate a square that covers the grid both ways. One pitch per
        // cell plus 0.2 leaves a rim of half a gap plus 0.1 on each side.
        var side = pitch * Math.Max(grid.rowsCount, grid.columnsCount) + 0.2f;
        var plate = NTenTileArt.AddImage(board, "plate", Sprite.Rounded("ten_plate", side * 100f, side * 100f, 0.06f), NTenTileArt.Board);
        plate.Transform.Position = GRID_ANCHOR;
        for (var r = 0; r < grid.rowsCount; r++)
        for (var c = 0; c < grid.columnsCount; c++)
        {
            var slot = NTenTileArt.AddImage(board, "slot", NTenTileArt.TileSprite(NTenTileArt.TILE), NTenTileArt.Slot);
            // CellCentre already includes the anchor, so this sets the world position; as a local
            // position it would add the anchor twice, since the parent sits there.
            slot.Transform.Position = CellCentre(grid, r, c);
        }
    }

    private static GridCounter[] BuildCounters(SceneObject parent, NTenGridSys grid)
    {
        // Rows come first, then columns, so column c is at index rowsCount + c: in a 5 x 5 grid, 0
        // to 4 are rows and 5 to 9 columns. Row counters stand right of the last column, column
        // counters above the top row.
        var counters = new List<GridCounter>();
        for (var r = 0; r < grid.rowsCount; r++)
            counters.Add(BuildCounter(parent, GridPiecesSet.Type.row, r, CellCentre(grid, r, grid.columnsCount - 1) + new Vector3(COUNTER_DISTANCE, 0f, 0f)));
        for (var c = 0; c < grid.columnsCount; c++)
            counters.Add(BuildCounter(parent, GridPiecesSet.Type.column, c, CellCentre(grid, 0, c) + new Vector3(0f, COUNTER_DISTANCE, 0f)));
        return counters.ToArray();
    }

    private static GridCounter BuildCounter(SceneObject parent, GridPiecesSet.Type type, int index, Vector3 at)
    {
        var o = new SceneObject($"counter_{type}_{index}", parent);
        o.Transform.Position = at;
        NTenTileArt.AddImage(o, "back", NTenTileArt.TileSprite(0.62f), NTenTileArt.Board);
        var lit = NTenTileArt.AddImage(o, "highlight", NTenTileArt.TileSprite(0.62f), NTenTileArt.Gold);
        // Starts unlit to match the opening text of 0; RefreshValues switches it later.
        lit.Owner.SetActive(false);
        var numObj = new SceneObject("num", o);
        NTenTileArt.AddText(numObj, "digit1", "0", 38f, NTenTileArt.FaceText);
        NTenTileArt.AddText(numObj, "digit2", "", 38f, NTenTileArt.FaceText);
        var counter = o.AddComponent<GridCounter>();
        counter.pieceSetType = type;
        counter.pieceSetToCheckIndex = index;
        counter.highlightedGraphic = lit.Owner;
        counter.nTenGameNum = numObj.AddComponent<NTenGameNum>();
        return counter;
    }
}
