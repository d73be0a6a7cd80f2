using Plinthbox.Ads.Sim;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// Plays Rush by itself (--autoplay) through the play screen's own launch path, so every flight,
/// merge and drop animates as for a player: it launches where the waiting number finds its equal,
/// else into the emptiest column; it sits out the simulated ads, revives with coins when it can,
/// and continues into a new game after the end.
/// </summary>
public sealed class NRushAutoplay : Component
{
    /// <summary>Time between two moves, so that a watcher can follow the game.</summary>
    public float moveInterval = 0.45f;

    private NRushGameBehaviour? _screen;
    private float _wait;

    protected override void OnStart() => _screen = GetComponent<NRushGameBehaviour>();

    protected override void OnUpdate()
    {
        if (_screen is not { } screen || !screen.HasInit() || screen.Runner is not { } runner) return;
        _wait -= GameTime.DeltaTime;
        if (_wait > 0f) return;
        _wait = moveInterval;
        if (SimAdsRuntime.Instance.Card is { } card)
        {
            if (card.CanClose && (card.RewardAfter is not { } reward || card.Elapsed >= reward)) card.Close();
            return;
        }
        if (AnswerDialogs()) return;
        var rules = runner.Rules;
        if (rules.IsPlaying || rules.IsPuase || rules.IsGameOver) return;
        screen.TapColumn(ChooseColumn(rules));
    }

    /// <summary>
    /// Answers the pages that hold the board: the revive by coins when affordable (else no thanks),
    /// the end page's continue, the level-up's OK; declines the other offers. True while one shows.
    /// </summary>
    private static bool AnswerDialogs()
    {
        var page = TTUIPage.TopmostShowingPage(p => p is UIDRevive or UIDEnd or UIDLevelUp or UIDProps or UIDWatchAd
            or UIDAwardDouble or UIDPause or UIDMsgBox or UIDLoading);
        switch (page)
        {
            case null:
                return false;
            case UIDRevive:
                var coins = GameMainData.Instance.PlyInfoData.coin >= GameMainConfig.REVIVE_COIN_COST;
                Press(page, coins ? UIDReviveView.BTN_COIN : UIDReviveView.BTN_NO_THANKS);
                break;
            case UIDEnd:
                Press(page, UIDEndView.BTN_CONTINUE);
                break;
            case UIDLevelUp:
                Press(page, UIDLevelUpView.OK);
                break;
            case UIDProps:
                Press(page, UIDPropsView.NO_THANKS);
                break;
            case UIDWatchAd:
                Press(page, UIDWatchAdView.NO_THANKS);
                break;
            case UIDAwardDouble:
                Press(page, UIDAwardDoubleView.NO_THANKS);
                break;
        }
        return true;
    }

    private static void Press(TTUIPage page, string path)
    {
        if (page.gameObject?.Find(path)?.GetComponent<KitButton>() is { } button) button.OnClick.Invoke();
    }

    /// <summary>A column whose lowest block equals the waiting number, else the one with the fewest blocks.</summary>
    public static int ChooseColumn(NRushGameControl rules)
    {
        var waiting = rules.GetMiddleBirthNumber();
        var best = -1;
        var fewest = int.MaxValue;
        for (var col = 0; col < RushBoard.COLS; col++)
        {
            var row = EmptyRowOf(rules, col);
            if (row < 0) continue;
            if (row < RushBoard.TOP_ROW && rules.GetNumber(row + 1, col) == waiting) return col;
            var blocks = RushBoard.TOP_ROW - row;
            if (blocks < fewest)
            {
                fewest = blocks;
                best = col;
            }
        }
        return best;
    }

    private static int EmptyRowOf(NRushGameControl rules, int col)
    {
        for (var row = RushBoard.TOP_ROW; row >= 0; row--)
        {
            if (rules.GetNumber(row, col) == 0) return row;
        }
        return -1;
    }
}
