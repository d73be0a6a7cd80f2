/*
 * Plays forty seeded rounds of six ads and counts the answers for each ad. The seed fixes a
 * round's rates and delays, then Start loads ads of random kinds whose handlers show them once
 * loaded and count into a Tally. The frame loop acts as the viewer and closes open cards at random
 * ages; the tallies and the runtime are checked after it. The SDK draws from the same random
 * source as the test, so adding or moving a draw changes what a seed produces.
 */
using Plinthbox.Ads.Sim;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Ads;

/// <summary>Under random fills, show failures and delays, every load and every show of the simulated SDK ends in exactly one answer.</summary>
public class SimAdsOutcomeTests : SimAdsTest
{
    private sealed class Tally
    {
        public int LoadAnswers;
        public int ShowEnds;
        /// <summary>
        /// Set just before Show is called, so it means a show was asked for, not that a card
        /// appeared.
        /// </summary>
        public bool Shown;
    }

    [Fact]
    public void Every_load_and_every_show_ends_in_exactly_one_answer_over_many_seeded_runs()
    {
        StartSdk();
        var shown = 0;
        for (var seed = 1; seed <= 40; seed++)
        {
            RandomProvider.InitState(seed);
            Settings.FillRate = RandomProvider.NextDouble();
            // Halved, so that at most about half of the shows fail this way and the rest can reach
            // a card.
            Settings.ShowFailureRate = RandomProvider.NextDouble() * 0.5;
            Settings.LoadDelayFrames = RandomProvider.Range(0, 20);
            Settings.ShowDelayFrames = RandomProvider.Range(0, 5);
            var tallies = new List<Tally>();
            for (var i = 0; i < 6; i++) tallies.Add(Start(RandomProvider.Range(0, 3)));

            for (var frame = 0; frame < 60 * 20; frame++)
            {
                // The age limit is drawn anew on each frame in which closing is allowed, so cards
                // close at varied ages. One older than 7 s is sure to close, which keeps a card
                // from blocking the end of the round.
                if (SimAdsRuntime.Instance.Card is { CanClose: true } card && card.Elapsed >= RandomProvider.Range(0f, 7f)) card.Close();
                Host.RunFrames(1);
            }

            Assert.All(tallies, t => Assert.Equal(1, t.LoadAnswers));
            Assert.All(tallies.Where(t => t.Shown), t => Assert.Equal(1, t.ShowEnds));
            Assert.Null(SimAdsRuntime.Instance.Card);
            Assert.Equal(0, SimAdsRuntime.Instance.PendingAnswers);
            shown += tallies.Count(t => t.Shown);
        }
        // The upper bound is 239 of 240 ads, so at least one load must fail to fill; the lower
        // bound rules out rounds that hardly show anything.
        Assert.InRange(shown, 40, 40 * 6 - 1);
    }

    private static Tally Start(int kind)
    {
        // Returned while still empty; the handlers keep hold of it and count into it during later
        // frames.
        var t = new Tally();
        switch (kind)
        {
            case 0:
            {
                var ad = new SimInterstitialAd("sim-interstitial");
                ad.Loaded += (_, _) => { t.LoadAnswers++; t.Shown = true; ad.Show(); };
                ad.FailedToLoad += (_, _) => t.LoadAnswers++;
                ad.FailedToShow += (_, _) => t.ShowEnds++;
                ad.Closed += (_, _) => t.ShowEnds++;
                ad.Load(Request());
                break;
            }
            case 1:
            {
                var ad = new SimRewardedAd("sim-rewarded");
                ad.Loaded += (_, _) => { t.LoadAnswers++; t.Shown = true; ad.Show(); };
                ad.FailedToLoad += (_, _) => t.LoadAnswers++;
                ad.FailedToShow += (_, _) => t.ShowEnds++;
                ad.Closed += (_, _) => t.ShowEnds++;
                ad.Load(Request());
                break;
            }
            default:
                SimAppOpenAd.Load("sim-app-open", SimScreenOrientation.Portrait, Request(), (ad, _) =>
                {
                    t.LoadAnswers++;
                    // A null ad is a failed load. Its answer is already counted and there is
                    // nothing to show.
                    if (ad == null) return;
                    t.Shown = true;
                    ad.FailedToPresent += _ => t.ShowEnds++;
                    ad.Dismissed += () => t.ShowEnds++;
                    ad.Show();
                });
                break;
        }
        return t;
    }
}
