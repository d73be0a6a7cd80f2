using Plinthbox.Ads.Sim;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// Plays the Puzzle by itself (<c>--autoplay</c>): drags the longest chain it finds through the
/// turn runner a cell at a time, with the real animations; plays the guide's chains while the guide
/// runs; closes the game-over ad when it may, revives with coins when it has them, gives up
/// otherwise, and starts a new game after the end. Other offers are declined.
/// </summary>
public sealed class NPuzAutoplay : Component
{
    /// <summary>Seconds between two cells of a drag, and before answering a page.</summary>
    public const float STEP_TIME = 0.12f;
    public const float ANSWER_TIME = 1.0f;
    public const float REST_TIME = 0.35f;

    private NPuzTurnRunner? _runner;
    private (int Col, int Row)[]? _drag;
    private int _next;
    private float _wait;
    private float _pageTime;

    protected override void OnStart()
    {
        if (GetComponent<NPuzGameControl>() is { } rules) _runner = new NPuzTurnRunner(rules);
    }

    protected override void OnUpdate()
    {
        if (_runner == null) return;
        var dt = GameTime.UnscaledDeltaTime;
        if (AnswerCovers(dt)) return;
        if (_wait > 0)
        {
            _wait -= dt;
            return;
        }
        if (_drag != null)
        {
            Drag();
            return;
        }
        if (!_runner.CanMove) return;
        var rules = _runner.Rules;
        _drag = rules.isGuide ? [.. _runner.GuideChain()] : NPuzTurnRunner.LongChain(rules.Board);
        if (_drag is not { Length: > 1 })
        {
            _drag = null;
            return;
        }
        _next = 0;
        Drag();
    }

    private void Drag()
    {
        var drag = _drag!;
        if (_next == 0) _runner!.Press(drag[0]);
        else if (_next < drag.Length) _runner!.MoveTo(drag[_next]);
        else
        {
            _runner!.Lift(drag[^1]);
            _drag = null;
            _wait = REST_TIME;
            return;
        }
        _next++;
        _wait = STEP_TIME;
    }

    /// <summary>Answers what covers the board; true while something does.</summary>
    private bool AnswerCovers(float dt)
    {
        var card = SimAdsRuntime.Instance.Overlay?.CardView;
        var page = NPuzPages.Covering();
        if ((card == null || !card.Owner.ActiveInHierarchy) && page == null)
        {
            _pageTime = 0;
            return false;
        }
        // A drag under a page is dropped with the finger lifted.
        if (_drag != null)
        {
            _runner!.Lift(_drag[^1]);
            _drag = null;
        }
        // The pause page is the player's (P, Esc or a lost focus): play waits for them to go on.
        if (page is UIDPause && (card == null || !card.Owner.ActiveInHierarchy)) return true;
        _pageTime += dt;
        if (_pageTime < ANSWER_TIME) return true;
        if (card != null && card.Owner.ActiveInHierarchy)
        {
            if (card.CloseButton.Interactable) Click(card.CloseButton);
            return true;
        }
        _pageTime = 0;
        var root = page!.gameObject;
        string[] answers = page switch
        {
            UIDRevive when GameMainData.Instance.PlyInfoData.coin >= GameMainConfig.REVIVE_COIN_COST => [UIDReviveView.BTN_COIN],
            UIDRevive => [UIDReviveView.BTN_NO_THANKS],
            UIDEnd => [UIDEndView.BTN_CONTINUE],
            UIDNPuzAward => [UIDNPuzAwardView.REWARD],
            UIDLevelUp => [UIDLevelUpView.OK],
            _ => ["Background/_btnNoThanks", "Background/_btnClose"],
        };
        foreach (var path in answers)
            if (root?.Find(path)?.GetComponent<Plinthbox.Kit.KitButton>() is { } button && button.Owner.ActiveInHierarchy)
            {
                Click(button);
                return true;
            }
        TTUIRoot.Instance.Escape();
        return true;
    }

    private static void Click(Plinthbox.Kit.KitButton button) => button.OnClick.Invoke();
}
