using Plinthbox.Ads.Sim;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// What the task and achievement pages share: six rows made from the list's row template, the close
/// and go buttons that go back to the hall and ask for the banner again, and the banner hidden while open.
/// </summary>
public abstract class GoalListPage : TTUIPage
{
    public const int ROW_COUNT = 6;

    protected GoalListPage() : base(UIType.Fixed, UIMode.DoNothing, UICollider.None) { }

    protected readonly List<GoalItem> rows = new(GameMainConfig.TASK_DATA_COUNT);
    public ScrollView scrollView = null!;

    public IReadOnlyList<GoalItem> Rows => rows;

    private float _descSize;

    protected override void Awake(SceneObject go)
    {
        var list = FindChild(MetaListView.LIST);
        scrollView = FindChild<ScrollView>(MetaListView.SCROLL);
        var template = FindChild(MetaListView.LIST + "/" + GoalRowView.ITEM);
        var count = RowCount();
        for (var i = 0; i < count; i++)
        {
            var row = SceneObject.Instantiate(template, list);
            row.Name = GoalRowView.ITEM + i;
            rows.Add(new GoalItem(row, OnClickReward, CloseSelf));
        }
        template.SetActive(false);
        _descSize = template.Find(GoalRowView.DESC)!.GetComponent<Text>()!.FontSize;
        FindChild<KitButton>(MetaListView.CLOSE).OnClick.AddListener(CloseSelf);
    }

    protected override void Refresh()
    {
        GGMobAdLoadBanner.Instance.CloseHide();
        ShowRows();
        OneDescSize();
        scrollView.Rebuild();
    }

    /// <summary>
    /// The descriptions of the shown rows take one size, the largest at which the longest fits, so that
    /// rows one under the other do not read at different sizes.
    /// </summary>
    private void OneDescSize()
    {
        var shown = rows.Where(r => r.gameObject.ActiveSelf).Select(r => r.textDesc).ToList();
        foreach (var text in shown) text.FontSize = _descSize;
        ViewKit.OneSize(shown);
    }

    protected internal override EscapeAnswer OnEscape()
    {
        CloseSelf();
        return EscapeAnswer.Handled;
    }

    /// <summary>How many rows the page makes when it is created.</summary>
    protected virtual int RowCount() => ROW_COUNT;

    protected abstract void ShowRows();

    protected abstract void OnClickReward(GoalItem item);

    protected abstract void CloseSelf();

    /// <summary>Closes the page and asks for the bottom banner again.</summary>
    protected static void CloseAndShowBanner<T>() where T : TTUIPage
    {
        ClosePage<T>();
        GGMobAdLoadBanner.Instance.ShowMobAd(SimAdPosition.Bottom);
    }
}
