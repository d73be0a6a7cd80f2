/*
 * Moves a waiting piece through its life: set up from its child units, dragged, then either placed
 * on the grid or sent back to its spawn point. OnDrag and StopDrag bracket the hold, and
 * isBeingDragged is the flag that the drag and return routines both watch. CanBeReleasedOverGrid
 * stores the cell found for each unit, and PlaceOverGrid relies on those cells, so a successful
 * test must come right before placement. The piece has its full size, originalScale, on the grid
 * and a reduced one while it waits. Serialize and Deserialize carry the units and position through
 * a saved game.
 */
using System.Collections;
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>A waiting piece: one or more number units the player drags onto the grid as a whole.</summary>
public sealed class Tetrimo : Component
{
    /// <summary>
    /// Measured from a unit to its nearest cell; a distance of exactly 0.8 is still accepted.
    /// </summary>
    public const float RELEASE_DISTANCE = 0.8f;
    public const float DRAG_GROW_SECONDS = 0.1f;
    public const float FINGER_CLEARANCE = 1.15f;

    public TetrimoPiece[] tetrimoPieces = [];
    public Vector3 originalScale = Vector3.One;
    public Vector3 originalPos;
    /// <summary>
    /// The lowest and highest unit centres as they were before Initialize recentred the units.
    /// Later code uses them only relative to _centroid, so it does not matter that the piece has
    /// moved since.
    /// </summary>
    private readonly Vector3[] _minAndMaxPoints = new Vector3[2];
    private Vector3 _centroid;
    public bool isBeingDragged;
    public TetrimoSpawnPoint? assignedSpawnPoint;
    private Routine? OnReturnToSpawnPointRoutine;
    private Routine? OnDragRoutine;
    public BoxCollider? pickArea;

    public int SortingOrder
    {
        get => tetrimoPieces.Length > 0 ? tetrimoPieces[0].SortingOrder : 0;
        set
        {
            foreach (var p in tetrimoPieces) p.SortingOrder = value;
        }
    }

    /// <summary>
    /// Call it once the units are children of this object, and while the piece is at full size,
    /// since the current scale becomes originalScale. Only direct children are collected. Without
    /// units it logs an error and leaves no pick area.
    /// </summary>
    public void Initialize()
    {
        var units = new List<TetrimoPiece>();
        foreach (var child in Owner.Children)
            if (child.GetComponent<TetrimoPiece>() is { } unit) units.Add(unit);
        tetrimoPieces = units.ToArray();
        originalScale = Transform.LocalScale;
        originalPos = Transform.LocalPosition;
        if (tetrimoPieces.Length == 0)
        {
            Logger.Error($"Tetrimo '{Owner.Path}' has no units");
            return;
        }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var u in tetrimoPieces)
        {
            var p = u.Transform.Position;
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        _minAndMaxPoints[0] = min;
        _minAndMaxPoints[1] = max;
        _centroid = (min + max) / 2f;
        // Moves the units, not the piece, so that the middle of their bounds falls on the piece's
        // position. Three units across at x 0, 1.1 and 2.2 have their centre at 1.1 and end at
        // -1.1, 0 and 1.1.
        var shift = _centroid - Transform.Position;
        foreach (var u in tetrimoPieces) u.Transform.Position -= shift with { Z = 0f };
        var unitWidth = tetrimoPieces[0].GetWidth();
        pickArea = Owner.GetOrAddComponent<BoxCollider>();
        // The extremes are unit centres, so one unit width adds the two outer halves: 2.2 + 1.1 =
        // 3.3 for three across.
        pickArea.Size = new Vector2(max.X - min.X + unitWidth, max.Y - min.Y + unitWidth);
        pickArea.Offset = Vector2.Zero;
    }

    /// <summary>Called every frame while the finger holds the piece; only the first call acts.</summary>
    public void OnDrag()
    {
        if (isBeingDragged) return;
        isBeingDragged = true;
        // A return still under way would write the same position and scale as the drag.
        StopRoutine(OnReturnToSpawnPointRoutine);
        OnReturnToSpawnPointRoutine = null;
        OnDragRoutine = StartRoutine(DragRoutine());
    }

