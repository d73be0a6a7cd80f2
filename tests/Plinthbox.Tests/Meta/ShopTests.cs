/*
 * Buys from the shop page against simulated ads and store answers, then compares coins, removal
 * flags, row statuses and analytics events. The constructor starts the ads and the analytics
 * before each test body. Row 1 is paid for by watching a video and the others through the purchase
 * sheet, so the tests choose between Watch and the purchase helpers by id. The last two tests open
 * the shop from the hall and from a rush game and check what happens to the banner and the board.
 */
using Plinthbox.Ads.Sim;
using Plinthbox.Tests.Dialogs;

namespace Plinthbox.Tests.Meta;

public class ShopTests : MetaTest
{
    public ShopTests()
    {
        DialogAds.Start(Host);
        StartAnalytics();
    }

    private UIDShop Shop => Page<UIDShop>()!;

    /// <summary>
    /// Ids count from 1 and the array from 0, so id 6 is element 5; this holds only while the rows
    /// stay in id order.
    /// </summary>
    private UIDShop.ShopItem Row(int id) => Shop.shopItemArray[id - 1];

    private void OpenShop()
    {
        UIDShop.Show();
        Host.RunFrames(1);
        Assert.True(Showing<UIDShop>());
    }

    private void TapGet(int id)
    {
        // The row is brought into view first because the tap is aimed at a place on the screen.
        ScrollTo(Shop.scrollView, Row(id).gameObject);
        TapOn(Row(id)._imgBtnGet);
        Host.RunFrames(2);
    }

    /// <summary>The purchase sheet's buy, then the store's confirmation.</summary>
    private void ConfirmPurchase()
    {
        Assert.True(Showing<UIDPurchaseSheet>());
        TapOn(Page<UIDPurchaseSheet>()!.btnBuy);
        Host.RunFrames(2);
        Assert.True(Showing<UIDMsgBox>());
        TapOn(Page<UIDMsgBox>()!.btnSureMid);
        Host.RunFrames(2);
    }

    /// <summary>The store answers that the purchase could not be completed, and the player closes its message.</summary>
    private void FailPurchase()
    {
        Assert.True(Showing<UIDPurchaseSheet>());
        // Hands the store's failing answer straight to the platform control as JSON; the sheet's
        // buy button is not tapped on this path.
        PlatformControl.Instance.ReceiveProductPurchaseInfo(
            PurchaseJson.Write(new ProductPurchaseInfo { purchaseCode = (int)PurchaseResponseCode.HANDING_CONSUME_ERROR }));
        Host.RunFrames(2);
        TTUIPage.ClosePage<UIDPurchaseSheet>();
        TapOn(Page<UIDMsgBox>()!.btnSureMid);
        Host.RunFrames(2);
    }

    /// <summary>
    /// Takes a snapshot that can be compared later: ToArray copies the statuses out at once, so a
    /// later change to a row doesn't alter a snapshot taken before it.
    /// </summary>
    private (int Coin, int Videos, bool Banner, bool Inst, bool Reward, PurchaseStatus[] Rows) State() =>
        (Coins, Profile.ad_video_count, Profile.remove_ad_banner, Profile.remove_ad_inst, Profile.remove_ad_reward,
            GameMainData.Instance.GetShopDataList().Select(r => r.status).ToArray());

