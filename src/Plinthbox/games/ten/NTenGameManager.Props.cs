namespace Plinthbox;

/// <summary>The three props: undo (always by a video), refresh and clean (by coins, or a video in the first game).</summary>
public sealed partial class NTenGameManager
{
    public const string NO_RECORD = "NO RECORD";
    public const string NO_NUMBERS_TO_CLEAN = "No Numbers To Clean Up";
    public const int PROP_UNDO = 1;
    public const int PROP_REFRESH = 2;
    public const int PROP_CLEAN = 3;

    /// <summary>The price of refresh or clean now: free while the first game's video offer stands.</summary>
    public int PropPrice(int propsIndex) => IsFirstGame ? 0 : NTenGameConfig.PROPS_COST_COIN[propsIndex - 1];

    /// <summary>True when the grid holds a number; otherwise, with tips, the player is told there is nothing to clean.</summary>
    public bool IsCanPropsClear(bool withTips)
    {
        if (nTenGridSys != null && nTenGridSys.gridPieces.Exists(c => c.IsFilled())) return true;
        if (withTips) UIDFloatingMsg.Show(NO_NUMBERS_TO_CLEAN);
        return false;
    }

    /// <summary>The undo button: during the tutorial only when the tutorial asks for it; otherwise a video brings the snapshot back.</summary>
    public void OnClickUndo()
    {
        if (TutorialManager.IsShown)
        {
            TutorialManager.instance!.OnUndoClicked();
            return;
        }
        if (!CanUseProps()) return;
        if (NTenGameData.Instance.GetLastGameInfo(true) == null)
        {
            UIDFloatingMsg.Show(NO_RECORD);
            return;
        }
        GGMobAdLoadRewarded.Instance.ShowMobAd(() => RewardUndo(closeProps: false));
    }

    public void OnClickRefresh() => OnClickPaidProp(PROP_REFRESH);

    public void OnClickClean() => OnClickPaidProp(PROP_CLEAN);

    private void OnClickPaidProp(int prop)
    {
        if (TutorialManager.IsShown || !CanUseProps()) return;
        var price = PropPrice(prop);
        if (GameMainData.Instance.PlyInfoData.coin < price)
        {
            UIDWatchAd.Show();
            return;
        }
        if (prop == PROP_CLEAN && !IsCanPropsClear(true)) return;
        if (IsFirstGame)
        {
            GGMobAdLoadRewarded.Instance.ShowMobAd(() =>
            {
                if (IsDestroyed) return;
                ApplyProp(prop, 0);
                ShowPropsCoin();
            });
            return;
        }
        ApplyProp(prop, price);
    }

    /// <summary>No prop while a move or a clearing pass runs, or once the game is over.</summary>
    private bool CanUseProps() => !isDragging && !_isCleaning && gameState == GameState.Game;

    /// <summary>A free prop offered by the hall, always paid by a video; the offer closes once it is granted.</summary>
    public void ForceProps(int propsIndex)
    {
        switch (propsIndex)
        {
            case PROP_UNDO:
                if (NTenGameData.Instance.GetLastGameInfo(true) == null) return;
                GGMobAdLoadRewarded.Instance.ShowMobAd(() => RewardUndo(closeProps: true));
                break;
            case PROP_REFRESH:
            case PROP_CLEAN:
                GGMobAdLoadRewarded.Instance.ShowMobAd(() =>
                {
                    if (IsDestroyed) return;
                    ApplyProp(propsIndex, 0);
                    UIDProps.Close();
                });
                break;
            default:
                Logger.Warning($"NTenGameManager.ForceProps: no prop {propsIndex}; nothing granted");
                break;
        }
    }

    private void RewardUndo(bool closeProps)
    {
        if (IsDestroyed) return;
        var data = NTenGameData.Instance;
        var last = data.GetLastGameInfo(false);
        if (last == null || !data.LoadGameFromData(last))
        {
            Logger.Warning("NTenGameManager: the undo snapshot could not be restored; nothing undone");
            if (closeProps) UIDProps.Close();
            return;
        }
        data.SetGameData(last);
        data.ClearLastGameInfo();
        GameMainData.Instance.UpdatePlyInfo(PlyInfoType.PropsTimes, 1);
        GameMainData.Instance.UpdatePlyInfo(PlyInfoType.AdVideoCount, 1);
        BackendControl.Instance.EventTenPropsUndo();
        if (closeProps) UIDProps.Close();
    }

    private void ApplyProp(int prop, int price)
    {
        var grid = nTenGridSys ?? throw new InvalidOperationException("No Ten grid is running.");
        if (prop == PROP_REFRESH)
        {
            tetrimoSpawner?.ResetTetrimos(true);
            AudioControl.Instance.PlayEffectSound(Audio.EFF_TEN_PROPS_1, 0f, 1f);
            BackendControl.Instance.EventTenPropsRefresh();
        }
        else
        {
            grid.ClearGrid();
            grid.RefreshGridCounters();
            AudioControl.Instance.PlayEffectSound(Audio.EFF_TEN_PROPS_2, 0f, 1f);
            BackendControl.Instance.EventTenPropsClean();
        }
        GameMainData.Instance.UpdatePlyInfo(PlyInfoType.PropsTimes, 1);
        if (price > 0) GameMainData.Instance.UpdatePlyInfo(PlyInfoType.Coin, -price);
    }

    /// <summary>The first video-paid refresh or clean ends the first-game offer: the buttons show their prices from now on.</summary>
    private void ShowPropsCoin()
    {
        if (!IsFirstGame) return;
        IsFirstGame = false;
        nTenGameUIMenu?.ShowPropsCoin();
        BackendControl.Instance.EventGameFirstPropsVideo();
    }
}
