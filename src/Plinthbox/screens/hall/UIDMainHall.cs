/*
 * Runs the hall page from a template whose cards and buttons Awake looks up by path and wires
 * once. Refresh then rewrites the records, replays the entry clip and restarts the shake, while
 * Hide stops the shake and closes the ad page opened with the hall. Red points and the bar's
 * position follow EventManager events instead, from Awake until OnDestroy. Cards and bottom
 * buttons go through the same entry gate before they open anything.
 */
using System.Globalization;
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The home screen: one card per game with its record, and the bottom bar with the achievement, task and
/// shop buttons, their red points and a shake that passes from button to button while the hall is in front.
/// A card passes the entry gate and opens the game's difficulty page. The bar rises once no banner can show.
/// </summary>
public sealed class UIDMainHall : TTUIPage
{
    public const string ANI_NAME = "btn_gift";

    /// <summary>The bar's place once no banner can show beneath it.</summary>
    public static readonly Vector2 BarWithoutBanner = new(0f, 62f);

    /// <summary>
    /// Each game here needs a row in GameCfgTable, since Awake uses First, which throws without
    /// one. The view builds its cards from the rows, so a row missing from this list would get a
    /// card with no title set here, no record and no click.
    /// </summary>
    private static readonly GameName[] Games = [GameName.NumTen, GameName.NumRush, GameName.NumPuzzle, GameName.NumMerge];

    public ClipAnimator aniShow = null!;
    public readonly Dictionary<GameName, Text> recordNum = new();
    public RectTransform bottom = null!;
    public KitBadge objRedTask = null!;
    public KitBadge objRedAchive = null!;
    public string aniName = ANI_NAME;
    /// <summary>
    /// In bar order: achievements, tasks, shop. Awake takes the red points from slots 0 and 1, so
    /// reordering the buttons means changing those indexes as well.
    /// </summary>
    public readonly ClipAnimator[] aniShakeArray = new ClipAnimator[3];
    private AttentionShake? _attention;
    private Routine? _shake;
    private bool _listeningForBanner;
    /// <summary>
    /// The delegates are kept in fields so that removal passes the same instances that were added;
    /// a fresh lambda would not match.
    /// </summary>
    private readonly Action<EventMessageArgs?> _onRedTask;
    private readonly Action<EventMessageArgs?> _onRedAchive;
    private readonly Action<EventMessageArgs?> _onBannerGone;

    public UIDMainHall() : base(UIType.Normal, UIMode.DoNothing, UICollider.None)
    {
        NoticeTemplates.Ensure(nameof(UIDMainHall), UIDMainHallView.Build);
        _onRedTask = _ => RefreshRedTask();
        _onRedAchive = _ => RefreshRedAchive();
        _onBannerGone = _ => MoveBarUp();
    }

    public static UIDMainHall? Show() => ShowPage<UIDMainHall>();

    /// <summary>The button whose shake is on, or comes next.</summary>
    public int shakeIndex => _attention?.Index ?? 0;

    /// <summary>The shake sequence is running.</summary>
    public bool IsShaking => _shake != null;

    protected override void Awake(SceneObject go)
    {
        aniShow = FindChild<ClipAnimator>(UIDMainHallView.CONTENT);
        foreach (var game in Games)
        {
            var card = UIDMainHallView.CONTENT + "/" + UIDMainHallView.ButtonName(game);
            var title = GameCfgTable.Rows.First(r => r.Name == game).Title;
            FindChild<Text>(card + "/" + UIDMainHallView.TEXT_NAME).Value = title;
            recordNum[game] = FindChild<Text>(card + "/" + UIDMainHallView.TEXT_RECORD);
            FindChild<ToolButtonHelp>(card).OnClick.AddListener(() => OnClickGame(game));
        }

        bottom = FindChild(UIDMainHallView.BOTTOM).Rect!;
        string[] buttons = [UIDMainHallView.BTN_ACHIVE, UIDMainHallView.BTN_TASK, UIDMainHallView.BTN_SHOP];
        Action[] opens = [static () => UIDAchive.Show(), static () => UIDTask.Show(), static () => UIDShop.Show()];
        for (var i = 0; i < buttons.Length; i++)
        {
            var path = UIDMainHallView.BOTTOM + "/" + buttons[i];
            // Copied inside the loop because the click handler runs later: a lambda reading i
            // itself would see 3, past the end of opens.
            var open = opens[i];
            FindChild<ToolButtonHelp>(path).OnClick.AddListener(() => OnClickBottom(open));
            aniShakeArray[i] = FindChild<ClipAnimator>(path + "/" + UIDMainHallView.OBJ_ANI);
        }
        objRedAchive = RedPointOf(aniShakeArray[0]);
        objRedTask = RedPointOf(aniShakeArray[1]);
        // Events report only later changes, so the badges are set once here for what is already
        // waiting.
        RefreshRedTask();
        RefreshRedAchive();
        EventManager.AddEventListener(EventKey.RED_POINT_TASK, _onRedTask);
        EventManager.AddEventListener(EventKey.RED_POINT_ACHIVE, _onRedAchive);

        if (!BannerMayShow())
        {
            // With no banner possible the bar goes up at once and no banner listener is added, so
            // the flag stays false and the later clean-up has nothing to remove.
            bottom.AnchoredPosition = BarWithoutBanner;
            return;
        }
        _listeningForBanner = true;
        EventManager.AddEventListener(EventKey.REMOVE_AD_BANNER, _onBannerGone);
        EventManager.AddEventListener(EventKey.REMOVE_AD_ALL, _onBannerGone);
    }

