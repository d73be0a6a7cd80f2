/*
 * Offers the coins of one shop row for a watched video. Refresh fills in the amount, holds a
 * running Rush board and sets _open, which the button, Esc and reward handlers check before
 * acting. A reward or a cancel goes through Leave, which clears _open, closes the page and
 * releases the board; only the reward pays coins.
 */
using System.Globalization;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// Offered when the player lacks the coins for a prop: a watched video pays the coins of the shop's
/// first row. Over Rush the board is held while the page is up.
/// </summary>
public sealed class UIDWatchAd : TTUIPage
{
    public const string DESC_FORMAT = "Watch a video to get {0} coins";
    public const int SHOP_ROW = 1;

    public int coinNum;
    public bool isGameRush;
    /// <summary>True from a show until the offer is answered; a late reward pays nothing twice.</summary>
    private bool _open;
    public Text textDesc = null!;
    public Text textCoin = null!;

    public UIDWatchAd() : base(UIType.PopUp, UIMode.DoNothing, UICollider.WithBg) =>
        NoticeTemplates.Ensure(nameof(UIDWatchAd), UIDWatchAdView.Build);

    public static void Show() => ShowPage<UIDWatchAd>();

    protected override void Awake(SceneObject go)
    {
        textDesc = FindChild<Text>(UIDWatchAdView.DESC);
        textCoin = FindChild<Text>(UIDWatchAdView.COIN_NUM);
        FindChild<KitButton>(UIDWatchAdView.ADS).OnClick.AddListener(OnClickAds);
        FindChild<KitButton>(UIDWatchAdView.NO_THANKS).OnClick.AddListener(Cancel);
        FindChild<KitButton>(UIDWatchAdView.CLOSE).OnClick.AddListener(Cancel);
    }

    protected override void Refresh()
    {
        // A missing row fails this pattern just as a zero or negative coin count does. The page is
        // already active when Refresh runs, so it has to close itself here.
        if (GameMainData.Instance.GetShopCfgById(SHOP_ROW) is not { coin: > 0 } row)
        {
            Logger.Warning($"UIDWatchAd：shop row {SHOP_ROW} has no coins to offer");
            _open = false;
            ClosePage(this);
            return;
        }
        coinNum = row.coin;
        textCoin.Value = coinNum.ToString(CultureInfo.InvariantCulture);
        ViewKit.CentreWithIcon(FindChild(CoinOfferView.COIN_ICON), textCoin);
        // Upper-cased after formatting: 100 coins give "WATCH A VIDEO TO GET 100 COINS".
        textDesc.Value = string.Format(CultureInfo.InvariantCulture, DESC_FORMAT, coinNum).ToUpperInvariant();
        // Kept in a field so that Leave releases the board only if the latest Refresh held it.
        isGameRush = GameDialogOps.IsRushRunning();
        if (isGameRush) GameDialogOps.SetRushPause(GameName.NumRush, true);
        _open = true;
    }

    protected internal override EscapeAnswer OnEscape()
    {
        if (!_open) return EscapeAnswer.Pass;
        Cancel();
        return EscapeAnswer.Handled;
    }

    /// <summary>
    /// The page stays open while the video runs; OnRewarded closes it.
    /// </summary>
    private void OnClickAds()
    {
        if (!_open) return;
        GGMobAdLoadRewarded.Instance.ShowMobAd(OnRewarded);
    }

    private void OnRewarded()
    {
        if (!_open) return;
        // Leaving first clears _open, so a repeated reward callback stops at the check above.
        // coinNum outlasts the close, so the amount shown is the amount paid.
        Leave();
        var data = GameMainData.Instance;
        data.UpdatePlyInfo(PlyInfoType.Coin, coinNum);
        data.UpdatePlyInfo(PlyInfoType.AdVideoCount, 1);
        BackendControl.Instance.EventWatchAd100CoinGet();
    }

    private void Cancel()
    {
        if (!_open) return;
        Leave();
        BackendControl.Instance.EventWatchAd100CoinCancel();
    }

    private void Leave()
    {
        _open = false;
        ClosePage(this);
        if (isGameRush) GameDialogOps.SetRushPause(GameName.NumRush, false);
    }
}
