using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The hammer, star and bomb: choosing one pauses the board and makes the blocks tappable; the
/// tapped block pays by video or coins and the runner applies the prop.
/// </summary>
public sealed partial class NRushGameBehaviour
{
    public static readonly string[] textPropArray =
    [
        "Use hammer to eliminate one Block",
        "Use a star to eliminate Blocks with the same number",
        "Use bomb to eliminate the crossing Blocks",
    ];

    /// <summary>The price of a prop now: nothing while props are paid by video, else its coins.</summary>
    public int PropPrice(int type) => _rules.IsFirstGame ? 0 : NRushGameConfig.PROPS_COST_COIN[type - 1];

    public void OnClickProp(int type)
    {
        if (!_rules.IsFinishGuide)
        {
            UIDFloatingMsg.Show(GUIDE_FIRST_TIP);
            return;
        }
        if (!IsNumEliminate(true) || _rules.IsPlaying || !_rules.IsStart || _rules.IsGameOver) return;
        if (_rules.CurPropId != 0)
        {
            if (_rules.CurPropId != type) return;
            _rules.CurPropId = 0;
            _rules.IsPuase = false;
            ShowPropPanel(false, 0);
            return;
        }
        if (_rules.IsPuase) return;
        if (GameMainData.Instance.PlyInfoData.coin < PropPrice(type))
        {
            UIDWatchAd.Show();
            return;
        }
        _rules.CurPropId = type;
        _rules.IsPuase = true;
        ShowPropPanel(true, type);
    }

    public bool IsNumEliminate(bool withTips)
    {
        var any = _rules.IsNumEliminate();
        if (!any && withTips) UIDFloatingMsg.Show(NO_NUMBERS_TIP);
        return any;
    }

    /// <summary>A block tapped with a prop selected: the hammer, and every prop while props are paid by video, need a watched video.</summary>
    private void OnClickMapNum(NRushNumItem item)
    {
        var type = _rules.CurPropId;
        if (type == 0) return;
        var index = item.Index;
        SetBlocksClickable(false);
        GameMainData.Instance.UpdatePlyInfo(PlyInfoType.PropsTimes, 1);
        if (type == RushBoard.PROP_HAMMER || _rules.IsFirstGame)
        {
            var byVideoFirst = _rules.IsFirstGame && type != RushBoard.PROP_HAMMER;
            RushAds.Rewarded(() =>
            {
                if (IsDestroyed) return;
                if (byVideoFirst)
                {
                    _rules.IsFirstGame = false;
                    RefreshPropPrices();
                    BackendControl.Instance.EventGameFirstPropsVideo();
                }
                PlayClickSltProp(index, type);
            }, CancelProp);
            return;
        }
        GameMainData.Instance.UpdatePlyInfo(PlyInfoType.Coin, -NRushGameConfig.PROPS_COST_COIN[type - 1]);
        PlayClickSltProp(index, type);
    }

    private void CancelProp()
    {
        if (IsDestroyed) return;
        _rules.CurPropId = 0;
        _rules.IsPuase = false;
        ShowPropPanel(false, 0);
    }

    /// <summary>The prop is paid: its report, the panel away, and the runner plays and applies it.</summary>
    private void PlayClickSltProp(int index, int type)
    {
        switch (type)
        {
            case RushBoard.PROP_HAMMER: BackendControl.Instance.EventRushPropsHammer(); break;
            case RushBoard.PROP_STAR: BackendControl.Instance.EventRushPropsStar(); break;
            default: BackendControl.Instance.EventRushPropsBomb(); break;
        }
        ShowPropPanel(false, 0);
        GameMainData.Instance.UpdatePlyInfo(PlyInfoType.AdVideoCount, 1);
        Runner!.ApplyProp(index, type);
    }

    /// <summary>The hall's free prop after its video: on a random block, then the offer closes.</summary>
    public void ForceProps(int propsIndex)
    {
        if (!isInit || propsIndex is < 1 or > 3) return;
        var blocks = new List<int>();
        for (var i = 0; i < RushBoard.CELLS; i++)
        {
            if (mapRushNumItemList[i] != null) blocks.Add(i);
        }
        if (blocks.Count == 0 || _rules.IsPlaying || _rules.IsGameOver)
        {
            IsNumEliminate(true);
            UIDProps.Close();
            return;
        }
        _rules.IsPuase = true;
        var index = blocks[RandomProvider.Range(0, blocks.Count)];
        RushAds.Rewarded(() =>
        {
            if (IsDestroyed) return;
            _rules.CurPropId = propsIndex;
            PlayClickSltProp(index, propsIndex);
            UIDProps.Close();
            // The offer's close frees the board; the prop keeps it held until it has run.
            _rules.IsPuase = true;
        }, () => { });
    }

    /// <summary>With a prop chosen: its text, the launcher hidden, the other buttons masked, the blocks tappable.</summary>
    private void ShowPropPanel(bool show, int type)
    {
        objMaskProps.SetActive(show);
        if (show)
        {
            var text = objMaskProps.FindChild("_text")!.GetComponent<Text>()!;
            text.Value = textPropArray[type - 1];
            // One size for the three props' texts: the body size, or less where the longest would not fit.
            text.FontSize = ViewKit.SizeFitting(text, textPropArray, TypeScale.Body);
        }
        bornItemParent.SetActive(!show);
        for (var i = 0; i < imgPropMask.Count; i++)
        {
            var masked = show && i != type - 1;
            imgPropMask[i].SetActive(masked);
            var button = propsParent.FindChild("Prop" + (i + 1))!;
            foreach (var badge in new[] { "_objVideo", "_textCoin" })
                button.Find(badge + "/" + NRushGameScene.BADGE_MASK)!.SetActive(masked);
        }
        SetBlocksClickable(show);
    }

    private void SetBlocksClickable(bool on)
    {
        foreach (var item in mapRushNumItemList) item?.EnableClick(on);
    }

    /// <summary>The star and bomb show a video mark while props are paid by video, then their coin price.</summary>
    private void RefreshPropPrices()
    {
        for (var type = 1; type <= 3; type++)
        {
            var button = propsParent.FindChild("Prop" + type)!;
            var byVideo = type == RushBoard.PROP_HAMMER || _rules.IsFirstGame;
            button.FindChild("_objVideo")!.SetActive(byVideo);
            var price = button.FindChild("_textCoin")!;
            price.SetActive(!byVideo);
            price.Find("Label")!.GetComponent<Text>()!.Value = NRushGameConfig.PROPS_COST_COIN[type - 1].ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
