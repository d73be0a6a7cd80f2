/*
 * Checks the three props of the Ten screen by what they change: grid, waiting pieces, coins,
 * counters in the profile, floating messages and the video card. Most tests start the simulated
 * ads, open the screen, lay out a known field with Fill and Wait, press a menu button and, where a
 * video is due, play it through DialogAds.WatchAndClose. Payment depends on Manager.IsFirstGame:
 * while it is true refresh and clean cost a video, afterwards coins, so tests of the coin price
 * first spend the video offer with one Refresh.
 */
using Plinthbox.Tests.Dialogs;

namespace Plinthbox.Tests.Ten;

/// <summary>Undo, refresh and clean from the Ten menu, with their videos and prices.</summary>
public sealed class TenPropsTests : TenScreenTest
{
    /// <summary>
    /// The three properties rely on the order of propsButtons: undo, refresh, clean. Reordering the
    /// menu would make the tests press the wrong prop.
    /// </summary>
    private Plinthbox.Kit.KitButton Undo => Menu.propsButtons[0];
    private Plinthbox.Kit.KitButton Refresh => Menu.propsButtons[1];
    private Plinthbox.Kit.KitButton Clean => Menu.propsButtons[2];

    private void Press(Plinthbox.Kit.KitButton button)
    {
        TapOn(button);
        Host.RunFrames(2);
    }

    [Fact]
    public void Undo_after_a_clearing_drop_brings_back_the_grid_and_the_three_pieces_keeps_the_score_and_is_used_up()
    {
        DialogAds.Start(Host);
        Open();
        // Row 0 already stands at 5 + 5 = 10, and no line through the dropped pair reaches ten, so
        // the 10 points below come from row 0 alone. The snapshot is compared with this field,
        // full row included.
        Fill("..55.", ".....", "3....", ".....", "....1");
        Wait(Shape((0, 0, 4)), Shape((0, 0, 2), (0, 1, 3)), Shape((0, 0, 6)));
        var rows = Rows();
        var waiting = Waiting();
        Drag(1, 2, 1);
        Assert.Equal(10, Saved.curt_score);
        var props = Profile.use_props_times;
        var videos = Profile.ad_video_count;

        Press(Undo);
        DialogAds.WatchAndClose(Host, 2f);

        Assert.Equal(rows, Rows());
        Assert.Equal(waiting, Waiting());
        // Undo gives back the field but not the points: the score stays at 10 although the cleared
        // row is on the grid again.
        Assert.Equal(10, Saved.curt_score);
        Assert.Equal((props + 1, videos + 1), (Profile.use_props_times, Profile.ad_video_count));
        // The restored state is what the next move saves from, and the one step is spent.
        Assert.Equal(3, Saved.tetrimoSpawnerData!.tetrimoSpawnPoints.Count(p => p.isFilled));
        // The second press must be refused with a message and no card, which shows that one undo
        // uses up the snapshot.
        Press(Undo);
        Assert.Equal([Shown(NTenGameData.NO_OPERATION_RECORD), NTenGameManager.NO_RECORD], Floating());
        Assert.Null(Card);
    }

    [Fact]
    public void Undo_at_the_start_of_a_new_game_brings_back_the_last_move_of_the_game_before()
    {
        DialogAds.Start(Host);
        Open();
        Fill("1....");
        Wait(Shape((0, 0, 2)), Shape((0, 0, 3)), null);
        Drag(0, 4, 4);
        // The new game begins right after the drop and resets the score, yet the snapshot of the
        // earlier move must survive it.
        Manager.GameNew();
        Host.RunFrames(2);
        Assert.Equal(0, Saved.curt_score);

        Press(Undo);
        DialogAds.WatchAndClose(Host, 2f);

        Assert.Equal(["1....", ".....", ".....", ".....", "....."], Rows());
        Assert.Equal(["2", "3", "-"], Waiting());
    }

    [Fact]
    public void Undo_with_nothing_to_undo_tells_so_and_plays_no_video()
    {
        DialogAds.Start(Host);
        Open();

        Press(Undo);
        Host.RunFrames(30);

        Assert.Equal([Shown(NTenGameData.NO_OPERATION_RECORD), NTenGameManager.NO_RECORD], Floating());
        Assert.Null(Card);
    }

    [Fact]
    public void A_corrupt_undo_snapshot_is_logged_and_gives_no_undo()
    {
        DialogAds.Start(Host);
        Open();
        // The JSON breaks off after a key, so parsing it fails. It is set after Open, so that
        // opening the screen cannot replace it.
        NTenGameData.Instance.ntGameDataCtrl.lastGameInfoJsonStr = "{\"gridData\":";
        var rows = Rows();

        Press(Undo);
        Host.RunFrames(30);

        Assert.Null(Card);
        Assert.Equal(rows, Rows());
        Assert.Contains(Problems, p => p.Contains("undo snapshot cannot be read"));
        // The first message differs from the one for no recorded move: here a snapshot exists but
        // cannot be used.
        Assert.Equal([Shown(NTenGameData.NOT_ENOUGH_STEPS), NTenGameManager.NO_RECORD], Floating());
    }

