using Plinthbox.Ads.Sim;
using Plinthbox.Engine;
using Plinthbox.Tests.App;

namespace Plinthbox.Tests.Adapt;

/// <summary>
/// From the start scene into a game with the mouse alone, in windows of several shapes: every
/// button of the hall, the top bar and the difficulty page is reachable in window pixels, and
/// clicks on a card and on Easy load the game.
/// </summary>
public class WindowJourneyTests : AppTestHost
{
    public WindowJourneyTests()
    {
        PlatformControl.CurrentPlatformType = PlatformType.EDITOR;
        PlatformControl.PlatformFactory = control => new PlatformEditor(control, () => true);
        SimAds.Settings.InitDelayFrames = 1;
        SimAds.Settings.LoadDelayFrames = 1;
        Host.Resources.RegisterClip(Audio.BGM_HALL, () => new AudioClip(Audio.BGM_HALL, new float[441], 44100));
        Host.Resources.RegisterClip(Audio.EFF_BTN_CLICK, () => new AudioClip(Audio.EFF_BTN_CLICK, new float[441], 44100));
    }

    private static T Page<T>() where T : TTUIPage => (T)TTUIPage.m_allPages![typeof(T).FullName!];

    [Theory]
    [InlineData("narrow", 400, 1200)]
    [InlineData("wide", 2560, 900)]
    [InlineData("tiny", 270, 480)]
    public void Start_scene_to_hall_to_card_to_difficulty_to_the_game_by_mouse(string window, int width, int height)
    {
        var pointer = new WindowPointer(Host, width, height);
        StartScene.Load(Host);
        Host.RunFrames(1);
        Assert.True(Host.RunUntil(() => !TTUIPage.IsShowing<UIDWaiting>(), 600), "the waiting page stayed");

        var where = $"{window} {width}x{height}";
        // The first start offers the first day's reward over the hall; its buttons are reachable too, and its close gives way.
        Assert.True(TTUIPage.IsShowing<UIDAwardDaily>(), where + ": no daily reward at the first start");
        foreach (var button in WindowPointer.ButtonsOf(Page<UIDAwardDaily>()))
            pointer.AssertReachable(button, where + ", daily reward");
        pointer.Click(Page<UIDAwardDaily>().gameObject!.Find(UIDAwardDailyView.CLOSE)!);
        Assert.False(TTUIPage.IsShowing<UIDAwardDaily>(), where + ": the daily reward did not close");
        foreach (var button in WindowPointer.ButtonsOf(Page<UIDMainHall>()).Concat(WindowPointer.ButtonsOf(Page<UIDTopBar>())))
            pointer.AssertReachable(button, where + ", hall");

        var card = Page<UIDMainHall>().gameObject!.Find(UIDMainHallView.CONTENT + "/" + UIDMainHallView.ButtonName(GameName.NumTen))!;
        pointer.Click(card);
        Assert.True(TTUIPage.IsShowing<UIDDifficult>(), where + ": the card did not open the difficulty page");
        Host.RunFrames(30);
        foreach (var button in WindowPointer.ButtonsOf(Page<UIDDifficult>()))
            pointer.AssertReachable(button, where + ", difficulty");

        pointer.Click(Page<UIDDifficult>().gameObject!.Find(UIDDifficultView.BTN_EASY)!);
        Assert.True(Host.RunUntil(() => LoadSceneControl.Instance.RunGameNameType == GameName.NumTen && !LoadSceneControl.Instance.IsLoading, 900),
            where + ": the game never loaded");
        Assert.DoesNotContain(Messages, m => m.Kind == LogKind.Error);
    }
}
