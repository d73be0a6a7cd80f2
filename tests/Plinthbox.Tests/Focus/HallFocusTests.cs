/*
 * Takes the window's focus away and gives it back outside a running game, then checks that no
 * pause page opens and that TTUIRoot holds no owed pause. The theory does this on the bare hall
 * and on pages over it, with Open and IsShowing turning a page's name into calls. The fact takes
 * the longer path: into a game, through the pause page's home button, and a focus change under the
 * interstitial. Ad timings live in static settings, so the constructor sets them before a test
 * loads the start scene.
 */
using Plinthbox.Ads.Sim;
using Plinthbox.Engine;
using Plinthbox.Tests.App;

namespace Plinthbox.Tests.Focus;

/// <summary>
/// Away from a game the window's focus changes nothing: the hall and its pages stay as they were,
/// nothing pauses, and the pages still answer the player afterwards.
/// </summary>
public sealed class HallFocusTests : AppTestHost
{
    public HallFocusTests()
    {
        SimAds.Settings.InitDelayFrames = 1;
        SimAds.Settings.LoadDelayFrames = 1;
        SimAds.Settings.InterstitialCloseSeconds = 0.5f;
    }

    /// <summary>
    /// Waits until the waiting page has gone too, then puts away the daily reward and last-game
    /// pages with Esc. The limit of five presses keeps a page that refuses to close from looping
    /// forever.
    /// </summary>
    private void StartToTheHall()
    {
        StartScene.Load(Host);
        Assert.True(Host.RunUntil(() => TTUIPage.IsShowing<UIDMainHall>() && !TTUIPage.IsShowing<UIDWaiting>(), 900), "the hall never opened");
        for (var i = 0; i < 5 && (TTUIPage.IsShowing<UIDAwardDaily>() || TTUIPage.IsShowing<UIDLastGame>()); i++)
        {
            Host.PressKey(KeyCode.Escape);
            Host.RunFrames(30);
        }
    }

    /// <summary>
    /// A name added here needs a case in both Open and IsShowing. Missing from both, it makes Open
    /// return true and IsShowing false, and the first equality check fails.
    /// </summary>
    public static TheoryData<string> Pages => new() { "hall", "shop", "tasks", "achievements", "settings", "daily reward" };

    /// <summary>
    /// Returns whether a page was put over the hall; "hall" matches no case, so nothing opens and
    /// the result is false.
    /// </summary>
    private static bool Open(string page)
    {
        switch (page)
        {
            case "shop": UIDShop.Show(); break;
            case "tasks": UIDTask.Show(); break;
            case "achievements": UIDAchive.Show(); break;
            case "settings": UIDSetting.Show(); break;
            case "daily reward": UIDAwardDaily.Show(1); break;
        }
        return page != "hall";
    }

    private static bool IsShowing(string page) => page switch
    {
        "shop" => TTUIPage.IsShowing<UIDShop>(),
        "tasks" => TTUIPage.IsShowing<UIDTask>(),
        "achievements" => TTUIPage.IsShowing<UIDAchive>(),
        "settings" => TTUIPage.IsShowing<UIDSetting>(),
        "daily reward" => TTUIPage.IsShowing<UIDAwardDaily>(),
        _ => false,
    };

    [Theory]
    [MemberData(nameof(Pages))]
    public void Losing_and_regaining_focus_on_the_hall_or_a_page_over_it_pauses_nothing_and_the_page_still_answers(string page)
    {
        StartToTheHall();
        var overHall = Open(page);
        Host.RunFrames(30);
        Assert.Equal(overHall, IsShowing(page));
        // Counted after the start, so the later comparison covers just the errors logged while the
        // focus changes.
        var errorsBefore = Messages.Count(m => m.Kind == LogKind.Error);

        Host.Device.SetFocus(false);
        Host.RunSeconds(2f);
        Assert.False(TTUIPage.IsShowing<UIDPause>());
        Host.Device.SetFocus(true);
        Host.RunSeconds(1f);
        // An app-open ad may greet the return to the window; it closes as any card does.
        if (SimAdsRuntime.Instance.Card is { } card)
        {
            Assert.True(Host.RunUntil(() => card.CanClose, 600));
            card.Close();
            Host.RunSeconds(1f);
        }

        Assert.False(TTUIPage.IsShowing<UIDPause>());
        Assert.False(TTUIRoot.Instance.PauseOwed);
        Assert.True(TTUIPage.IsShowing<UIDMainHall>());
        Assert.Equal(overHall, IsShowing(page));
        Assert.Equal(errorsBefore, Messages.Count(m => m.Kind == LogKind.Error));
        if (!overHall) return;

        Host.PressKey(KeyCode.Escape);
        Host.RunFrames(60);
        Assert.False(IsShowing(page), $"Esc did not close the {page} page");
        Assert.True(TTUIPage.IsShowing<UIDMainHall>());
    }

    /// <summary>
    /// Looked up afresh on each read, so it turns null once the game's scene has gone.
    /// </summary>
    private NMergeGameBehaviour? Merge => Scenes.FindObjectOfType<NMergeGameBehaviour>();

    private void EnterMerge()
    {
        // The guide is marked finished before loading, so that the board can accept input without
        // a player working through it.
        NMergeGameData.Instance.UpdateGameInfo(NMergeInfoType.GuideStep, NMergeGameConfig.GUIDE_STEP_MAX);
        LoadSceneControl.Instance.LoadSceneAsync("GameNumMerge", GameName.NumMerge, null);
        Assert.True(Host.RunUntil(() => Merge is { AcceptsInput: true } && !LoadSceneControl.Instance.IsLoading, 900), "the game never loaded");
        Host.RunFrames(5);
    }

    [Fact]
    public void Focus_lost_under_the_ad_on_the_way_home_lands_in_the_hall_unpaused_and_the_next_game_runs()
    {
        StartToTheHall();
        EnterMerge();
        Host.PressKey(KeyCode.P);
        Host.RunFrames(3);
        var home = TTUIPage.m_allPages![typeof(UIDPause).FullName!].gameObject!.Find(UIDPauseView.BTN_HOME)!;
        Host.Tap(home.Transform.TransformPoint(home.Rect!.Rect.Center));
        Assert.True(Host.RunUntil(() => SimAdsRuntime.Instance.Card != null, 900), "no interstitial on the way home");

        Host.Device.SetFocus(false);
        Host.RunSeconds(1f);
        Host.Device.SetFocus(true);
        // Kept in a local so that the wait and the close act on the same card.
        var card = SimAdsRuntime.Instance.Card!;
        Assert.True(Host.RunUntil(() => card.CanClose, 600));
        card.Close();
        Host.RunSeconds(1f);

        Assert.Null(Merge);
        Assert.True(TTUIPage.IsShowing<UIDMainHall>());
        Assert.False(TTUIPage.IsShowing<UIDPause>());
        Assert.False(TTUIRoot.Instance.PauseOwed);

        // A second game would reveal a pause left over from the focus lost under the ad.
        EnterMerge();
        Host.RunSeconds(1f);
        Assert.False(TTUIPage.IsShowing<UIDPause>());
        Assert.True(Merge!.AcceptsInput);
        Assert.DoesNotContain(Messages, m => m.Kind == LogKind.Error);
    }
}
