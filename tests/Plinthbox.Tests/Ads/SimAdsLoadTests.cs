/*
 * Checks when a load is answered, with what, and when it must stay silent. A test usually starts
 * the SDK with a chosen delay, attaches handlers, calls Load, steps frames and reads what the
 * handlers recorded. Some ads answer through the Loaded and FailedToLoad events, others through a
 * completion callback that receives an ad or an error. StartSdk overwrites the load delay, so a
 * test that wants another one passes it in or changes Settings afterwards.
 */
using Plinthbox.Ads.Sim;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Ads;

public class SimAdsLoadTests : SimAdsTest
{
    /// <summary>Asks for one load from its first frame update, which runs before the SDK's own pass.</summary>
    private sealed class EarlyLoader : Component
    {
        /// <summary>
        /// Null means no load has been asked for yet; setting it back to null makes the next update
        /// ask again.
        /// </summary>
        public int? CalledAt;
        public int? AnsweredAt;

        protected internal override void OnUpdate()
        {
            if (CalledAt != null) return;
            CalledAt = GameTime.FrameCount;
            var ad = new SimInterstitialAd("sim-interstitial");
            ad.Loaded += (_, _) => AnsweredAt = GameTime.FrameCount;
            ad.Load(new SimAdRequest.Builder().Build());
        }
    }

