namespace Plinthbox;

/// <summary>The end of a game: the failure haptic, an interstitial, then the revive offer or the end page.</summary>
public sealed partial class NRushGameBehaviour
{
    public void GameOver()
    {
        ShowPropPanel(false, 0);
        if (_rules.CurPropId != 0)
        {
            _rules.CurPropId = 0;
            _rules.IsPuase = false;
        }
        VibrationControl.Instance.Haptic(HapticKind.Failure);
        RushAds.Interstitial(OnEndStep);
    }

    /// <summary>After the ad: the revive while one is left, else the end page; the board's views stay until a new game.</summary>
    private void OnEndStep()
    {
        if (IsDestroyed || Runner == null) return;
        if (Runner.EndStep()) UIDRevive.Show(GameName.NumRush);
        else UIDEnd.Show(GameName.NumRush);
    }
}
