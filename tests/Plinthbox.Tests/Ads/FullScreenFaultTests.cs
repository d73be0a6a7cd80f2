using Plinthbox.Ads.Sim;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Ads;

/// <summary>
/// Under random fills, show failures, hanging loads, lost networks and impatient players, every
/// full-screen request ends in exactly one answer and nothing is left on screen.
/// </summary>
public class FullScreenFaultTests : LoaderTest
{
    private sealed record Asked(Loader Loader, Outcome Outcome, bool Dropped);

    [Fact]
    public void Every_request_ends_in_exactly_one_outcome_and_no_page_stays_open_over_many_seeded_runs()
    {
        InitAndStart();
        var answered = new Dictionary<string, int>();
        for (var seed = 1; seed <= 40; seed++)
        {
            RandomProvider.InitState(seed);
            Settings.FillRate = RandomProvider.NextDouble();
            Settings.ShowFailureRate = RandomProvider.NextDouble() * 0.4;
            Settings.LoadDelayFrames = RandomProvider.Range(0, 40);
            Settings.NeverAnswers = RandomProvider.NextDouble() < 0.15;
            var requests = new List<Asked>();

            for (var frame = 0; frame < 60 * 40; frame++)
            {
                // The message box covers the screen: no game button is reachable while it is up.
                if (frame < 60 * 20 && !Showing<UIDMsgBox>() && RandomProvider.NextDouble() < 0.01) requests.Add(Ask(RandomProvider.NextDouble() < 0.5 ? Rewarded : Interstitial));
                if (RandomProvider.NextDouble() < 0.003) PlatformControl.Instance.ReceiveNetworkChange(RandomProvider.NextDouble() < 0.5 ? "0" : "1");
                if (RandomProvider.NextDouble() < 0.002) Settings.NeverAnswers = !Settings.NeverAnswers;
                if (Card is { CanClose: true } card && RandomProvider.NextDouble() < 0.02) card.Close();
                if (Showing<UIDMsgBox>() && RandomProvider.NextDouble() < 0.05) ConfirmMessageBox();
                if (Showing<UIDNoNetWork>() && RandomProvider.NextDouble() < 0.05) TTUIPage.ClosePage<UIDNoNetWork>();
                Host.RunFrames(1);
            }
            Settle();

            // A dropped request's callback never runs; the failure slots it set replace those of the show
            // running then and serve its answer. So each show answers once, to one of them.
            foreach (var r in requests)
            {
                Assert.True(r.Outcome.Total <= 1, $"seed {seed}, {r.Loader.Name}: {r.Outcome}");
                if (r.Dropped) Assert.True(r.Outcome.Close == 0, $"seed {seed}: a dropped {r.Loader.Name} request's callback ran");
                Count(answered, r);
            }
            foreach (var name in new[] { "Rewarded", "Interstitial" })
            {
                var mine = requests.Where(r => r.Loader.Name == name).ToList();
                Assert.True(mine.Count(r => !r.Dropped) == mine.Sum(r => r.Outcome.Total), $"seed {seed}, {name}: shows and answers differ");
            }
            Assert.False(Showing<UIDLoading>(), $"seed {seed}: the loading page stayed open");
            Assert.False(Showing<UIDMsgBox>(), $"seed {seed}: the message box stayed open");
            Assert.Null(Card);
            Assert.False(Rewarded.IsLoading(), $"seed {seed}: the rewarded loader stayed busy");
            Assert.False(Interstitial.IsLoading(), $"seed {seed}: the interstitial loader stayed busy");
        }
        // The runs reached every kind of answer.
        Assert.All(new[] { "close", "load", "show", "noreward", "dropped" }, k => Assert.True(answered.GetValueOrDefault(k) > 0, k));
    }

    /// <summary>A request is dropped when its loader is busy or another format's loading page is up; the loader logs its busy line then.</summary>
    private Asked Ask(Loader loader)
    {
        var logged = Messages.Count;
        var outcome = ShowCounting(loader);
        var dropped = Messages.Skip(logged).Any(m => m.Text == loader.BusyLine);
        Assert.True(!dropped || loader.IsLoading() || outcome.Total == 0);
        return new Asked(loader, outcome, dropped);
    }

    /// <summary>The player sits through whatever is up: ads are closed, the box confirmed, the network page dismissed, until all is quiet.</summary>
    private void Settle()
    {
        PlatformControl.Instance.ReceiveNetworkChange("1");
        for (var i = 0; i < 60 * 30; i++)
        {
            if (Card is { CanClose: true } card) card.Close();
            if (Showing<UIDMsgBox>()) ConfirmMessageBox();
            if (Showing<UIDNoNetWork>()) TTUIPage.ClosePage<UIDNoNetWork>();
            Host.RunFrames(1);
            if (Card == null && !Showing<UIDLoading>() && !Showing<UIDMsgBox>() && !Rewarded.IsLoading() && !Interstitial.IsLoading()) break;
        }
        Host.RunFrames(5);
    }

    private static void Count(Dictionary<string, int> answered, Asked r)
    {
        var o = r.Outcome;
        var key = r.Dropped ? "dropped" : o.Close > 0 ? "close" : o.FailedToLoad > 0 ? "load" : o.FailedToShow > 0 ? "show" : "noreward";
        answered[key] = answered.GetValueOrDefault(key) + 1;
    }
}
