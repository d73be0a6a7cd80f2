/*
 * Plays a viewer in front of the drawn ads: input goes in through the host's taps and keys, and
 * the tests read back the overlay, the ad's events and the pages underneath. A test usually starts
 * the SDK, loads an ad and calls ShowCard, which triggers the show and returns the view drawn for
 * the open card. CentreOf turns an object into the point to tap. Results are mostly read a frame
 * or two after the input, because a closed card leaves on a later frame, and RunSeconds moves the
 * card's countdown.
 */
using System.Numerics;
using Plinthbox.Ads.Sim;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox.Tests.Ads;

/// <summary>The cards and strips the simulated SDK draws, driven by taps as a player would.</summary>
public class SimAdCardViewTests : SimAdsTest
{
    /// <summary>
    /// Maps the middle of the local rect through the transform, since a tap needs a point in the
    /// space the transform maps to. The object must carry a Rect.
    /// </summary>
    private static Vector2 CentreOf(SceneObject o) => o.Transform.TransformPoint(o.Rect!.Rect.Center);

    private static SimAdsOverlay Overlay => SimAdsRuntime.Instance.Overlay!;

    /// <summary>
    /// Fetches the view only after OpenCard has seen the runtime's card and one more frame has let
    /// the overlay draw it. The countdown rounds up, so the little time spent here still reads as
    /// the full 2 s or 5 s.
    /// </summary>
    private SimAdCardView ShowCard(SimFullScreenAd ad, Action show)
    {
        show();
        OpenCard();
        Host.RunFrames(1);
        return Overlay.CardView!;
    }

    /// <summary>
    /// Goes through a tap on the button's face instead of calling Close on the card, so the
    /// button's Interactable state takes part in the result.
    /// </summary>
    private void TapClose(SimAdCardView view) => Host.Tap(CentreOf(view.CloseButton.Face.Owner));

    [Fact]
    public void The_interstitial_card_is_marked_simulated_and_its_close_button_works_after_two_seconds()
    {
        StartSdk();
        var ad = LoadInterstitial();
        var closed = 0;
        ad.Closed += (_, _) => closed++;
        var view = ShowCard(ad, ad.Show);

        var found = new List<Text>();
        view.Owner.GetComponentsInChildren(found);
        var texts = found.Select(t => t.Value).ToList();
        Assert.Contains(SimAdCardView.RIBBON, texts);
        Assert.Contains("Interstitial ad", texts);
        Assert.Equal("You can close this ad in 2 s", view.CountdownText);
        Assert.False(view.CloseButton.Interactable);
        // This tap comes before the two seconds are up, so the same view must still be there after
        // the frames in which a close would have taken effect.
        TapClose(view);
        Host.RunFrames(2);
        Assert.Same(view, Overlay.CardView);

        // Frames already run since the card opened only add to these two seconds, so the limit is
        // passed here.
        Host.RunSeconds(2f);
        Assert.Equal("You can close this ad now", view.CountdownText);
        Assert.True(view.CloseButton.Interactable);
        TapClose(view);
        Host.RunFrames(2);
        Assert.Equal(1, closed);
        Assert.Null(Overlay.CardView);
        // The overlay letting go of the view is not enough: its scene object has to be destroyed
        // as well, or the card would stay in the scene.
        Assert.True(view.Owner.IsDestroyed);
    }

    /// <summary>
    /// Esc is pressed three times: too early, when the card swallows it; after two seconds, when it
    /// closes the card alone; and with no card left, when it closes the page. The last press proves
    /// that the page does react to Esc, so its survival of the first two is the card's doing.
    /// </summary>
    [Fact]
    public void Esc_on_a_card_works_as_its_close_button_and_never_reaches_the_page_under_it()
    {
        UIRootObjects.Build();
        // 441 zero samples at 44100 Hz make a silent clip of 10 ms, registered under the click
        // sound's name so that a press can find it.
        Host.Resources.RegisterClip(Audio.EFF_BTN_CLICK, () => new AudioClip(Audio.EFF_BTN_CLICK, new float[441], 44100));
        TTUIPage.ShowPage<UIDNoNetWork>();
        StartSdk();
        var ad = LoadInterstitial();
        var closed = 0;
        ad.Closed += (_, _) => closed++;
        var view = ShowCard(ad, ad.Show);

        Host.PressKey(KeyCode.Escape);
        Host.RunFrames(2);
        Assert.Same(view, Overlay.CardView);
        Assert.True(TTUIPage.IsShowing<UIDNoNetWork>());

        Host.RunSeconds(2f);
        Host.PressKey(KeyCode.Escape);
        Host.RunFrames(2);
        Assert.Equal(1, closed);
        Assert.Null(Overlay.CardView);
        Assert.True(TTUIPage.IsShowing<UIDNoNetWork>());

        Host.PressKey(KeyCode.Escape);
        Host.RunFrames(2);
        Assert.False(TTUIPage.IsShowing<UIDNoNetWork>());
    }

