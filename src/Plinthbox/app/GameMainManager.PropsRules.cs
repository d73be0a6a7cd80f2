using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>When each game may be offered a free prop: never over an end, shop, level-up, pause, revive or double-reward page.</summary>
public sealed partial class GameMainManager
{
    private static bool IsOfferBlocked() =>
        TTUIPage.IsShowing<UIDEnd>() || TTUIPage.IsShowing<UIDShop>() || TTUIPage.IsShowing<UIDLevelUp>() ||
        TTUIPage.IsShowing<UIDPause>() || TTUIPage.IsShowing<UIDRevive>() || TTUIPage.IsShowing<UIDAwardDouble>();

    /// <summary>Whether the running game may be offered the prop at <see cref="playPropsIndex"/>; Puzzle may change the prop.</summary>
    private bool CanOfferProps(GameName game) => game switch
    {
        GameName.NumTen => CanOfferTen(),
        GameName.NumRush => CanOfferRush(),
        GameName.NumPuzzle => CanOfferPuzzle(),
        GameName.NumMerge => CanOfferMerge(),
        _ => false,
    };

    // The games' controllers are looked for in the loaded scenes, never made: a game without its
    // play screen has none, and gets no offer.

    private bool CanOfferTen()
    {
        var manager = Scenes.FindObjectOfType<NTenGameManager>();
        if (manager == null || TutorialManager.IsShown || manager.IsCleaning) return false;
        return playPropsIndex switch
        {
            1 => NTenGameData.Instance.GetLastGameInfo(false) != null,
            2 => true,
            3 => manager.IsCanPropsClear(false),
            _ => false,
        };
    }

    private static bool CanOfferRush()
    {
        var rush = Scenes.FindObjectOfType<NRushGameControl>();
        return rush is { IsStart: true, IsPuase: false, CurPropId: 0, IsGameOver: false, IsFinishGuide: true } && rush.IsNumEliminate();
    }

    private bool CanOfferPuzzle()
    {
        var puz = Scenes.FindObjectOfType<NPuzGameControl>();
        if (puz == null || puz.isGuide || puz.tipStatus != TipStatus.None || TTUIPage.IsShowing<UIDNPuzAward>()) return false;
        if (playPropsIndex == 3 && !puz.CanUndo()) playPropsIndex = RandomProvider.Range(1, 3);
        return true;
    }

    private static bool CanOfferMerge()
    {
        var merge = Scenes.FindObjectOfType<NMergeGameControl>();
        return merge is { IsFinishGuide: true, IsPlaying: false, HeartIndex: -1, CurPropId: 0 } && merge.IsNumEliminate();
    }
}
