/*
 * Drives the app as a player would, from the start scene through the hall and the difficulty page
 * into the Merge scene, with simulated ads. EnterFromTheHall must run first and WalkTheGuide next,
 * because the guide covers the board until its six placements are done. After that the tests tap
 * the real board, and Settle waits for each move to finish before the next. Waiting is done by
 * running frames up to a limit, so a step that hangs fails instead of blocking.
 */
using System.Numerics;
using Plinthbox.Ads.Sim;
using Plinthbox.Engine;
using Plinthbox.Kit;
using Plinthbox.Tests.App;

namespace Plinthbox.Tests.Merge;

/// <summary>
/// From the start scene through the hall's BLENDO card and the difficulty page into the game, its
/// guide and a whole game with the simulated ads, and Home back to the hall.
/// </summary>
public sealed class MergeJourneyTests : AppTestHost
{
    /// <summary>
    /// The ad delays are cut to one frame, and an interstitial can be closed after half a second,
    /// to keep the frame limits below short. This must be in place before the start scene loads.
    /// </summary>
    public MergeJourneyTests()
    {
        PlatformControl.CurrentPlatformType = PlatformType.EDITOR;
        PlatformControl.PlatformFactory = control => new PlatformEditor(control, () => true);
        SimAds.Settings.InitDelayFrames = 1;
        SimAds.Settings.LoadDelayFrames = 1;
        SimAds.Settings.ShowDelayFrames = 1;
        SimAds.Settings.InterstitialCloseSeconds = 0.5f;
    }

    /// <summary>
    /// Looks the page up by its full type name, so it works only for a page that has already been
    /// created.
    /// </summary>
    private static T Page<T>() where T : TTUIPage => (T)TTUIPage.m_allPages![typeof(T).FullName!];

    private static Vector2 CentreOf(SceneObject o) => o.Transform.TransformPoint(o.Rect!.Rect.Center);

    /// <summary>
    /// Taps the centre of the button's face, so the press goes through real input and fails if the
    /// button is not where it can be hit; the extra frame lets the press take effect.
    /// </summary>
    private void Press<T>(string path) where T : TTUIPage
    {
        Host.Tap(CentreOf(Page<T>().gameObject!.Find(path)!.GetComponent<KitButton>()!.Face.Owner));
        Host.RunFrames(1);
    }

    /// <summary>
    /// Searched for on each read, so it is null before the Merge scene loads and again once Home
    /// has removed it.
    /// </summary>
    private NMergeGameBehaviour? Screen => Scenes.FindObjectOfType<NMergeGameBehaviour>();

    /// <summary>
    /// Both conditions are needed: a move is over only when the rules are not playing and no heart
    /// is waiting, which is HeartIndex -1.
    /// </summary>
    private void Settle(NMergeGameBehaviour s) =>
        Assert.True(Host.RunUntil(() => !s.Rules.IsPlaying && s.Rules.HeartIndex == -1, 1200), "the move never settled");

    /// <summary>Start scene, hall, the BLENDO card, Easy; the scene loaded.</summary>
    private NMergeGameBehaviour EnterFromTheHall()
    {
        StartScene.Load(Host);
        // The hall can be showing while the waiting page still covers it, so both are checked
        // before anything is tapped.
        Assert.True(Host.RunUntil(() => TTUIPage.IsShowing<UIDMainHall>() && !TTUIPage.IsShowing<UIDWaiting>(), 900), "the hall never opened");
        // Either page may open over the hall and would take the tap meant for the card, so it is
        // closed when present.
        if (TTUIPage.IsShowing<UIDAwardDaily>()) TTUIPage.ClosePage<UIDAwardDaily>();
        if (TTUIPage.IsShowing<UIDLastGame>()) TTUIPage.ClosePage<UIDLastGame>();
        Host.Tap(CentreOf(Page<UIDMainHall>().gameObject!.Find(UIDMainHallView.CONTENT + "/" + UIDMainHallView.ButtonName(GameName.NumMerge))!));
        Assert.True(TTUIPage.IsShowing<UIDDifficult>());
        Host.Tap(CentreOf(Page<UIDDifficult>().gameObject!.Find(UIDDifficultView.BTN_EASY)!));
        Assert.True(Host.RunUntil(() => Screen != null && !LoadSceneControl.Instance.IsLoading, 900), "the Merge scene never loaded");
        return Screen!;
    }

    /// <summary>The guide's six placements, each a tap on the cell it waits for.</summary>
    private void WalkTheGuide(NMergeGameBehaviour screen)
    {
        var guide = screen.Owner.GetComponentInChildren<NMergeGameGuide>(includeInactive: true)!;
        Assert.True(guide.IsShowing);
        for (var i = 0; i < 6; i++)
        {
            Assert.True(Host.RunUntil(() => !guide.isPuase, 600), $"the guide hangs at step {guide.curtStep}");
            // The cell is read from the script at the current step, so the walk follows the script
            // if its order changes.
            var cell = NMergeGuideScript.ExpectedCell(guide.curtStep);
            Host.Tap(guide.mapBoxTrans.Transform.TransformPoint(new Vector2(NMergeGuideScript.CellX(cell), 0)));
        }
        Assert.True(Host.RunUntil(() => screen.Rules.IsFinishGuide, 600));
    }

