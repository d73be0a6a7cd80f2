/*
 * Drives a lost Ten game through its dialogs on the headless host. Stuck sets up a lost position
 * and calls GameOver; with ads started, CloseInterstitial must then get past the ad before the
 * revive or end page can be tapped. Reviving empties the nine inner cells and play goes on, and a
 * second loss leads to the end page, from which a new game starts.
 */
using Plinthbox.Engine;
using Plinthbox.Tests.Dialogs;

namespace Plinthbox.Tests.Ten;

/// <summary>The end of a Ten game: the interstitial, the one revive, the end page and a new game.</summary>
public sealed class TenEndTests : TenScreenTest
{
    /// <summary>A full grid whose border rows and columns do not sum to ten, and pieces that fit nowhere.</summary>
    private void Stuck(string[] rows)
    {
        Fill(rows);
        Wait(Shape((0, 0, 1)), Shape((0, 0, 1), (0, 1, 1)), null);
        // The end is called directly, so no clearing runs beforehand. Row 21115 in the border test
        // sums to ten and still stands until the revive empties its middle.
        Manager.GameOver();
    }

    private void CloseInterstitial()
    {
        // The card may appear before it can be closed, so both states are waited for in turn. The
        // frames after closing let the next page open.
        Assert.True(Host.RunUntil(() => Card != null, 600), "no interstitial came");
        Assert.True(Host.RunUntil(() => Card!.CanClose, 600));
        Assert.True(Card!.Close());
        Host.RunFrames(5);
    }

    [Fact]
    public void The_first_loss_offers_a_revive_after_the_ad_that_frees_the_inner_cells_and_a_second_loss_ends_the_game()
    {
        DialogAds.Start(Host);
        Open();
        Coins = 1000;
        Stuck(["11111", "11111", "11111", "11111", "11111"]);
        Assert.Equal(GameState.GameOver, Manager.gameState);
        Assert.False(Showing<UIDRevive>());

        CloseInterstitial();
        Assert.True(Showing<UIDRevive>());
        Tap<UIDRevive>(UIDReviveView.BTN_COIN);
        Assert.True(Host.RunUntil(() => Manager.gameState == GameState.Game, 600));

        Assert.Equal(["11111", "1...1", "1...1", "1...1", "11111"], Rows());
        // Reviving with coins costs 300 of the 1000.
        Assert.Equal(700, Coins);

        Stuck(["11111", "11111", "11111", "11111", "11111"]);
        CloseInterstitial();
        Assert.False(Showing<UIDRevive>());
        Assert.True(Showing<UIDEnd>());
        Tap<UIDEnd>(UIDEndView.BTN_CONTINUE);
        Host.RunFrames(3);

        Assert.Equal(GameState.Game, Manager.gameState);
        Assert.All(Rows(), r => Assert.Equal(".....", r));
        Assert.Equal(0, Saved.curt_score);
        // A new game gets its revive back.
        Assert.Equal(0, Manager.reviveCount);
        var saved = LocalDataManager.Instance.Load<NTenGameInfo>(NTenGameConfig.DATA_KEY)!;
        Assert.Empty(saved.gridData!.gridPiecesData);
    }

    [Fact]
    public void A_revive_that_leaves_a_border_line_at_ten_clears_it_at_once_with_its_score()
    {
        DialogAds.Start(Host);
        Open();
        // Once the nine inner numbers are gone, row 2 is 3 + 7 and column 0 is 1 + 3 + 3 + 2 + 1.
        Stuck(["12345", "37775", "32227", "21115", "19999"]);
        CloseInterstitial();
        // This revive is paid for by watching an ad, which has to be closed before play resumes.
        Tap<UIDRevive>(UIDReviveView.BTN_AD);
        DialogAds.WatchAndClose(Host, 2f);
        Assert.True(Host.RunUntil(() => Manager.gameState == GameState.Game, 600));

        Assert.Equal([".2345", "....5", ".....", "....5", ".9999"], Rows());
        Assert.Equal(20, Saved.curt_score);
    }

    [Fact]
    public void Without_the_ads_started_the_end_offers_still_open()
    {
        // No ads are started, so there is no interstitial to close and the revive page must open
        // within a few frames.
        Open();
        Stuck(["11111", "11111", "11111", "11111", "11111"]);
        Host.RunFrames(3);

        Assert.True(Showing<UIDRevive>());
    }
}
