/*
 * Checks how a window placement is saved, loaded and fitted to a monitor. Save and Load work on
 * one file in the data folder, and neither throws for the failures tried here: Load returns null
 * with one warning and Save only warns. FitTo is plain arithmetic on the monitor's origin and size
 * and a minimum window size, so its cases need no file.
 */
using Plinthbox.Engine;

namespace Plinthbox.Tests.App;

/// <summary>The window's place and size kept in the data folder between runs, and fitted back onto the monitor.</summary>
public class WindowPlacementTests : AppTestHost
{
    private string FilePath => Path.Combine(DataPath, WindowPlacementFile.FILE_NAME);

    [Fact]
    public void A_saved_placement_comes_back_and_a_second_save_replaces_the_first()
    {
        // A missing file is an ordinary first run: null, and no warning, as the last assertion
        // confirms. The negative x saved below is valid, since a monitor may lie left of the main
        // one.
        Assert.Null(WindowPlacementFile.Load(DataPath));
        WindowPlacementFile.Save(DataPath, new WindowPlacement(40, 60, 540, 960));
        WindowPlacementFile.Save(DataPath, new WindowPlacement(-200, 10, 603, 1072));

        Assert.Equal(new WindowPlacement(-200, 10, 603, 1072), WindowPlacementFile.Load(DataPath));
        Assert.False(File.Exists(FilePath + ".tmp"));
        Assert.DoesNotContain(Messages, m => m.Kind != LogKind.Info);
    }

    /// <summary>
    /// Each field must be a whole number before its range is looked at. So 1e12, too large for an
    /// int, gets the whole number message, while 0 for the width and -999999 for x are read and
    /// then refused by range.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("not json", "")]
    [InlineData("[1, 2, 3, 4]", "expected an object")]
    [InlineData("{\"x\": 1, \"y\": 2, \"width\": 540}", "\"height\" must be a whole number")]
    [InlineData("{\"x\": 1, \"y\": 2, \"width\": 540.5, \"height\": 960}", "\"width\" must be a whole number")]
    [InlineData("{\"x\": 1, \"y\": 2, \"width\": \"540\", \"height\": 960}", "\"width\" must be a whole number")]
    [InlineData("{\"x\": 1, \"y\": 2, \"width\": 0, \"height\": 960}", "\"width\" must be within 1..100000, not 0")]
    [InlineData("{\"x\": 1, \"y\": 2, \"width\": 540, \"height\": 1e12}", "\"height\" must be a whole number")]
    [InlineData("{\"x\": -999999, \"y\": 2, \"width\": 540, \"height\": 960}", "\"x\" must be within -100000..100000")]
    public void A_bad_file_is_one_warning_and_the_usual_place(string text, string reason)
    {
        Directory.CreateDirectory(DataPath);
        File.WriteAllText(FilePath, text);

        Assert.Null(WindowPlacementFile.Load(DataPath));

        var warning = Assert.Single(Messages, m => m.Kind != LogKind.Info);
        Assert.Equal(LogKind.Warning, warning.Kind);
        Assert.StartsWith(WindowPlacementFile.FILE_NAME + ": ", warning.Text);
        Assert.Contains(reason, warning.Text);
        Assert.EndsWith("the window opens at its usual place.", warning.Text);
        // The bad file is left as it was for the player to look at; the next save replaces it.
        Assert.Equal(text, File.ReadAllText(FilePath));
    }

    [Fact]
    public void A_folder_in_the_way_of_the_save_is_a_warning_not_a_crash()
    {
        // A directory at the file's own path makes the write fail without depending on
        // permissions.
        Directory.CreateDirectory(FilePath);

        WindowPlacementFile.Save(DataPath, new WindowPlacement(0, 0, 540, 960));

        Assert.Contains(Messages, m => m.Kind == LogKind.Warning && m.Text.StartsWith(WindowPlacementFile.FILE_NAME + ": could not save"));
    }

    /// <summary>
    /// Size is settled before position. At 1800, 1000 a 540 by 960 window on a 1920 by 1080 monitor
    /// moves to 1380, 120. Width and height are limited separately, so 720 by 1600 becomes 720 by
    /// 1080 and the shape is not kept.
    /// </summary>
    public static TheoryData<string, WindowPlacement, WindowPlacement> Fits => new()
    {
        { "on the monitor: kept", new(100, 50, 540, 960), new(100, 50, 540, 960) },
        { "off the right and bottom: moved back in", new(1800, 1000, 540, 960), new(1920 - 540, 1080 - 960, 540, 960) },
        { "left of the monitor (one unplugged): moved in", new(-2000, -300, 540, 960), new(0, 0, 540, 960) },
        { "taller than the monitor: as tall as it", new(0, 0, 720, 1600), new(0, 0, 720, 1080) },
        { "below the minimum: the minimum", new(10, 10, 100, 100), new(10, 10, 270, 480) },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void A_placement_is_fitted_onto_the_monitor(string _, WindowPlacement saved, WindowPlacement fitted) =>
        Assert.Equal(fitted, saved.FitTo(0, 0, 1920, 1080, 270, 480));

    [Fact]
    public void A_second_monitor_offset_is_kept()
    {
        // This monitor spans x from 1920 to 3200, so x 3000 moves to 2660; y 200 moves to 64
        // because 1024 - 960 = 64.
        var fitted = new WindowPlacement(3000, 200, 540, 960).FitTo(1920, 0, 1280, 1024, 270, 480);
        Assert.Equal(new WindowPlacement(3200 - 540, 64, 540, 960), fitted);
    }
}
