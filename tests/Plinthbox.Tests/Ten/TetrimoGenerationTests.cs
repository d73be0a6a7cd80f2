/*
 * Checks how TetrimoGenerator2 builds pieces: which numbers they get, where their units sit and
 * how often a batch holds a single. Numbers come from one of three sources: the shape's own
 * values, the special rule that completes an open line to ten, or a weighted draw from a
 * probability table. Where chance is involved, the tests either seed RandomProvider and compare
 * exact results, or count many draws and check the proportions.
 */
using Plinthbox.Engine;

namespace Plinthbox.Tests.Ten;

public sealed class TetrimoGenerationTests
{
    /// <summary>
    /// Row 2 holds 3+2+2+1+1 = 9, so the single must be 1. The probability table is passed too, but
    /// the special rule overrides the draw.
    /// </summary>
    [Fact]
    public void A_special_single_takes_the_number_that_brings_the_open_line_to_ten()
    {
        using var b = new TenBoard();
        b.Row(2, "32211");

        var piece = TetrimoGenerator2.GenerateTetrimoByConfiguration(b.Spawner.tetrimoConfigurations[0], b.Spawner.tetrimoPieceFaceProbabilities, true, 0);

        Assert.Equal(1, Assert.Single(piece.tetrimoPieces).faceValue);
    }

    /// <summary>
    /// The same row would ask for a 1, but a shape with useCustomPieceValues set keeps its 7: own
    /// values outrank the special rule.
    /// </summary>
    [Fact]
    public void A_special_single_with_its_own_value_keeps_it()
    {
        using var b = new TenBoard();
        b.Row(2, "32211");
        var shape = NTenSceneData.Shape("own value", [(0, 0)]);
        shape.tetrimoConfiguration.useCustomPieceValues = true;
        shape.tetrimoConfiguration.tetrimoPieces[0].value = 7;

        var piece = TetrimoGenerator2.GenerateTetrimoByConfiguration(shape, b.Spawner.tetrimoPieceFaceProbabilities, true, 0);

        Assert.Equal(7, Assert.Single(piece.tetrimoPieces).faceValue);
    }

    /// <summary>
    /// The first three cases use the single on boards that offer no line to complete: an empty one,
    /// one whose rows hold 10, 10 and 2, and one where no line exceeds 3. The last repeats the
    /// 32211 board, where a single would be forced to 1, with shape 3 instead.
    /// </summary>
    [Theory]
    [InlineData(0, new string[0])]
    [InlineData(0, new[] { "55...", "55...", "2...." })]
    [InlineData(0, new[] { "2.1..", "1...." })]
    [InlineData(3, new[] { "32211" })]
    public void A_piece_keeps_its_drawn_numbers_unless_it_is_the_special_shape_and_a_line_is_open(int shape, string[] rows)
    {
        using var b = new TenBoard();
        for (var r = 0; r < rows.Length; r++) b.Row(r, rows[r]);
        var config = b.Spawner.tetrimoConfigurations[shape];
        var table = b.Spawner.tetrimoPieceFaceProbabilities;

        RandomProvider.InitState(77);
        var special = TetrimoGenerator2.GenerateTetrimoByConfiguration(config, table, true, shape);
        // Seeding again with the same number gives both calls the same draws, so a difference
        // could only come from the special flag.
        RandomProvider.InitState(77);
        var plain = TetrimoGenerator2.GenerateTetrimoByConfiguration(config, table, false, shape);

        Assert.Equal(plain.tetrimoPieces.Select(u => u.faceValue), special.tetrimoPieces.Select(u => u.faceValue));
    }

    [Fact]
    public void A_number_is_drawn_by_walking_the_weights_from_the_lightest_up()
    {
        TetrimoPieceFaceProbability[] table =
        [
            new() { faceValue = 7, probability = 5 },
            new() { faceValue = 3, probability = 1 },
            new() { faceValue = 9, probability = 5 },
            new() { faceValue = 1, probability = 2 },
        ];
        // Lightest first, equal weights in table order: 3 (r 0), 1 (r 1-2), 7 (r 3-7), 9 (r 8-12).
        static int Model(int r) => r < 1 ? 3 : r < 3 ? 1 : r < 8 ? 7 : 9;
        // The weights add up to 1+2+5+5 = 13, so the model draws from 0 to 12 with its own Random
        // on the same seed. This also fixes the number of draws: the generator must take exactly
        // one value per number, or the two sequences part.
        for (var seed = 0; seed < 300; seed++)
        {
            RandomProvider.InitState(seed);
            var drawn = TetrimoGenerator2.GetRandomTetrimoPieceFaceValue(table);
            Assert.Equal(Model(new Random(seed).Next(0, 13)), drawn);
        }
    }

