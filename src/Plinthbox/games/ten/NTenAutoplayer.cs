using Plinthbox.Ads.Sim;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// Plays Ten by itself (--autoplay): a legal move through the turn runner whenever the board is
/// idle, with the real animations; the tutorial's taps and undo as it asks for them; a revive by
/// coins when the coins are there, and a new game after the end.
/// </summary>
public sealed class NTenAutoplayer : Component
{
    public const float THINK_SECONDS = 0.45f;

    private float _wait = THINK_SECONDS;

    protected override void OnUpdate()
    {
        _wait -= GameTime.UnscaledDeltaTime;
        if (_wait > 0f) return;
        _wait = THINK_SECONDS;
        if (CloseAd()) return;
        if (AnswerPage()) return;
        var manager = NTenGameManager.Instance;
        if (manager.isDragging || manager.IsCleaning) return;
        if (TutorialManager.IsShown)
        {
            PlayTutorial(manager);
            return;
        }
        if (manager.gameState != GameState.Game) return;
        if (manager.Runner.FindMove() is { } move) manager.PlayMove(move.Piece, move.Cell);
    }

    /// <summary>A simulated ad on screen is closed once it may be, a rewarded one once it has paid.</summary>
    private static bool CloseAd()
    {
        if (SimAdsRuntime.Instance.Card is not { IsClosed: false } card) return false;
        if (card.CanClose && (card.RewardAfter == null || card.RewardGranted)) card.Close();
        return true;
    }

    /// <summary>The revive offer: coins when there are enough, else no thanks; the end page: continue; the pause page: nothing; any other page: Esc.</summary>
    private static bool AnswerPage()
    {
        var page = TTUIPage.CoveringPage();
        if (page == null) return false;
        // The pause page is the player's (P, Esc or a lost focus): play waits for them to go on.
        if (page is UIDPause) return true;
        var path = page switch
        {
            UIDRevive => GameMainData.Instance.PlyInfoData.coin >= GameMainConfig.REVIVE_COIN_COST ? UIDReviveView.BTN_COIN : UIDReviveView.BTN_NO_THANKS,
            UIDEnd => UIDEndView.BTN_CONTINUE,
            _ => null,
        };
        if (path != null) page.gameObject?.Find(path)?.GetComponent<KitButton>()?.OnClick.Invoke();
        // Any other page (a free-prop offer) is answered as Esc answers it.
        else TTUIRoot.Instance.Escape();
        return true;
    }

    private static void PlayTutorial(NTenGameManager manager)
    {
        var tutorial = TutorialManager.instance!;
        if (tutorial.CanClickUndo)
        {
            manager.OnClickUndo();
            return;
        }
        if (tutorial.CurrentTutorialMessage is { needClickListen: true, hasBeenClicked: false, Owner.ActiveSelf: true } message)
        {
            message.Owner.FindChild(TutorialMessage.CLICK)?.GetComponent<KitButton>()?.OnClick.Invoke();
            return;
        }
        if (tutorial.GetCurrentStepClickableTetrimo() is not { } piece || tutorial.CurrentTetrimoDragStep is not { } step) return;
        var grid = manager.nTenGridSys!;
        foreach (var cell in step.GetFillableGridPieces())
        {
            var index = grid.gridPieces.IndexOf(cell);
            var pos = piece.Transform.Position;
            var scale = piece.Transform.LocalScale;
            var fits = manager.Runner.HoldOver(piece, index);
            piece.Transform.Position = pos;
            piece.Transform.LocalScale = scale;
            if (fits && manager.PlayMove(piece, index)) return;
        }
    }
}
