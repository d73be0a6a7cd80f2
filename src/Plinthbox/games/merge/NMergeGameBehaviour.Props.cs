using System.Globalization;
using Plinthbox.Engine;
using Plinthbox.Engine.Tweening;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>The hammer, the star and the bomb: choosing, paying by coins or video, and the hall's free offer.</summary>
public sealed partial class NMergeGameBehaviour
{
    public const float ATTENTION_WAIT = 1f;
    public const float ATTENTION_TIME = 4f;

    private readonly List<ClipAnimator> aniShakeArray = new();

    /// <summary>
    /// Prop types count from 1 and the price table from 0, so type 2 reads entry 1. A first game
    /// costs 0, which lets the coin check in OnClickProp pass with an empty purse.
    /// </summary>
    public static int PriceOf(int type, bool isFirstGame) => isFirstGame ? 0 : NMergeGameConfig.PROPS_COST_COIN[type - 1];

    public void OnClickProp(int type)
    {
        if (!IsNumEliminate(true) || Rules.IsPlaying || Rules.HeartIndex != -1 || !Rules.IsFinishGuide) return;
        // With a prop already chosen, its own button cancels the choice and the other buttons do
        // nothing.
        if (Rules.CurPropId != 0)
        {
            if (Rules.CurPropId != type) return;
            Rules.CurPropId = 0;
            HidePropPanel();
            return;
        }
        if (GameMainData.Instance.PlyInfoData.coin < PriceOf(type, Rules.IsFirstGame))
        {
            UIDWatchAd.Show();
            return;
        }
        CancelDrag();
        Rules.CurPropId = type;
        ShowPropPanel(type);
    }

    /// <summary>A cell tapped with a prop chosen: the hammer and every prop of a first game are paid by a video, the others by coins.</summary>
    private void OnClickSltProp(int cell)
    {
        var type = Rules.CurPropId;
        GameMainData.Instance.UpdatePlyInfo(PlyInfoType.PropsTimes, 1);
        if (type == 1 || Rules.IsFirstGame)
        {
            // Locks the board while the video is on, so no move or second prop can start before
            // one of the two answers runs.
            Rules.IsPlaying = true;
            WatchVideo(() =>
            {
                // Only a star or bomb uses up the first-game terms; a hammer leaves them in force,
                // because it is paid by video in any game.
                if (Rules.IsFirstGame && type != 1)
                {
                    Rules.IsFirstGame = false;
                    ShowPropPrices(false);
                    BackendControl.Instance.EventGameFirstPropsVideo();
                }
                // UseProp returns false while IsPlaying is set, so the lock must come off before
                // ApplyProp.
                Rules.IsPlaying = false;
                ApplyProp(type, cell);
                GameMainData.Instance.UpdatePlyInfo(PlyInfoType.AdVideoCount, 1);
            }, () =>
            {
                Rules.CurPropId = 0;
                Rules.IsPlaying = false;
                HidePropPanel();
            });
            return;
        }
        var price = PriceOf(type, false);
        ApplyProp(type, cell);
        GameMainData.Instance.UpdatePlyInfo(PlyInfoType.Coin, -price);
    }

    private void ApplyProp(int type, int cell)
    {
        switch (type)
        {
            case 1: BackendControl.Instance.EventMergePropsHammer(); break;
            case 2: BackendControl.Instance.EventMergePropsStar(); break;
            default: BackendControl.Instance.EventMergePropsBomb(); break;
        }
        Runner.UseProp(type, cell);
    }

    /// <summary>The hall's free prop, after its video, on a random number of the board.</summary>
    public void ForceProps(int propsIndex)
    {
        var cells = new List<int>();
        for (var i = 0; i < MergeBoard.COUNT; i++)
        {
            // A cell without a number view is skipped, so the random pick below lands on a number.
            if (mapMergeNumItemList[i] != null) cells.Add(i);
        }
        if (cells.Count == 0 || propsIndex is < 1 or > 3 || Rules.IsPlaying || Rules.HeartIndex != -1)
        {
            UIDProps.Close();
            return;
        }
        var cell = cells[RandomProvider.Range(0, cells.Count)];
        Rules.IsPlaying = true;
        WatchVideo(() =>
        {
            Rules.IsPlaying = false;
            Rules.CurPropId = propsIndex;
            BackendControl.Instance.EventMergePropsHammer();
            Runner.UseProp(propsIndex, cell);
            GameMainData.Instance.UpdatePlyInfo(PlyInfoType.AdVideoCount, 1);
            UIDProps.Close();
        }, () =>
        {
            Rules.IsPlaying = false;
            UIDProps.Close();
        });
    }

    /// <summary>Shows a rewarded video; exactly one of the two answers runs, also when the video cannot start at all.</summary>
    private static void WatchVideo(Action watched, Action failed)
    {
        // Shared by all the callbacks below, so that a second report from the same ad cannot run
        // an answer again.
        var answered = false;
        void Once(Action a)
        {
            if (answered) return;
            answered = true;
            a();
        }
        var video = GGMobAdLoadRewarded.Instance;
        // A video that cannot start is answered as failed at once; otherwise the callers would
        // keep IsPlaying set and the board locked.
        if (!video.IsInitAd(true) || video.IsLoading)
        {
            Once(failed);
            return;
        }
        video.SetOnFailedToLoadEvent(() => Once(failed))
            .SetOnFailedToShowEvent(() => Once(failed))
            .SetOnNoRewardAdClosed(() => Once(failed))
            .ShowMobAd(() => Once(watched));
    }

    private void ShowPropPanel(int type)
    {
        objMaskProps.SetActive(true);
        textMaskProps.Value = textPropArray[type - 1];
        numBornParent.SetActive(false);
        // Masks every button but the chosen one: type 2 leaves index 1 uncovered.
        for (var i = 0; i < imgPropMask.Count; i++) imgPropMask[i].SetActive(i != type - 1);
    }

    private void HidePropPanel()
    {
        objMaskProps.SetActive(false);
        numBornParent.SetActive(true);
        foreach (var mask in imgPropMask) mask.SetActive(false);
    }

    /// <summary>The hammer always shows its video mark; the star and bomb show theirs in a first game, then their price.</summary>
    private void ShowPropPrices(bool isFirstGame)
    {
        for (var i = 0; i < propButtons.Count; i++)
        {
            var root = propButtons[i].Owner;
            var byVideo = i == 0 || isFirstGame;
            var coin = root.FindDeep("_textCoin")!;
            coin.SetActive(!byVideo);
            coin.GetComponent<Text>()!.Value = NMergeGameConfig.PROPS_COST_COIN[i].ToString(CultureInfo.InvariantCulture);
            root.FindDeep("_coinIcon")?.SetActive(!byVideo);
            root.FindDeep("_objVideo")!.SetActive(byVideo);
        }
    }

    /// <summary>Once the guided first game is over, each prop button in turn swings for a few seconds.</summary>
    private void StartAttentionLoop()
    {
        foreach (var button in propButtons)
        {
            var animator = button.Owner.GetOrAddComponent<ClipAnimator>();
            if (animator.GetClip(UIDMainHall.ANI_NAME) == null) animator.AddClip(UIDMainHallView.GiftClip());
            aniShakeArray.Add(animator);
        }
        StartRoutine(new AttentionShake(aniShakeArray, UIDMainHall.ANI_NAME, ATTENTION_WAIT, ATTENTION_TIME, allowed: () => Rules.IsFinishGuide).Run());
    }
}
