/*
 * Writes JSON into the test's data folder and checks what SimAdSettingsFile.Read makes of it.
 * ReadWith does the write and the read in one step, and Errors yields the error lines logged on
 * the way. The tests go from an absent file through a complete one to broken ones, and the last
 * reads the result through SimAds.Settings instead.
 */
using Plinthbox.Ads.Sim;

namespace Plinthbox.Tests.Ads;

public class SimAdSettingsFileTests : SimAdsTest
{
    private SimAdSettings ReadWith(string text)
    {
        // Writing would fail in a missing folder; for one that exists this call does nothing.
        Directory.CreateDirectory(DataPath);
        File.WriteAllText(Path.Combine(DataPath, SimAdSettings.FileName), text);
        return SimAdSettingsFile.Read(DataPath);
    }

    [Fact]
    public void No_file_gives_the_defaults_and_no_log_line()
    {
        var s = SimAdSettingsFile.Read(DataPath);
        Assert.Equal((30, 60, 1.0, 0.0, false), (s.InitDelayFrames, s.LoadDelayFrames, s.FillRate, s.ShowFailureRate, s.NeverAnswers));
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_file_sets_every_setting_it_names()
    {
        var s = ReadWith("""
            {"init_delay_frames": 2, "load_delay_frames": 0, "show_delay_frames": 4, "fill_rate": 0.25,
             "show_failure_rate": 0.5, "never_answers": true, "adapters": {"A": true, "B": false}}
            """);
        Assert.Equal((2, 0, 4, 0.25, 0.5, true), (s.InitDelayFrames, s.LoadDelayFrames, s.ShowDelayFrames, s.FillRate, s.ShowFailureRate, s.NeverAnswers));
        Assert.Equal(new Dictionary<string, bool> { ["A"] = true, ["B"] = false }, s.Adapters);
    }

    /// <summary>
    /// Bad syntax, an array at the root, text for a number and a fraction for a frame count each
    /// cost the whole file, unlike a number that is merely out of range.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"fill_rate\": \"high\"}")]
    [InlineData("{\"load_delay_frames\": 1.5}")]
    public void A_broken_file_gives_one_error_line_and_the_defaults(string text)
    {
        var s = ReadWith(text);
        Assert.Contains(SimAdSettings.FileName, Assert.Single(Errors));
        Assert.Equal((60, 1.0), (s.LoadDelayFrames, s.FillRate));
    }

    /// <summary>
    /// The valid delay of 3 stands after the bad value in two rows and before it in the third, so
    /// it must survive in either order.
    /// </summary>
    [Theory]
    [InlineData("{\"fill_rate\": 1.5, \"load_delay_frames\": 3}", "fill_rate")]
    [InlineData("{\"show_failure_rate\": -0.1, \"load_delay_frames\": 3}", "show_failure_rate")]
    [InlineData("{\"load_delay_frames\": 3, \"init_delay_frames\": -2}", "init_delay_frames")]
    public void A_value_out_of_range_is_logged_and_keeps_its_default_while_the_rest_applies(string text, string name)
    {
        var s = ReadWith(text);
        Assert.Contains(name, Assert.Single(Errors));
        Assert.Equal(3, s.LoadDelayFrames);
        Assert.Equal((1.0, 0.0, 30), (s.FillRate, s.ShowFailureRate, s.InitDelayFrames));
    }

    [Fact]
    public void The_runtime_reads_the_file_of_the_data_folder()
    {
        // Only the write matters here; 0.75 differs from the default of 1.0, so reading it back
        // proves the file was used.
        ReadWith("{\"fill_rate\": 0.75}");
        Assert.Equal(0.75, SimAds.Settings.FillRate);
    }
}