    /// <summary>In the first game both props are paid by a video; the first such reward ends that offer for good.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_the_first_game_refresh_and_clean_cost_a_video_and_then_their_price(bool refreshFirst)
    {
        DialogAds.Start(Host);
        Open();
        Coins = 1000;
        Fill("12...");
        var first = refreshFirst ? Refresh : Clean;
        var second = refreshFirst ? Clean : Refresh;
        Assert.True(first.Owner.FindChild(NTenGameUIMenu.OBJ_VIDEO)!.ActiveSelf);

        Press(first);
        DialogAds.WatchAndClose(Host, 2f);

        Assert.Equal(1000, Coins);
        // The first reward ends the offer for both buttons: the one pressed now shows its coin
        // price, and the other loses its video mark without having been pressed.
        Assert.False(Manager.IsFirstGame);
        Assert.True(first.Owner.FindChild(NTenGameUIMenu.TEXT_COIN)!.ActiveSelf);
        Assert.False(second.Owner.FindChild(NTenGameUIMenu.OBJ_VIDEO)!.ActiveSelf);
        // When Clean went first the grid is empty, and Clean or not, the second prop should start
        // from the same field with numbers on it.
        Fill("12...");

        Press(second);

        Assert.Null(Card);
        // Only the second prop took coins: 1000 - 300 = 700. The use count below includes both,
        // however they were paid.
        Assert.Equal(700, Coins);
        Assert.Equal(2, Profile.use_props_times);
    }

    [Fact]
    public void Refresh_for_coins_puts_three_new_pieces_on_the_points_and_clean_empties_the_grid_without_score()
    {
        DialogAds.Start(Host);
        Open();
        Coins = 1000;
        // This press is paid by the video and ends the first-game offer, so the two presses
        // further down are charged 300 coins each: 1000, 700, 400.
        Press(Refresh);
        DialogAds.WatchAndClose(Host, 2f);
        // A lone 9 with two empty points makes the refresh visible, because Waiting writes "-" for
        // an empty point.
        Wait(Shape((0, 0, 9)), null, null);
        Fill("12...", "....3");

        Press(Refresh);
        Assert.Equal(700, Coins);
        Assert.DoesNotContain("-", Waiting());
        Assert.NotEqual(["9", "-", "-"], Waiting());

        Press(Clean);
        Assert.Equal(400, Coins);
        Assert.All(Rows(), r => Assert.Equal(".....", r));
        // The counters must fall to zero along with the cells, since they are shown separately
        // from them.
        Assert.All(Grid.gridCounters, c => Assert.Equal("0", c.nTenGameNum!.Shown));
        Assert.Equal(0, Saved.curt_score);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_too_few_coins_refresh_and_clean_open_the_watch_ad_page_and_change_nothing(bool refresh)
    {
        DialogAds.Start(Host);
        Open();
        Coins = 1000;
        Press(Refresh);
        DialogAds.WatchAndClose(Host, 2f);
        // One coin below the price of 300, the highest balance that must still be turned away.
        Coins = 299;
        Fill("12...");
        var waiting = Waiting();

        Press(refresh ? Refresh : Clean);

        Assert.True(Showing<UIDWatchAd>());
        Assert.Equal(299, Coins);
        Assert.Equal(waiting, Waiting());
        Assert.Equal(["12...", ".....", ".....", ".....", "....."], Rows());
    }

    [Fact]
    public void Clean_on_an_empty_grid_is_refused_and_costs_nothing()
    {
        DialogAds.Start(Host);
        Open();
        Coins = 1000;
        // With the video offer spent, a Clean that went through would cost coins, so the unchanged
        // 1000 proves the refusal.
        Press(Refresh);
        DialogAds.WatchAndClose(Host, 2f);
        Fill(".....");

        Press(Clean);

        Assert.Equal([Shown(NTenGameManager.NO_NUMBERS_TO_CLEAN)], Floating());
        Assert.Equal(1000, Coins);
        Assert.Null(Card);
    }

    [Theory]
    [InlineData(NTenGameManager.PROP_REFRESH)]
    [InlineData(NTenGameManager.PROP_CLEAN)]
    public void A_free_prop_from_the_hall_is_granted_after_its_video_without_coins_and_closes_the_offer(int prop)
    {
        DialogAds.Start(Host);
        Open();
        Coins = 1000;
        Fill("12...");
        Wait(Shape((0, 0, 9)), null, null);
        // The offer page is opened first so that its closing can be checked; the prop itself is
        // requested directly through ForceProps.
        UIDProps.Show(GameName.NumTen, prop);
        Host.RunFrames(2);

        Manager.ForceProps(prop);
        DialogAds.WatchAndClose(Host, 2f);

        Assert.False(Showing<UIDProps>());
        Assert.Equal(1000, Coins);
        Assert.Equal(1, Profile.use_props_times);
        if (prop == NTenGameManager.PROP_CLEAN) Assert.All(Rows(), r => Assert.Equal(".....", r));
        else Assert.DoesNotContain("-", Waiting());
        // The first game's video offer of the menu's own buttons stands.
        Assert.True(Manager.IsFirstGame);
    }

    [Fact]
    public void A_free_undo_with_no_move_to_undo_says_so_and_plays_nothing()
    {
        DialogAds.Start(Host);
        Open();

        Manager.ForceProps(NTenGameManager.PROP_UNDO);
        Host.RunFrames(30);

        // Only one message appears here, whereas the menu's Undo button adds NO_RECORD after it.
        Assert.Equal([Shown(NTenGameData.NO_OPERATION_RECORD)], Floating());
        Assert.Null(Card);
    }
}
