using Plinthbox.Ads.Sim;
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;
using Plinthbox.Tests.Ads;

namespace Plinthbox.Tests.Dialogs;

/// <summary>
/// The in-game dialogs over the UI root, a fresh profile, the games' saved data read as the hall reads
/// it, and the simulated ads SDK; taps land on the buttons' faces as a player's would.
/// </summary>
public abstract class DialogTest : LoaderTest
{
    protected DialogTest()
    {
        Host.Resources.RegisterClip(Audio.EFF_BTN_CLICK, () => new AudioClip(Audio.EFF_BTN_CLICK, new float[441], 44100));
        UIRootObjects.Build();
        GameScenes.Register(Host);
        GameMainData.Instance.Init();
        NRushGameData.Instance.Init();
        NMergeGameData.Instance.Init();
        NPuzGameData.Instance.Init();
        NTenGameData.Instance.Init();
        // The feedback page would open over the hall on every return home; the tests of it say so themselves.
        GameMainData.Instance.PlyInfoData.isHasFeedBack = true;
    }

    protected static PlyInfoData Profile => GameMainData.Instance.PlyInfoData;

    /// <summary>The hall lets games start: the ads are up and the first banner has loaded.</summary>
    protected void OpenTheWayIn()
    {
        InitAndStart();
        GGMobAdLoadBanner.Instance.ShowMobAd(SimAdPosition.Bottom);
        Assert.True(Host.RunUntil(() => GameMainManager.Instance.IsBannerLoad, 60), "the first banner never loaded");
    }

    /// <summary>Loads the game's scene over the hall and runs until it is built.</summary>
    protected void EnterGameScene(string scene, GameName game)
    {
        LoadSceneControl.Instance.LoadSceneAsync(scene, game, null);
        Assert.True(Host.RunUntil(() => !LoadSceneControl.Instance.IsLoading, 600), $"{scene} never loaded");
    }

    protected IEnumerable<string> Problems => Messages.Where(m => m.Kind != LogKind.Info).Select(m => m.Text);

    protected static Vector2 CentreOf(SceneObject o) => o.Transform.TransformPoint(o.Rect!.Rect.Center);

    protected void TapOn(KitButton button) => Host.Tap(CentreOf(button.Face.Owner));

    /// <summary>Taps the button at <paramref name="path"/> of page <typeparamref name="T"/>, then lets a frame run.</summary>
    protected void Tap<T>(string path) where T : TTUIPage
    {
        TapOn(Page<T>()!.gameObject!.Find(path)!.GetComponent<KitButton>()!);
        Host.RunFrames(1);
    }

    protected static string TextOf<T>(string path) where T : TTUIPage =>
        Page<T>()!.gameObject!.Find(path)!.GetComponent<Text>()!.Value;

    /// <summary>Switches the backend on as the start-up would and lets its dependency check answer.</summary>
    protected void StartAnalytics()
    {
        BackendConfig.IsEnableBackend = true;
        BackendControl.Instance.Init();
        Host.RunFrames(1);
    }

    /// <summary>The names of the analytics events written so far, in order.</summary>
    protected List<string> Events()
    {
        var path = Path.Combine(DataPath, BackendConfig.ANALYTICS_FILE);
        if (!File.Exists(path)) return new List<string>();
        return File.ReadAllLines(path).Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()!).ToList();
    }

    /// <summary>The button at the path under the page's root, which must be on screen.</summary>
    protected static KitButton ButtonOf<T>(string path) where T : TTUIPage
    {
        var button = Page<T>()!.gameObject!.Find(path)!.GetComponent<KitButton>()!;
        Assert.True(button.Owner.ActiveInHierarchy, path);
        return button;
    }

    /// <summary>Watches the rewarded video to its reward, or closes it early and confirms the no-reward box.</summary>
    protected void Watch(bool toTheEnd)
    {
        WatchAndClose(toTheEnd ? 2f : 0.1f);
        Host.RunFrames(30);
        if (toTheEnd) return;
        Assert.True(Showing<UIDMsgBox>());
        ConfirmMessageBox();
        Host.RunFrames(1);
    }
}
