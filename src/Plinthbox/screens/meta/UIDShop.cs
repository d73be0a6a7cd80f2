/*
 * Runs the shop page from opening to purchase. Awake binds each template row to an offer id, and
 * Refresh hides the banner or pauses the rush game and colours the rows from the saved records. A
 * click goes through OnClickGet, which refuses completed offers and picks the video or store route
 * by type; rewards are granted only in the callbacks. Two flags remember what Refresh changed, so
 * that OnClickClose undoes just that.
 */
using Plinthbox.Ads.Sim;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The shop: free coins for a video, coin packs and the ad removals, bought through the store. In the
/// hall it hides the banner while open; over a Numbers Rush game it holds the board still instead.
/// </summary>
public sealed partial class UIDShop : TTUIPage
{
    public const string COMPLETE = "Purchase is complete";

    /// <summary>The page hid the banner, so closing it asks for the banner again.</summary>
    public static bool isHideBannerAd;

    /// <summary>
    /// Set by Refresh when it pauses the rush game and cleared only on close, where it decides
    /// whether the pause is lifted.
    /// </summary>
    public bool isGameRush;
    public readonly ShopItem[] shopItemArray = new ShopItem[UIDShopView.ROWS];
    public ScrollView scrollView = null!;

    public UIDShop() : base(UIType.Fixed, UIMode.DoNothing, UICollider.None) =>
        NoticeTemplates.Ensure(nameof(UIDShop), UIDShopView.Build);

    public static UIDShop? Show() => ShowPage<UIDShop>();

    protected override void Awake(SceneObject go)
    {
        var list = FindChild(MetaListView.LIST);
        scrollView = FindChild<ScrollView>(MetaListView.SCROLL);
        for (var i = 0; i < shopItemArray.Length; i++)
        {
            // A template with fewer rows than the array fails here with the missing index, not
            // later with a null item.
            if (i >= list.Children.Count) throw new PageChildMissingException(nameof(UIDShop), MetaListView.LIST + "/" + i);
            // Offer ids start at 1, so row 0 shows offer 1 and row 6 shows offer 7.
            shopItemArray[i] = new ShopItem(i + 1, list.Children[i], OnClickGet);
        }
        FindChild<KitButton>(MetaListView.CLOSE).OnClick.AddListener(OnClickClose);
    }

    protected override void Refresh()
    {
        // No additive scene name means that no game is loaded over the hall; this is worked out
        // anew at each refresh.
        isHideBannerAd = string.IsNullOrEmpty(LoadSceneControl.Instance.AdditiveSceneName);
        if (isHideBannerAd) GGMobAdLoadBanner.Instance.CloseHide();
        if (LoadSceneControl.Instance.RunGameNameType == GameName.NumRush)
        {
            isGameRush = true;
            GameDialogOps.SetRushPause(GameName.NumRush, true);
        }
        var list = GameMainData.Instance.GetShopDataList();
        // Records are matched to rows by position; with five records, rows 5 and 6 would be shown
        // as Undone.
        for (var i = 0; i < shopItemArray.Length; i++)
            shopItemArray[i].SetStatus(i < list.Count ? list[i].status : PurchaseStatus.Undone);
        scrollView.Rebuild();
    }

    protected internal override EscapeAnswer OnEscape()
    {
        // Takes the same path as the close button, so the banner and the pause are restored here
        // too.
        OnClickClose();
        return EscapeAnswer.Handled;
    }

    private void OnClickClose()
    {
        ClosePage(this);
        if (isHideBannerAd)
        {
            // The flag is cleared before the banner is requested, so a repeated close does not ask
            // for it again.
            isHideBannerAd = false;
            GGMobAdLoadBanner.Instance.ShowMobAd(SimAdPosition.Bottom);
        }
        if (isGameRush)
        {
            isGameRush = false;
            GameDialogOps.SetRushPause(GameName.NumRush, false);
        }
    }

    private void OnClickGet(ShopItem item)
    {
        // The saved record answers, not the row's colour: a one-time offer is never sold twice.
        var saved = GameMainData.Instance.GetShopDataList().Find(r => r.id == item._id);
        // Either mark is enough to refuse. With no saved record, the row's own status decides.
        if (item._status == PurchaseStatus.Completed || saved?.status == PurchaseStatus.Completed)
        {
            UIDFloatingMsg.Show(COMPLETE);
            return;
        }
        var cfg = GameMainData.Instance.GetShopCfgById(item._id);
        item.curtShopCfg = cfg;
        if (cfg == null) return;
        // Types 1 and 2 never write Completed, so they can be taken repeatedly; types 3 to 5 do,
        // through RemoveAds. Any other type does nothing.
        switch (cfg.type)
        {
            case 1:
                GGMobAdLoadRewarded.Instance.ShowMobAd(() =>
                {
                    BackendControl.Instance.EventShopComplete(cfg.id);
                    GameMainData.Instance.UpdatePlyInfo(PlyInfoType.Coin, cfg.coin);
                    GameMainData.Instance.UpdatePlyInfo(PlyInfoType.AdVideoCount, 1);
                });
                break;
            case 2:
                Purchase(cfg, () =>
                {
                    BackendControl.Instance.EventShopComplete(cfg.id);
                    GameMainData.Instance.UpdatePlyInfo(PlyInfoType.Coin, cfg.coin);
                });
                break;
            case 3:
                Purchase(cfg, () => RemoveAds(cfg, PlyInfoType.RemoveAdBanner, analytics: true));
                break;
            case 4:
                Purchase(cfg, () => RemoveAds(cfg, PlyInfoType.RemoveAdInst, analytics: true));
                break;
            case 5:
                Purchase(cfg, () => RemoveAds(cfg, PlyInfoType.RemoveAdAll, analytics: false));
                break;
        }
    }

    /// <summary>Every offer is bought as a consumable; a failed purchase changes nothing (the bridge tells the player).</summary>
    private static void Purchase(ShopInfoCfg cfg, Action onSuccess) =>
        PlatformControl.Instance.RequestPurchaseGoods(cfg.good_id, true, ok =>
        {
            if (!ok) return;
            onSuccess();
            // Shown again only after onSuccess has updated the records, so that the page can pick
            // up the new status.
            Show();
        });

    private static void RemoveAds(ShopInfoCfg cfg, PlyInfoType removal, bool analytics)
    {
        var data = GameMainData.Instance;
        if (analytics) BackendControl.Instance.EventShopComplete(cfg.id);
        data.UpdatePlyInfo(PlyInfoType.Coin, cfg.coin);
        // This saved status is what makes OnClickGet refuse the offer from now on.
        data.UpdateShopDataById(cfg.id, PurchaseStatus.Completed);
        data.RemoveAd(removal);
    }
}
