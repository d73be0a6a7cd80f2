using System.Numerics;
using Plinthbox.Ads.Sim;
using Plinthbox.Engine;
using Plinthbox.Kit;
using Plinthbox.Tests.App;

namespace Plinthbox.Tests.Rush;

/// <summary>
/// Numeral Storm from the start scene, as a player goes through it with the simulated ads: the hall,
/// the card, the difficulty page, the game to its end twice, the end page, home, and a restart of the
/// process over the same data folder.
/// </summary>
public sealed class RushJourneyTests : AppTestHost
{
    private HeadlessHost _host;

    public RushJourneyTests()
    {
        _host = Host;
        Prepare(_host);
    }

    private static void Prepare(HeadlessHost host)
    {
        PlatformControl.CurrentPlatformType = PlatformType.EDITOR;
        PlatformControl.PlatformFactory = control => new PlatformEditor(control, () => true);
        SimAds.Settings.InitDelayFrames = 1;
        SimAds.Settings.LoadDelayFrames = 1;
        SimAds.Settings.ShowDelayFrames = 1;
        SimAds.Settings.InterstitialCloseSeconds = 0.5f;
        SimAds.Settings.RewardSeconds = 1f;
        host.Resources.SetText(NRushGameConfig.NUM_CFG_PATH,
            File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", NRushGameConfig.NUM_CFG_PATH + ".json")));
    }

    private NRushGameBehaviour? Screen => _host.Scenes.FindObjectOfType<NRushGameBehaviour>();

    private static NRushGameControl Rules => NRushGameControl.Instance;

    private static NRushGameInfo Saved => NRushGameData.Instance.GameInfo;

    private static TTUIPage? Page<T>() where T : TTUIPage =>
        TTUIPage.m_allPages != null && TTUIPage.m_allPages.TryGetValue(typeof(T).FullName!, out var page) ? page : null;

    private void Step(string what, Func<bool> done, int frames = 1200) =>
        Assert.True(_host.RunUntil(done, frames), what + "; showing: " + string.Join(", ",
            TTUIPage.m_allPages?.Values.Where(p => p.IsShowing()).Select(p => p.GetType().Name) ?? []) + " | " + string.Join(" / ", Texts.TakeLast(6)));

    private void TapFace(Image face) => _host.Tap(face.Owner.Transform.TransformPoint(face.Owner.Rect!.Rect.Center));

    private void TapButton<T>(string path) where T : TTUIPage
    {
        Step($"{typeof(T).Name} on screen", TTUIPage.IsShowing<T>, 120);
        // Pages fade and grow in; a tap counts once the page takes answers.
        _host.RunFrames(30);
        var target = Page<T>()!.gameObject!.Find(path)!;
        TapFace(target.GetComponent<KitButton>()?.Face ?? target.GetComponent<ToolButtonHelp>()!.TargetImage!);
        _host.RunFrames(2);
    }

    private void StartToTheHall()
    {
        StartScene.Load(_host);
        _host.RunFrames(1);
        Step("the waiting page closes", () => !TTUIPage.IsShowing<UIDWaiting>(), 600);
        _host.RunFrames(60);
        // The start-up offers in front of the hall (daily reward, last game, cross-promotion) are put away.
        foreach (var shown in TTUIPage.m_allPages!.Values.Where(p => p.IsShowing() && p is not (UIDTopBar or UIDMainHall)).ToList())
            TTUIPage.ClosePage(shown);
        _host.RunFrames(30);
    }

    /// <summary>Taps the Rush card and Easy; runs until the board is set up.</summary>
    private void EnterRushOnEasy()
    {
        var card = Page<UIDMainHall>()!.gameObject!.Find(UIDMainHallView.CONTENT + "/" + UIDMainHallView.ButtonName(GameName.NumRush))!;
        TapFace(card.GetComponent<ToolButtonHelp>()!.TargetImage!);
        TapButton<UIDDifficult>(UIDDifficultView.BTN_EASY);
        Step("the Rush scene is up", () => Screen?.HasInit() == true && !LoadSceneControl.Instance.IsLoading);
        _host.RunFrames(5);
    }

    private Vector2 Column(int col) => NRushGameScene.OnCanvas(new Vector2(col * RushLayout.CELL_W - 260f, -200f));

    private void Launch(int col)
    {
        _host.Tap(Column(col));
        Step("the launch resolves", () => !Rules.IsPlaying, 600);
    }

    /// <summary>The interstitial on the way home, sat out and closed.</summary>
    private void CloseTheHomeAd()
    {
        Step("the interstitial on the way home", () => SimAdsRuntime.Instance.Card != null, 600);
        var card = SimAdsRuntime.Instance.Card!;
        Step("it can be closed", () => card.CanClose, 600);
        Assert.True(card.Close());
        _host.RunFrames(30);
        // The feedback page comes home with the player until it has been answered; later is its Esc.
        Assert.True(TTUIPage.IsShowing<UIDFeedBack>());
        _host.PressKey(KeyCode.Escape);
        _host.RunFrames(30);
        Assert.False(TTUIPage.IsShowing<UIDFeedBack>());
    }

    /// <summary>Plays launches with the board coming down fast until it reaches the end line.</summary>
    private void PlayUntilTheEnd()
    {
        Screen!.Runner!.Descent.downSpeed = 300f;
        for (var i = 0; i < 200 && !Rules.IsGameOver; i++)
        {
            _host.Tap(Column(i % RushBoard.COLS));
            _host.RunFrames(20);
        }
        Assert.True(Rules.IsGameOver, "the game never ended");
        Step("the interstitial", () => SimAdsRuntime.Instance.Card != null, 600);
        var card = SimAdsRuntime.Instance.Card!;
        Step("the interstitial can be closed", () => card.CanClose, 600);
        Assert.True(card.Close());
    }

    [Fact]
    public void FromTheHallToTwoLossesAReviveTheEndPageAndHomeThenARestartResumesTheNextGame()
    {
        StartToTheHall();
        GameMainData.Instance.UpdatePlyInfo(PlyInfoType.Coin, GameMainConfig.REVIVE_COIN_COST);
        NRushGameData.Instance.UpdateGameInfo(NRushInfoType.GuideValue, 4);

        EnterRushOnEasy();
        Assert.Equal(GameDifficulty.Easy, Saved.game_difficulty);
        Assert.False(TTUIPage.IsShowing<UIDMainHall>());
        for (var col = 0; col < 4; col++) Launch(col);

        PlayUntilTheEnd();
        TapButton<UIDRevive>(UIDReviveView.BTN_COIN);
        Step("revived", () => !Rules.IsGameOver, 120);
        Assert.Equal(0, GameMainData.Instance.PlyInfoData.coin);

        PlayUntilTheEnd();
        TapButton<UIDEnd>(UIDEndView.BTN_HOME);
        Step("home in the hall", () => _host.Scenes.GetScene(NRushGameScene.SCENE) == null && TTUIPage.IsShowing<UIDMainHall>(), 600);
        CloseTheHomeAd();
        var best = Saved.best_score;
        Assert.True(best > 0);
        Assert.Equal("", Saved.map_list_str);

        // The next game, left through the pause page half-way.
        EnterRushOnEasy();
        Assert.Equal(0f, Screen!.mapMain.Rect!.AnchoredPosition.Y);
        for (var col = 0; col < 3; col++) Launch(col);
        _host.RunSeconds(1.5f);
        var board = BoardFixture.Draw(Rules);
        var score = Saved.curt_score;
        Screen.OnClickExit();
        TapButton<UIDPause>("Background/_btnHome");
        Step("home again", () => _host.Scenes.GetScene(NRushGameScene.SCENE) == null, 600);
        CloseTheHomeAd();

        ProcessState.ResetForTests();
        _host = new HeadlessHost(new HostOptions { DataPath = DataPath });
        Prepare(_host);
        StartToTheHall();
        EnterRushOnEasy();

        Assert.Equal(board, BoardFixture.Draw(Rules));
        Assert.Equal((score, best), (Saved.curt_score, Saved.best_score));
        Assert.True(Screen!.mapMain.Rect!.AnchoredPosition.Y < 0f);
        Assert.Equal(EngineHelper.GetFormatScoreNum(best), Screen.textHigh.Value);
    }
}