    [Theory]
    [InlineData(KeyCode.Enter)]
    [InlineData(KeyCode.Space)]
    public void Enter_and_Space_under_a_card_press_nothing_on_the_page_below(KeyCode key)
    {
        UIRootObjects.Build();
        Host.Resources.RegisterClip(Audio.EFF_BTN_CLICK, () => new AudioClip(Audio.EFF_BTN_CLICK, new float[441], 44100));
        var confirms = 0;
        UIDMsgBox.Show("Buy 100 coins?", MsgType.SureMidNoCancel, () => confirms++);
        StartSdk();
        var ad = LoadInterstitial();
        var view = ShowCard(ad, ad.Show);

        // At 2.5 s the card may already be closed, so the key is also shown not to press the
        // card's own close button.
        Host.RunSeconds(2.5f);
        Host.PressKey(key);
        Host.RunFrames(2);
        Assert.Equal(0, confirms);
        Assert.Same(view, Overlay.CardView);
        Assert.True(TTUIPage.IsShowing<UIDMsgBox>());

        TapClose(view);
        Host.RunFrames(2);
        // The same key with the card gone confirms the box, which shows that the earlier count of
        // 0 came from the card and not from a dead key.
        Host.PressKey(key);
        Host.RunFrames(2);
        Assert.Equal(1, confirms);
        Assert.False(TTUIPage.IsShowing<UIDMsgBox>());
    }

    /// <summary>
    /// After 2 s of the 5 the text reads 3 s and closing pays nothing; after 5.2 s the reward has
    /// been paid once before the close.
    /// </summary>
    [Theory]
    [InlineData(2f, false)]
    [InlineData(5.2f, true)]
    public void The_rewarded_card_counts_down_to_the_reward_and_may_be_closed_early_for_nothing(float watched, bool paid)
    {
        StartSdk();
        var ad = new SimRewardedAd("sim-rewarded");
        ad.Load(Request());
        Host.RunFrames(1);
        var rewards = 0;
        ad.RewardEarned += (_, _) => rewards++;
        var view = ShowCard(ad, ad.Show);
        Assert.Equal(("Reward in 5 s", "Closing now gives no reward."), (view.CountdownText, view.HintText));
        // Unlike an interstitial, this card can be closed from the start; the price is the reward,
        // as the hint says.
        Assert.True(view.CloseButton.Interactable);

        Host.RunSeconds(watched);
        Assert.Equal(paid ? "Reward earned!" : "Reward in 3 s", view.CountdownText);
        TapClose(view);
        Host.RunFrames(2);
        Assert.Equal(paid ? 1 : 0, rewards);
        // Holds for both rows: closing early uses the ad up just as a paid view does.
        Assert.Equal(SimAdState.Used, ad.State);
    }

    [Fact]
    public void A_card_takes_the_taps_meant_for_the_game_under_it()
    {
        StartSdk();
        var canvas = Canvas.CreateRoot("Game");
        var clicks = 0;
        // The button sits on a root canvas of its own, so the card has to win the tap across
        // canvases for the count to stay 0.
        var under = ViewKit.Button(canvas, "Under", new Vector2(0, -300f), new Vector2(300, 88), "Play", onClick: () => clicks++);
        var ad = LoadInterstitial();
        ShowCard(ad, ad.Show);
        Host.Tap(CentreOf(under.Face.Owner));

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_card_lies_over_the_pop_up_pages_too()
    {
        StartSdk();
        var page = TTUIPage.ShowPage<UIDNoNetWork>()!;
        Host.RunFrames(1);
        var ok = page.gameObject!.Find(UIDNoNetWork.BTN_OK)!;
        var ad = LoadInterstitial();
        ShowCard(ad, ad.Show);
        Host.Tap(CentreOf(ok));

        Assert.True(TTUIPage.IsShowing<UIDNoNetWork>());
    }

    [Fact]
    public void A_loaded_banner_is_a_strip_at_the_bottom_that_hides_goes_and_opens_its_landing_card_on_a_tap()
    {
        StartSdk();
        var banner = new SimBannerAd("sim-banner", SimAdSize.PortraitAnchoredAdaptive(720), SimAdPosition.Bottom);
        var opened = 0;
        banner.Opening += (_, _) => opened++;
        banner.Load(Request());
        Host.RunFrames(2);

        var strip = Assert.Single(Overlay.VisibleStrips);
        var rect = strip.Owner.Rect!;
        var bottomLeft = strip.Owner.Transform.TransformPoint(rect.Rect.Min);
        var topRight = strip.Owner.Transform.TransformPoint(rect.Rect.Max);
        // The vertical origin is the middle of the design area, so a strip at the bottom has its
        // lower edge at minus half the design height.
        Assert.Equal(-RectTransform.DesignSize.Y / 2, bottomLeft.Y, 0.01f);
        Assert.Equal(banner.Size.Height, topRight.Y - bottomLeft.Y, 0.01f);
        Assert.Equal(RectTransform.DesignSize.X, topRight.X - bottomLeft.X, 0.01f);

        banner.Hide();
        Host.RunFrames(1);
        Assert.Empty(Overlay.VisibleStrips);
        banner.Show();
        Host.RunFrames(1);
        // Uses the strip found before Hide, so the same object must come back into view on Show.
        Host.Tap(CentreOf(strip.Owner));
        Host.RunFrames(1);
        Assert.Equal(1, opened);
        Assert.Equal("Advertiser page", SimAdCardView.TitleOf(Overlay.CardView!.Card.Format));

        // The landing card is still open here, and destroying the banner has to remove it along
        // with the strip.
        banner.Destroy();
        Host.RunFrames(1);
        Assert.Empty(Overlay.VisibleStrips);
        Assert.Null(Overlay.CardView);
    }
}
