using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// One row of the task or achievement list: progress bar and "num/value" (not clamped, so a row may
/// read 12/10), the description, the coins, and one of the go, get and finished buttons by status.
/// </summary>
public class GoalItem
{
    public int _id;
    public RewardStatus _rewardStatus;
    public readonly SceneObject gameObject;
    public readonly KitProgressBar imgProgress;
    public readonly Text textProgress;
    public readonly Text textDesc;
    public readonly Text textTitle;
    public readonly Text textCoin;
    public readonly KitButton _btnGet;
    public readonly KitButton _btnGo;
    public readonly KitButton _btnFinish;

    public GoalItem(SceneObject row, Action<GoalItem> onReward, Action onGo)
    {
        gameObject = row;
        imgProgress = Child<KitProgressBar>(GoalRowView.PROGRESS);
        textProgress = Child<Text>(GoalRowView.PROGRESS + "/" + GoalRowView.PROGRESS_TEXT);
        textDesc = Child<Text>(GoalRowView.DESC);
        textTitle = Child<Text>(GoalRowView.TITLE);
        textCoin = Child<Text>(GoalRowView.COIN);
        _btnGet = Child<KitButton>(GoalRowView.GET);
        _btnGo = Child<KitButton>(GoalRowView.GO);
        _btnFinish = Child<KitButton>(GoalRowView.FINISH);
        _btnGet.OnClick.AddListener(() => onReward(this));
        _btnFinish.OnClick.AddListener(() => onReward(this));
        _btnGo.OnClick.AddListener(onGo);
    }

    /// <summary>Shows one entry against its table row; a row without its table row is hidden.</summary>
    public void ShowInfo(int id, int num, RewardStatus status, int value, string desc, int coin, string title = "")
    {
        _id = id;
        _rewardStatus = status;
        imgProgress.Amount = num > value || value <= 0 ? 1f : (float)num / value;
        textProgress.Value = $"{num}/{value}";
        textDesc.Value = desc;
        textTitle.Value = title;
        var at = textDesc.Owner.Rect!.AnchoredPosition;
        textDesc.Owner.Rect.AnchoredPosition = at with { Y = string.IsNullOrEmpty(title) ? GoalRowView.DescAloneY : GoalRowView.DescY };
        textCoin.Value = EngineHelper.GetFormatNumWithK(coin);
        _btnGo.Owner.SetActive(status == RewardStatus.Undone);
        _btnGet.Owner.SetActive(status == RewardStatus.Available);
        _btnFinish.Owner.SetActive(status == RewardStatus.Received);
        gameObject.SetActive(true);
    }

    public void Hide() => gameObject.SetActive(false);

    private T Child<T>(string path) where T : class =>
        gameObject.Find(path)?.GetComponent<T>() ?? throw new PageChildMissingException(gameObject.Name, path, typeof(T).Name);
}
