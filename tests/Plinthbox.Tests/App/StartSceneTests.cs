/*
 * Runs the start scene on a headless host, from loading to the hall, into a game and back, and
 * through a second start on the same data folder. Loading only creates the objects and reads the
 * saved data; pages, the network report and the ads need frames to run. Each test therefore loads
 * the scene, changes what it must before the first frame, then steps frames until the waiting page
 * closes. Prepare sets up both static switches and resources of the host, so it has to run for
 * each new host before its scene is loaded.
 */
using Plinthbox.Ads.Sim;
using Plinthbox.Engine;

namespace Plinthbox.Tests.App;

/// <summary>
/// The start scene as the game starts it: the switches, the saved data, the first pages, the first
/// network report starting the ads and the backend, the banner and the way into a game.
/// </summary>
public class StartSceneTests : AppTestHost
{
    private const string AdsStartLine = "[Ads sim] initialising the simulated ads SDK.";
    private const string BackendStartLine = "编辑器下不使用 Backend";

    /// <summary>
    /// Read through the lambda given to PlatformEditor, so a test can change it after the
    /// constructor has run Prepare.
    /// </summary>
    private bool _online = true;
    private readonly List<string> _activated = new();

    public StartSceneTests() => Prepare(Host);

    /// <summary>What a start needs on this host: the network switch, quick simulated ads and a short hall tune.</summary>
    private void Prepare(HeadlessHost host)
    {
        PlatformControl.CurrentPlatformType = PlatformType.EDITOR;
        PlatformControl.PlatformFactory = control => new PlatformEditor(control, () => _online);
        SimAds.Settings.InitDelayFrames = 1;
        SimAds.Settings.LoadDelayFrames = 1;
        host.Resources.RegisterClip(Audio.BGM_HALL, () => new AudioClip(Audio.BGM_HALL, new float[441], 44100));
        // Keeps the part after the last dot, so "Plinthbox.UIDTopBar" is recorded as "UIDTopBar".
        // A name without a dot stays whole, since LastIndexOf gives -1 and the slice starts at 0.
        TTUIPage.actionActive = name => _activated.Add(name[(name.LastIndexOf('.') + 1)..]);
    }

    private static GameMainManager Manager => GameMainManager.Instance;

    private int LinesOf(string text) => Texts.Count(t => t == text);

    /// <summary>Starts the scene and runs until the first banner has closed the waiting page.</summary>
    private static void StartToTheHall(HeadlessHost host)
    {
        StartScene.Load(host);
        WaitForTheHall(host);
    }

    private static void WaitForTheHall(HeadlessHost host)
    {
        // The waiting page opens on the first frame. Checking that first matters: before it is
        // open, the wait below would be satisfied at once and prove nothing.
        host.RunFrames(1);
        Assert.True(TTUIPage.IsShowing<UIDWaiting>());
        Assert.True(host.RunUntil(() => !TTUIPage.IsShowing<UIDWaiting>(), 600), "the waiting page stayed");
    }

    /// <summary>Closes the start-up offer as a player would; closing the daily reward offers the last game.</summary>
    private static void CloseStartOffer(HeadlessHost host)
    {
        // The order counts: closing the daily reward may open the last game page, which the second
        // line then finds. Either page may be absent, and that is no failure.
        if (TTUIPage.TopmostShowingPage(p => p is UIDAwardDaily) is { } daily) daily.OnEscape();
        if (TTUIPage.TopmostShowingPage(p => p is UIDLastGame) is { } last) last.OnEscape();
        host.RunFrames(1);
    }

    [Fact]
    public void The_start_scene_holds_AppMain_with_this_build_switches_the_hall_controller_and_a_world_camera()
    {
        StartScene.Load(Host);

        var scene = Host.Scenes.GetScene(StartScene.Name);
        Assert.NotNull(scene);
        Assert.NotNull(scene.FindRoot("AppMain")?.GetComponent<AppMain>());
        Assert.Same(scene.FindRoot(nameof(GameMainManager))?.GetComponent<GameMainManager>(), Manager);
        Assert.NotNull(Camera.Main);
        Assert.Equal(1, AppConfig.GameVersion);
        Assert.Equal("2026.12", AppMain.DataVersion);
        Assert.False(AppConfig.IsDebug);
        Assert.Equal(AdsType.RELEASE, GGMobAdConfig.AdsType);
        Assert.False(Directory.Exists(Path.Combine(DataPath, "logs")));
        foreach (var row in GameCfgTable.Rows) Assert.True(Host.Scenes.IsRegistered(row.Scene), row.Scene);
    }

