using System.Numerics;
using Plinthbox.Ads.Sim;
using Plinthbox.Engine;
using Plinthbox.Kit;
using Plinthbox.Tests.App;

namespace Plinthbox.Tests.Ten;

/// <summary>
/// From the start scene through the hall, the Ten card and the difficulty page into SUM TO TEN; the
/// tutorial and a whole game played by the autoplayer through the turn runner, with the simulated
/// ads; then home to the hall, which shows the new record.
/// </summary>
public sealed class TenJourneyTests : AppTestHost
{
    public TenJourneyTests()
    {
        PlatformControl.CurrentPlatformType = PlatformType.EDITOR;
        PlatformControl.PlatformFactory = control => new PlatformEditor(control, () => true);
        SimAds.Settings.InitDelayFrames = 1;
        SimAds.Settings.LoadDelayFrames = 1;
        SimAds.Settings.ShowDelayFrames = 1;
        SimAds.Settings.RewardSeconds = 1f;
        SimAds.Settings.InterstitialCloseSeconds = 0.5f;
        Host.Resources.RegisterClip(Audio.BGM_HALL, () => new AudioClip(Audio.BGM_HALL, new float[441], 44100));
    }

    private static T? Page<T>() where T : TTUIPage =>
        TTUIPage.m_allPages != null && TTUIPage.m_allPages.TryGetValue(typeof(T).FullName!, out var page) ? page as T : null;

    private static Vector2 CentreOf(SceneObject o) => o.Transform.TransformPoint(o.Rect!.Rect.Center);

    private void TapOn<T>(string path) where T : TTUIPage
    {
        var o = Page<T>()!.gameObject!.Find(path)!;
        Host.Tap(CentreOf(o.GetComponent<KitButton>() is { } button ? button.Face.Owner : o));
        Host.RunFrames(2);
    }

    private static string CardPath(GameName game) => UIDMainHallView.CONTENT + "/" + UIDMainHallView.ButtonName(game);

    [Fact]
    public void A_whole_game_of_ten_from_the_hall_card_to_the_end_and_home_again()
    {
        StartScene.Load(Host);
        Assert.True(Host.RunUntil(() => GameMainManager.Instance.CanEnterGameWithTips(), 600), "the hall never opened the way in");
        Host.RunFrames(2);
        if (TTUIPage.IsShowing<UIDLastGame>()) TTUIPage.ClosePage<UIDLastGame>();
        if (TTUIPage.IsShowing<UIDAwardDaily>()) TTUIPage.ClosePage<UIDAwardDaily>();
        Host.RunFrames(2);

        TapOn<UIDMainHall>(CardPath(GameName.NumTen));
        Assert.True(TTUIPage.IsShowing<UIDDifficult>());
        TapOn<UIDDifficult>(UIDDifficultView.BTN_EASY);
        Assert.True(Host.RunUntil(() => Scenes.FindObjectOfType<NTenGameManager>() is { gameState: not GameState.Menu } || TutorialManager.IsShown, 600),
            "the Ten screen never started");
        Assert.Equal(GameName.NumTen, LoadSceneControl.Instance.RunGameNameType);
        Assert.False(TTUIPage.IsShowing<UIDMainHall>());
        Assert.True(TutorialManager.IsShown);

        var manager = NTenGameManager.Instance;
        RandomProvider.InitState(7);
        manager.Owner.AddComponent<NTenAutoplayer>();
        Assert.True(Host.RunUntil(() => !TutorialManager.IsShown && manager.gameState == GameState.Game, 60 * 120), "the tutorial did not end");
        Assert.Equal(0, NTenGameData.Instance.GameInfo.curt_score);

        // Play until the game is lost: the interstitial comes first, then the revive offer.
        GameMainData.Instance.PlyInfoData.coin = 0;
        var sawInterstitial = false;
        var sawRevive = false;
        var bestAtTheEnd = 0;
        Assert.True(Host.RunUntil(() =>
        {
            sawInterstitial |= SimAdsRuntime.Instance.Card is { Format: SimAdFormat.Interstitial };
            sawRevive |= TTUIPage.IsShowing<UIDRevive>();
            if (manager.gameState == GameState.GameOver) bestAtTheEnd = NTenGameData.Instance.GameInfo.best_score;
            return sawRevive && manager.gameState == GameState.Game && !TTUIPage.IsShowing<UIDRevive>();
        }, 60 * 60 * 30), "no game was lost and started over");
        Assert.True(sawInterstitial);
        Assert.True(bestAtTheEnd > 0);
        // Without coins the offer ran out into a new game; the record stays, here and in the profile.
        Host.RunFrames(1);
        Assert.Equal(bestAtTheEnd, NTenGameData.Instance.GameInfo.best_score);
        Assert.Equal(bestAtTheEnd, GameMainData.Instance.PlyInfoData.high_score);
        Assert.Equal(bestAtTheEnd, LocalDataManager.Instance.Load<NTenGameInfo>(NTenGameConfig.DATA_KEY)!.best_score);

        manager.Owner.GetComponent<NTenAutoplayer>()!.Enabled = false;
        // The hall's free-prop offer comes every minute in a long game; the player says no to it here.
        Assert.True(Host.RunUntil(() =>
        {
            if (TTUIPage.IsShowing<UIDProps>()) TTUIPage.ClosePage<UIDProps>();
            return !manager.isDragging && !manager.IsCleaning && TTUIPage.CoveringPage() == null;
        }, 600), "covered by " + TTUIPage.CoveringPage()?.GetType().Name);

        // Home from the pause page: the hall comes back with the record on the Ten card.
        var exit = NTenGameUIMenu.instance!.Owner.Find(NTenGameUIMenu.BTN_EXIT)!.GetComponent<KitButton>()!;
        Host.Tap(CentreOf(exit.Face.Owner));
        Host.RunFrames(2);
        Assert.True(TTUIPage.IsShowing<UIDPause>());
        TapOn<UIDPause>(UIDPauseView.BTN_HOME);
        Assert.True(Host.RunUntil(() =>
        {
            if (SimAdsRuntime.Instance.Card is { CanClose: true } card) card.Close();
            return TTUIPage.IsShowing<UIDMainHall>() && Host.Scenes.GetScene(NTenGameScene.SCENE_NAME) == null;
        }, 60 * 30), "the hall did not come back");
        var record = Page<UIDMainHall>()!.gameObject!.Find(CardPath(GameName.NumTen) + "/" + UIDMainHallView.TEXT_RECORD)!.GetComponent<Text>()!;
        Assert.Contains("/" + bestAtTheEnd, record.Value);
        Assert.Equal(GameName.None, LoadSceneControl.Instance.RunGameNameType);
    }
}
