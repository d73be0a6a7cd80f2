/*
 * Checks what the double-award offer pays however it is answered: by a button, Esc, a video or a
 * second offer on top. ShowOffer starts the profile at 100 coins, so an award of 50 leaves 150 at
 * its base and 200 doubled, while _callbacks counts how often the offer was settled. Tests that
 * need ads call InitAndStart before ShowOffer, so that ads are on when the page opens.
 */
namespace Plinthbox.Tests.Dialogs;

public class AwardDoubleTests : DialogTest
{
    private int _callbacks;

    private void ShowOffer(int num = 50)
    {
        Profile.coin = 100;
        UIDAwardDouble.Show(num, () => _callbacks++);
        Host.RunFrames(1);
    }

    [Theory]
    [InlineData(UIDAwardDoubleView.FREE, 200)]
    [InlineData(UIDAwardDoubleView.NO_THANKS, 150)]
    [InlineData(UIDAwardDoubleView.CLOSE, 150)]
    public void With_ads_off_each_button_pays_once_and_runs_the_callback_once(string button, int coins)
    {
        ShowOffer();
        var page = Page<UIDAwardDouble>()!;
        Assert.Equal(UIDAwardDouble.TEXT_FREE, page.textContent.Value);
        // This is the doubled award, 2 * 50, not the balance, which happens to be 100 too; the
        // offer of 7 further down shows 14.
        Assert.Equal("100", page.textCoin.Value);
        Assert.False(page.btnAds.Owner.ActiveSelf);

        // ButtonOf requires the button on screen, so the point is taken once, before the first tap
        // closes the page. The second tap lands on the same spot and must not pay again.
        var tap = CentreOf(ButtonOf<UIDAwardDouble>(button).Face.Owner);
        Host.Tap(tap);
        Host.Tap(tap);

        Assert.Equal(coins, Profile.coin);
        Assert.Equal(1, _callbacks);
        Assert.False(Showing<UIDAwardDouble>());
        Assert.Equal(0, Profile.ad_video_count);
    }

    [Fact]
    public void Esc_pays_the_base_amount_once()
    {
        ShowOffer();

        Assert.Equal(EscapeAnswer.Handled, Page<UIDAwardDouble>()!.OnEscape());
        // The settled page answers Pass, and the second press adds neither coins nor a callback.
        Assert.Equal(EscapeAnswer.Pass, Page<UIDAwardDouble>()!.OnEscape());

        Assert.Equal(150, Profile.coin);
        Assert.Equal(1, _callbacks);
    }

    [Theory]
    [InlineData(true, 200, 1)]
    [InlineData(false, 150, 0)]
    public void A_watched_video_pays_double_and_counts_an_early_close_pays_the_base(bool toTheEnd, int coins, int videos)
    {
        InitAndStart();
        Assert.True(GGMobAdConfig.IsEnableAds);
        ShowOffer();
        var page = Page<UIDAwardDouble>()!;
        Assert.Equal(UIDAwardDouble.TEXT_VIDEO, page.textContent.Value);
        Assert.False(page.btnFree.Owner.ActiveSelf);

        TapOn(ButtonOf<UIDAwardDouble>(UIDAwardDoubleView.ADS));
        Watch(toTheEnd);

        Assert.Equal(coins, Profile.coin);
        Assert.Equal(videos, Profile.ad_video_count);
        Assert.Equal(1, _callbacks);
        Assert.False(Showing<UIDAwardDouble>());
    }

    [Fact]
    public void Rewarded_videos_bought_away_make_the_double_free()
    {
        InitAndStart();
        Profile.remove_ad_reward = true;
        ShowOffer();

        TapOn(ButtonOf<UIDAwardDouble>(UIDAwardDoubleView.FREE));

        Assert.Equal(200, Profile.coin);
        // No ad card is up, so the double was paid without a video.
        Assert.Null(Card);
    }

    [Fact]
    public void A_new_offer_over_an_unanswered_one_settles_the_old_one_at_its_base()
    {
        ShowOffer(50);
        var second = 0;
        UIDAwardDouble.Show(7, () => second++);
        Host.RunFrames(1);
        // Showing the second offer pays the first one's 50 and runs its callback; the second has
        // paid nothing yet.
        Assert.Equal((150, 1, 0), (Profile.coin, _callbacks, second));
        Assert.Equal("14", Page<UIDAwardDouble>()!.textCoin.Value);

        TapOn(ButtonOf<UIDAwardDouble>(UIDAwardDoubleView.FREE));

        // 150 + 2 * 7 = 164, and the first callback has not run again.
        Assert.Equal((164, 1, 1), (Profile.coin, _callbacks, second));
    }

    [Fact]
    public void Missing_page_data_logs_one_line_and_the_page_closes()
    {
        Profile.coin = 100;
        // Bypasses UIDAwardDouble.Show, so the page opens with no award and no callback.
        TTUIPage.ShowPage<UIDAwardDouble>();
        Host.RunFrames(1);

        Assert.False(Showing<UIDAwardDouble>());
        Assert.Equal([UIDAwardDouble.NULL_LINE], Problems);
        Assert.Equal(100, Profile.coin);
    }
}
