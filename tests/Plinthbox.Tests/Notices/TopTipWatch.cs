using Plinthbox.Engine;

namespace Plinthbox.Tests.Notices;

/// <summary>What the top tip page has put in front of the player, for tests of the code that sends tips.</summary>
public static class TopTipWatch
{
    /// <summary>Runs the host until the waiting tips have all been shown and the banner is gone; then every tip shown, in order.</summary>
    public static IReadOnlyList<string> ShownAfterAll(HeadlessHost host)
    {
        var page = UIDTopTips.Current;
        if (page == null) return [];
        Assert.True(host.RunUntil(() => !page.IsShowing(), maxFrames: 60 * 60), "the top tips never finished");
        return page.Shown.ToArray();
    }
}
