/*
 * Checks the top bar against the profile: coins that fly on a gain, the rolling balance, the level
 * badge and the buttons. OpenWith writes the balance straight to the profile and shows the bar,
 * while Gain goes through GameMainData, which sets the animation off. Time moves only when a test
 * runs frames, so the tests stop at chosen moments to look at the coins in flight, the pool and
 * the text.
 */
using Plinthbox.Engine;
using Plinthbox.Tests.Dialogs;

namespace Plinthbox.Tests.Hall;

public class TopBarTests : DialogTest
{
    private UIDTopBar Bar => Page<UIDTopBar>()!;

    /// <summary>
    /// Reads the text as the player sees it, so in the middle of a roll it differs from the
    /// profile's balance.
    /// </summary>
    private string Coins => Bar.tweenCoins.GetComponent<Text>()!.Value;

    private void OpenWith(int coin)
    {
        // Set before Show and not through UpdatePlyInfo, so the bar opens on this balance with no
        // coins in flight.
        Profile.coin = coin;
        UIDTopBar.Show();
        Host.RunFrames(1);
    }

    /// <summary>Frames from a gain until just before its first coin lands: every coin of it is in the air.</summary>
    private const int BeforeFirstLands = 59;

    /// <summary>
    /// Counts 60 frames to the second, rounds up and adds two to spare: 0.5 seconds is 30 frames,
    /// run as 32.
    /// </summary>
    private void RunSeconds(float seconds) => Host.RunFrames((int)Math.Ceiling(seconds * 60) + 2);

    /// <summary>
    /// The number is a change and not a new balance; a negative one is a loss.
    /// </summary>
    private static void Gain(int num)
    {
        GameMainData.Instance.UpdatePlyInfo(PlyInfoType.Coin, num);
    }

    /// <summary>
    /// Covers a gain below the limit, one far above it and one exactly on it: 300 flies 20 coins,
    /// yet the balance still rises by 300.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(300, 20)]
    [InlineData(20, 20)]
    public void A_gain_flies_one_coin_a_unit_up_to_twenty_and_the_balance_rolls_only_after_the_first_lands(int num, int flights)
    {
        OpenWith(1000);
        Gain(num);
        // The last coin has left and the first has not landed yet.
        Host.RunFrames(BeforeFirstLands);
        Assert.Equal(flights, Bar.Flying.Count);
        Assert.All(Bar.Flying, c => Assert.True(c.ActiveSelf));
        Assert.Equal("1,000", Coins);

        // Allows for the flight, the gaps between departures and 0.6 seconds for the balance to
        // finish rolling.
        RunSeconds(UIDTopBar.COIN_FLIGHT + UIDTopBar.COIN_INTERVAL * flights + 0.6f);
        Assert.Empty(Bar.Flying);
        // With no more than twenty in flight the pool need not grow, so it must be back at its
        // starting size.
        Assert.Equal(GameMainConfig.GAME_COIN_MAX, Bar.poolCoin.Count);
        Assert.All(Bar.poolCoin, c => Assert.False(c.ActiveSelf));
        Assert.Equal(EngineHelper.GetFormatScoreNum(1000 + num), Coins);
    }

    [Fact]
    public void Coins_land_on_the_coin_icon()
    {
        OpenWith(0);
        Gain(1);
        Host.RunFrames(1);
        var coin = Bar.Flying.Single();
        Assert.NotEqual(Bar.imgIcon.Owner.Transform.Position, coin.Transform.Position);
        RunSeconds(UIDTopBar.COIN_FLIGHT * 0.9f);
        // Vector3 is a value, so this keeps the place just before landing, whatever happens to the
        // coin afterwards.
        var near = coin.Transform.Position;
        RunSeconds(0.2f);
        Assert.False(coin.ActiveSelf);
        Assert.True(System.Numerics.Vector3.Distance(near, Bar.imgIcon.Owner.Transform.Position) < 60f);
    }

    [Fact]
    public void A_loss_flies_nothing_and_rolls_the_balance_down_at_once_to_the_exact_value()
    {
        OpenWith(1234);
        Gain(-1111);
        Host.RunFrames(2);
        Assert.Empty(Bar.Flying);
        // Two frames are far too few for a coin to land, so a changed text shows that a loss does
        // not wait for one.
        Assert.NotEqual("1,234", Coins);
        RunSeconds(0.6f);
        Assert.Equal("123", Coins);
    }

    [Fact]
    public void Two_gains_in_quick_succession_each_fly_their_coins_the_pool_grows_and_the_balance_ends_on_the_sum()
    {
        OpenWith(7);
        Gain(300);
        Host.RunFrames(6);
        Gain(5);
        // Six frames have already gone by, so this stops 59 frames after the first gain, with its
        // coins still in the air.
        Host.RunFrames(BeforeFirstLands - 6);
        Assert.Equal(25, Bar.Flying.Count);
        // 300 gives 20 coins and 5 gives 5. Distinct shows that the second gain did not take a
        // coin already flying; the five added ones stay in the pool afterwards.
        Assert.Equal(25, Bar.Flying.Distinct().Count());

        RunSeconds(3f);
        Assert.Equal(25, Bar.poolCoin.Count);
        Assert.Equal("312", Coins);
    }

