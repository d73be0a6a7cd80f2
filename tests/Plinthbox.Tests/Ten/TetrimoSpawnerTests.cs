/*
 * Covers the life of the waiting pieces: sliding in as a batch, being dragged and returned, being
 * used up, and being saved and restored. The spawner keeps each piece in two places,
 * spawnedTetrimos and the matching spawn point's assignedTetrimo, and both have to agree. Tests
 * about movement use a board with instant off and advance the host's clock between checks; the
 * others let routines finish at once. Numbers reduces the waiting pieces to text for comparing
 * before and after.
 */
using System.Numerics;
using System.Text.Json;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Ten;

public sealed class TetrimoSpawnerTests
{
    [Fact]
    public void A_batch_slides_in_from_the_right_and_rests_small_on_the_spawn_points()
    {
        using var b = new TenBoard(instant: false);
        b.Spawner.StartRoutine(b.Spawner.TetrimoSpawnRoutine(false, true));

        var first = b.Spawner.spawnedTetrimos[0]!;
        var point = b.Spawner.tetrimoSpawnPoints[0].Transform.Position;
        // Checked before any frame has run, because the start position holds only until the slide
        // begins.
        Assert.Equal(point.X + TetrimoSpawner.SLIDE_IN_DISTANCE, first.Transform.Position.X, 3);
        Assert.Contains(b.Host.Recorder!.Voices, v => v.Clip.Name == Audio.EFF_TEN_SPAWN);

        b.Host.RunSeconds(0.6f);
        for (var i = 0; i < 3; i++)
        {
            var piece = b.Spawner.spawnedTetrimos[i]!;
            Assert.Same(piece, b.Spawner.tetrimoSpawnPoints[i].assignedTetrimo);
            Assert.Equal(b.Spawner.tetrimoSpawnPoints[i].Transform.Position, piece.Transform.Position);
            Assert.Equal(piece.originalScale * b.Spawner.scaleFactorOnSpawnPoint, piece.Transform.LocalScale);
        }
        // The batch fits on the empty grid, so its arrival leaves the game state as it was.
        Assert.Equal(GameState.Menu, b.Manager.gameState);
    }

    [Fact]
    public void A_batch_that_fits_nowhere_ends_the_game_right_after_it_slid_in()
    {
        using var b = new TenBoard(instant: false);
        // All 25 cells are filled, so no shape can fit whatever the random batch contains. The
        // rows of 2 add up to 10, but nothing here asks for a clearing pass, so they stay.
        for (var r = 0; r < 5; r++) b.Row(r, r % 2 == 0 ? "11111" : "22222");
        var routine = b.Spawner.StartRoutine(b.Spawner.TetrimoSpawnRoutine(false, false));

        b.Host.RunSeconds(0.1f);
        // The slide is still under way; the game may end only once it has finished.
        Assert.Equal(GameState.Menu, b.Manager.gameState);
        Assert.True(b.Host.RunUntil(() => !routine.IsRunning));
        Assert.Equal(GameState.GameOver, b.Manager.gameState);
        Assert.True(b.Grid.IsGameOver());
    }

    [Fact]
    public void Only_an_empty_set_of_slots_asks_for_a_new_batch()
    {
        using var b = new TenBoard();
        b.Spawner.ResetTetrimos(true);
        Assert.False(b.Spawner.HasToSpawnNewTetrimos());

        // Placing a piece empties its slot, so the loop runs over a copy of the list.
        foreach (var piece in b.Spawner.spawnedTetrimos.ToArray())
        {
            Assert.True(b.HoldAnywhere(piece!));
            // PlaceOverGrid runs on its own here, outside a full move, so no new batch fills the
            // slots. Clearing the grid afterwards leaves room for the next piece.
            piece!.StartRoutine(piece.PlaceOverGrid());
            b.Grid.ClearGrid();
        }

        Assert.True(b.Spawner.HasToSpawnNewTetrimos());
    }

    [Fact]
    public void A_dragged_piece_grows_to_full_size_above_the_finger_and_goes_back_when_let_go()
    {
        using var b = new TenBoard(instant: false);
        b.Spawner.ResetTetrimos(true);
        // Lets the slide-in finish first, so that it cannot mix with the drag.
        b.Host.RunSeconds(0.6f);
        var piece = b.Spawner.spawnedTetrimos[1]!;
        var finger = new Vector2(50f, -100f);
        b.Host.PressLayout(finger);
        b.Host.RunFrames(1);

        // The press only sets where the finger is; the drag itself is started directly on the
        // piece.
        piece.OnDrag();
        b.Host.RunSeconds(0.2f);

        Assert.True(piece.isBeingDragged);
        Assert.Equal(piece.originalScale, piece.Transform.LocalScale);
        var world = NTenGameManager.ScreenToWorld(b.Host.Screen.LayoutToScreen(finger));
        Assert.Equal(world.X, piece.Transform.Position.X, 3);
        Assert.True(piece.Transform.Position.Y > world.Y + Tetrimo.FINGER_CLEARANCE - 0.001f);

        // The drag is ended before the return starts, so the piece no longer follows the finger,
        // which is still down. The return takes 0.1 second and is given 0.2.
        piece.StopDrag();
        piece.ReturnToSpawnPoint(0.1f);
        b.Host.RunSeconds(0.2f);
        Assert.Equal(b.Spawner.tetrimoSpawnPoints[1].Transform.Position, piece.Transform.Position);
        Assert.Equal(piece.originalScale * 0.5f, piece.Transform.LocalScale);
    }

