using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// The hall controller, placed in the hall scene for the whole run. When created it loads every saved
/// record; when first activated it opens the top bar, the hall and the waiting page, and waits for the
/// platform's first network report to start the ads and the backend. It answers the game registry,
/// guards the way into a game, makes the start-up offer, plays the two full-screen effects and runs the
/// free-prop offer inside a game.
/// </summary>
public sealed partial class GameMainManager : SingletonEngine<GameMainManager>
{
    public SceneObject? objEffLvUp;
    public SceneObject? objFireworks;
    public Sprite[] coinTypeArray = [CoinSprites.Small, CoinSprites.Medium, CoinSprites.Large];
    public Sprite?[] iconTypeArray = new Sprite?[4];

    private bool isBannerLoad;
    private bool _servicesStarted;
    private readonly Action<EventMessageArgs?> _onEffectsPly;
    private readonly Action<EventMessageArgs?> _onEffectsHide;
    private readonly Action<EventMessageArgs?> _onBannerLoad;

    public GameMainManager()
    {
        _onEffectsPly = OnEffectsPly;
        _onEffectsHide = _ => HideEffects();
        _onBannerLoad = _ => OnBannerLoad();
    }

    /// <summary>The first banner has loaded (or was skipped): games may be entered.</summary>
    public bool IsBannerLoad => isBannerLoad;

    /// <summary>
    /// A manager made on demand, because something asked for it outside a hall scene, answers the
    /// registry, the gate and the offers but does not start the application: that is the hall's.
    /// </summary>
    private bool IsInHall => Owner.Name != HolderName;

    protected override void OnCreate()
    {
        if (IsInHall) InitData();
        AddListeners();
    }

    protected override void OnStart()
    {
        if (!IsInHall) return;
        BuildRegistry();
        UIDTopBar.Show();
        UIDMainHall.Show();
        UIDWaiting.Show();
        PlatformControl.Instance.RegisterNetworkChange(OnFirstNetworkReport);
        AudioControl.Instance.PlayBgSound(Audio.BGM_HALL, 0f);
    }

    protected override void OnDestroy()
    {
        StopPropsTip(false);
        EventManager.RemoveEventListener(EventKey.EFFECTS_PLY, _onEffectsPly);
        EventManager.RemoveEventListener(EventKey.EFFECTS_HIDE, _onEffectsHide);
        EventManager.RemoveEventListener(EventKey.GG_MOB_BANNER_LOAD, _onBannerLoad);
        base.OnDestroy();
    }

    /// <summary>The profile and its controllers first, then the four games' saved games.</summary>
    private static void InitData()
    {
        GameMainData.Instance.Init();
        NMergeGameData.Instance.Init();
        NPuzGameData.Instance.Init();
        NRushGameData.Instance.Init();
        NTenGameData.Instance.Init();
    }

    // Registered at creation, so that a manager made on demand hears the first banner too; in the hall
    // nothing can send these before the first activation.
    private void AddListeners()
    {
        EventManager.AddEventListener(EventKey.EFFECTS_PLY, _onEffectsPly);
        EventManager.AddEventListener(EventKey.EFFECTS_HIDE, _onEffectsHide);
        EventManager.AddEventListener(EventKey.GG_MOB_BANNER_LOAD, _onBannerLoad);
    }

    /// <summary>The first network report, connected or not, starts the ads and the backend; once per run.</summary>
    private void OnFirstNetworkReport(bool isConnected)
    {
        if (_servicesStarted) return;
        _servicesStarted = true;
        GGMobAdControl.Instance.Init();
        BackendControl.Instance.Init();
    }

    private void OnBannerLoad()
    {
        isBannerLoad = true;
        UIDWaiting.Close();
    }
}
