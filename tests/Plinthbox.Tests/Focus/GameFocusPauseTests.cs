using Plinthbox.Engine;

namespace Plinthbox.Tests.Focus;

/// <summary>
/// Every game pauses itself when the window loses focus, stays paused when the focus comes back,
/// and runs again only by the player's hand; a focus lost under a video is paid when it closes.
/// </summary>
public sealed class GameFocusPauseTests : FocusGameTest
{
    private void AssertPaused(GameName game, string when)
    {
        Assert.True(Showing<UIDPause>(), $"{game}: no pause page {when}");
        if (HoldsItself(game)) Assert.False(TakesInput(game), $"{game}: the board runs under the pause page {when}");
    }

    private void ResumeWithEnter(GameName game)
    {
        Host.PressKey(KeyCode.Enter);
        Host.RunFrames(30);
        Assert.False(Showing<UIDPause>(), $"{game}: Enter did not close the pause page");
        Assert.True(TakesInput(game), $"{game}: the board did not come back");
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void Losing_focus_pauses_and_the_game_waits_on_the_pause_page_until_the_player_resumes(GameName game)
    {
        Open(game);

        LoseFocus();
        AssertPaused(game, "once the focus went");
        Host.RunSeconds(3f);
        RegainFocus();
        Host.RunSeconds(2f);
        AssertPaused(game, "after the focus came back");
        Assert.Single(TTUIPage.ShowingPagesFromTop().OfType<UIDPause>());

        ResumeWithEnter(game);
    }

    /// <summary>
    /// Each game under each way a video pays: the phone pays while the card is still up, the editor
    /// only a moment after it closed, when the card no longer covers anything.
    /// </summary>
    public static TheoryData<GameName, PlatformType> GamesAndPayments()
    {
        var rows = new TheoryData<GameName, PlatformType>();
        foreach (var game in new[] { GameName.NumRush, GameName.NumMerge, GameName.NumPuzzle, GameName.NumTen })
            foreach (var platform in new[] { PlatformType.ANDROID, PlatformType.EDITOR })
                rows.Add(game, platform);
        return rows;
    }

    [Theory]
    [MemberData(nameof(GamesAndPayments))]
    public void Focus_lost_while_a_video_plays_over_the_game_brings_the_player_back_to_the_pause_page(GameName game, PlatformType platform)
    {
        PlatformControl.CurrentPlatformType = platform;
        Open(game);
        var coins = Profile.coin;
        UIDWatchAd.Show();
        Host.RunFrames(2);
        Tap<UIDWatchAd>(UIDWatchAdView.ADS);
        Assert.True(Host.RunUntil(() => Card != null, 600), "no video came");

        LoseFocus(60);
        // The video covers everything: no page opens under it while it plays.
        Assert.NotNull(Card);
        Assert.False(Showing<UIDPause>());
        RegainFocus();
        WatchAndClose(2f);
        Host.RunSeconds(1f);

        Assert.True(Profile.coin > coins, "the video did not pay");
        Assert.False(Showing<UIDWatchAd>());
        AssertPaused(game, "after the video");
        Assert.False(TTUIRoot.Instance.PauseOwed);
        ResumeWithEnter(game);
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void A_video_watched_with_the_focus_kept_leaves_the_game_running(GameName game)
    {
        Open(game);
        UIDWatchAd.Show();
        Host.RunFrames(2);
        Tap<UIDWatchAd>(UIDWatchAdView.ADS);
        WatchAndClose(2f);
        Host.RunSeconds(1f);

        Assert.False(Showing<UIDWatchAd>());
        Assert.False(Showing<UIDPause>());
        Assert.True(TakesInput(game));
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void Focus_lost_on_a_dialog_over_the_game_leaves_that_dialog_alone(GameName game)
    {
        Open(game);
        UIDWatchAd.Show();
        Host.RunFrames(2);

        LoseFocus();
        RegainFocus();

        Assert.True(Showing<UIDWatchAd>());
        Assert.False(Showing<UIDPause>());
        Assert.False(TTUIRoot.Instance.PauseOwed);
    }
}