    [Fact]
    public void In_a_Merge_game_the_halls_free_prop_comes_after_a_minute_and_strikes_after_its_video()
    {
        var screen = EnterFromTheHall();
        WalkTheGuide(screen);
        // Counted after the guide, so that only the prop and its video can account for the
        // increases checked at the end.
        var (videos, removed) = (GameMainData.Instance.PlyInfoData.ad_video_count, NMergeGameData.Instance.GameInfo.remove_blocks_count);

        // 60 * 70 frames are 70 seconds at 60 frames a second: the minute the offer takes and ten
        // seconds to spare.
        Assert.True(Host.RunUntil(() => TTUIPage.IsShowing<UIDProps>(), 60 * 70), "no free prop was offered");
        Press<UIDProps>(UIDPropsView.ADS);
        Assert.True(Host.RunUntil(() => SimAdsRuntime.Instance.Card != null, 600), "no video");
        var card = SimAdsRuntime.Instance.Card!;
        // The card must have granted its reward as well as be closable, since the prop is earned
        // by watching the video.
        Assert.True(Host.RunUntil(() => card.RewardGranted && card.CanClose, 60 * 10));
        card.Close();
        // The first wait can pass at once if the strike has not begun yet. The 30 frames give it
        // time to start, and the second wait then covers the strike and its refill.
        Settle(screen);
        Host.RunFrames(30);
        Settle(screen);

        Assert.False(TTUIPage.IsShowing<UIDProps>());
        Assert.Equal(videos + 1, GameMainData.Instance.PlyInfoData.ad_video_count);
        Assert.True(NMergeGameData.Instance.GameInfo.remove_blocks_count > removed);
        Assert.All(Enumerable.Range(0, MergeBoard.COUNT), i => Assert.True(screen.Rules.GetMapNumber(i) > 0));
    }

    [Fact]
    public void From_the_hall_card_through_the_guide_and_a_whole_game_and_home_again()
    {
        var screen = EnterFromTheHall();
        Assert.Equal(GameName.NumMerge, LoadSceneControl.Instance.RunGameNameType);
        Assert.Equal(GameName.NumMerge, GameMainData.Instance.PlyInfoData.last_game_name);
        WalkTheGuide(screen);

        // A few real moves, then the last modifier on a board where it merges nothing.
        foreach (var cell in new[] { 12, 6, 18 })
        {
            Host.Tap(screen.CellWorld(cell));
            Settle(screen);
        }
        // A score above zero is needed here, so that the 0 after giving up the revive shows a real
        // reset.
        Assert.True(NMergeGameData.Instance.GameInfo.curt_score > 0);
        // A checker of 7s and 5s: the +1 on cell 0 makes 8 beside 5s, so nothing merges and the
        // game ends.
        for (var i = 0; i < MergeBoard.COUNT; i++) MergeBoard.Set(screen.Rules.Map, i, (MergeBoard.GetRow(i) + MergeBoard.GetCol(i)) % 2 == 0 ? 7 : 5);
        for (var i = 0; i < NMergeGameControl.BORN_COUNT; i++) screen.Rules.BornNumList[i] = i == 0 ? 1 : 0;
        // The board and queue were written straight into the rules, so the screen has to be set up
        // again to show them.
        screen.Init();
        Host.Tap(screen.CellWorld(0));
        Settle(screen);

        // The interstitial, then the revive offer, given up into a new game.
        Assert.True(Host.RunUntil(() => SimAdsRuntime.Instance.Card != null, 600), "no interstitial");
        var card = SimAdsRuntime.Instance.Card!;
        Assert.True(Host.RunUntil(() => card.CanClose, 600));
        card.Close();
        Assert.True(Host.RunUntil(() => TTUIPage.IsShowing<UIDRevive>(), 120), "no revive offer");
        Press<UIDRevive>(UIDReviveView.BTN_NO_THANKS);
        Host.RunFrames(2);
        Assert.Equal(0, NMergeGameData.Instance.GameInfo.curt_score);
        Assert.Equal(MergeBoards.Cells(MergeBoard.PreSet), Enumerable.Range(0, MergeBoard.COUNT).Select(i => screen.Rules.GetMapNumber(i)));

        // Home from the pause page: the scene goes and the hall is back.
        Host.PressKey(KeyCode.Escape);
        Host.RunFrames(2);
        Assert.True(TTUIPage.IsShowing<UIDPause>());
        Press<UIDPause>(UIDPauseView.BTN_HOME);
        // Both are required: the old scene must be gone as well as the hall showing.
        Assert.True(Host.RunUntil(() => Screen == null && TTUIPage.IsShowing<UIDMainHall>(), 900), "the hall did not come back");
        Assert.Equal(GameName.None, LoadSceneControl.Instance.RunGameNameType);
        // Covers the whole journey, so an error logged during any scene change, ad or page fails
        // the test here.
        Assert.DoesNotContain(Messages, m => m.Kind == LogKind.Error);
    }
}