    private KitBadge RedPointOf(ClipAnimator ani)
    {
        // The badge is found by position, not by name: the view must add it before the icon and
        // label. The shop button has no badge, so it is never passed here.
        var first = ani.Owner.Transform.ChildCount > 0 ? ani.Owner.Transform.GetChild(0).Owner : null;
        return first?.GetComponent<KitBadge>()
               ?? throw new PageChildMissingException(nameof(UIDMainHall), ani.Owner.Name + "/0", nameof(KitBadge));
    }

    /// <summary>A banner can show unless the build has no ads or the player bought it away.</summary>
    private static bool BannerMayShow() =>
        GGMobAdConfig.AdsType != AdsType.CLOSE && !GameMainData.Instance.PlyInfoData.remove_ad_banner;

    protected override void Refresh()
    {
        // Scores are read again on each refresh, so a record set in a game shows on return; the
        // invariant culture keeps the number format the same on every device.
        foreach (var (game, text) in recordNum)
            text.Value = string.Format(CultureInfo.InvariantCulture, GameMainConfig.RecordStr,
                GameDialogOps.CurtScore(game), GameDialogOps.BestScore(game));
        aniShow.Play(UIDMainHallView.SHOW_CLIP);
        StartShake();
        ShowPage<UIDInternalAd>();
    }

    public override void Hide()
    {
        StopShake();
        ClosePage<UIDInternalAd>();
        base.Hide();
    }

    protected override void OnDestroy()
    {
        EventManager.RemoveEventListener(EventKey.RED_POINT_TASK, _onRedTask);
        EventManager.RemoveEventListener(EventKey.RED_POINT_ACHIVE, _onRedAchive);
        StopListeningForBanner();
    }

    public void RefreshRedTask() => objRedTask.Shown = HallRedPoints.AnyTaskAvailable();

    public void RefreshRedAchive() => objRedAchive.Shown = HallRedPoints.AnyAchiveAvailable();

    private void MoveBarUp()
    {
        bottom.AnchoredPosition = BarWithoutBanner;
        StopListeningForBanner();
    }

    private void StopListeningForBanner()
    {
        // Reached from the first banner event or from OnDestroy. The flag makes a second call do
        // nothing, and either event drops both listeners because the bar needs to rise only once.
        if (!_listeningForBanner) return;
        _listeningForBanner = false;
        EventManager.RemoveEventListener(EventKey.REMOVE_AD_BANNER, _onBannerGone);
        EventManager.RemoveEventListener(EventKey.REMOVE_AD_ALL, _onBannerGone);
    }

    private void StartShake()
    {
        // Refresh may run while a shake is already on; without this stop two routines would drive
        // the same buttons. With no rest between turns, each of the three buttons wobbles for one
        // turn and waits two.
        StopShake();
        _attention = new AttentionShake(aniShakeArray, aniName, rest: 0f, turn: GameMainConfig.TWEEN_SHAKE_TIME_5);
        _shake = script!.StartRoutine(_attention.Run());
    }

    private void StopShake()
    {
        // The routine goes first: AttentionShake.Stop resets the poses and the index but does not
        // end Run, which would start the clip again on a later frame.
        _shake?.Stop();
        _shake = null;
        _attention?.Stop();
        // Covers the case where no AttentionShake exists yet, and skips slots that Awake has not
        // filled.
        foreach (var ani in aniShakeArray) ani?.Stop();
    }

    private static void OnClickGame(GameName game) => EnterGame(game);

    /// <summary>A game card's path: through the gate to the difficulty page. False when the gate refuses.</summary>
    internal static bool EnterGame(GameName game)
    {
        if (!GameMainManager.Instance.CanEnterGameWithTips()) return false;
        UIDDifficult.Show(game);
        return true;
    }

    private static void OnClickBottom(Action open)
    {
        // The gate is asked at the click, not when the button is wired, so its answer is current;
        // on refusal the page is not opened.
        if (!GameMainManager.Instance.CanEnterGameWithTips()) return;
        open();
    }
}
