/*
 * Drives a rewarded show into each kind of failure and reads back the analytics file the backend
 * writes. The theory picks the failure through the simulator's settings or the network, then
 * compares the logged event names with the expected one.
 */
using System.Text.Json;

namespace Plinthbox.Tests.Ads;

/// <summary>Each failure row of a full-screen show reports its own analytics event, and the no-network row none.</summary>
public class AdFailureReportTests : LoaderTest
{
    /// <summary>
    /// Each line of the file is one JSON object. A missing file means no events, and the prefix
    /// filter keeps unrelated events out of the comparison.
    /// </summary>
    private List<string> EventNames()
    {
        var path = Path.Combine(DataPath, BackendConfig.ANALYTICS_FILE);
        if (!File.Exists(path)) return [];
        return File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()!)
            .Where(n => n.StartsWith("cs_ad_fail")).ToList();
    }

    [Theory]
    [InlineData("load", AnalyticsConfig.AD_FAIL_LOAD)]
    [InlineData("show", AnalyticsConfig.AD_FAIL_SHOW)]
    [InlineData("timeout", AnalyticsConfig.AD_FAIL_TIME_OUT)]
    [InlineData("network", null)]
    public void A_failed_show_reports_the_event_of_its_row(string row, string? expected)
    {
        BackendConfig.IsEnableBackend = true;
        BackendControl.Instance.Init();
        Host.RunFrames(1);
        InitAndStart();
        switch (row)
        {
            case "load": Settings.FillRate = 0; break;
            case "show": Settings.ShowFailureRate = 1; break;
            case "timeout": Settings.NeverAnswers = true; break;
            default: NetworkOff(); break;
        }

        var o = ShowCounting(Rewarded);
        // Long enough for the 15-second load time-out, so one wait serves the four rows.
        Host.RunSeconds(16f);

        Assert.Equal(1, o.Total);
        // A null expectation becomes an empty list, so an extra event fails the row too.
        Assert.Equal(expected == null ? [] : [expected], EventNames());
    }
}
