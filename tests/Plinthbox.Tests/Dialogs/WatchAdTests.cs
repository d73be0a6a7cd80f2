/*
 * Drives the watch-a-video page through a headless host, from its offer text to its payout and its
 * ways out. ShowWithShop supplies the shop rows and a purse of 5 coins, then opens the page; the
 * tests tap its buttons and compare coins, video count, visibility and analytics events. Tests
 * that read events call StartAnalytics before opening the page, and the Rush test needs its board
 * to exist before the page is shown.
 */
using Plinthbox.Engine;

namespace Plinthbox.Tests.Dialogs;

public class WatchAdTests : DialogTest
{
    private void ShowWithShop(string shop = """[{"id":1,"type":1,"cost":0,"coin":100,"repeat":true,"desc":"Video","good_id":""}]""")
    {
        // The shop text goes in before Init and the purse is set after it, so each test starts
        // from these rows and exactly 5 coins.
        Host.Resources.SetText("JsonConfig/ShopInfo", shop);
        GameMainData.Instance.Init();
        Profile.coin = 5;
        UIDWatchAd.Show();
        Host.RunFrames(1);
    }

    private NRushGameControl StartRush()
    {
        var scene = new SceneObject("GameNumRush");
        var rush = scene.AddComponent<NRushGameControl>();
        return rush;
    }

    [Fact]
    public void The_page_offers_the_coins_of_the_first_shop_row()
    {
        ShowWithShop();
        var page = Page<UIDWatchAd>()!;

        Assert.Equal(100, page.coinNum);
        Assert.Equal("100", page.textCoin.Value);
        Assert.Equal("WATCH A VIDEO TO GET 100 COINS", page.textDesc.Value);
    }

    /// <summary>
    /// A full watch gives 5 + 100 = 105 coins, one counted video and a closed page; an early close
    /// leaves 5 coins, no event and the page still open for another try.
    /// </summary>
    [Theory]
    [InlineData(true, 105, 1, false, new[] { "n_100coins_ingame_times" })]
    [InlineData(false, 5, 0, true, new string[0])]
    public void A_watched_video_pays_the_coins_and_counts_once_an_early_close_pays_nothing(bool toTheEnd, int coins, int videos, bool open,
        string[] events)
    {
        InitAndStart();
        StartAnalytics();
        ShowWithShop();

        TapOn(ButtonOf<UIDWatchAd>(UIDWatchAdView.ADS));
        Watch(toTheEnd);

        Assert.Equal(coins, Profile.coin);
        Assert.Equal(videos, Profile.ad_video_count);
        Assert.Equal(open, Showing<UIDWatchAd>());
        Assert.Equal(events, Events());
    }

    [Theory]
    [InlineData(UIDWatchAdView.NO_THANKS)]
    [InlineData(UIDWatchAdView.CLOSE)]
    [InlineData("esc")]
    public void No_thanks_close_and_Esc_leave_without_coins_and_free_the_Rush_board(string how)
    {
        var rush = StartRush();
        StartAnalytics();
        ShowWithShop();
        // The board is paused while the page is up; leaving must undo that, or the game underneath
        // would stay frozen.
        Assert.True(Page<UIDWatchAd>()!.isGameRush);
        Assert.True(rush.IsPuase);

        if (how == "esc") Assert.Equal(EscapeAnswer.Handled, Page<UIDWatchAd>()!.OnEscape());
        else TapOn(ButtonOf<UIDWatchAd>(how));

        Assert.False(Showing<UIDWatchAd>());
        Assert.False(rush.IsPuase);
        Assert.Equal(5, Profile.coin);
        Assert.Equal(["n_100coins_ingame_no_times"], Events());
    }

    [Fact]
    public void A_shop_without_its_first_row_logs_one_line_and_the_page_closes()
    {
        // The only row has id 2 and type 2, so the row the page needs is absent although the table
        // is not empty.
        ShowWithShop("""[{"id":2,"type":2,"cost":0.99,"coin":100,"repeat":true,"desc":"Pile","good_id":"p.1"}]""");

        Assert.False(Showing<UIDWatchAd>());
        Assert.Single(Problems, p => p.StartsWith("UIDWatchAd"));
    }
}
