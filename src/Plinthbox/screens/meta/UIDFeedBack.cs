using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// Asks for a rating, five stars preselected, and a store review. Sending it records the feedback for
/// good and offers the chosen star's coins doubled, whether or not a review was written; closing it
/// records nothing, so the page comes back on the next return to the hall.
/// </summary>
public sealed class UIDFeedBack : TTUIPage
{
    /// <summary>One star: its index and its lit look.</summary>
    public sealed class StarItem
    {
        public int id;
        public SceneObject objSlt = null!;
        public SceneObject? objNor;
    }

    public int starSltIndex;
    public Text textCoin = null!;
    public readonly StarItem[] starItemArray = new StarItem[UIDFeedBackView.STAR_COUNT];
    public List<FeedBackInfoCfg>? feedBackCfgInfo;
    private bool _sending;

    public UIDFeedBack() : base(UIType.PopUp, UIMode.DoNothing, UICollider.WithBg) =>
        NoticeTemplates.Ensure(nameof(UIDFeedBack), UIDFeedBackView.Build);

    public static UIDFeedBack? Show() => ShowPage<UIDFeedBack>();

    protected override void Awake(SceneObject go)
    {
        feedBackCfgInfo = ConfigTables.FeedBackInfo.ReadRows();
        feedBackCfgInfo?.Sort(static (a, b) => a.id.CompareTo(b.id));
        textCoin = FindChild<Text>(UIDFeedBackView.COIN);
        var group = FindChild(UIDFeedBackView.STARS);
        for (var i = 0; i < starItemArray.Length; i++)
        {
            if (i >= group.Children.Count) throw new PageChildMissingException(nameof(UIDFeedBack), UIDFeedBackView.STARS + "/" + i);
            var star = group.Children[i];
            if (star.Children.Count == 0) throw new PageChildMissingException(nameof(UIDFeedBack), star.Path + "/0");
            starItemArray[i] = new StarItem { id = i, objSlt = star.Children[0], objNor = star.Children.Count > 1 ? star.Children[1] : null };
            var index = i;
            FindChild<ToolButtonHelp>(UIDFeedBackView.STARS + "/" + star.Name).OnClick.AddListener(() => OnClickStar(index));
        }
        FindChild<KitButton>(UIDFeedBackView.SUBMIT).OnClick.AddListener(OnClickSubmit);
        FindChild<KitButton>(UIDFeedBackView.CLOSE).OnClick.AddListener(OnClickClose);
    }

    protected override void Refresh()
    {
        _sending = false;
        OnClickStar(starItemArray.Length - 1);
    }

    protected internal override EscapeAnswer OnEscape()
    {
        OnClickClose();
        return EscapeAnswer.Handled;
    }

    /// <summary>The coins of the chosen star; none when the table has no entry for it.</summary>
    public int? SelectedCoins =>
        feedBackCfgInfo != null && starSltIndex < feedBackCfgInfo.Count ? feedBackCfgInfo[starSltIndex].coin : null;

    public void OnClickStar(int index)
    {
        starSltIndex = Math.Clamp(index, 0, starItemArray.Length - 1);
        textCoin.Value = SelectedCoins is { } coins ? EngineHelper.GetFormatNumWithK(coins) : "";
        foreach (var star in starItemArray)
        {
            var lit = star.id <= starSltIndex;
            star.objSlt.SetActive(lit);
            star.objNor?.SetActive(!lit);
        }
    }

    private void OnClickSubmit()
    {
        if (_sending || !IsShowing()) return;
        _sending = true;
        GGReviewControl.Instance.StartReview(OnReviewEnd);
    }

    private void OnReviewEnd()
    {
        ClosePage(this);
        if (starSltIndex == starItemArray.Length - 1) BackendControl.Instance.EventFeedBackStar5();
        GameMainData.Instance.UpdatePlyInfo(PlyInfoType.FeedBack);
        if (SelectedCoins is { } coins) UIDAwardDouble.Show(coins, null);
    }

    private void OnClickClose()
    {
        if (_sending || !IsShowing()) return;
        ClosePage(this);
        BackendControl.Instance.EventFeedBackCancel();
    }
}