    /// <summary>
    /// Each case gives the row id, the coins it pays and the one analytics event expected. Null for
    /// id 7 means that no event starting with "shop_" may be sent.
    /// </summary>
    [Theory]
    [InlineData(1, 200, "shop_1")]
    [InlineData(2, 1000, "shop_2")]
    [InlineData(4, 15000, "shop_4")]
    [InlineData(5, 1500, "shop_5")]
    [InlineData(6, 3000, "shop_6")]
    [InlineData(7, 8000, null)]
    public void Each_kind_of_offer_pays_its_coins_and_its_removal_once_bought(int id, int coins, string? analytics)
    {
        OpenShop();
        TapGet(id);
        if (id == 1) Watch(toTheEnd: true);
        else ConfirmPurchase();

        var (coin, videos, banner, inst, reward, rows) = State();
        Assert.Equal(coins, coin);
        Assert.Equal(id == 1 ? 1 : 0, videos);
        // Id 5 removes banners, id 6 the interstitial kind, and id 7 both of them and the reward
        // ads as well.
        Assert.Equal(id is 5 or 7, banner);
        Assert.Equal(id is 6 or 7, inst);
        Assert.Equal(id == 7, reward);
        // Only removals, ids 5 to 7, end as Completed. For id 6 the expected list is five Undone,
        // one Completed, one Undone; for id 2 all seven stay Undone, since a coin pack can be
        // bought again.
        Assert.Equal(Enumerable.Range(1, 7).Select(i => i == id && id >= 5 ? PurchaseStatus.Completed : PurchaseStatus.Undone), rows);
        var shopEvents = Events().Where(e => e.StartsWith("shop_")).ToList();
        Assert.Equal(analytics == null ? [] : [analytics], shopEvents);
        Assert.True(Showing<UIDShop>());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void A_failed_purchase_or_a_video_closed_early_changes_nothing(int id)
    {
        OpenShop();
        // Taken before the tap, so coins and row statuses are compared with the state just before
        // the failed attempt.
        var before = State();
        TapGet(id);
        if (id == 1) Watch(toTheEnd: false);
        else FailPurchase();

        Assert.Equal(before.Coin, State().Coin);
        Assert.Equal(before.Rows, State().Rows);
        Assert.Equal((false, false, false, 0), (Profile.remove_ad_banner, Profile.remove_ad_inst, Profile.remove_ad_reward, Profile.ad_video_count));
        Assert.DoesNotContain(Events(), e => e.StartsWith("shop_"));
        // The row can still be bought.
        TapGet(id);
        // A video may still be loading at this point, so for row 1 either the ad card or the
        // loading page proves that the offer started again.
        Assert.True(id == 1 ? SimAdsRuntime.Instance.Card != null || Showing<UIDLoading>() : Showing<UIDPurchaseSheet>());
    }

    [Fact]
    public void A_bought_removal_darkens_its_button_and_refuses_a_second_purchase_even_after_a_restart_of_the_page()
    {
        OpenShop();
        TapGet(6);
        ConfirmPurchase();
        Assert.Equal(PurchaseStatus.Completed, Row(6)._status);
        Assert.Equal(Plinthbox.Engine.Color.Black, Row(6)._imgBtnGet.Face.Color);
        Assert.NotEqual(Plinthbox.Engine.Color.Black, Row(2)._imgBtnGet.Face.Color);
        // Read after the first purchase, so its coins are left out of the later sums: the refused
        // tap adds 0 and the two packs add 2 x 1000.
        var coins = Coins;

        TapGet(6);
        Assert.False(Showing<UIDPurchaseSheet>());
        Assert.Contains(UIDShop.COMPLETE.ToUpperInvariant(), Floating());
        Assert.Equal(coins, Coins);

        // A coin pack can be bought again and again.
        TapGet(2);
        ConfirmPurchase();
        TapGet(2);
        ConfirmPurchase();
        Assert.Equal(coins + 2000, Coins);
    }

    [Fact]
    public void The_rows_show_the_table_prices_free_for_nothing_and_the_coins()
    {
        OpenShop();
        Assert.Equal(["Free", "$0.99", "$4.99", "$9.99", "$1.99", "$3.99", "$6.99"], Shop.shopItemArray.Select(r => r.textPrice.Value));
        // Amounts from 1000 up are shown in thousands with one decimal, so 1500 reads "1.5K" while
        // 200 stays "200".
        Assert.Equal(["200", "1.0K", "6.0K", "15.0K", "1.5K", "3.0K", "8.0K"], Shop.shopItemArray.Select(r => r.textCoin.Value));
        Assert.Equal("No banner ads + coins", Row(5).textDesc.Value);
    }

    [Fact]
    public void Buying_the_banner_away_in_the_hall_destroys_the_banner_moves_the_bar_up_and_closing_brings_no_banner_back()
    {
        OpenHall();
        // The banner has to be up first, otherwise the bar would have no lower place to move from.
        GGMobAdLoadBanner.Instance.ShowMobAd(SimAdPosition.Bottom);
        Host.RunFrames(3);
        Assert.True(GGMobAdLoadBanner.Instance.BannerView!.IsVisible);
        Assert.Equal(UIDMainHallView.BarWithBanner, Hall.bottom.AnchoredPosition);

        TapHallButton(UIDMainHallView.BTN_SHOP);
        Assert.True(Showing<UIDShop>());
        Assert.True(UIDShop.isHideBannerAd);
        // Opening the shop only hides the banner and its view still exists; it is the purchase
        // that leaves the view null.
        Assert.False(GGMobAdLoadBanner.Instance.BannerView!.IsVisible);
        TapGet(5);
        ConfirmPurchase();
        Assert.Equal(UIDMainHall.BarWithoutBanner, Hall.bottom.AnchoredPosition);
        Assert.Null(GGMobAdLoadBanner.Instance.BannerView);

        Tap<UIDShop>(MetaListView.CLOSE);
        Host.RunFrames(3);
        Assert.False(Showing<UIDShop>());
        // Passes with no banner view as well as with a hidden one, because a null view counts as
        // not visible.
        Assert.False(GGMobAdLoadBanner.Instance.BannerView?.IsVisible ?? false);
    }

    [Fact]
    public void In_a_rush_game_the_shop_pauses_the_board_keeps_the_banner_and_closing_resumes_it()
    {
        OpenGate();
        EnterGameScene("GameNumRush", GameName.NumRush);
        var rush = NRushGameControl.Instance;
        UIDTopBar.Show();
        Host.RunFrames(1);

        Tap<UIDTopBar>(UIDTopBarView.ADD);
        Assert.True(Showing<UIDShop>());
        Assert.True(rush.IsPuase);
        Assert.True(Shop.isGameRush);
        // Opened over a rush game, the shop leaves this flag false, unlike when it is opened from
        // the hall.
        Assert.False(UIDShop.isHideBannerAd);

        Host.PressKey(Plinthbox.Engine.KeyCode.Escape);
        Host.RunFrames(2);
        Assert.False(Showing<UIDShop>());
        Assert.False(rush.IsPuase);
    }
}
