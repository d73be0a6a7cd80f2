using Plinthbox.Ads.Sim;
using Plinthbox.Engine;
using Plinthbox.Tests.App;

namespace Plinthbox.Tests.Journeys;

/// <summary>
/// Each game from a fresh profile as a player meets it, played by the same autoplayer the window
/// uses with --autoplay: the start, the daily page, the hall, the card, the difficulty page, the
/// progress page, lost games revived once by video and once by coins, the end page, home, a coin
/// pack bought in the shop, then a second process over the same data folder, whose hall shows the
/// records and whose last-game offer resumes the game that was left.
/// </summary>
public sealed class WholeGameJourneyTests : AppTestHost
{
    /// <summary>Frames a game is given to end under its autoplayer.</summary>
    private const int GAME_FRAMES = 60 * 60 * 30;

    private readonly JourneyDriver _player;

    public WholeGameJourneyTests() => _player = new JourneyDriver(DataPath);

    private static PlyInfoData Profile => GameMainData.Instance.PlyInfoData;

    private static string CardPath(GameName game) => UIDMainHallView.CONTENT + "/" + UIDMainHallView.ButtonName(game);

    private static string HallRecord(GameName game) => JourneyDriver.TextOn<UIDMainHall>(CardPath(game) + "/" + UIDMainHallView.TEXT_RECORD);

    public static TheoryData<GameName> Games => new() { GameName.NumRush, GameName.NumMerge, GameName.NumPuzzle, GameName.NumTen };

    [Theory]
    [MemberData(nameof(Games))]
    public void A_fresh_profile_plays_through_revives_the_end_and_the_shop_and_a_restart_resumes_the_game(GameName game)
    {
        var route = GameRoute.For(game);

        // First start: the daily page comes up over the hall on a fresh profile; its reward is taken.
        _player.StartProcess();
        _player.Press<UIDAwardDaily>(UIDAwardDailyView.OK);
        _player.Press<UIDAwardDouble>(UIDAwardDoubleView.NO_THANKS);
        _player.WaitFor("the hall in front", () => JourneyDriver.Front is UIDMainHall);
        Assert.Equal(100, Profile.coin);

        // The first game: lost, revived by a video, lost again for good; the end page goes home.
        EnterFromTheHall(route);
        PlayUntilOver(route, "the first game");
        _player.AnswerOffersUntil<UIDRevive>("the revive offer of the first game");
        var score = GameDialogOps.CurtScore(game);
        _player.Press<UIDRevive>(UIDReviveView.BTN_AD);
        var video = _player.SitOutAd("the revive video");
        Assert.Equal((SimAdFormat.Rewarded, true), (video.Format, video.RewardGranted));
        _player.WaitFor("the game to go on after the video", () => !route.Over() && route.Idle(), 60 * 10);
        Assert.True(GameDialogOps.CurtScore(game) >= score, "the revive lost the score");
        PlayUntilOver(route, "the first game after its revive");
        var end = _player.AnswerOffersUntil<UIDEnd>("the end page of the first game");
        var best = GameDialogOps.BestScore(game);
        Assert.True(best > 0, "the first game left no best score");
        Assert.Equal((EngineHelper.GetFormatScoreNum(GameDialogOps.CurtScore(game)), EngineHelper.GetFormatScoreNum(best)),
            (end.textCurtScore.Value, end.textBestScore.Value));
        _player.Press<UIDEnd>(UIDEndView.BTN_HOME);
        BackHome(route);
        Assert.EndsWith("/" + best, HallRecord(game));

        // The shop: a pile of coins through the store's purchase sheet.
        var coins = Profile.coin;
        _player.Tap(JourneyDriver.Page<UIDMainHall>().gameObject!.Find(UIDMainHallView.BOTTOM + "/" + UIDMainHallView.BTN_SHOP)!);
        var shop = _player.WaitForFront<UIDShop>();
        _player.Tap(shop.shopItemArray[1]._imgBtnGet.Owner);
        _player.Press<UIDPurchaseSheet>(UIDPurchaseSheetView.BUY);
        _player.Tap(_player.WaitForFront<UIDMsgBox>().btnSureMid.Owner);
        _player.WaitFor("the coins of the pack", () => Profile.coin == coins + 1000, 60);
        _player.Press<UIDShop>(MetaListView.CLOSE);
        Assert.True(Profile.coin >= GameMainConfig.REVIVE_COIN_COST);

        // The second game: lost, revived with the coins, lost again; the end page plays on.
        EnterFromTheHall(route);
        PlayUntilOver(route, "the second game");
        _player.AnswerOffersUntil<UIDRevive>("the revive offer of the second game");
        (coins, score) = (Profile.coin, GameDialogOps.CurtScore(game));
        _player.Press<UIDRevive>(UIDReviveView.BTN_COIN);
        Assert.Equal(coins - GameMainConfig.REVIVE_COIN_COST, Profile.coin);
        _player.WaitFor("the game to go on after the coins", () => !route.Over() && route.Idle(), 60 * 10);
        Assert.True(GameDialogOps.CurtScore(game) >= score, "the revive lost the score");
        PlayUntilOver(route, "the second game after its revive");
        _player.AnswerOffersUntil<UIDEnd>("the end page of the second game");
        _player.Press<UIDEnd>(UIDEndView.BTN_CONTINUE);
        _player.WaitFor("a new game", () => !route.Over() && GameDialogOps.CurtScore(game) == 0, 60 * 10);

        // The third game, left half-way through the pause page.
        route.Autoplayer()!.Enabled = true;
        _player.WaitFor("a few moves of the third game", () => GameDialogOps.CurtScore(game) > 0, 60 * 60 * 5);
        Hold(route);
        _player.AnswerOffers();
        var board = route.Board();
        score = GameDialogOps.CurtScore(game);
        _player.Host.PressKey(KeyCode.Escape);
        _player.Press<UIDPause>(UIDPauseView.BTN_HOME);
        BackHome(route);
        best = GameDialogOps.BestScore(game);
        var before = (Profile.lv, Profile.coin, Profile.expCurt, best);

        // Second start over the same folder, without the autoplayer: the same player, the records in
        // the hall, and the game offered again.
        _player.StartProcess(autoplay: false);
        _player.WaitForFront<UIDLastGame>();
        Assert.Equal(before, (Profile.lv, Profile.coin, Profile.expCurt, GameDialogOps.BestScore(game)));
        Assert.Equal($"RECORD {score}/{best}", HallRecord(game));
        var bar = JourneyDriver.Page<UIDTopBar>();
        Assert.Equal((Profile.lv.ToString(), EngineHelper.GetFormatScoreNum(Profile.coin)), (bar.textLv.Value, bar.tweenCoins.GetComponent<Text>()!.Value));
        _player.Press<UIDLastGame>(UIDLastGameView.BTN_OK);
        _player.WaitFor("the game to load again", () => !LoadSceneControl.Instance.IsLoading && route.Ready() && route.Idle(), 60 * 20);
        Assert.Null(route.Autoplayer());
        Assert.Equal(board, route.Board());
        Assert.Equal(score, GameDialogOps.CurtScore(game));
        Assert.Empty(_player.Problems);
    }

