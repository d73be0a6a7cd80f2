/*
 * Checks the star rating page, from choosing stars to the recorded feedback, the analytics event
 * and the coin offer. The constructor clears the feedback flag and starts analytics, so each test
 * begins as a player who has not rated yet. OpenFeedBack shows the page, TapStar changes the
 * rating, and Submit goes through the review card that comes before the result. Tests that need
 * other coin amounts replace the table text before opening the page.
 */
namespace Plinthbox.Tests.Meta;

public class FeedBackTests : MetaTest
{
    public FeedBackTests()
    {
        Profile.isHasFeedBack = false;
        StartAnalytics();
    }

    private UIDFeedBack FeedBack => Page<UIDFeedBack>()!;

    private void OpenFeedBack()
    {
        UIDFeedBack.Show();
        Host.RunFrames(1);
        Assert.True(Showing<UIDFeedBack>());
    }

    /// <summary>Sends the stars; the store's review card comes up and the player leaves it with Not now.</summary>
    private void Submit()
    {
        Tap<UIDFeedBack>(UIDFeedBackView.SUBMIT);
        Host.RunFrames(3);
        Assert.True(Showing<UIDReviewCard>());
        // The feedback must not be recorded while the card is up; it counts only after the player
        // has left the card.
        Assert.False(Profile.isHasFeedBack);
        var card = Page<UIDReviewCard>()!;
        Host.Tap(CentreOf(card.btnLater.Face.Owner));
        Host.RunFrames(3);
        Assert.False(Showing<UIDReviewCard>());
    }

    private bool[] Lit() => FeedBack.starItemArray.Select(s => s.objSlt.ActiveSelf).ToArray();

    private void TapStar(int index)
    {
        // The index starts at 0, so TapStar(2) picks three stars. The tap goes through the host at
        // the star's centre, as a player's would.
        Host.Tap(CentreOf(FeedBack.gameObject!.Find(UIDFeedBackView.STARS)!.Children[index]));
        Host.RunFrames(1);
    }

    /// <summary>
    /// Other events may be recorded as well, so only the two review events are kept, in the order
    /// they were sent.
    /// </summary>
    private List<string> ReviewEvents() =>
        Events().Where(e => e == AnalyticsConfig.STAR_GAME_REVIEWS_5 || e == AnalyticsConfig.CANCEL_GAME_REVIEWS).ToList();

    [Fact]
    public void Five_stars_are_preselected_and_sending_them_records_the_feedback_sends_the_event_and_offers_the_coins()
    {
        OpenFeedBack();
        Assert.Equal([true, true, true, true, true], Lit());
        Assert.Equal("200", FeedBack.textCoin.Value);

        Submit();
        Assert.False(Showing<UIDFeedBack>());
        Assert.True(Profile.isHasFeedBack);
        // Loading the profile from storage shows that the flag was saved, not merely set in
        // memory.
        Assert.True(LocalDataManager.Instance.Load<PlyInfoData>("MainPlyInfo")!.isHasFeedBack);
        Assert.Equal([AnalyticsConfig.STAR_GAME_REVIEWS_5], ReviewEvents());
        Assert.True(Showing<UIDAwardDouble>());
        Assert.Equal(200, Page<UIDAwardDouble>()!.coinNum);
    }

    [Fact]
    public void Three_stars_light_three_send_no_five_star_event_and_offer_the_third_entrys_coins()
    {
        // The entries are out of order on purpose: the amount must be found by id, not by
        // position. Three stars give 300 from id 3, whereas the third entry as written would give
        // 100.
        Host.Resources.SetText("JsonConfig/FeedBackInfo",
            """[{"id":5,"coin":500},{"id":3,"coin":300},{"id":1,"coin":100},{"id":2,"coin":200},{"id":4,"coin":400}]""");
        OpenFeedBack();
        Assert.Equal("500", FeedBack.textCoin.Value);
        TapStar(2);
        Assert.Equal([true, true, true, false, false], Lit());
        Assert.Equal("300", FeedBack.textCoin.Value);
        // Going down to one star and back to three shows that the last tap sets the rating; taps
        // neither add up nor toggle.
        TapStar(0);
        TapStar(2);

        Submit();
        Assert.Empty(ReviewEvents());
        Assert.True(Profile.isHasFeedBack);
        Assert.Equal(300, Page<UIDAwardDouble>()!.coinNum);
        Tap<UIDAwardDouble>(UIDAwardDoubleView.NO_THANKS);
        Assert.Equal(300, Coins);
    }

    [Fact]
    public void Closing_records_nothing_sends_the_cancel_event_and_the_next_show_preselects_five_stars_again()
    {
        OpenFeedBack();
        // The rating is lowered to two first, so that five lit stars on the next opening prove the
        // choice was not carried over.
        TapStar(1);
        Tap<UIDFeedBack>(UIDFeedBackView.CLOSE);
        Assert.False(Showing<UIDFeedBack>());
        Assert.False(Profile.isHasFeedBack);
        Assert.Equal([AnalyticsConfig.CANCEL_GAME_REVIEWS], ReviewEvents());
        Assert.False(Showing<UIDAwardDouble>());

        OpenFeedBack();
        Assert.Equal([true, true, true, true, true], Lit());
    }

    [Fact]
    public void A_star_without_a_table_entry_shows_no_amount_and_grants_nothing_but_the_feedback_is_recorded()
    {
        // Five stars are preselected, but this table ends at id 2, so the lookup finds nothing
        // from the moment the page opens.
        Host.Resources.SetText("JsonConfig/FeedBackInfo", """[{"id":1,"coin":100},{"id":2,"coin":200}]""");
        OpenFeedBack();
        Assert.Equal("", FeedBack.textCoin.Value);
        Submit();
        Assert.True(Profile.isHasFeedBack);
        Assert.False(Showing<UIDAwardDouble>());
        Assert.Equal(0, Coins);
    }

    [Fact]
    public void A_missing_table_logs_its_line_and_the_page_still_opens()
    {
        Host.Resources.SetText("JsonConfig/FeedBackInfo", "");
        OpenFeedBack();
        Assert.Contains("FEEDBACK_DATA_CFG_PATH 配置内容为空", Problems);
        // Without a table the configuration stays null, and the amount is empty just as for a
        // missing entry.
        Assert.Null(FeedBack.feedBackCfgInfo);
        Assert.Equal("", FeedBack.textCoin.Value);
    }
}
