/*
 * Covers clearing passes on the Ten grid: which lines go, what they count, and what is shown
 * meanwhile. Tests fill a TenBoard and run a GridCleaner through Clean or Place, then read the
 * cleaner's own counts, the saved game info and the manager's last shown combo. Boards are instant
 * by default; tests about waves, copies and stars pass instant: false so that the motion takes
 * time on the headless host. Cleared cells are counted as points, while the score grows by ten for
 * each line.
 */
using Plinthbox.Engine;

namespace Plinthbox.Tests.Ten;

public sealed class NTenGridClearingTests
{
    /// <summary>
    /// Only a sum of exactly ten clears: the full row 11111 stays at 5 and 2342. stays at 11.
    /// Points equal the number of filled cells removed, so 1234. gives 4 and 46... gives 2. No
    /// column reaches ten here, since each holds one digit at most.
    /// </summary>
    [Theory]
    [InlineData("1234.", true)]
    [InlineData("46...", true)]
    [InlineData("..55.", true)]
    [InlineData("11111", false)]
    [InlineData("9....", false)]
    [InlineData("2342.", false)]
    public void A_row_clears_exactly_when_its_numbers_sum_to_ten(string row, bool clears)
    {
        using var b = new TenBoard();
        b.Row(2, row);
        var filled = row.Count(ch => ch != '.');

        var pass = b.Clean();

        Assert.Equal(clears ? 1 : 0, pass.clearTimes);
        Assert.Equal(clears ? filled : 0, pass.points);
        Assert.Equal(clears ? 0 : filled, b.Grid.rows[2].FilledCount());
    }

    /// <summary>
    /// The 4 at the corner makes row 0 4+1+2+3 and column 0 4+2+2+2, both ten. Each line holds four
    /// numbers and they share the corner, so 7 blocks go, while the two lines score 20. The 7 at
    /// (4, 4) is on neither line and must remain.
    /// </summary>
    [Fact]
    public void A_piece_completing_a_row_and_a_column_clears_both_counting_the_shared_cell_once()
    {
        using var b = new TenBoard();
        b.Row(0, ".123.");
        b.Put(1, 0, 2);
        b.Put(2, 0, 2);
        b.Put(3, 0, 2);
        b.Put(4, 4, 7);
        var piece = b.Piece((0, 0, 4));
        b.Hold(piece, 0, 0);

        b.Place(piece);

        Assert.Equal(20, b.Info.curt_score);
        Assert.Equal(20, b.Info.best_score);
        Assert.Equal(2, b.Info.clear_times);
        Assert.Equal(7, b.Info.remove_blocks_count);
        // Experience grows here by the same 20 as the score.
        Assert.Equal(20, GameMainData.Instance.PlyInfoData.expCurt);
        Assert.Equal(ComboType.Great, b.Manager.ShownCombo);
        Assert.Equal(20, b.Manager.ShownHighScore);
        var left = b.Grid.gridPieces.Where(c => c.IsFilled()).ToArray();
        Assert.Equal(b.Cell(4, 4), Assert.Single(left));
    }

    /// <summary>
    /// A score of 10 on a fresh board still leaves the banner unshown, whereas the two-line move
    /// above shows it with 20.
    /// </summary>
    [Fact]
    public void One_line_scores_ten_and_shows_no_high_score_banner()
    {
        using var b = new TenBoard();
        b.Row(1, "55...");

        var pass = b.Clean();

        Assert.Equal(ComboType.Good, b.Manager.ShownCombo);
        Assert.Equal(10, b.Info.curt_score);
        Assert.Equal(0, b.Manager.ShownHighScore);
        Assert.Equal(ComboType.Good, GridCleaner.ComboFor(pass.clearTimes));
    }

    /// <summary>
    /// From three lines up the combo stays at Perfect.
    /// </summary>
    [Theory]
    [InlineData(0, ComboType.None)]
    [InlineData(1, ComboType.Good)]
    [InlineData(2, ComboType.Great)]
    [InlineData(3, ComboType.Perfect)]
    [InlineData(7, ComboType.Perfect)]
    public void The_combo_follows_the_lines_of_the_whole_pass(int clearTimes, ComboType combo) =>
        Assert.Equal(combo, GridCleaner.ComboFor(clearTimes));