    /// <summary>The game's card, Easy on the difficulty page, the progress page to 100, the game on screen.</summary>
    private void EnterFromTheHall(GameRoute route)
    {
        _player.WaitFor("the hall in front", () => JourneyDriver.Front is UIDMainHall);
        _player.Tap(JourneyDriver.Page<UIDMainHall>().gameObject!.Find(CardPath(route.Game))!);
        _player.Press<UIDDifficult>(UIDDifficultView.BTN_EASY);
        var top = 0;
        _player.WaitFor("the progress page", () => TTUIPage.IsShowing<UIDProgress>(), 60);
        _player.WaitFor("the load to end", () =>
        {
            top = Math.Max(top, LoadSceneControl.Instance.DisplayProgress);
            return !LoadSceneControl.Instance.IsLoading;
        }, 60 * 20);
        Assert.Equal(100, top);
        Assert.False(TTUIPage.IsShowing<UIDProgress>());
        Assert.Equal(route.Game, LoadSceneControl.Instance.RunGameNameType);
        _player.WaitFor("the game's screen", route.Ready, 60 * 10);
        Assert.NotNull(route.Autoplayer());
    }

    /// <summary>
    /// Lets the autoplayer play until the game ends, the test's hurry applied once the guided first
    /// game is over and the game has scored; then stops the autoplayer, so that the player answers
    /// what follows.
    /// </summary>
    private void PlayUntilOver(GameRoute route, string what)
    {
        var autoplayer = route.Autoplayer()!;
        autoplayer.Enabled = true;
        _player.WaitFor(what + " past its guide and scoring", () => !route.Guided() && GameDialogOps.CurtScore(route.Game) > 0, GAME_FRAMES);
        Hold(route);
        route.Hurry();
        autoplayer.Enabled = true;
        _player.WaitFor(what + " to end", route.Over, GAME_FRAMES);
        autoplayer.Enabled = false;
    }

    /// <summary>Stops the autoplayer between two moves, once nothing is in flight.</summary>
    private void Hold(GameRoute route)
    {
        var autoplayer = route.Autoplayer()!;
        _player.WaitFor("the board to settle between two moves", () =>
        {
            if (!route.Idle()) return false;
            autoplayer.Enabled = false;
            return true;
        }, 60 * 30);
    }

    /// <summary>Home from the game: the interstitial and the feedback page on the way, then the hall.</summary>
    private void BackHome(GameRoute route)
    {
        _player.WaitFor("the game's scene to go", () => _player.Host.Scenes.GetScene(route.Scene) == null, 60 * 10);
        _player.SitOutAd("the interstitial on the way home");
        _player.Press<UIDFeedBack>(UIDFeedBackView.CLOSE);
        // What the game left open behind the pages (a level-up's doubled coins) is answered in the hall.
        _player.AnswerOffers();
        _player.WaitFor("the hall in front", () => JourneyDriver.Front is UIDMainHall);
        Assert.Equal(GameName.None, LoadSceneControl.Instance.RunGameNameType);
    }
}
