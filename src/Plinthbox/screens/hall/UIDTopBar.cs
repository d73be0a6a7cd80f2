/*
 * Shows the player's level and coins and animates changes to the balance. Refresh writes
 * everything straight from PlyInfoData, while later changes arrive through two events that Awake
 * subscribes to and OnDestroy releases. A coin gain goes from OnCoinUpdate to Launch, which takes
 * coins from a pool and returns them on landing; RollTo then moves the number and CoinsRolledIn
 * may offer the last game. The balance shown comes from the player data, and the event's number
 * decides only the direction and how many coins fly.
 */
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Engine.Tweening;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The bar above the hall and the games: the player's level and experience, the coin balance and the
/// settings and shop buttons. A coin gain flies up to twenty coins into the coin icon and rolls the
/// balance up once the first one lands; a loss rolls it down at once. Opened at start-up, never closed.
/// </summary>
public sealed class UIDTopBar : TTUIPage
{
    public const string FULL_LEVEL = "Full Level";
    public const float COIN_INTERVAL = 0.05f;
    public const float COIN_FLIGHT = 1f;
    public const float COIN_SCALE = 1.1f;
    public const string DEBUG_LOG = "UIDTopBar: the level badge opens the developer panel.";

    /// <summary>Set by the daily reward: once the coins it paid have rolled in, the last game is offered.</summary>
    public static bool IsCoinEndShowLastGame;

    public Text textLv = null!;
    public Text textExp = null!;
    public KitProgressBar imageFill = null!;
    public KitIcon imgIcon = null!;
    public SceneObject coinParent = null!;
    public TweenScrollNum tweenCoins = null!;
    /// <summary>
    /// Stays inactive and is only cloned, never flown. When it is null, gains skip the flight.
    /// </summary>
    private SceneObject? _coinTemplate;
    /// <summary>
    /// Holds the idle coins; GAME_COIN_MAX is the starting capacity, not a limit. A coin is either
    /// here or in _flying.
    /// </summary>
    public readonly Queue<SceneObject> poolCoin = new(GameMainConfig.GAME_COIN_MAX);
    private readonly List<SceneObject> _flying = new();
    private readonly Action<EventMessageArgs?> _onCoin;
    private readonly Action<EventMessageArgs?> _onExp;

    protected internal override bool LeavesPlayRunning => true;

    public UIDTopBar() : base(UIType.PopUp, UIMode.DoNothing, UICollider.None)
    {
        NoticeTemplates.Ensure(nameof(UIDTopBar), UIDTopBarView.Build);
        // The coin template has to be registered before Awake instantiates it by this path.
        NoticeTemplates.Ensure(GameMainConfig.GAME_COIN_PATH, UIDTopBarView.BuildCoin);
        _onCoin = OnCoinUpdate;
        _onExp = OnExpUpdate;
    }

    /// <summary>Coins on their way to the icon now.</summary>
    public IReadOnlyList<SceneObject> Flying => _flying;

    public static UIDTopBar? Show() => ShowPage<UIDTopBar>();

    protected override void Awake(SceneObject go)
    {
        textLv = FindChild<Text>(UIDTopBarView.LEVEL);
        textExp = FindChild<Text>(UIDTopBarView.EXP);
        imageFill = FindChild<KitProgressBar>(UIDTopBarView.FILL);
        imgIcon = FindChild<KitIcon>(UIDTopBarView.COIN_ICON);
        coinParent = FindChild(UIDTopBarView.COIN_PARENT);
        tweenCoins = FindChild<TweenScrollNum>(UIDTopBarView.COINS);
        FindChild<KitButton>(UIDTopBarView.SETTING).OnClick.AddListener(static () => UIDSetting.Show());
        FindChild<KitButton>(UIDTopBarView.ADD).OnClick.AddListener(static () => UIDShop.Show());
        var debug = FindChild<ToolButtonHelp>(UIDTopBarView.DEBUG);
        debug.Owner.SetActive(AppConfig.IsDebug);
        debug.OnClick.AddListener(() => Logger.Info(DEBUG_LOG));

        _coinTemplate = Resources.Instantiate(GameMainConfig.GAME_COIN_PATH, go);
        if (_coinTemplate == null) Logger.Error($"UIDTopBar: no coin template \"{GameMainConfig.GAME_COIN_PATH}\"; coin gains only roll the balance.");
        else _coinTemplate.SetActive(false);
        // Fills the pool up front; without a template MakeCoin returns null and the pool stays
        // empty.
        for (var i = 0; i < GameMainConfig.GAME_COIN_MAX; i++)
        {
            if (MakeCoin() is { } coin) poolCoin.Enqueue(coin);
        }
        // Subscribed last, when the fields the handlers use have been set.
        EventManager.AddEventListener(EventKey.GAME_COIN_UPDATE, _onCoin);
        EventManager.AddEventListener(EventKey.GAME_EXP_UPDATE, _onExp);
    }

    protected override void Refresh()
    {
        var info = GameMainData.Instance.PlyInfoData;
        tweenCoins.PlayNormalNum(info.coin);
        ShowPlyLvExp(info.lv, info.expCurt, info.expNext, info.is_full_lv);
    }

