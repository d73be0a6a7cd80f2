using Plinthbox.Ads.Sim;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// Plays Merge by itself (the --autoplay flag): through the turn runner with the real animations,
/// a placement that merges when there is one, else any cell. It walks the guided first game, closes
/// the simulated ads once they may be closed, takes level-ups, declines the offers, revives by
/// coins when it can and starts a new game after the end.
/// </summary>
public sealed class NMergeAutoplayer : Component
{
    /// <summary>The pause between two actions, so that a watcher can follow the game.</summary>
    public const float THINK = 0.4f;

    private float _wait = THINK;

    protected override void OnUpdate()
    {
        _wait -= GameTime.UnscaledDeltaTime;
        if (_wait > 0f) return;
        _wait = THINK;
        Act();
    }

    /// <summary>One step of play: whatever is waiting for an answer gets it.</summary>
    public void Act()
    {
        if (SimAdsRuntime.Instance.Card is { } card)
        {
            var watched = card.RewardAfter == null || card.RewardGranted;
            if (card.CanClose && watched) card.Close();
            return;
        }
        if (TTUIPage.IsShowing<UIDRevive>())
        {
            var coins = GameMainData.Instance.PlyInfoData.coin >= GameMainConfig.REVIVE_COIN_COST;
            Press<UIDRevive>(coins ? UIDReviveView.BTN_COIN : UIDReviveView.BTN_NO_THANKS);
            return;
        }
        if (TTUIPage.IsShowing<UIDEnd>())
        {
            Press<UIDEnd>(UIDEndView.BTN_CONTINUE);
            return;
        }
        // A level-up takes its coins, its doubling by video declined; the other offers that cost a video are declined.
        if (TTUIPage.IsShowing<UIDLevelUp>())
        {
            Press<UIDLevelUp>(UIDLevelUpView.OK);
            return;
        }
        if (TTUIPage.IsShowing<UIDAwardDouble>())
        {
            Press<UIDAwardDouble>(UIDAwardDoubleView.NO_THANKS);
            return;
        }
        if (TTUIPage.IsShowing<UIDProps>())
        {
            Press<UIDProps>(UIDPropsView.NO_THANKS);
            return;
        }
        if (TTUIPage.IsShowing<UIDWatchAd>())
        {
            Press<UIDWatchAd>(UIDWatchAdView.NO_THANKS);
            return;
        }
        // The pause page is the player's (P, Esc or a lost focus): play waits for them to go on.
        if (TTUIPage.IsShowing<UIDPause>()) return;
        var screen = GetComponent<NMergeGameBehaviour>();
        if (screen == null || screen.EndPending) return;
        var guide = Owner.GetComponentInChildren<NMergeGameGuide>(includeInactive: true);
        if (guide is { IsShowing: true })
        {
            if (!guide.isPuase) guide.OnClick();
            return;
        }
        if (!screen.AcceptsInput || !screen.Runner.CanPlace) return;
        screen.Runner.Place(NMergeMovePicker.Pick(screen.Rules, n => RandomProvider.Range(0, n)));
    }

    private static void Press<T>(string path) where T : TTUIPage
    {
        if (TTUIPage.m_allPages?.Values.OfType<T>().FirstOrDefault() is not { gameObject: { } root }) return;
        root.Find(path)?.GetComponent<KitButton>()?.OnClick.Invoke();
    }
}