    /// <summary>
    /// Column 0 holds 5+3+2 and the 3 of row 3, which is 13, so only row 3 (3+7) clears at first.
    /// Losing that 3 brings the column to ten, and the second wave takes it.
    /// </summary>
    [Fact]
    public void A_column_at_thirteen_clears_in_the_next_wave_once_a_crossing_row_takes_its_three()
    {
        using var b = new TenBoard(instant: false);
        b.Put(0, 0, 5);
        b.Put(1, 0, 3);
        b.Put(2, 0, 2);
        b.Row(3, "37...");
        b.Grid.RefreshGridCounters();
        Assert.Equal(13, b.Grid.columns[0].GetTotalValue());

        var pass = b.Clean();

        Assert.Equal(2, pass.clearTimes);
        // The first wave removes two cells and the second the three left in the column.
        Assert.Equal(2 + 3, pass.points);
        // The message is logged once per wave, so two of them prove that the lines did not go
        // together.
        Assert.Equal(2, b.Lines.Count(l => l.Message == "Clean animations finished"));
        Assert.All(b.Grid.gridPieces, c => Assert.False(c.IsFilled()));
        // The combo is chosen from the two lines of the whole pass, not from one line per wave.
        Assert.Equal(ComboType.Great, b.Manager.ShownCombo);
        Assert.Equal(20, b.Info.curt_score);
        Assert.False(b.Manager.IsCleaning);
    }

    [Fact]
    public void The_grid_is_already_empty_while_the_copies_are_swept_and_the_copies_do_not_stay()
    {
        using var b = new TenBoard(instant: false);
        b.Row(4, "1234.");
        var cleaner = new GridCleaner(b.Grid);
        // Started by hand instead of through b.Clean, which would run to the end and leave no
        // chance to look at the pass halfway.
        var routine = b.Grid.StartRoutine(cleaner.Clean());
        b.Host.RunSeconds(0.5f);

        Assert.True(b.Manager.IsCleaning);
        Assert.Equal(0, b.Grid.rows[4].FilledCount());
        // The one copy has five children, one for each cell of the row, though only four were
        // filled.
        Assert.Equal(5, Assert.Single(Copies(b)).Children.Count);
        Assert.Contains(b.Manager.moveStarsArray, s => !s.IsIdle);

        Assert.True(b.Host.RunUntil(() => !routine.IsRunning));
        b.Host.RunSeconds(0.5f);
        Assert.Empty(Copies(b));
        Assert.All(b.Manager.moveStarsArray, s => Assert.True(s.IsIdle));
        Assert.All(b.Manager.moveStarsArray, s => Assert.Equal(NTenGameMoveStar.HIDE_POSITION, s.Transform.Position));
        // One sound is played for each filled cell, not for each line or copied cell.
        Assert.Equal(4, ClearSounds(b));
    }

    [Fact]
    public void Without_an_idle_star_the_copies_still_go_once_the_sweep_time_is_over()
    {
        using var b = new TenBoard(instant: false);
        // With no stars to sweep the copies away, the pass must still end and remove them by
        // itself.
        b.Manager.moveStarsArray = [];
        b.Row(0, "55...");
        b.Put(1, 4, 6);
        b.Put(2, 4, 4);

        var pass = b.Clean();
        b.Host.RunSeconds(0.5f);

        Assert.Equal(2, pass.clearTimes);
        Assert.Empty(Copies(b));
        // Row 0 (5+5) and column 4 (6+4) hold four numbers between them, hence four sounds.
        Assert.Equal(4, ClearSounds(b));
    }

    [Fact]
    public void During_the_tutorial_a_pass_clears_but_hands_on_no_score()
    {
        using var b = new TenBoard();
        b.Manager.tutorialManager!.isTutorialBeingShown = true;
        b.Row(2, "55...");

        var pass = b.Clean();

        Assert.Equal(1, pass.clearTimes);
        Assert.Equal(0, b.Info.curt_score);
        Assert.Equal(ComboType.None, b.Manager.ShownCombo);
    }

    /// <summary>
    /// The copies hang directly under the manager's owner and are known by their name suffix, so
    /// renaming them would make these checks find nothing.
    /// </summary>
    private static IEnumerable<SceneObject> Copies(TenBoard b) =>
        b.Manager.Owner.Children.Where(c => c.Name.EndsWith("_copy", StringComparison.Ordinal));

    private static int ClearSounds(TenBoard b) => b.Host.Recorder!.Voices.Count(v => v.Clip.Name == Audio.EFF_TEN_CLEAR);
}
