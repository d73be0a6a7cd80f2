using Plinthbox.Ads.Sim;
using Plinthbox.Engine;
using Plinthbox.Tests.App;

namespace Plinthbox.Tests.Journeys;

/// <summary>
/// A player's road from the start through the hall into a game and home again, then a second start
/// on the same data folder: named steps, taps on the objects a player sees.
/// </summary>
public sealed class HallJourneyTests : AppTestHost
{
    private JourneyDriver _player;

    public HallJourneyTests()
    {
        _player = new JourneyDriver(DataPath, Host);
        Prepare(Host);
    }

    private static void Prepare(HeadlessHost host)
    {
        SimAds.Settings.InitDelayFrames = 1;
        SimAds.Settings.LoadDelayFrames = 1;
        SimAds.Settings.InterstitialCloseSeconds = 0.5f;
    }

    private static SceneObject ChildOf<T>(string path) where T : TTUIPage =>
        JourneyDriver.Page<T>().gameObject!.Find(path) ?? throw new InvalidOperationException($"{typeof(T).Name} has no {path}");

    private void Tap(SceneObject target) => _player.Tap(target);

    /// <summary>Starts the game and runs until the first banner has let the player in; the start-up offer is put away with Esc.</summary>
    private void StartToTheHall(HeadlessHost host)
    {
        StartScene.Load(host);
        Assert.True(host.RunUntil(() => TTUIPage.IsShowing<UIDMainHall>() && !TTUIPage.IsShowing<UIDWaiting>(), 900), "the hall never opened");
        for (var i = 0; i < 5 && (TTUIPage.IsShowing<UIDAwardDaily>() || TTUIPage.IsShowing<UIDLastGame>()); i++)
        {
            host.PressKey(KeyCode.Escape);
            host.RunFrames(30);
        }
        Assert.False(TTUIPage.IsShowing<UIDAwardDaily>() || TTUIPage.IsShowing<UIDLastGame>(), "the start-up offer stayed");
    }

    private static string RushRecord() =>
        JourneyDriver.TextOn<UIDMainHall>(UIDMainHallView.CONTENT + "/" + UIDMainHallView.ButtonName(GameName.NumRush) + "/" + UIDMainHallView.TEXT_RECORD);

    [Fact]
    public void Start_hall_card_difficulty_game_home_and_a_second_start_finds_the_same_player()
    {
        // Start: the hall, the top bar and the banner.
        StartToTheHall(Host);
        Assert.True(TTUIPage.IsShowing<UIDTopBar>());
        Assert.True(GGMobAdLoadBanner.Instance.BannerView is { IsLoaded: true });
        NRushGameData.Instance.UpdateGameInfo(NRushInfoType.GuideValue, 4);

        // The Rush card opens the difficulty page; Easy starts the load.
        Tap(ChildOf<UIDMainHall>(UIDMainHallView.CONTENT + "/" + UIDMainHallView.ButtonName(GameName.NumRush)));
        Assert.True(TTUIPage.IsShowing<UIDDifficult>());
        Host.RunFrames(30);
        Tap(ChildOf<UIDDifficult>(UIDDifficultView.BTN_EASY));
        Assert.False(TTUIPage.IsShowing<UIDMainHall>());
        Assert.True(Host.RunUntil(() => TTUIPage.IsShowing<UIDProgress>(), 10));

        // The progress page climbs to 100 and the game's scene is there, without the banner.
        Assert.True(Host.RunUntil(() => !LoadSceneControl.Instance.IsLoading, 600), "the load never ended");
        Assert.Equal(100, LoadSceneControl.Instance.DisplayProgress);
        Assert.NotNull(Host.Scenes.GetScene("GameNumRush"));
        Assert.Equal(GameName.NumRush, LoadSceneControl.Instance.RunGameNameType);
        Assert.False(TTUIPage.IsShowing<UIDProgress>());
        Assert.Null(GGMobAdLoadBanner.Instance.BannerView);
        Assert.True(TTUIPage.IsShowing<UIDTopBar>());
        Assert.Equal(GameDifficulty.Easy, NRushGameData.Instance.GameInfo.game_difficulty);

        // Esc pauses; Home goes back to the hall.
        Host.RunFrames(30);
        NRushGameData.Instance.UpdateGameInfo(NRushInfoType.ScoreAdd, 120);
        Host.PressKey(KeyCode.Escape);
        Host.RunFrames(30);
        Assert.True(TTUIPage.IsShowing<UIDPause>());
        Tap(ChildOf<UIDPause>(UIDPauseView.BTN_HOME));
        Assert.True(Host.RunUntil(() => Host.Scenes.GetScene("GameNumRush") == null && TTUIPage.IsShowing<UIDMainHall>(), 300));

        // Back home: the record, the feedback page, an interstitial, then the banner.
        Assert.Equal(GameName.None, LoadSceneControl.Instance.RunGameNameType);
        Assert.StartsWith("RECORD 120/", RushRecord());
        Assert.True(TTUIPage.IsShowing<UIDFeedBack>());
        Assert.True(Host.RunUntil(() => SimAdsRuntime.Instance.Card is { Format: SimAdFormat.Interstitial }, 120), "no interstitial");
        var card = SimAdsRuntime.Instance.Card!;
        Assert.True(Host.RunUntil(() => card.CanClose, 600));
        Assert.True(card.Close());
        Assert.True(Host.RunUntil(() => GGMobAdLoadBanner.Instance.BannerView is { IsLoaded: true }, 120), "no banner in the hall");
        var first = GameMainData.Instance.PlyInfoData;
        var before = (first.lv, first.coin, first.expCurt, first.last_game_name);
        Assert.Equal(GameName.NumRush, first.last_game_name);

        // A second start on the same folder: the same player and the same saved game.
        ProcessState.ResetForTests();
        var second = new HeadlessHost(new HostOptions { DataPath = DataPath });
        _player = new JourneyDriver(DataPath, second);
        Prepare(second);
        StartToTheHall(second);
        var again = GameMainData.Instance.PlyInfoData;
        Assert.Equal(before, (again.lv, again.coin, again.expCurt, again.last_game_name));
        Assert.Equal(120, NRushGameData.Instance.GameInfo.curt_score);
        Assert.StartsWith("RECORD 120/", RushRecord());
    }
}
