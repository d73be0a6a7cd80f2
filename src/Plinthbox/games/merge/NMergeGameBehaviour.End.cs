using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>The end of a game: the failure haptic, an interstitial, then the revive offer once, else the end page.</summary>
public sealed partial class NMergeGameBehaviour
{
    /// <summary>True from the end of a game until the revive or end page has been opened.</summary>
    public bool EndPending { get; private set; }

    private void GameOver()
    {
        CancelDrag();
        EndPending = true;
        VibrationControl.Instance.Haptic(HapticKind.Failure);
        var answered = false;
        void AfterAd()
        {
            if (answered || IsDestroyed) return;
            answered = true;
            EndPending = false;
            if (Rules.FinishCount < GameMainConfig.REVIVE_COUNT)
            {
                Rules.FinishCount++;
                UIDRevive.Show(GameName.NumMerge);
            }
            else UIDEnd.Show(GameName.NumMerge);
            BackendControl.Instance.EventMergeDieScore(NMergeGameData.Instance.GameInfo.curt_score);
        }
        var ad = GGMobAdLoadInterstitial.Instance;
        // An ad that cannot start answers nothing; the lost game would wait for it for ever.
        if (!ad.IsInitAd(false) || ad.IsLoading)
        {
            AfterAd();
            return;
        }
        ad.SetOnFailedToLoadEvent(AfterAd).SetOnFailedToShowEvent(AfterAd).ShowMobAd(AfterAd);
    }
}
