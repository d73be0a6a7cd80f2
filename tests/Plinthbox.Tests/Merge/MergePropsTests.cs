/*
 * Plays the Merge screen's three props through taps and simulated ads, then checks the rules, the
 * player's record and the saved game. The constructor makes refills draw only 9s and loads the
 * scene, so a cleared cell brings in no small number. A typical test picks a prop with Choose,
 * taps a target cell, ends the ad with Watch and calls Settle before it reads the board. Counters
 * are compared with values taken beforehand, not with fixed totals.
 */
namespace Plinthbox.Tests.Merge;

/// <summary>The hammer, star and bomb on the Merge screen: choosing, paying by video or coins, and what they clear.</summary>
public sealed class MergePropsTests : MergeScreenTest
{
    public MergePropsTests() : base(refillNines: true) => LoadScene();

    private static PlyInfoData Player => GameMainData.Instance.PlyInfoData;

    private bool PanelShown => Screen.objMaskProps.ActiveSelf;

    /// <summary>
    /// Types count from 1 and the button array from 0, so type 2 taps propButtons[1]. Choosing the
    /// type that is already chosen takes it back.
    /// </summary>
    private void Choose(int type)
    {
        TapOn(Screen.propButtons[type - 1]);
        Host.RunFrames(1);
    }

    [Fact]
    public void In_a_first_game_the_star_is_paid_by_a_video_and_afterwards_shows_its_price()
    {
        Assert.True(Rules.IsFirstGame);
        Assert.False(Screen.propButtons[1].Owner.FindDeep("_textCoin")!.ActiveSelf);
        var (coins, videos, uses) = (Player.coin, Player.ad_video_count, Player.use_props_times);

        Choose(2);
        Assert.Equal(2, Rules.CurPropId);
        Assert.True(PanelShown);
        Assert.Equal(NMergeGameBehaviour.textPropArray[1], Screen.textMaskProps.Value);
        Assert.False(Screen.numBornParent.ActiveSelf);
        // Only the chosen button, index 1, is left without its mask.
        Assert.Equal([true, false, true], Screen.imgPropMask.Select(m => m.ActiveSelf));

        Host.Tap(CellPoint(1));
        Watch(toTheEnd: true);
        Settle();

        // Refills draw only 9s, so a 1 found here would not have come from them.
        Assert.DoesNotContain(1, Board());
        Assert.Equal(coins, Player.coin);
        Assert.Equal(videos + 1, Player.ad_video_count);
        Assert.Equal(uses + 1, Player.use_props_times);
        Assert.False(Rules.IsFirstGame);
        Assert.Equal(0, Rules.CurPropId);
        Assert.False(PanelShown);
        var star = Screen.propButtons[1].Owner;
        Assert.True(star.FindDeep("_textCoin")!.ActiveSelf);
        Assert.False(star.FindDeep("_objVideo")!.ActiveSelf);
        Assert.True(Screen.propButtons[0].Owner.FindDeep("_objVideo")!.ActiveSelf);
        Assert.Equal(Saved.map_list_str, MergeBoardText.FormatMap(Rules.Map));
    }

    [Fact]
    public void Without_the_coins_the_watch_ad_page_opens_and_nothing_is_chosen()
    {
        Rules.IsFirstGame = false;
        // The first-game flag has to be off, or the star would be offered for a video. With 299
        // coins the purchase is refused.
        Player.coin = 299;

        Choose(2);

        Assert.True(Showing<UIDWatchAd>());
        Assert.Equal(0, Rules.CurPropId);
        Assert.False(PanelShown);
    }

    [Fact]
    public void The_chosen_button_takes_its_prop_back_and_the_others_do_nothing_meanwhile()
    {
        Choose(1);
        Choose(3);
        Assert.Equal(1, Rules.CurPropId);

        Choose(1);
        Assert.Equal(0, Rules.CurPropId);
        Assert.False(PanelShown);
        Assert.True(Screen.numBornParent.ActiveSelf);
    }

    [Fact]
    public void A_hammer_video_closed_early_clears_the_prop_and_changes_nothing()
    {
        Rules.IsFirstGame = false;
        // There are coins to spare, yet the hammer still asks for a video, and the coins must stay
        // untouched.
        Player.coin = 1000;
        var board = Board();

        Choose(1);
        Host.Tap(CellPoint(7));
        Watch(toTheEnd: false);
        Host.RunFrames(5);

        Assert.Equal(board, Board());
        Assert.Equal((0, false, false), (Rules.CurPropId, Rules.IsPlaying, PanelShown));
        Assert.Equal(1000, Player.coin);

        // And the board takes a placement again.
        Host.Tap(CellPoint(0));
        Settle();
        Assert.Equal(board[0] + 1, Rules.GetMapNumber(0));
    }

    [Fact]
    public void A_hammer_watched_to_the_end_clears_one_cell_and_costs_no_coins()
    {
        Player.coin = 1000;
        Show(MergeBoards.Line3, 1);
        // Cells are numbered row by row from the bottom, five to a row, so these indexes climb one
        // column.
        var column = new[] { 3, 8, 13, 18, 23 }.Select(i => Rules.GetMapNumber(i)).ToArray();

        Choose(1);
        Host.Tap(CellPoint(3));
        Watch(toTheEnd: true);
        Settle();

        Assert.Equal(1000, Player.coin);
        // The column moves down one row and a 9 enters at the top: 1,5,4,2,1 becomes 5,4,2,1,9.
        Assert.Equal(column.Skip(1).Append(9), new[] { 3, 8, 13, 18, 23 }.Select(i => Rules.GetMapNumber(i)));
        // Unlike the star, the hammer does not end the first-game state.
        Assert.True(Rules.IsFirstGame);
    }

    [Fact]
    public void The_halls_free_prop_strikes_a_number_of_the_board_after_its_video()
    {
        var (videos, removed, coins) = (Player.ad_video_count, Saved.remove_blocks_count, Player.coin);

        Assert.True(GameDialogOps.ForceProps(GameName.NumMerge, 1));
        // The rules count as playing from the moment the prop is forced, before its video has
        // ended.
        Assert.True(Rules.IsPlaying);
        Watch(toTheEnd: true);
        Settle();

        Assert.Equal(videos + 1, Player.ad_video_count);
        Assert.True(Saved.remove_blocks_count > removed);
        Assert.Equal(coins, Player.coin);
        Assert.Equal(0, Rules.CurPropId);
        Assert.All(Board(), n => Assert.True(n > 0));
    }
}