    [Fact]
    public void The_pool_starts_with_twenty_hidden_coins_at_scale_one_point_one_under_the_coin_parent()
    {
        OpenWith(0);
        Assert.Equal(GameMainConfig.GAME_COIN_MAX, Bar.poolCoin.Count);
        Assert.All(Bar.poolCoin, c =>
        {
            Assert.Same(Bar.coinParent, c.Parent);
            Assert.Equal(UIDTopBar.COIN_SCALE, c.Transform.LocalScale.X);
            Assert.False(c.ActiveSelf);
        });
        Assert.Equal(Enumerable.Range(0, 20).Select(i => i.ToString()), Bar.poolCoin.Select(c => c.Name));
    }

    [Fact]
    public void Showing_again_sets_the_balance_without_rolling()
    {
        OpenWith(5);
        Profile.coin = 4321;
        UIDTopBar.Show();
        Host.RunFrames(1);
        // A roll from 5 would still be on its way after one frame, so the full value proves that
        // it was set directly.
        Assert.Equal("4,321", Coins);
    }

    [Fact]
    public void The_last_game_is_offered_once_the_coins_have_rolled_in()
    {
        OpenWith(0);
        GameMainData.Instance.UpdatePlyInfo(PlyInfoType.CurtGameName, GameName.NumTen);
        UIDTopBar.IsCoinEndShowLastGame = true;
        Gain(50);
        // After 32 frames the first coin has not landed, so the request must still be waiting.
        RunSeconds(0.5f);
        Assert.True(UIDTopBar.IsCoinEndShowLastGame);
        Assert.False(Showing<UIDLastGame>());
        RunSeconds(2f);
        Assert.False(UIDTopBar.IsCoinEndShowLastGame);
        Assert.True(Showing<UIDLastGame>());
    }

    /// <summary>
    /// The cases are a plain share (40/100 is 0.4), one above the goal that is held at 1, a full
    /// level that ignores its 30/500, and a goal of zero, which gives an empty bar.
    /// </summary>
    [Theory]
    [InlineData(3, 40, 100, false, "3", "40/100", 0.4f)]
    [InlineData(7, 250, 200, false, "7", "250/200", 1f)]
    [InlineData(140, 30, 500, true, "140", UIDTopBar.FULL_LEVEL, 1f)]
    [InlineData(2, 10, 0, false, "2", "10/0", 0f)]
    public void The_level_badge_shows_the_profile(int lv, int cur, int next, bool full, string level, string exp, float fill)
    {
        Profile.lv = lv;
        Profile.expCurt = cur;
        Profile.expNext = next;
        Profile.is_full_lv = full;
        OpenWith(0);
        Assert.Equal(level, Bar.textLv.Value);
        Assert.Equal(exp, Bar.textExp.Value);
        Assert.Equal(fill, Bar.imageFill.Amount, 3);
    }

    [Fact]
    public void Experience_and_a_level_up_update_the_badge()
    {
        // Level 1 needs 100 and level 2 needs 200. The text is put in place before Init, so that
        // the data is set up from it.
        Host.Resources.SetText("JsonConfig/PlayerInfo", """[{"id":1,"lv":1,"exp":100,"coin":10},{"id":2,"lv":2,"exp":200,"coin":25}]""");
        GameMainData.Instance.Init();
        OpenWith(0);

        GameMainData.Instance.UpdatePlyInfo(PlyInfoType.ExpCurt, 30);
        Assert.Equal("1", Bar.textLv.Value);
        Assert.Equal("30/100", Bar.textExp.Value);
        Assert.Equal(0.3f, Bar.imageFill.Amount, 3);

        // 30 + 90 is 120; level 1 takes 100, and the 20 left over carry into level 2, where 20/200
        // fills 0.1.
        GameMainData.Instance.UpdatePlyInfo(PlyInfoType.ExpCurt, 90);
        Assert.Equal("2", Bar.textLv.Value);
        Assert.Equal("20/200", Bar.textExp.Value);
        Assert.Equal(0.1f, Bar.imageFill.Amount, 3);
    }

    [Theory]
    [InlineData(UIDTopBarView.SETTING, "settings")]
    [InlineData(UIDTopBarView.ADD, "shop")]
    public void The_buttons_open_their_pages(string path, string page)
    {
        OpenWith(0);
        Tap<UIDTopBar>(path);
        // Each case checks both pages, so a button that opened the wrong one, or both, would fail.
        Assert.Equal(page == "settings", Showing<UIDSetting>());
        Assert.Equal(page == "shop", Showing<UIDShop>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_level_badge_is_the_developer_button_only_in_debug_builds(bool debug)
    {
        AppConfig.IsDebug = debug;
        OpenWith(0);
        var button = Bar.gameObject!.Find(UIDTopBarView.DEBUG)!;
        Assert.Equal(debug, button.ActiveInHierarchy);
        // Taps the badge and not the debug button, so the same spot is hit in both cases and only
        // the log tells them apart.
        Host.Tap(CentreOf(Bar.gameObject!.Find("_plyLv")!));
        Host.RunFrames(1);
        Assert.Equal(debug ? 1 : 0, Messages.Count(m => m.Text == UIDTopBar.DEBUG_LOG));
    }
}