    [Fact]
    public void A_drag_that_starts_during_a_return_cancels_the_return()
    {
        using var b = new TenBoard(instant: false);
        b.Spawner.ResetTetrimos(true);
        var piece = b.Spawner.spawnedTetrimos[2]!;
        b.Host.RunSeconds(0.3f);
        // The finger is held well away from the spawn point. If an earlier movement towards that
        // point were still running, it would bring the piece back there during the half second
        // below.
        b.Host.PressLayout(new Vector2(0f, 300f));
        b.Host.RunFrames(1);

        piece.OnDrag();
        b.Host.RunSeconds(0.5f);

        Assert.NotEqual(b.Spawner.tetrimoSpawnPoints[2].Transform.Position, piece.Transform.Position);
    }

    [Fact]
    public void Restored_waiting_pieces_rest_on_their_points_with_their_saved_numbers()
    {
        using var b = new TenBoard();
        b.Spawner.ResetTetrimos(true);
        // The middle piece is used up so that the saved data contains an empty slot between two
        // filled ones.
        var placed = b.Spawner.spawnedTetrimos[1]!;
        Assert.True(b.HoldAnywhere(placed));
        placed.StartRoutine(placed.PlaceOverGrid());
        var numbers = Numbers(b);
        var json = JsonSerializer.Serialize(b.Spawner.Serialize(), StoreJson.Options);

        // Fresh random pieces replace the saved ones, so matching numbers below can only come from
        // the stored text.
        b.Spawner.ResetTetrimos(true);
        Assert.True(b.Spawner.Deserialize(JsonSerializer.Deserialize<TetrimoSpawnerData>(json, StoreJson.Options)));

        Assert.Equal(numbers, Numbers(b));
        Assert.Null(b.Spawner.spawnedTetrimos[1]);
        foreach (var i in new[] { 0, 2 })
        {
            var piece = b.Spawner.spawnedTetrimos[i]!;
            Assert.Equal(b.Spawner.tetrimoSpawnPoints[i].Transform.Position, piece.Transform.Position);
            Assert.Equal(new Vector3(0.5f), piece.Transform.LocalScale);
        }
    }

    [Fact]
    public void The_saved_forms_use_their_field_names_as_keys()
    {
        using var b = new TenBoard();
        b.Spawner.ResetTetrimos(true);
        // An empty grid would have no placed number to write, and the unit's keys could not be
        // checked.
        b.Put(0, 0, 3);

        var pieces = JsonSerializer.Serialize(b.Spawner.Serialize(), StoreJson.Options);
        var grid = JsonSerializer.Serialize(b.Grid.Serialize(), StoreJson.Options);

        // Keys are compared letter for letter, assiendTetrimo included: renaming a field changes
        // the stored form and this test with it.
        foreach (var key in new[] { "tetrimoSpawnPoints", "assiendTetrimo", "isFilled", "tetrimoPieces", "position", "faceValue", "localPosition", "sortingOrder" })
            Assert.Contains($"\"{key}\":", pieces);
        foreach (var key in new[] { "gridPiecesData", "placedTetrimoPiece", "isFilled", "faceValue", "localPosition", "sortingOrder" })
            Assert.Contains($"\"{key}\":", grid);
    }

    /// <summary>
    /// The data has one spawn point where the board has three. The size must be checked before the
    /// current pieces are touched, because a refusal has to leave them in place.
    /// </summary>
    [Fact]
    public void A_saved_spawner_of_the_wrong_size_is_refused_and_the_pieces_kept()
    {
        using var b = new TenBoard();
        b.Spawner.ResetTetrimos(true);
        var before = Numbers(b);

        Assert.False(b.Spawner.Deserialize(new TetrimoSpawnerData { tetrimoSpawnPoints = [new TetrimoSpawnPointData()] }));

        Assert.Equal(before, Numbers(b));
        Assert.Single(b.Lines, l => l.Kind == LogKind.Error);
    }

    /// <summary>
    /// With no shapes to choose from the slots stay empty, and the single error shows that the
    /// failure is logged per batch, not per slot.
    /// </summary>
    [Fact]
    public void An_empty_shape_list_makes_no_pieces_and_says_so_once()
    {
        using var b = new TenBoard();
        b.Spawner.tetrimoConfigurations = [];

        b.Spawner.ResetTetrimos(true);

        Assert.True(b.Spawner.HasToSpawnNewTetrimos());
        Assert.Single(b.Lines, l => l.Kind == LogKind.Error);
    }

    private static string Numbers(TenBoard b) => string.Join("|", b.Spawner.spawnedTetrimos.Select(t =>
        t == null ? "-" : string.Join(",", t.tetrimoPieces.Select(u => $"{u.faceValue}@{u.Transform.LocalPosition.X:0.00};{u.Transform.LocalPosition.Y:0.00}"))));
}