    [Fact]
    public void Created_it_reads_the_saved_data_and_first_activated_it_opens_the_top_bar_the_hall_and_the_waiting_page()
    {
        StartScene.Load(Host);

        // Created, not yet activated: the data is read, no page is open and nothing asked for the network.
        Assert.NotNull(GameMainData.Instance.PlyInfoData);
        Assert.Empty(_activated);
        Assert.DoesNotContain(AdsStartLine, Texts);

        Host.RunFrames(1);
        // The pages are compared in order of activation, after filtering out other pages that may
        // open on the same frame.
        string[] startPages = ["UIDTopBar", "UIDMainHall", "UIDWaiting"];
        Assert.Equal(startPages, _activated.Where(startPages.Contains));
        Assert.All(startPages, p => Assert.True(TTUIPage.m_allPages!["Plinthbox." + p].IsShowing(), p));
        var music = AudioControl.Instance.Owner.FindChild("BgAudioSource")!.GetComponent<AudioSource>()!;
        // The hall tune may be set some frames after the hall opens, so this waits up to 60 frames
        // for a clip before checking its name.
        Assert.True(Host.RunUntil(() => music.Clip != null, 60));
        Assert.Equal(Audio.BGM_HALL, music.Clip!.Name);
        // Compared as sequences, so the registry must hold the games of the table in the table's
        // own order, with none extra.
        Assert.Equal(GameCfgTable.Rows.Select(r => r.Name), Manager.Registry.Keys);

        // The hall's own effects answer the event bus.
        var levelUp = Host.Scenes.FindRoot(HallEffects.CANVAS_NAME)!.FindChild(HallEffects.LEVEL_UP_NAME)!;
        Assert.False(levelUp.ActiveSelf);
        EventManager.DispatchEvent(EventKey.EFFECTS_PLY, CameraEffType.LevelUp);
        Assert.True(levelUp.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_network_report_starts_the_ads_and_the_backend_once_however_many_reports_follow(bool online)
    {
        _online = online;
        StartScene.Load(Host);
        // Set between the load and the first frame, so it is in place before a network report can
        // start the backend. The offline case expects the same single start: the report itself
        // counts, not its answer.
        BackendConfig.IsEnableBackend = true;

        // The desktop reports the network about every second; four seconds bring several reports.
        Host.RunFrames(240);

        Assert.Equal(online, PlatformControl.Instance.IsNetConnect);
        Assert.Equal(1, LinesOf(AdsStartLine));
        Assert.Equal(1, LinesOf(BackendStartLine));
        Assert.True(GGMobAdControl.Instance.HasInit);
    }

    [Fact]
    public void Once_the_ads_are_up_the_banner_shows_and_its_first_load_closes_the_waiting_page_and_opens_the_way_in()
    {
        StartScene.Load(Host);
        Host.RunFrames(1);
        // The same question is asked before and after the banner's first load, to show that the
        // load is what opens the way in.
        Assert.False(Manager.CanEnterGameWithTips());

        WaitForTheHall(Host);

        Assert.True(GGMobAdLoadBanner.Instance.LoadComplete);
        Assert.Contains(SimAdsRuntime.Instance.Banners, b => b.Position == SimAdPosition.Bottom);
        Assert.True(Manager.IsBannerLoad);
        Assert.True(Manager.CanEnterGameWithTips());
        Assert.Single(GameMainData.Instance.PlyInfoData.login_time_list);
    }

    [Fact]
    public void A_card_of_the_hall_then_enters_its_game_through_the_difficulty_page()
    {
        StartToTheHall(Host);

        Assert.True(UIDMainHall.EnterGame(GameName.NumTen));
        Host.RunFrames(1);
        Assert.True(TTUIPage.IsShowing<UIDDifficult>());
    }

    private void TapOn(SceneObject o)
    {
        // Taps the centre of the object's rectangle, turned from its local space by its transform,
        // so the press goes through the host's pointer input and not straight to a handler. One
        // frame then lets the tap take effect.
        Host.Tap(o.Transform.TransformPoint(o.Rect!.Rect.Center));
        Host.RunFrames(1);
    }

    [Fact]
    public void A_journey_from_the_start_through_a_card_and_the_difficulty_page_into_a_game_and_home_to_the_hall()
    {
        StartToTheHall(Host);
        // The start-up offer is closed first so that the card is clear for the tap.
        CloseStartOffer(Host);
        // Gives the record text checked at the end a known best score: with no current score it
        // reads 0/40.
        NTenGameData.Instance.GameInfo.best_score = 40;
        // This object is kept and searched again after the return, which relies on the hall page
        // reusing its object when it is shown again.
        var hall = TTUIPage.m_allPages!["Plinthbox.UIDMainHall"].gameObject!;
        TapOn(hall.Find(UIDMainHallView.CONTENT + "/" + UIDMainHallView.ButtonName(GameName.NumTen))!);

        var difficult = (UIDDifficult)TTUIPage.TopmostShowingPage(p => p is UIDDifficult)!;
        // TryChoose is called again on each check until it returns true, because the page may
        // refuse a choice at first. The choice is made by the call that succeeds.
        Assert.True(Host.RunUntil(() => difficult.TryChoose(GameDifficulty.Easy), 120), "the difficulty page never answered");
        // Both conditions are needed: the game's scene can exist while the load control is still
        // finishing, and the checks below read its final state.
        Assert.True(Host.RunUntil(() => Host.Scenes.GetScene("GameNumTen") != null && !LoadSceneControl.Instance.IsLoading, 600));

        Assert.Equal(100, LoadSceneControl.Instance.DisplayProgress);
        Assert.Equal(GameName.NumTen, LoadSceneControl.Instance.RunGameNameType);
        Assert.False(TTUIPage.IsShowing<UIDMainHall>());
        Assert.True(TTUIPage.IsShowing<UIDTopBar>());

        // Home on the pause page, once the page takes answers.
        UIDPause.Show(GameName.NumTen);
        // A tap on the home button before the page takes answers would be lost, so thirty frames
        // pass first.
        Host.RunFrames(30);
        var home = TTUIPage.m_allPages!["Plinthbox.UIDPause"].gameObject!.Find(UIDPauseView.BTN_HOME)!.GetComponent<Plinthbox.Kit.KitButton>()!;
        TapOn(home.Face.Owner);
        Assert.True(Host.RunUntil(() => TTUIPage.IsShowing<UIDMainHall>(), 120), "the hall never came back");

        Assert.Null(Host.Scenes.GetScene("GameNumTen"));
        Assert.Equal(GameName.None, LoadSceneControl.Instance.RunGameNameType);
        Assert.Equal((1, false), (Manager.PlayPropsIndex, Manager.IsPropsTipRunning));
        var record = hall.Find(UIDMainHallView.CONTENT + "/" + UIDMainHallView.ButtonName(GameName.NumTen) + "/" + UIDMainHallView.TEXT_RECORD)!;
        Assert.Equal("RECORD <color=#FFF15C>0/40</color>", record.GetComponent<Text>()!.Value);
        Assert.True(Host.RunUntil(() => SimAdsRuntime.Instance.Card != null, 120), "no interstitial on the way home");
    }

    [Fact]
    public void A_restart_on_the_same_data_folder_finds_the_profile_of_the_first_run()
    {
        StartToTheHall(Host);
        var store = Path.Combine(DataPath, "plinthboxData");
        Assert.True(Directory.Exists(store));
        GameMainData.Instance.UpdatePlyInfo(PlyInfoType.Coin, 1234);
        GameMainData.Instance.UpdatePlyInfo(PlyInfoType.CurtGameName, GameName.NumMerge);
        // Four different scores, so a game reading another game's saved data after the restart
        // would show up.
        NMergeGameData.Instance.UpdateGameInfo(NMergeInfoType.ScoreAdd, 11);
        NPuzGameData.Instance.UpdateGameInfo(NPuzInfoType.ScoreAdd, 22);
        NRushGameData.Instance.UpdateGameInfo(NRushInfoType.ScoreAdd, 33);
        NTenGameData.Instance.UpdateGameInfo(NTenInfoType.ScoreAdd, 44);
        var first = GameMainData.Instance.PlyInfoData;
        // The values are taken out before the restart and compared with what the first run really
        // held, without assuming that the coin update leaves exactly 1234.
        var (coins, last, logins) = (first.coin, first.last_game_name, first.login_time_list.Count);

        // Clears the process-wide state so that the second host can get its data only from the
        // folder. The new host shares DataPath but has its own resources, hence the second
        // Prepare.
        ProcessState.ResetForTests();
        var second = new HeadlessHost(new HostOptions { DataPath = DataPath });
        Prepare(second);
        StartScene.Load(second);
        // Read when the hall controller is created, before anything runs.
        Assert.Equal((11, 22, 33, 44), (NMergeGameData.Instance.GameInfo.curt_score, NPuzGameData.Instance.GameInfo.curt_score,
            NRushGameData.Instance.GameInfo.curt_score, NTenGameData.Instance.GameInfo.curt_score));
        Assert.Equal(coins, GameMainData.Instance.PlyInfoData.coin);
        WaitForTheHall(second);

        var again = GameMainData.Instance.PlyInfoData;
        Assert.NotSame(first, again);
        // The second start is one more login.
        Assert.Equal((coins, last, logins + 1), (again.coin, again.last_game_name, again.login_time_list.Count));
    }

    [Fact]
    public void A_saved_last_game_that_names_no_game_logs_one_line_and_leaves_the_hall_usable()
    {
        StartScene.Load(Host);
        // Must follow the load, which reads the profile, and come before the first frames. The
        // value 9 names no game, so closing the daily reward should log the warning where it would
        // otherwise offer the last game.
        GameMainData.Instance.PlyInfoData.last_game_name = (GameName)9;
        WaitForTheHall(Host);
        Assert.True(TTUIPage.IsShowing<UIDAwardDaily>());
        CloseStartOffer(Host);

        Assert.Single(Texts, t => t == string.Format(GameMainManager.MISSING_KEY_WARNING, (GameName)9));
        Assert.False(TTUIPage.IsShowing<UIDLastGame>());
        Assert.True(TTUIPage.IsShowing<UIDMainHall>());
        Assert.True(UIDMainHall.EnterGame(GameName.NumRush));
    }
}
