/*
 * Checks the level-up page from its first frame to the payout: the level and coins shown, the
 * delay before a confirm counts, and the coins paid. Confirming only opens UIDAwardDouble; the
 * purse changes when that page is answered. The constructor records effect events in _effects,
 * ShowLevel opens the page over a purse of 10 coins, and RunSeconds carries the host past the
 * delay. The last test reaches its level through experience earned in a running Rush game instead
 * of calling Show.
 */
namespace Plinthbox.Tests.Dialogs;

public class LevelUpTests : DialogTest
{
    /// <summary>
    /// Played effects are stored as their argument and hides as the text "hide", so one list proves
    /// both the count and the order.
    /// </summary>
    private readonly List<object?> _effects = new();

    public LevelUpTests()
    {
        EventManager.AddEventListener(EventKey.EFFECTS_PLY, a => _effects.Add(a?[nameof(EventKey.EFFECTS_PLY)]));
        EventManager.AddEventListener(EventKey.EFFECTS_HIDE, _ => _effects.Add("hide"));
    }

    private UIDLevelUp LevelUp => Page<UIDLevelUp>()!;

    private void ShowLevel(int lv = 5, int coin = 40)
    {
        Profile.coin = 10;
        UIDLevelUp.Show(lv, coin);
        Host.RunFrames(1);
    }

    /// <summary>
    /// Turns seconds into frames at 60 a second, rounded up with two to spare: 0.5 seconds gives 32
    /// frames.
    /// </summary>
    private void RunSeconds(float seconds) => Host.RunFrames((int)Math.Ceiling(seconds * 60) + 2);

    [Fact]
    public void The_page_shows_the_level_and_its_coins_and_pays_them_through_the_double_reward_page_once_a_second_tap_touching_nothing()
    {
        ShowLevel();
        Assert.Equal("5", LevelUp.textLv.Value);
        Assert.Equal("+40", LevelUp.textCoin.Value);
        RunSeconds(UIDLevelUp.CONFIRM_DELAY);
        Assert.Equal([CameraEffType.LevelUp], _effects);

        // The point is taken once, before the first tap, because the second tap must land on the
        // same spot after the page has gone.
        var ok = CentreOf(LevelUp.btnOk.Face.Owner);
        Host.Tap(ok);
        Host.Tap(ok);
        Assert.False(Showing<UIDLevelUp>());
        Assert.True(Showing<UIDAwardDouble>());
        Assert.Equal("80", Page<UIDAwardDouble>()!.textCoin.Value);
        Assert.Equal(10, Profile.coin);

        TapOn(ButtonOf<UIDAwardDouble>(UIDAwardDoubleView.NO_THANKS));
        // A further tap after the payout must not pay again: 10 + 40 stays 50.
        TapOn(LevelUp.btnOk);

        Assert.Equal(50, Profile.coin);
        Assert.Equal([CameraEffType.LevelUp, "hide"], _effects);
        Assert.False(Showing<UIDAwardDouble>());
    }

    [Fact]
    public void A_confirm_within_the_delay_does_nothing()
    {
        ShowLevel();
        TapOn(LevelUp.btnOk);
        LevelUp.OnEscape();

        Assert.True(Showing<UIDLevelUp>());
        Assert.False(Showing<UIDAwardDouble>());
        Assert.Empty(_effects);

        RunSeconds(UIDLevelUp.CONFIRM_DELAY);
        TapOn(LevelUp.btnOk);
        Assert.True(Showing<UIDAwardDouble>());
    }

    [Fact]
    public void A_second_level_before_the_confirm_shows_the_new_level_adds_its_coins_and_restarts_the_delay()
    {
        ShowLevel(5, 40);
        RunSeconds(UIDLevelUp.CONFIRM_DELAY);
        // The first level is still unconfirmed, so its coins carry over: 40 + 60 shows as +100,
        // and the purse ends at 10 + 100 = 110.
        UIDLevelUp.Show(6, 60);
        Host.RunFrames(1);

        Assert.False(LevelUp.canClickConfirm);
        Assert.Equal("6", LevelUp.textLv.Value);
        Assert.Equal("+100", LevelUp.textCoin.Value);
        RunSeconds(UIDLevelUp.CONFIRM_DELAY);
        TapOn(LevelUp.btnOk);
        TapOn(ButtonOf<UIDAwardDouble>(UIDAwardDoubleView.CLOSE));
        Assert.Equal(110, Profile.coin);

        // The carried sum ends with the payout, so the next level shows +5 and not +105.
        UIDLevelUp.Show(7, 5);
        Host.RunFrames(1);
        Assert.Equal("+5", LevelUp.textCoin.Value);
    }

    [Fact]
    public void Bad_page_data_over_an_unconfirmed_level_keeps_that_level_up()
    {
        ShowLevel(5, 40);
        TTUIPage.ShowPage<UIDLevelUp>(new UIDLevelUp.LevelUpInfo { lv = 6, coin = -1 });
        Host.RunFrames(1);

        Assert.True(Showing<UIDLevelUp>());
        Assert.Equal("+40", LevelUp.textCoin.Value);
        Assert.Single(Problems);
    }

    [Fact]
    public void Missing_page_data_logs_one_line_and_the_page_closes()
    {
        TTUIPage.ShowPage<UIDLevelUp>();
        Host.RunFrames(1);

        Assert.False(Showing<UIDLevelUp>());
        Assert.Single(Problems);
    }

    [Fact]
    public void A_level_reached_in_Rush_pays_the_level_coins_and_holds_the_board_until_the_reward_is_taken()
    {
        Host.Resources.SetText("JsonConfig/PlayerInfo", """[{"id":1,"lv":1,"exp":100,"coin":10},{"id":2,"lv":2,"exp":200,"coin":25}]""");
        GameMainData.Instance.Init();
        var rush = new Plinthbox.Engine.SceneObject("GameNumRush").AddComponent<NRushGameControl>();
        Host.RunFrames(1);
        var coins = Profile.coin;

        GameMainData.Instance.UpdatePlyInfo(PlyInfoType.ExpCurt, 100);
        Host.RunFrames(1);
        Assert.Equal(GameName.NumRush, LevelUp.gameName);
        Assert.True(rush.IsPuase);
        RunSeconds(UIDLevelUp.CONFIRM_DELAY);
        TapOn(LevelUp.btnOk);
        // The pause has to survive the change from the level page to the reward page, with no gap
        // in which the board could move.
        Assert.True(rush.IsPuase);
        TapOn(ButtonOf<UIDAwardDouble>(UIDAwardDoubleView.FREE));

        // The level 2 row holds 25 coins and FREE doubles them, hence 50.
        Assert.Equal(coins + 50, Profile.coin);
        Assert.False(rush.IsPuase);
    }
}
