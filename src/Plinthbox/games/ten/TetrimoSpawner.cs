/*
 * Keeps the pieces waiting below the grid, from their making until they are placed, destroyed or
 * saved. Init must run before pieces are added, as it sizes spawnedTetrimos to the spawn points.
 * For a new batch TetrimoSpawnRoutine calls GenerateRandomTetrimos, SpawnNewTetrimos and
 * DOTetrimoSpawnAnimation in that order. A waiting piece is recorded twice, in spawnedTetrimos[i]
 * and in assignedTetrimo of point i, so whatever adds or removes one must update both.
 * HasToSpawnNewTetrimos reads the first record, Serialize the second.
 */
using System.Collections;
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>Offers the waiting pieces, three at a time, on the spawn points below the grid.</summary>
public sealed class TetrimoSpawner : Component
{
    public const int BATCH = 3;
    /// <summary>
    /// Compared with a roll from 0 to 99, so rolls 0 to 79 make a special batch.
    /// </summary>
    public const int SPECIAL_PERCENT = 80;
    public const float SLIDE_IN_DISTANCE = 5f;
    public const float SLIDE_IN_SECONDS = 0.2f;
    public const float FIRST_SLIDE_DELAY = 0.15f;
    public const float SLIDE_DELAY_STEP = 1f / 35f;

    public static TetrimoSpawner? instance;

    public TetrimoPieceFaceProbability[] tetrimoPieceFaceProbabilities = [];
    public TetrimoConfiguration[] tetrimoConfigurations = [];
    public Tetrimo?[] spawnedTetrimos = [];
    public TetrimoSpawnPoint[] tetrimoSpawnPoints = [];
    public float scaleFactorOnSpawnPoint = 0.5f;

    public void Init()
    {
        instance = this;
        spawnedTetrimos = new Tetrimo?[tetrimoSpawnPoints.Length];
    }

    /// <summary>A new batch slides in; when none of it fits anywhere the game ends.</summary>
    public IEnumerator TetrimoSpawnRoutine(bool saveState, bool playSpawnSound)
    {
        // The batch takes its slots before the first yield, so HasToSpawnNewTetrimos already
        // answers false while the pieces slide in.
        SpawnNewTetrimos(GenerateRandomTetrimos(BATCH), true);
        if (playSpawnSound) AudioControl.Instance.PlayEffectSound(Audio.EFF_TEN_SPAWN, 0f, 1f);
        yield return DOTetrimoSpawnAnimation();
        // Needs the new pieces in their slots first; without a grid the game counts as not over.
        if (NTenGridSys.instance?.IsGameOver() ?? false) NTenGameManager.Instance.GameOver();
    }

    public void SpawnNewTetrimos(Tetrimo[] pieces, bool willBeAnimated)
    {
        // Stops at the shorter list: pieces beyond the last point get no place, and points beyond
        // the last piece keep what they held.
        for (var i = 0; i < tetrimoSpawnPoints.Length && i < pieces.Length; i++)
        {
            var point = tetrimoSpawnPoints[i];
            var piece = pieces[i];
            piece.assignedSpawnPoint = point;
            var at = point.Transform.Position;
            // An animated piece starts 5 units to the right, so for a point at x = -2 it starts at
            // x = 3 and DOTetrimoSpawnAnimation brings it back.
            piece.Transform.Position = willBeAnimated ? new Vector3(at.X + SLIDE_IN_DISTANCE, at.Y, 0f) : at;
            // Worked out from originalScale and not from the current scale, so placing a piece
            // again does not shrink it twice.
            piece.Transform.LocalScale = piece.originalScale * scaleFactorOnSpawnPoint;
            point.assignedTetrimo = piece;
            spawnedTetrimos[i] = piece;
        }
    }

    /// <summary>The pieces slide in one after another, each a little sooner after the last.</summary>
    public IEnumerator DOTetrimoSpawnAnimation()
    {
        var wait = FIRST_SLIDE_DELAY;
        foreach (var piece in spawnedTetrimos)
        {
            // The step comes off before the first wait too, so three slots wait about 0.121, 0.093
            // and 0.064 seconds. The wait stays above zero for up to five slots.
            wait -= SLIDE_DELAY_STEP;
            yield return NTenAnimator.Current.Wait(wait);
            // The piece was picked before the wait and may have been destroyed during it, for
            // instance by ResetTetrimos.
            if (piece != null && !piece.IsDestroyed) piece.ReturnToSpawnPoint(SLIDE_IN_SECONDS);
        }
    }