    [Fact]
    public void A_load_without_delay_asked_for_inside_a_frame_answers_on_the_next_frame_not_later_in_the_same()
    {
        var loader = new SceneObject("Loader").AddComponent<EarlyLoader>();
        StartSdk(loadDelayFrames: 0);
        // Its first load came before the SDK was up; ask again now that it is.
        loader.CalledAt = null;
        Host.RunFrames(3);

        // An answer given in the SDK's pass of the calling frame would make the two numbers equal.
        // The gap of 1 shows that a delay of 0 still waits for the next frame.
        Assert.Equal(loader.CalledAt + 1, loader.AnsweredAt);
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.3)]
    [InlineData(0.5)]
    [InlineData(1.0)]
    public void Loads_fill_by_the_fill_rate_drawn_from_the_seeded_random_source(double fillRate)
    {
        StartSdk();
        Settings.FillRate = fillRate;
        // Seeded directly before the loads, so that their draws are the first ones after the seed.
        RandomProvider.InitState(4242);
        var ads = Enumerable.Range(0, 40).Select(_ => new SimInterstitialAd("sim-interstitial")).ToList();
        foreach (var ad in ads) ad.Load(Request());
        Host.RunFrames(2);

        // The same seed replays the same numbers, so draw k here is the one load k used. This
        // relies on one draw per load, in call order: a draw of 0.42 fills at a rate of 0.5 but
        // not at 0.3.
        RandomProvider.InitState(4242);
        var expected = ads.Select(_ => RandomProvider.NextDouble() < fillRate).ToList();
        Assert.Equal(expected, ads.Select(a => a.State == SimAdState.Loaded));
        Assert.All(ads, a => Assert.True(a.State is SimAdState.Loaded or SimAdState.FailedToLoad));
        // Guards the two ends of the strict comparison: a rate of 0.0 must fill nothing and 1.0
        // must fill all forty.
        if (fillRate == 0.0) Assert.DoesNotContain(true, expected);
        if (fillRate == 1.0) Assert.DoesNotContain(false, expected);
    }

    [Fact]
    public void A_load_answers_exactly_once_with_the_error_when_it_does_not_fill()
    {
        StartSdk();
        Settings.FillRate = 0;
        var ad = new SimRewardedAd("sim-rewarded");
        var loaded = 0;
        var errors = new List<SimAdError?>();
        ad.Loaded += (_, _) => loaded++;
        ad.FailedToLoad += (_, e) => errors.Add(e?.Error);
        ad.Load(Request());
        // A second call while the first is pending must add no answer of its own; ten frames are
        // well past the delay of one, so an extra error would show up.
        ad.Load(Request());
        Host.RunFrames(10);

        Assert.Equal(0, loaded);
        Assert.Equal(SimAdError.NoFill, Assert.Single(errors)!.Code);
    }

    /// <summary>
    /// Delays of 0 and 1 both take one frame; from there the delay is the frame count, so 45
    /// answers on frame 45 after the call.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(7, 7)]
    [InlineData(45, 45)]
    public void A_load_answers_its_delay_in_frames_after_the_call_and_at_least_one(int delay, int expectedFrames)
    {
        StartSdk(loadDelayFrames: delay);
        var ad = new SimInterstitialAd("sim-interstitial");
        int? answeredAt = null;
        ad.Loaded += (_, _) => answeredAt = Frame;
        var calledAt = Frame;
        ad.Load(Request());

        // Stops one frame short of the answer. For an expected count of 1 this runs no frames, so
        // the check that follows shows that Load does not answer inside the call.
        Host.RunFrames(expectedFrames - 1);
        Assert.Null(answeredAt);
        Host.RunFrames(1);
        Assert.Equal(calledAt + expectedFrames, answeredAt);
    }

    /// <summary>
    /// Empty and blank ids are refused, and so is the literal word "unused".
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("unused")]
    [InlineData("   ")]
    public void An_unusable_unit_id_fails_the_load(string unitId)
    {
        StartSdk();
        var ad = new SimBannerAd(unitId, SimAdSize.PortraitAnchoredAdaptive(720), SimAdPosition.Bottom);
        SimAdError? error = null;
        ad.FailedToLoad += (_, e) => error = e?.Error;
        ad.Load(Request());
        Host.RunFrames(2);

        Assert.Equal(SimAdError.InvalidUnitId, error?.Code);
        Assert.False(ad.IsVisible);
        // A failed banner must not be listed with the runtime either, since a listed one counts as
        // being on screen.
        Assert.Empty(SimAdsRuntime.Instance.Banners);
    }

    [Fact]
    public void A_load_before_start_up_fails_rather_than_hanging()
    {
        // Set by hand because StartSdk, which usually sets it, would also initialise the SDK.
        Settings.LoadDelayFrames = 1;
        SimAppOpenAd? ad = null;
        SimAdError? error = null;
        var answers = 0;
        SimAppOpenAd.Load("sim-app-open", SimScreenOrientation.Portrait, Request(), (a, e) => { ad = a; error = e; answers++; });
        Host.RunFrames(3);

        Assert.Equal(1, answers);
        Assert.Null(ad);
        Assert.Equal(SimAdError.NotInitialised, error?.Code);
    }

    [Fact]
    public void An_sdk_that_never_answers_raises_nothing_for_ever()
    {
        StartSdk();
        Settings.NeverAnswers = true;
        var events = 0;
        var interstitial = new SimInterstitialAd("sim-interstitial");
        interstitial.Loaded += (_, _) => events++;
        interstitial.FailedToLoad += (_, _) => events++;
        interstitial.Load(Request());
        // Silence covers the completion style too: the callback is not called even with an error,
        // so the caller gets no ad object at all.
        SimRewardedInterstitialAd.Load("sim-ints-rewarded", Request(), (_, _) => events++);
        var banner = new SimBannerAd("sim-banner", SimAdSize.PortraitAnchoredAdaptive(720), SimAdPosition.Bottom);
        banner.Loaded += (_, _) => events++;
        banner.FailedToLoad += (_, _) => events++;
        banner.Load(Request());
        // Loads would otherwise answer after one frame, so a minute leaves no doubt that nothing
        // is coming.
        Host.RunSeconds(60);

        Assert.Equal(0, events);
        Assert.Equal(SimAdState.Loading, interstitial.State);
        Assert.True(banner.IsLoading);
    }

    [Fact]
    public void A_destroyed_ad_raises_no_owed_answer()
    {
        StartSdk(loadDelayFrames: 5);
        var ad = new SimInterstitialAd("sim-interstitial");
        var events = 0;
        ad.Loaded += (_, _) => events++;
        ad.FailedToLoad += (_, _) => events++;
        ad.Load(Request());
        // Two of the five frames pass, so the answer is still owed when the ad is destroyed.
        Host.RunFrames(2);
        ad.Destroy();
        Host.RunFrames(10);

        Assert.Equal(0, events);
        // The owed entry has to leave the queue, not just lose its listeners.
        Assert.Equal(0, SimAdsRuntime.Instance.PendingAnswers);
    }

    [Fact]
    public void An_answer_that_destroys_other_ads_neither_loses_nor_delays_the_answers_due_with_it()
    {
        StartSdk(loadDelayFrames: 10);
        // Asked for first but due last, after 10 frames against 2 for the others, so its entry is
        // older than theirs while they are being answered.
        var later = new SimInterstitialAd("sim-interstitial");
        later.Load(Request());
        Settings.LoadDelayFrames = 2;
        var first = new SimInterstitialAd("sim-interstitial");
        var second = new SimInterstitialAd("sim-interstitial");
        var third = new SimInterstitialAd("sim-interstitial");
        var answered = new List<string>();
        later.Loaded += (_, _) => answered.Add("later");
        // Destroys one ad asked for before this one and one asked for after it, in the middle of
        // delivery. If removing entries shifted the rest under the running loop, the third answer
        // could be skipped or slip to a later frame.
        first.Loaded += (_, _) => { answered.Add("first"); later.Destroy(); second.Destroy(); };
        second.Loaded += (_, _) => answered.Add("second");
        third.Loaded += (_, _) => answered.Add("third");
        first.Load(Request());
        second.Load(Request());
        third.Load(Request());
        Host.RunFrames(2);
        Assert.Equal(["first", "third"], answered);

        // Runs past the tenth frame, when the destroyed ad would have answered.
        Host.RunFrames(10);
        Assert.Equal(["first", "third"], answered);
    }

    [Fact]
    public void The_completion_loads_hand_over_the_ad_itself_when_it_fills()
    {
        StartSdk();
        SimRewardedInterstitialAd? rewarded = null;
        SimAppOpenAd? appOpen = null;
        // Success means an ad with a null error. The variable is filled only by the callback, so
        // the state checks below also prove that it ran.
        SimRewardedInterstitialAd.Load("sim-ints-rewarded", Request(), (a, e) => { Assert.Null(e); rewarded = a; });
        SimAppOpenAd.Load("sim-app-open", SimScreenOrientation.Portrait, Request(), (a, e) => { Assert.Null(e); appOpen = a; });
        Host.RunFrames(1);

        Assert.Equal(SimAdState.Loaded, rewarded?.State);
        Assert.Equal(SimAdState.Loaded, appOpen?.State);
        Assert.Equal("sim-app-open", appOpen!.UnitId);
    }
}