    /// <summary>
    /// Zero is the answer when nothing can be drawn; it lies outside the range 1 to 9 used on the
    /// board.
    /// </summary>
    [Fact]
    public void An_empty_or_weightless_table_gives_zero()
    {
        Assert.Equal(0, TetrimoGenerator2.GetRandomTetrimoPieceFaceValue([]));
        Assert.Equal(0, TetrimoGenerator2.GetRandomTetrimoPieceFaceValue([new() { faceValue = 4, probability = 0 }]));
    }

    [Fact]
    public void The_scene_table_favours_small_numbers_and_every_number_has_a_face_and_a_colour()
    {
        using var b = new TenBoard();
        // Indexed by the number drawn. Slot 0 would collect failed draws, so it has to stay empty.
        var counts = new int[10];
        for (var i = 0; i < 20000; i++) counts[TetrimoGenerator2.GetRandomTetrimoPieceFaceValue(b.Spawner.tetrimoPieceFaceProbabilities)]++;

        Assert.Equal(0, counts[0]);
        for (var n = 1; n < 9; n++) Assert.True(counts[n] > counts[n + 1], $"{n} should come more often than {n + 1}");
        var unit = b.Grid.NewTetrimoPiece(b.Manager.Owner)!;
        for (var n = 1; n <= 9; n++)
        {
            unit.Initialize(n);
            Assert.Equal(n.ToString(), unit.GetActiveFace()!.SpriteRenderer.Value);
            Assert.Equal(NTenTileArt.NumberColor(n), unit.pieceSprite.Color);
        }
    }

    [Fact]
    public void Most_batches_carry_one_special_single()
    {
        using var b = new TenBoard();
        var withSingle = 0;
        const int batches = 400;
        for (var i = 0; i < batches; i++)
        {
            var batch = b.Spawner.GenerateRandomTetrimos(3);
            // A batch counts once however many singles it holds. With 400 batches the accepted
            // range is 320 to 372.
            if (batch.Any(t => t.tetrimoPieces.Length == 1)) withSingle++;
            // These pieces are never put on spawn points, so they are destroyed here; otherwise
            // 1200 of them would pile up in the scene.
            foreach (var t in batch) SceneObject.Destroy(t.Owner);
        }

        // 80 % by the special rule, plus batches that draw the single by chance.
        Assert.InRange(withSingle / (double)batches, 0.80, 0.93);
    }

    [Fact]
    public void Units_sit_on_the_grid_pitch_and_the_piece_is_centred_on_its_origin()
    {
        using var b = new TenBoard();
        var corner = b.Spawner.tetrimoConfigurations.First(c => c.name == "corner_bottom_right");

        var piece = TetrimoGenerator2.GenerateTetrimoByConfiguration(corner);

        var local = piece.tetrimoPieces.Select(u => u.Transform.LocalPosition).ToArray();
        // The smallest and largest coordinates cancel out when the piece is centred. The shape is
        // two cells wide, so its unit centres are one pitch of 1.1 apart, while the pick area
        // spans both cells, 2 * 1.1 = 2.2.
        Assert.Equal(0f, local.Min(p => p.X) + local.Max(p => p.X), 4);
        Assert.Equal(0f, local.Min(p => p.Y) + local.Max(p => p.Y), 4);
        Assert.Equal(1.1f, local.Max(p => p.X) - local.Min(p => p.X), 4);
        Assert.Equal(new System.Numerics.Vector2(2.2f, 2.2f), piece.pickArea!.Size);
        Assert.Equal(TetrimoGenerator2.NEW_TETRIMO_NAME, piece.Owner.Name);
    }
}