    private IEnumerator DragRoutine()
    {
        // StopDrag takes this step back, so the two must stay paired.
        SortingOrder += 1;
        Owner.SetSiblingIndex(int.MaxValue);
        var fromScale = Transform.LocalScale;
        var fromPos = Transform.Position;
        // Grows the piece to full size while it closes in on the finger. The target is read anew
        // each frame, so the piece meets a moving finger when t reaches 1 without a jump.
        for (var t = 0f; t < 1f && isBeingDragged;)
        {
            t = Math.Min(1f, t + GameTime.DeltaTime / DRAG_GROW_SECONDS);
            Transform.LocalScale = Vector3.Lerp(fromScale, originalScale, t);
            Transform.Position = Vector3.Lerp(fromPos, GetFollowMousePos(), t);
            yield return null;
        }
        while (isBeingDragged)
        {
            Transform.Position = GetFollowMousePos();
            yield return null;
        }
    }

    /// <summary>
    /// Leaves the piece where it is and at its current size; placing it or sending it back is a
    /// separate step.
    /// </summary>
    public void StopDrag()
    {
        if (!isBeingDragged) return;
        isBeingDragged = false;
        StopRoutine(OnDragRoutine);
        OnDragRoutine = null;
        SortingOrder -= 1;
    }

    /// <summary>The finger's point, lifted by half the piece's height and a margin so that the finger does not hide it.</summary>
    public Vector3 GetFollowMousePos()
    {
        var finger = NTenGameManager.Instance.GetInputScreenToWorldPoint();
        // Half the span between the lowest and highest unit centres plus the margin: 1.15 for a
        // single row, 0.55 + 1.15 = 1.7 for two rows 1.1 apart.
        var lift = MathF.Abs(_centroid.Y - _minAndMaxPoints[0].Y) + FINGER_CLEARANCE;
        return new Vector3(finger.X, finger.Y + lift, Transform.Position.Z);
    }

    /// <summary>Every unit within reach of its own empty cell, and no two units on one cell.</summary>
    public bool CanBeReleasedOverGrid()
    {
        var grid = NTenGridSys.instance;
        if (grid == null || tetrimoPieces.Length == 0) return false;
        for (var i = 0; i < tetrimoPieces.Length; i++)
        {
            var unit = tetrimoPieces[i];
            var nearest = grid.GetNearestGridPiece(unit.Transform.Position, out var distance);
            // Stored even when the test then fails, and units after the failing one keep their
            // earlier cell, so these cells are meaningful only after a true result.
            unit.LastNearestGridPiece = nearest;
            if (nearest == null || distance > RELEASE_DISTANCE || nearest.IsFilled()) return false;
            for (var j = 0; j < i; j++)
                if (tetrimoPieces[j].LastNearestGridPiece == nearest) return false;
            // During the tutorial a free cell is not enough; it must also belong to the current
            // step.
            if (TutorialManager.IsShown && !TutorialManager.instance!.CanGridPieceBeFilledAtCurrentStep(nearest)) return false;
        }
        return true;
    }

    /// <summary>
    /// Looks up the nearest cells afresh, ignoring distance and whether they are filled. Two units
    /// with no cell at all count as sharing.
    /// </summary>
    public bool TetrimoPiecesShareSameNearestPiece()
    {
        for (var i = 0; i < tetrimoPieces.Length; i++)
        {
            tetrimoPieces[i].SetNearestGridPiece();
            for (var j = 0; j < i; j++)
                if (tetrimoPieces[j].LastNearestGridPiece == tetrimoPieces[i].LastNearestGridPiece) return true;
        }
        return false;
    }

    /// <summary>Slides the units onto the cells the release test found, hands them to the cells and goes.</summary>
    public IEnumerator PlaceOverGrid()
    {
        // The cells must have their numbers before the spawner hears of the placement, and the
        // piece is destroyed last because its own routines do the sliding.
        yield return FillNearestGridPieces();
        TetrimoSpawner.instance?.OnTetrimoPlaced(this);
        yield return NTenAnimator.Current.NextFrame();
        SceneObject.Destroy(Owner);
    }