    protected override void OnDestroy()
    {
        EventManager.RemoveEventListener(EventKey.GAME_COIN_UPDATE, _onCoin);
        EventManager.RemoveEventListener(EventKey.GAME_EXP_UPDATE, _onExp);
    }

    public void ShowPlyLvExp(int level, int expCurt, int expNext, bool isFull)
    {
        textLv.Value = level.ToString();
        // At full level the experience numbers are ignored.
        if (isFull)
        {
            imageFill.Amount = 1f;
            textExp.Value = FULL_LEVEL;
            return;
        }
        // For example, 30 of 120 shows "30/120" and fills 0.25, while 150 of 120 shows "150/120"
        // with the bar held at 1.
        textExp.Value = string.Format("{0}/{1}", expCurt, expNext);
        // A level without a threshold has nothing to fill towards: the bar stays empty rather than dividing by zero.
        imageFill.Amount = expNext > 0 ? Math.Min(1f, (float)expCurt / expNext) : 0f;
    }

    private void OnExpUpdate(EventMessageArgs? args)
    {
        // The payload is looked up by the event key's name. Without one the level display stays as
        // it is.
        if (args?.Get<PlyInfoData>(nameof(EventKey.GAME_EXP_UPDATE)) is not { } data) return;
        ShowPlyLvExp(data.lv, data.expCurt, data.expNext, data.is_full_lv);
    }

    private void OnCoinUpdate(EventMessageArgs? args)
    {
        if (tweenCoins == null) return;
        var num = args?.Get<int>(nameof(EventKey.GAME_COIN_UPDATE)) ?? 0;
        var end = GameMainData.Instance.PlyInfoData.coin;
        // A negative number is a loss, which has no coins to fly.
        if (num < 0 || _coinTemplate == null)
        {
            RollTo(end);
            return;
        }
        AudioControl.Instance.PlayEffectSound(Audio.EFF_GET_COIN, 0f, 1f);
        var started = false;
        // Every coin of this gain calls this on landing, but only the first starts the roll. The
        // flag is local, so each gain has its own.
        void FirstArrived()
        {
            if (started) return;
            started = true;
            RollTo(end);
        }
        var count = Math.Min(num, GameMainConfig.GAME_COIN_MAX);
        for (var i = 0; i < count; i++)
        {
            // A gain of 3 launches at 0, 0.05 and 0.1 seconds. With a flight of 1 second, the roll
            // starts at 1 second and the last coin lands at 1.1.
            if (i == 0) Launch(FirstArrived);
            else Tween.Delay(i * COIN_INTERVAL, () => Launch(FirstArrived)).SetTarget(this);
        }
    }

    private void Launch(Action arrived)
    {
        // Gains that overlap can empty the pool. The extra coins made here join it on landing, so
        // it may outgrow its starting size.
        var coin = poolCoin.Count > 0 ? poolCoin.Dequeue() : MakeCoin();
        if (coin == null)
        {
            // With no coin there is no landing to wait for, so the balance must be released now.
            arrived();
            return;
        }
        // Scatters the starting points around and above coinParent, so that the coins do not fly
        // as one.
        coin.Transform.LocalPosition = new Vector3(RandomProvider.Range(-90, 90), RandomProvider.Range(0, 90), 0f);
        coin.SetActive(true);
        _flying.Add(coin);
        coin.Transform.DoMove(imgIcon.Owner.Transform.Position, COIN_FLIGHT).SetEase(Ease.InBack).OnComplete(() =>
        {
            // The coin is hidden and back in the pool before the callback runs, so code started by
            // the callback finds it ready for reuse.
            coin.SetActive(false);
            _flying.Remove(coin);
            poolCoin.Enqueue(coin);
            arrived();
        });
    }

    private SceneObject? MakeCoin()
    {
        if (_coinTemplate == null) return null;
        var coin = SceneObject.Instantiate(_coinTemplate, coinParent);
        // Numbers the coins by how many exist: the first fill gives "0", "1", "2" and so on, and
        // with the pool empty and 20 in flight the next is "20".
        coin.Name = (poolCoin.Count + _flying.Count).ToString();
        coin.SetParent(coinParent, keepWorldPosition: false);
        coin.Transform.LocalScale = new Vector3(COIN_SCALE, COIN_SCALE, 1f);
        coin.SetActive(false);
        return coin;
    }

    private void RollTo(int end)
    {
        // Nothing needs to roll, yet the follow-up still has to run, or a pending last-game offer
        // would keep waiting.
        if (end == tweenCoins.previousNum)
        {
            CoinsRolledIn();
            return;
        }
        tweenCoins.PlayTweenNum(end, CoinsRolledIn);
    }

    private static void CoinsRolledIn()
    {
        if (!IsCoinEndShowLastGame) return;
        // Cleared before the offer opens, so one daily reward leads to one offer however many
        // rolls follow.
        IsCoinEndShowLastGame = false;
        GameMainManager.Instance.ShowTipsLastGame();
    }
}
