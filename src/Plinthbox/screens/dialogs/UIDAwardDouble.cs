using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// Offers twice a reward for a video, or for free when rewarded videos are off or bought away.
/// Whatever the player picks, the coins are paid once and the caller's callback runs once: double
/// after a watched video or the free button, the base amount on no thanks, close, Esc or a video
/// closed early.
/// </summary>
public sealed class UIDAwardDouble : TTUIPage
{
    public const string TEXT_FREE = "FREE GET DOUBLE REWARDS";
    public const string TEXT_VIDEO = "WATCH THE VIDEO TO\nGET DOUBLE REWARDS";
    public const string NULL_LINE = "UIDAwardDouble：doubleInfo is null";

    /// <summary>The base coins and what runs once they are paid.</summary>
    public sealed class DoubleInfo
    {
        public int num;
        public Action? callBack;
    }

    /// <summary>The offer still to be answered; null once it has been paid.</summary>
    private DoubleInfo? _open;
    public int coinNum;
    public Text textCoin = null!;
    public Text textContent = null!;
    public KitButton btnAds = null!;
    public KitButton btnFree = null!;

    public UIDAwardDouble() : base(UIType.PopUp, UIMode.DoNothing, UICollider.WithBg) =>
        NoticeTemplates.Ensure(nameof(UIDAwardDouble), UIDAwardDoubleView.Build);

    public static void Show(int num, Action? callBack) => ShowPage<UIDAwardDouble>(new DoubleInfo { num = num, callBack = callBack });

    protected override void Awake(SceneObject go)
    {
        textCoin = FindChild<Text>(UIDAwardDoubleView.COIN_NUM);
        textContent = FindChild<Text>(UIDAwardDoubleView.CONTENT);
        btnAds = FindChild<KitButton>(UIDAwardDoubleView.ADS);
        btnFree = FindChild<KitButton>(UIDAwardDoubleView.FREE);
        btnAds.OnClick.AddListener(OnClickAds);
        btnFree.OnClick.AddListener(() => Pay(2));
        FindChild<KitButton>(UIDAwardDoubleView.NO_THANKS).OnClick.AddListener(() => Pay(1));
        FindChild<KitButton>(UIDAwardDoubleView.CLOSE).OnClick.AddListener(() => Pay(1));
    }

    protected override void Refresh()
    {
        // A new offer over an unanswered one: the old one is settled at its base amount, never dropped.
        if (_open is { } pending && !ReferenceEquals(pending, Data)) Settle(pending, 1, video: false);
        if (Data is not DoubleInfo info || info.num < 0)
        {
            Logger.Warning(Data is DoubleInfo bad ? $"UIDAwardDouble：negative reward {bad.num}, nothing paid" : NULL_LINE);
            _open = null;
            ClosePage(this);
            return;
        }
        _open = info;
        coinNum = info.num;
        var free = !GGMobAdConfig.IsEnableAds || GameMainData.Instance.PlyInfoData.remove_ad_reward;
        btnFree.Owner.SetActive(free);
        btnAds.Owner.SetActive(!free);
        textContent.Value = free ? TEXT_FREE : TEXT_VIDEO;
        textCoin.Value = ((long)info.num * 2).ToString();
        ViewKit.CentreWithIcon(FindChild(CoinOfferView.COIN_ICON), textCoin);
    }

    protected internal override EscapeAnswer OnEscape()
    {
        if (_open == null) return EscapeAnswer.Pass;
        Pay(1);
        return EscapeAnswer.Handled;
    }

    private void OnClickAds()
    {
        var offer = _open;
        if (offer == null) return;
        GGMobAdLoadRewarded.Instance.SetOnNoRewardAdClosed(() => PayOffer(offer, 1, video: false));
        GGMobAdLoadRewarded.Instance.ShowMobAd(() => PayOffer(offer, 2, video: true));
    }

    private void Pay(int times)
    {
        if (_open is { } offer) PayOffer(offer, times, video: false);
    }

    /// <summary>Pays the offer that was open when its button was pressed, and only if it is still unpaid, then closes.</summary>
    private void PayOffer(DoubleInfo offer, int times, bool video)
    {
        if (!ReferenceEquals(_open, offer)) return;
        ClosePage(this);
        Settle(offer, times, video);
    }

    private void Settle(DoubleInfo offer, int times, bool video)
    {
        _open = null;
        var data = GameMainData.Instance;
        data.UpdatePlyInfo(PlyInfoType.Coin, (int)Math.Min((long)offer.num * times, int.MaxValue));
        try
        {
            offer.callBack?.Invoke();
        }
        catch (Exception ex)
        {
            Log.Error($"[UI] {name}: the reward callback failed: {ex.GetType().Name}: {ex.Message}", ex.StackTrace);
        }
        if (video) data.UpdatePlyInfo(PlyInfoType.AdVideoCount, 1);
    }
}