    public IEnumerator FillNearestGridPieces()
    {
        var moves = new IEnumerator[tetrimoPieces.Length];
        for (var i = 0; i < tetrimoPieces.Length; i++)
            moves[i] = tetrimoPieces[i].DOMoveTowardsPosition(tetrimoPieces[i].LastNearestGridPiece!.Transform.Position);
        // The units slide side by side, and no cell receives its number until the slowest has
        // arrived.
        var executor = new CoroutineExecutor(this);
        executor.ExecuteCoroutines(moves);
        yield return executor.WaitForAllCoroutines(null);
        foreach (var unit in tetrimoPieces) unit.LastNearestGridPiece!.SetFace(unit);
    }

    public void ReturnToSpawnPoint(float seconds)
    {
        // A second request during a return is ignored rather than restarting it.
        if (OnReturnToSpawnPointRoutine is { IsRunning: true }) return;
        OnReturnToSpawnPointRoutine = StartRoutine(DOOnReturnToSpawnPointRoutine(seconds, true));
    }

    public IEnumerator DOOnReturnToSpawnPointRoutine(float seconds, bool animated)
    {
        if (assignedSpawnPoint == null) yield break;
        // Without a spawner the piece returns at full size.
        var factor = TetrimoSpawner.instance?.scaleFactorOnSpawnPoint ?? 1f;
        var toPos = assignedSpawnPoint.Transform.Position;
        var toScale = originalScale * factor;
        if (animated && seconds > 0f)
        {
            var fromPos = Transform.Position;
            var fromScale = Transform.LocalScale;
            yield return NTenAnimator.Current.Over(seconds, t =>
            {
                Transform.Position = Vector3.Lerp(fromPos, toPos, t);
                Transform.LocalScale = Vector3.Lerp(fromScale, toScale, t);
            }, () => IsDestroyed || isBeingDragged);
            // The slide also ends when the player grabs the piece again; snapping to the spawn
            // point then would pull it out of the drag.
            if (IsDestroyed || isBeingDragged) yield break;
        }
        Transform.Position = toPos;
        Transform.LocalScale = toScale;
    }

    /// <summary>Tries every cell in grid order with the first unit on it; the piece ends where it started.</summary>
    public bool CanFitInGrid()
    {
        var grid = NTenGridSys.instance;
        if (grid == null || tetrimoPieces.Length == 0) return false;
        var pos = Transform.Position;
        var scale = Transform.LocalScale;
        // The gaps between units shrink with the piece, so the test only makes sense at full size.
        Transform.LocalScale = originalScale;
        var fits = false;
        for (var i = 0; i < grid.gridPieces.Count; i++)
        {
            var first = tetrimoPieces[0].Transform.Position;
            var cell = grid.GetCellPosition(i);
            // The first unit's position is read again on each pass because the piece has moved. A
            // unit at x 3 and a cell at x 1 shift the whole piece by -2; depth is kept.
            Transform.Position += new Vector3(cell.X - first.X, cell.Y - first.Y, 0f);
            if (!CanBeReleasedOverGrid()) continue;
            fits = true;
            break;
        }
        // Reached on success too, as the loop breaks instead of returning. The units' remembered
        // cells are not restored, so a real release has to run its own test.
        Transform.LocalScale = scale;
        Transform.Position = pos;
        return fits;
    }

    /// <summary>
    /// Scale and spawn point are not part of the data; whoever restores the piece has to set them.
    /// </summary>
    public TetrimoData Serialize()
    {
        var units = new TetrimoPieceData[tetrimoPieces.Length];
        for (var i = 0; i < units.Length; i++) units[i] = tetrimoPieces[i].Serialize();
        return new TetrimoData { tetrimoPieces = units, position = Transform.Position };
    }

    /// <summary>Rebuilds the units from their saved numbers, places and orders; the piece goes to the saved position.</summary>
    public void Deserialize(TetrimoData data)
    {
        // Units are added before Initialize, which collects them. A missing list counts as empty
        // and ends in the error logged there.
        var grid = NTenGridSys.instance ?? throw new InvalidOperationException("No Ten grid is running.");
        foreach (var saved in data.tetrimoPieces ?? [])
            grid.NewTetrimoPiece(Owner)?.Deserialize(saved);
        Initialize();
        Transform.Position = data.position;
    }
}
