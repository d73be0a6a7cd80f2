/*
 * Tests LaunchOpenGame, which enters the game named in LaunchOptions without a tap. The
 * constructor brings up the hall with the waiting page over it; a test then launches, closes the
 * waiting page and runs frames until the scene is there. The other cases put something in the way
 * first: a last-game offer, a daily reward or a saved game on Hard.
 */
using Plinthbox.Engine;
using Plinthbox.Tests.Dialogs;

namespace Plinthbox.Tests.App;

/// <summary>--open GAME: the game is entered on Easy once the hall is ready, by the card's path.</summary>
public sealed class LaunchOpenGameTests : DialogTest
{
    public LaunchOpenGameTests()
    {
        InitAndStart();
        GGMobAdLoadBanner.Instance.SendLoadedFirst();
        UIDMainHall.Show();
        // While this page is up the hall does not count as ready, so each test decides when the
        // launch may go on by closing it.
        UIDWaiting.Show();
        Host.RunFrames(2);
    }

    private void Launch(GameName game)
    {
        // Set before the component exists, so the option is in place whenever the component reads
        // it.
        LaunchOptions.OpenGame = game;
        new SceneObject("Launch").AddComponent<LaunchOpenGame>();
    }

    [Theory]
    [InlineData(GameName.NumRush, "GameNumRush")]
    [InlineData(GameName.NumMerge, "GameNumMerge")]
    [InlineData(GameName.NumPuzzle, "GameNumPuzzle")]
    [InlineData(GameName.NumTen, "GameNumTen")]
    public void The_game_waits_for_the_hall_then_loads_on_easy(GameName game, string scene)
    {
        Launch(game);
        // Thirty frames under the waiting page without a running game show that the launch is held
        // back.
        Host.RunFrames(30);
        Assert.Equal(GameName.None, LoadSceneControl.Instance.RunGameNameType);

        UIDWaiting.Close();
        Assert.True(Host.RunUntil(() => Host.Scenes.GetScene(scene) != null, 600), $"{scene} never loaded");

        Assert.Equal(game, LoadSceneControl.Instance.RunGameNameType);
        Assert.Equal(GameDifficulty.Easy, GameDifficulties.Of(game));
        Assert.False(Showing<UIDDifficult>());
        Assert.False(Showing<UIDMainHall>());
    }

    [Fact]
    public void A_last_game_offer_at_start_is_closed_first()
    {
        UIDLastGame.Show(GameName.NumTen);
        // The offer is for another game than the launch, so the scene that loads tells which of
        // the two won.
        Launch(GameName.NumRush);
        UIDWaiting.Close();

        Assert.True(Host.RunUntil(() => Host.Scenes.GetScene("GameNumRush") != null, 600));
        Assert.False(Showing<UIDLastGame>());
        Assert.Null(Host.Scenes.GetScene("GameNumTen"));
    }

    [Fact]
    public void A_daily_reward_offer_at_start_is_closed_first_and_stays_unclaimed()
    {
        UIDAwardDaily.Show(0);
        Launch(GameName.NumMerge);
        UIDWaiting.Close();

        Assert.True(Host.RunUntil(() => Host.Scenes.GetScene("GameNumMerge") != null, 600));
        Assert.False(Showing<UIDAwardDaily>());
        // Closing the offer for the player must not count as taking it, so the reward stays open.
        Assert.Equal(DailyStatus.Undone, GameMainData.Instance.GetDailyStatusById(0));
    }

    [Fact]
    public void A_saved_hard_game_is_not_switched_away_without_the_player()
    {
        GameDifficulties.Set(GameName.NumRush, GameDifficulty.Hard);
        // Gives the Hard game progress that a switch to Easy could lose.
        NRushGameData.Instance.UpdateGameInfo(NRushInfoType.ScoreAdd, 50);
        Launch(GameName.NumRush);
        UIDWaiting.Close();
        Host.RunFrames(60);

        // A message box asks first. Until the player answers, the difficulty, the 50 points and
        // the hall stay as they are.
        Assert.True(Showing<UIDMsgBox>());
        Assert.Equal(GameDifficulty.Hard, GameDifficulties.Of(GameName.NumRush));
        Assert.Equal(50, NRushGameData.Instance.GameInfo.curt_score);
        Assert.Null(Host.Scenes.GetScene("GameNumRush"));
    }
}