    /// <summary>In most batches one slot holds shape 0 as the special piece.</summary>
    public Tetrimo[] GenerateRandomTetrimos(int lenght)
    {
        // The empty array makes SpawnNewTetrimos fill nothing, and it keeps the draw below from
        // indexing an empty list.
        if (tetrimoConfigurations.Length == 0)
        {
            Logger.Error("TetrimoSpawner: the shape list is empty, no pieces made");
            return [];
        }
        var a = RandomProvider.Range(0, 100);
        var b = RandomProvider.Range(0, lenght);
        var special = a < SPECIAL_PERCENT;
        var batch = new Tetrimo[lenght];
        for (var i = 0; i < lenght; i++)
        {
            var k = RandomProvider.Range(0, tetrimoConfigurations.Length);
            // Replaces the shape just drawn for slot b. With a = 35 and b = 1 slot 1 gets shape 0,
            // while with a = 90 all slots keep their draws; shape 0 can also turn up by chance.
            if (i == b && special) k = 0;
            batch[i] = TetrimoGenerator2.GenerateTetrimoByConfiguration(tetrimoConfigurations[k], tetrimoPieceFaceProbabilities, special, k);
        }
        return batch;
    }

    public bool HasToSpawnNewTetrimos()
    {
        // One remaining piece is enough to hold back the next batch; an array without slots
        // answers true.
        foreach (var t in spawnedTetrimos)
            if (t != null) return false;
        return true;
    }

    /// <summary>Destroys every waiting piece at once; a new batch follows, silently, when asked.</summary>
    public void ResetTetrimos(bool spawnNewTetrimos)
    {
        DestroyWaiting();
        // Without a new batch the slots stay empty, which lets the tutorial put its own pieces
        // there.
        if (spawnNewTetrimos) StartRoutine(TetrimoSpawnRoutine(false, false));
    }

    internal void OnTetrimoPlaced(Tetrimo tetrimo)
    {
        for (var i = 0; i < spawnedTetrimos.Length; i++)
            if (spawnedTetrimos[i] == tetrimo) spawnedTetrimos[i] = null;
        // The point is cleared only while it still holds this piece, so a piece assigned to it
        // later is not lost.
        if (tetrimo.assignedSpawnPoint is { } point && point.assignedTetrimo == tetrimo) point.assignedTetrimo = null;
    }

    public TetrimoSpawnerData Serialize()
    {
        // Empty points get an entry too, because Deserialize matches entries to points by index
        // and compares the lengths.
        var data = new TetrimoSpawnerData { tetrimoSpawnPoints = new TetrimoSpawnPointData[tetrimoSpawnPoints.Length] };
        for (var i = 0; i < tetrimoSpawnPoints.Length; i++)
        {
            var piece = tetrimoSpawnPoints[i].assignedTetrimo;
            data.tetrimoSpawnPoints[i] = piece == null
                ? new TetrimoSpawnPointData { isFilled = false }
                : new TetrimoSpawnPointData { isFilled = true, assiendTetrimo = piece.Serialize() };
        }
        return data;
    }

    /// <summary>Restores the waiting pieces; a list that does not match the spawn points is refused and nothing changes.</summary>
    public bool Deserialize(TetrimoSpawnerData? data)
    {
        if (data?.tetrimoSpawnPoints == null || data.tetrimoSpawnPoints.Length != tetrimoSpawnPoints.Length)
        {
            Logger.Error($"TetrimoSpawner.Deserialize: {data?.tetrimoSpawnPoints?.Length ?? 0} saved spawn points, {tetrimoSpawnPoints.Length} in the scene");
            return false;
        }
        DestroyWaiting();
        for (var i = 0; i < tetrimoSpawnPoints.Length; i++)
        {
            var entry = data.tetrimoSpawnPoints[i];
            // An entry that is missing, not filled or without piece data leaves its slot empty, as
            // DestroyWaiting made it.
            if (entry is not { isFilled: true, assiendTetrimo: { } saved }) continue;
            var obj = new SceneObject("Tetrimo", NTenGameManager.Instance.Owner);
            var piece = obj.AddComponent<Tetrimo>();
            piece.Deserialize(saved);
            var point = tetrimoSpawnPoints[i];
            // Restored pieces appear at rest on their points, with no slide.
            piece.Transform.Position = point.Transform.Position;
            piece.assignedSpawnPoint = point;
            point.assignedTetrimo = piece;
            piece.Transform.LocalScale = piece.originalScale * scaleFactorOnSpawnPoint;
            spawnedTetrimos[i] = piece;
        }
        return true;
    }

    private void DestroyWaiting()
    {
        for (var i = 0; i < spawnedTetrimos.Length; i++)
        {
            // Destroys the whole scene object that carries the piece, not just the component.
            if (spawnedTetrimos[i] is { } t) SceneObject.Destroy(t.Owner);
            spawnedTetrimos[i] = null;
        }
        foreach (var point in tetrimoSpawnPoints) point.assignedTetrimo = null;
    }

    protected override void OnDestroy()
    {
        // Another spawner may have registered itself in Init by now, and its reference must stay.
        if (instance == this) instance = null;
    }
}
